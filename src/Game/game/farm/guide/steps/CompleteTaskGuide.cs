using Game.UI;

namespace Game.Farm;

/// <summary>Step 5: passes straight through; the task card takes over from here.</summary>
public sealed class CompleteTaskGuide(fui_MainScene mainComp, fui_MaskComp2 mask) : BaseNewPlayerGuide(mainComp, mask)
{
    public override void OnEnter()
    {
        base.OnEnter();
        completed = true;
    }

    public override void OnExit()
    {
        base.OnExit();
        GuideMediator.Instance.SetGuideState(false);
    }

    protected override void OnBlackClick()
    {
    }

    protected override void OnTriggerClick()
    {
    }
}
