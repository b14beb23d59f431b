/*
 * Greets the player with a typed message on a cover without a hole, and puts the shared mask back
 * on exit for later steps. It sets no target, so FollowTarget leaves the bubble where OnEnter
 * placed it.
 */
using Engine.UI;
using Game.UI;

namespace Game.Farm;

/// <summary>Step 0: a welcome over the whole dark screen; any tap goes on.</summary>
public sealed class InfoGuide(fui_MainScene mainComp, fui_MaskComp2 mask) : BaseNewPlayerGuide(mainComp, mask)
{
    private UIGraph? curMask;

    public override void OnEnter()
    {
        base.OnEnter();
        GuideMediator.Instance.SetGuideState(true);
        fui_MaskComp guide = mask.GuideMask;
        // Kept so that OnExit can restore the cut-out.
        curMask = guide.Mask;
        guide.Mask = null;
        guide.CircleMask.Visible = false;
        mask.Trigger.Size = Vector2.Zero;
        mask.Finger.Visible = false;
        guide.playerPos.SelectedIndex = 0;
        guide.tipGroup.Position = new Vector2(21, GuidePlacement.TipAtFoot(guide.Height));
        SetTextDisplayEffect("你终于回来啦，我来带你参观参观吧。");
    }

    public override void OnExit()
    {
        base.OnExit();
        mask.GuideMask.Mask = curMask;
        mask.GuideMask.CircleMask.Visible = true;
        mask.Finger.Visible = true;
    }

    /// <summary>
    /// Skips the canCloseBlack check, so a tap counts even during the countdown.
    /// </summary>
    protected override void OnBlackClick() => completed = true;

    protected override void OnTriggerClick() => completed = true;
}
