/*
 * Spends one of the day's speed-ups, paid for with a rewarded video, to finish the pots that are
 * cooking. OnShow displays the remaining count, and OnSpeedUp checks the count and the pots before
 * it sends the request. A granted reply closes the popup, fetches the tavern's state again and
 * adds the gold; a failed one shows a notice and leaves the popup open for another try.
 */
using Game.Bridge;
using Game.Cash;
using Game.Farm;
using static Game.Core.ReportDefine;

namespace Game.UI;

/// <summary>Finishes every cooking pot for a rewarded video, a few times a day.</summary>
public sealed class WinPotAllSpeedUp : BaseFGUIWindow
{

    private fui_WinPotAllSpeedUpContent view = null!;

    public override string UIName => "WinPotAllSpeedUp";

    public override string PackageName => "Tavern";

    protected override void OnInitialize() => view = Component<fui_WinPotAllSpeedUp>().content;

    protected override void AddEvent()
    {
        view.ButtonClose.OnClick.Add(Close);
        view.ButtonSpeedUp.OnClick.Add(OnSpeedUp);
    }

    protected override void RemoveEvent()
    {
        view.ButtonClose.OnClick.Remove(Close);
        view.ButtonSpeedUp.OnClick.Remove(OnSpeedUp);
    }

    protected override void OnShow()
    {
        base.OnShow();
        ReportUtil.Report(Solvane_hotel_speed_Define.EventName, Solvane_hotel_speed_Define.openTimes, 1);
        int left = TavernMediator.Instance.SpeedUpCount;
        view.TextRemainCount.Text = $"今日剩余{left}次";
        // The button is greyed by the count at opening; OnSpeedUp reads the count again and
        // explains the refusal when none is left.
        view.ButtonSpeedUp.Grayed = left <= 0;
        AddButtonLight(view.ButtonSpeedUp.effect_light.effectContent);
        AdvertPlace.ShowExpress(this);
    }

    protected override void OnClose()
    {
        base.OnClose();
        RemoveButtonLight(view.ButtonSpeedUp.effect_light.effectContent);
        ADManager.CloseExpress();
    }

    private void OnSpeedUp()
    {
        if (TavernMediator.Instance.SpeedUpCount <= 0)
        {
            NoticeMgr.Instance.Show("今日次数已用尽");
            return;
        }

        // The video would spend one of the day's speed-ups on nothing.
        if (!TavernMediator.Instance.HasCookingPot)
        {
            NoticeMgr.Instance.Show("没有正在制作的菜品，无需加速");
            return;
        }

        TavernMediator.Instance.RequestAllSpeedUp((success, reply) =>
        {
            if (!success || reply is not { error: 0 })
            {
                NoticeMgr.Instance.Show("加速失败");
                return;
            }

            Close();
            // The reply handled here is used only for its gold, so the pots' new states have to be
            // asked for separately.
            TavernMediator.Instance.RequestTavernInfo();
            GoldMediator.Instance.AddAndFlyGold(reply.currentWing);
        });
    }
}
