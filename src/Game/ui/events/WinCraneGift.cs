/*
 * Shows the two amounts of a crane offer and settles whichever one the player picks. The free path
 * asks the mediator for the gift and closes at once, while the video path waits for the server's
 * reply and credits what that reply holds. OnShow builds the crane's animation and OnClose
 * disposes it, so each showing has its own. OnClose also starts the wait for the next crane, which
 * is why the handlers only need to call Close.
 */
using Engine.UI;
using System.Globalization;
using Game.Bridge;
using Game.Rewards;

namespace Game.UI;

/// <summary>The crane's gift: a small one for free, or a larger one for a video. Every way out schedules the next crane.</summary>
public sealed class WinCraneGift : BaseFGUIWindow
{
    private const int AdvertSerial = 4;
    private const int Pages = 3;

    private fui_winCraneGiftContent view = null!;
    private UISpineContainer? crane;

    public override string UIName => "winCraneGift";

    public override string PackageName => "GameEvents";

    protected override void OnInitialize() => view = Component<fui_winCraneGift>().content;

    protected override void AddEvent()
    {
        view.ButtonClose.OnClick.Add(TakeFree);
        view.ButtonOnlyGet.OnClick.Add(TakeFree);
        view.ButtonVideoGet.OnClick.Add(TakeByVideo);
    }

    protected override void RemoveEvent()
    {
        view.ButtonClose.OnClick.Remove(TakeFree);
        view.ButtonOnlyGet.OnClick.Remove(TakeFree);
        view.ButtonVideoGet.OnClick.Remove(TakeByVideo);
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (Data is GetCraneReward offer)
        {
            // The free amount comes in fen, so 250 is shown as "2.50"; the video amount is already
            // in yuan and is printed unchanged.
            view.ButtonOnlyGet.TextOnlyGetMoney.SetVar("money", (offer.predictredCoin / 100f).ToString("f2", CultureInfo.InvariantCulture));
            view.TextMoney.SetVar("videoMoney", offer.predictredCoinVideo.ToString(CultureInfo.InvariantCulture));
            // The upper bound of Next is exclusive, so the page is 0, 1 or 2.
            view.c1.SelectedIndex = new Random().Next(0, Pages);
        }

        crane = SpineUtil.CreateSpine(view.CraneEffect.effectContent, AssetBundleDefine.GameEvent, SpineAnimationDefine.XIANHE);
        crane.PlaySpineOnInitialized("animation", loop: true);
        AddButtonLight(view.ButtonVideoGet.effect_light.effectContent);
        AdvertPlace.ShowExpress(this, AdvertSerial);
    }

    protected override void OnClose()
    {
        base.OnClose();
        GameEventMediator.Instance.StartTriggerCraneEvent();
        crane?.Dispose();
        crane = null;
        RemoveButtonLight(view.ButtonVideoGet.effect_light.effectContent);
    }

    private void TakeFree()
    {
        // The close button leads here too, so dismissing the window still takes the free gift.
        GameEventMediator.Instance.GetCraneGift();
        Close();
    }

    private void TakeByVideo() => GameEventMediator.Instance.VideoGetCraneGift(
        (success, reply) =>
        {
            // A missing reply fails this pattern just as a non-zero error does, and neither
            // reaches the daily count or the credit below.
            if (!success || reply is not { error: 0 })
            {
                NoticeMgr.Instance.Show("领取失败");
                Close();
                return;
            }

            GameMgr.Instance.Data.DailyCraneEvent++;
            GameMgr.Instance.AddCoin(new AddRewardData { Money = reply.currentUMoney, Gold = reply.currentWing, ShowGetRewardWindow = true });
            Close();
        },
        Close);
}
