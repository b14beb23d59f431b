/*
 * Points the player at things to do on the farm. Weak-guide events lead to a plot or a button,
 * which PointAt hands to FarmWeakGuideMediator, while build events and clicks on the edge bubbles
 * move the camera instead. WeakGuidePartInit makes the two bubbles and has to run before the
 * subscriptions of AddWeakGuideEvent, as one of these updates both bubbles in each frame.
 */
using Engine.UI;
using Game.Farm;

namespace Game.UI;

// The idle finger, the bubbles at the screen's edges and the moves of the map they lead to.
public sealed partial class MainScene
{
    private EdgeBubble leftBubble = null!;
    private EdgeBubble rightBubble = null!;

    private void WeakGuidePartInit()
    {
        // The pasture and the pond are passed on here, so both must be set before this runs.
        leftBubble = new EdgeBubble(view.LeftBubble, pasture, canRaise: "left_mc_ts", canHarvest: "left_mc");
        rightBubble = new EdgeBubble(view.RightBubble, pond, canRaise: "right_ct_ts", canHarvest: "right_ct");
        FarmWeakGuideMediator.Instance.Prepare(view);
    }

    private void AddWeakGuideEvent()
    {
        whileShown.Event(EventDefine.WeakGuideToHavrest, PointAtPlotOutsideTutorial);
        whileShown.Event(EventDefine.WeakGuideToPlant, PointAtPlotOutsideTutorial);
        whileShown.Event(EventDefine.WeakGuideToTaskClick, () => PointAt(view.TaskGuideComp.ButtonGoto));
        whileShown.Event(EventDefine.WeakGuideToBug, PointAtPlot);
        whileShown.Event(EventDefine.WeakGuideToSpeedUpClick, () => PointAt(view.ButtonFarmAllSppedUp));
        whileShown.Event(EventDefine.MoveToFarmBuild, () => camera.MoveTo(Map.Farmland_4, animate: true));
        whileShown.Event(EventDefine.MoveToAnimalBuild, () => camera.MoveTo(Map.animalBuild, animate: false));
        whileShown.Event(EventDefine.MoveToFishBuild, () => camera.MoveTo(Map.AquaticBuild, animate: false));
        whileShown.Click(view.LeftBubble, () => camera.MoveTo(Map.animalBuild, animate: true));
        whileShown.Click(view.RightBubble, () => camera.MoveTo(Map.AquaticBuild, animate: true));
        whileShown.EachFrame(OnCheckTipsUpdate);
    }

    private void OnCheckTipsUpdate(float deltaTime, float unscaleDeltaTime)
    {
        leftBubble.Update(view);
        rightBubble.Update(view);
    }

    /// <summary>
    /// Harvest and plant hints are dropped while the tutorial runs; the bug hint goes straight to
    /// PointAtPlot and has no such check.
    /// </summary>
    private void PointAtPlotOutsideTutorial(object? record)
    {
        if (!GuideMediator.Instance.IsGuide)
        {
            PointAtPlot(record);
        }
    }

    private void PointAtPlot(object? args)
    {
        // Anything but a plot record, or a record for which PlotOf finds no plot, is ignored.
        if (args is FarmFieldData record && PlotOf(record) is { } plot)
        {
            PointAt(plot.Component);
        }
    }

    private void PointAt(UIObject target) => FarmWeakGuideMediator.Instance.ShowGuide(target, view, target.CentreIn(view));
}
