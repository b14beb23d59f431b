/*
 * Lets the player deal with a caught thief in one of two ways, both leading to
 * WinThiefEventResult. A hit opens that window with type 0 and leaves the coins to be claimed
 * there. Sending the dog plays a video, credits the server's reply here and then opens the result
 * with type 1. Both ways add to the daily count and call SettleThief, whereas the close button
 * does neither and so leaves the thief's state as it was.
 */
using Game.Bridge;
using System.Globalization;
using Game.Rewards;
using Protocol.Adverts;

namespace Game.UI;

/// <summary>The thief caught on the farm: hit him for free, or send the dog after him with a video.</summary>
public sealed class WinThiefEvent : BaseFGUIWindow
{
    private fui_winThiefEventContent view = null!;

    public override string UIName => "winThiefEvent";

    public override string PackageName => "GameEvents";

    protected override void OnInitialize() => view = Component<fui_winThiefEvent>().content;

    protected override void AddEvent()
    {
        view.ButtonClose.OnClick.Add(Close);
        view.ButtonHitThief.OnClick.Add(OnHit);
        view.ButtonSend.OnClick.Add(OnSendDog);
    }

    protected override void RemoveEvent()
    {
        view.ButtonClose.OnClick.Remove(Close);
        view.ButtonHitThief.OnClick.Remove(OnHit);
        view.ButtonSend.OnClick.Remove(OnSendDog);
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (Data is CatchThiefData thief)
        {
            string coins = thief.thiefMoney.ToString(CultureInfo.InvariantCulture);
            view.des.SetVar("coin", coins);
            view.TextMoney.Text = coins;
        }

        AddButtonLight(view.ButtonSend.effect_light.effectContent);
        ADManager.ShowBanner(new BannerAdInfo { Serial = 4 }, true);
    }

    protected override void OnClose()
    {
        base.OnClose();
        RemoveButtonLight(view.ButtonSend.effect_light.effectContent);
    }

    private static void SettleThief()
    {
        // The state is reset before the event is dispatched, so a handler that reads it finds 0.
        GameEventMediator.Instance.ThiefState = 0;
        Modules.Events.Dispatch(EventDefine.ThiefStateChanged, false);
    }

    private void OnHit()
    {
        // Nothing is credited at this point; the amount is only handed on for display, and is 0
        // when Data holds no thief.
        Modules.UI.Show<WinThiefEventResult>(new ThiefEndData(0, (Data as CatchThiefData)?.thiefMoney ?? 0));
        GameMgr.Instance.Data.DailyThiefEvent++;
        SettleThief();
        Close();
    }

    // Only a reply that the server accepted is credited: a refused one pays nothing, and the thief stays to be hit.
    private void OnSendDog() => ADManager.ShowVideo(new ShowVideoContext
    {
        EndVideoType = (int)VideoEndType.VideoCatchThief,
        EndVideoNetCallback = (success, reply) =>
        {
            // Covers a failed call, a missing reply and a non-zero error alike; returning here
            // skips the count and SettleThief.
            if (!success || reply is not { error: 0 })
            {
                NoticeMgr.Instance.Show("领取失败");
                return;
            }

            // The credit uses the reply's amounts, while the result window shows the announced
            // thiefMoney.
            GameMgr.Instance.AddCoin(new AddRewardData
            {
                Money = reply.currentUMoney,
                Gold = reply.currentWing,
                Coin = reply.currentCoin,
                OnlyFly = true,
            });
            GameMgr.Instance.Data.DailyThiefEvent++;
            if (Data is CatchThiefData thief)
            {
                // Type 1 tells the result window that the coins are already paid, so its close
                // button makes no further claim.
                Modules.UI.Show<WinThiefEventResult>(new ThiefEndData(1, thief.thiefMoney));
                Close();
            }

            // Stands outside the condition above, so an accepted reply settles the thief even when
            // Data holds none.
            SettleThief();
        },
    });
}
