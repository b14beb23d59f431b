using Game.UI;
using static Game.Core.ReportDefine;

namespace Game.Farm;

/// <summary>Step 3: speeds up the growing tutorial crop.</summary>
public sealed class AccelerateGuide(fui_MainScene mainComp, fui_MaskComp2 mask) : ActionGuide(mainComp, mask)
{
    private int farmID = -1;

    public override void OnEnter()
    {
        base.OnEnter();
        GuideMediator.Instance.SetGuideState(true);
        if (!CheckCanAccelerate(out farmID))
        {
            completed = true;
            return;
        }

        SetTextDisplayEffect("点击加速，作物就能快速成长，快试试吧");
        FocusOnPlot(farmID);
    }

    /// <summary>Finds the plot where the tutorial crop grows.</summary>
    public static bool CheckCanAccelerate(out int farmId)
    {
        farmId = TutorialPlots.Find(FieldState.Growing);
        return farmId >= 0;
    }

    protected override void SendAction(Action<bool> onActed)
    {
        ReportUtil.ReportSingle(Solvane_newPlayer_Define.EventName, Solvane_newPlayer_Define.Solvane_click_3, 1);
        MainMediator.Instance.RequestVegetableAccelerate(farmID, (success, _) => onActed(success));
    }

    // The tutorial crop grows fast and may ripen while the bubble is read, and then the speed-up is refused. The page is
    // asked for before the step ends, so that the harvest step finds the ripe crop.
    protected override void OnRefused() => SendRefresh(_ => completed = true);

    protected override void SendRefresh(Action<bool> onRefreshed) =>
        MainMediator.Instance.RequestFarmMainInfo((success, _) => onRefreshed(success));

    private void FocusOnPlot(int id)
    {
        if (TutorialPlots.View(mainComp, id) is { } plot)
        {
            CentreOnFarm(plot, zoomOut: true);
            PointAt(() => plot, playerPos: 0);
        }
    }
}
