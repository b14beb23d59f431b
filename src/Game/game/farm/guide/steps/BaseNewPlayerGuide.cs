using Engine.UI;
using Game.UI;

namespace Game.Farm;

/// <summary>
/// What every tutorial step shares: the dark cover with its hole, the finger, the typed bubble and the two kinds of tap.
/// The hole follows the step's target every frame, so it stays on it while a window opens, a list fills or the farm scrolls.
/// </summary>
public abstract class BaseNewPlayerGuide : INewPlayerGuide
{
    private const float BlackCountdownSeconds = 2;
    private const float TypingSecondsPerCharacter = 0.1f;
    private const float TipLeft = 21;
    private static readonly Vector2 FingerPointInHole = new(80, 89);

    // In a window the hole lies on a cell whose name stands under its picture, and the cells below fill the rest of the window:
    // a finger hanging from the middle of the hole would hide the name, and a bubble under the hole the next row. There the
    // finger comes in from the window's left margin, turned to point at the picture's edge, and the bubble stands at the foot
    // of the screen, under the window.
    private const float SideFingerTurn = 90;
    private static readonly Vector2 FingerPointInWindowHole = new(39, 40);

    private readonly Subscriptions taps = new();
    private Func<UIObject?>? target;

    protected BaseNewPlayerGuide(fui_MainScene mainComp, fui_MaskComp2 mask)
    {
        this.mainComp = mainComp;
        this.mask = mask;
    }

    protected fui_MaskComp2 mask { get; }

    protected fui_MainScene mainComp { get; }

    /// <summary>Whether a tap on the dark cover counts yet.</summary>
    protected bool canCloseBlack { get; private set; }

    /// <summary>Set by the step once it is done.</summary>
    protected bool completed { get; set; }

    protected int timerID { get; private set; }

    protected LinkedListNode<TextShowEffect>? effectNode { get; private set; }

    /// <summary>What the hole is on now; none while it waits for its target.</summary>
    public UIObject? Target => target?.Invoke();

    public virtual void OnEnter()
    {
        mask.Visible = true;
        mask.GuideMask.BlackMask.Alpha = 1;
        timerID = TimeManager.Start(BlackCountdownSeconds, OnBlackCountdownEnd);
        taps.Click(mask.Trigger, OnTriggerClick);
        taps.Click(mask.GuideMask.BlackMask, OnBlackClick);
    }

    public virtual void OnExit()
    {
        taps.Clear();
        TimeManager.Stop(timerID);
        MiscMediator.Instance.DestroyTextShowEffect(effectNode);
        effectNode = null;
        target = null;
        GuideMediator.Instance.SetGuideState(false);
        mask.Visible = false;
    }

    public bool IsCompleted() => completed;

    /// <summary>Keeps the hole, the trigger, the bubble and the finger on the target.</summary>
    public void FollowTarget()
    {
        if (Target is { } shown && IsOnScreen(shown))
        {
            PlaceHoleOn(shown);
        }
    }

    protected abstract void OnBlackClick();

    protected abstract void OnTriggerClick();

    protected void OnBlackCountdownEnd() => canCloseBlack = true;

    protected void SetTextDisplayEffect(string text)
    {
        MiscMediator.Instance.DestroyTextShowEffect(effectNode);
        effectNode = MiscMediator.Instance.CreateNewTextShowEffect(mask.GuideMask.TextDescribe, text, TypingSecondsPerCharacter);
    }

    /// <summary>Puts the hole on a target and keeps it there; the bubble's guide stands on the given side.</summary>
    protected void PointAt(Func<UIObject?> newTarget, int playerPos)
    {
        target = newTarget;
        mask.GuideMask.playerPos.SelectedIndex = playerPos;
        FollowTarget();
    }

    /// <summary>Scrolls the farm so that a part of it is in the middle of the screen, at the tutorial's zoom for plots.</summary>
    protected void CentreOnFarm(UIObject part, bool zoomOut)
    {
        fui_MainSceneContent farm = mainComp.FarmContent;
        if (zoomOut)
        {
            farm.Scale = new Vector2(GuidePlacement.FarmScale);
            farm.Size = mainComp.Size / farm.Scale;
        }

        farm.ScrollPane?.ScrollTo(GuidePlacement.ScrollToCentre(part, farm.Size));
    }

    protected void UpdateFingerPos()
    {
        UIGraph hole = mask.GuideMask.CircleMask;
        bool intoWindow = mask.GuideMask.playerPos.SelectedIndex == GuidePlacement.WindowPage;
        mask.Finger.Rotation = intoWindow ? SideFingerTurn : 0;
        mask.Finger.Position = mask.GlobalToLocal(hole.LocalToGlobal(intoWindow ? FingerPointInWindowHole : FingerPointInHole));
    }

    private static bool IsOnScreen(UIObject shown)
    {
        for (UIObject? part = shown; part is not null; part = part.Parent)
        {
            if (!part.Visible)
            {
                return false;
            }
        }

        return shown.Parent is not null;
    }

    private void PlaceHoleOn(UIObject shown)
    {
        fui_MaskComp guide = mask.GuideMask;
        UIGraph hole = guide.CircleMask;
        hole.Position = GuidePlacement.HoleOver(shown, guide, hole.Size);
        mask.Trigger.Position = mask.GlobalToLocal(hole.LocalToGlobal(Vector2.Zero));
        mask.Trigger.Size = hole.Size;
        float tipTop = guide.playerPos.SelectedIndex == GuidePlacement.WindowPage
            ? GuidePlacement.TipAtFoot(guide.Height)
            : GuidePlacement.TipTop(hole.Y, guide.tipGroup.Height, guide.Height);
        guide.tipGroup.Position = new Vector2(TipLeft, tipTop);
        UpdateFingerPos();
    }
}
