/*
 * Shows how the thief was stopped and settles the coins, with ThiefEndData.Type deciding both the
 * picture and what closing means. The plain button claims the coins through HitThiefResult, and
 * the double button plays a video and credits the amounts in its reply. The close button claims
 * first after a free hit and simply closes otherwise. OnClose starts the wait for the next thief,
 * so that wait begins only when this window goes away.
 */
using Engine.UI;
using System.Globalization;
using Game.Rewards;
using Protocol.Adverts;

namespace Game.UI;

/// <summary>The coins won back from the thief: take them, or double them with a video. Closing schedules the next thief.</summary>
public sealed class WinThiefEventResult : BaseFGUIWindow
{

    private fui_winThiefEventResultContent view = null!;
    private UISpineContainer hitSpine = null!;
    private UISpineContainer catchSpine = null!;

    public override string UIName => "winThiefEventResult";

    public override string PackageName => "GameEvents";

    protected override void OnInitialize()
    {
        view = Component<fui_winThiefEventResult>().content;
        // Both animations are created once with the window and kept between showings; OnShow only
        // picks which one to play.
        hitSpine = SpineUtil.CreateSpine(view.HitThiefEff.effectContent, AssetBundleDefine.GameEvent, SpineAnimationDefine.NPC_BDYD);
        catchSpine = SpineUtil.CreateSpine(view.CatchThiefEff.effectContent, AssetBundleDefine.GameEvent, SpineAnimationDefine.NPC_YSGF);
    }

    protected override void AddEvent()
    {
        view.NoVideoGetBtn.OnClick.Add(TakeCoins);
        view.ButtonClose.OnClick.Add(OnClickClose);
        view.ButtonDouGet.OnClick.Add(DoubleCoins);
    }

    protected override void RemoveEvent()
    {
        view.NoVideoGetBtn.OnClick.Remove(TakeCoins);
        view.ButtonClose.OnClick.Remove(OnClickClose);
        view.ButtonDouGet.OnClick.Remove(DoubleCoins);
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (Data is ThiefEndData outcome)
        {
            string coins = outcome.GetCoin.ToString(CultureInfo.InvariantCulture);
            // Type doubles as the page index: 0 is the page for a hit, 1 the page for the dog.
            view.c1.SelectedIndex = outcome.Type;
            view.TextDes.SetVar("money", coins);
            view.TextMoney.Text = "+" + coins;
            UISpineContainer shown = outcome.Type != 0 ? catchSpine : hitSpine;
            // The appearance plays once, and the looping idle is queued behind it.
            shown.PlaySpineOnInitialized("appear").AddSpineOnInitialized("idle", loop: true);
        }

        AddButtonLight(view.ButtonDouGet.effect_light.effectContent);
        AdvertPlace.ShowExpress(this, 4);
    }

    protected override void OnClose()
    {
        base.OnClose();
        GameEventMediator.Instance.StartTriggerThiefEvent();
        RemoveButtonLight(view.ButtonDouGet.effect_light.effectContent);
    }

    private void TakeCoins() => GameEventMediator.Instance.HitThiefResult((success, reply) =>
    {
        // Without a successful reply nothing is credited, yet the window still closes below, which
        // also schedules the next thief.
        if (success && reply is not null)
        {
            // The amount credited is the one in the reply, not the GetCoin figure on display.
            GameMgr.Instance.AddCoin(new AddRewardData { Coin = reply.currentCoin, ShowGetRewardWindow = true });
        }

        Close();
    });

    // The coins of a free hit are still to be claimed; those the dog brought back are already paid.
    private void OnClickClose()
    {
        if (Data is ThiefEndData { Type: 0 })
        {
            TakeCoins();
        }
        else
        {
            Close();
        }
    }

    private void DoubleCoins() => ADManager.ShowVideo(new ShowVideoContext
    {
        EndVideoType = (int)VideoEndType.VideoHitThief,
        EndVideoNetCallback = (success, reply) =>
        {
            // Only an accepted reply pays and closes. After a failure the window stays open with a
            // notice, so the player can still take the plain coins or try the video again.
            if (success && reply is { error: 0 })
            {
                GameMgr.Instance.AddCoin(new AddRewardData
                {
                    Money = reply.currentUMoney,
                    Gold = reply.currentWing,
                    Coin = reply.currentCoin,
                    ShowGetRewardWindow = true,
                });
                Close();
            }
            else
            {
                NoticeMgr.Instance.Show("领取失败");
            }
        },
    });
}
