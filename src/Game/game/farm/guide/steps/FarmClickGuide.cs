using Game.UI;
using static Game.Core.ReportDefine;

namespace Game.Farm;

/// <summary>Step 1: shows the first plot, where crops grow; the next step plants it.</summary>
public sealed class FarmClickGuide(fui_MainScene mainComp, fui_MaskComp2 mask) : BaseNewPlayerGuide(mainComp, mask)
{
    public override void OnEnter()
    {
        base.OnEnter();
        GuideMediator.Instance.SetGuideState(true);
        // The plot shown is the one the next step plants, which is plot 1 on a new farm.
        if (TutorialPlots.View(mainComp, MainMediator.Instance.GetFreeFarm()) is not { } plot)
        {
            completed = true;
            return;
        }

        CentreOnFarm(plot, zoomOut: true);
        PointAt(() => plot, playerPos: 0);
        SetTextDisplayEffect("这就是咱们种植蔬菜的地方，快点击试试吧");
    }

    protected override void OnBlackClick()
    {
        if (canCloseBlack)
        {
            OnTriggerClick();
        }
    }

    protected override void OnTriggerClick()
    {
        ReportUtil.ReportSingle(Solvane_newPlayer_Define.EventName, Solvane_newPlayer_Define.Solvane_click_1, 1);
        completed = true;
    }
}
