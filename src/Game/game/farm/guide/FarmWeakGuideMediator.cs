using Engine.UI;
using Game.UI;

namespace Game.Farm;

/// <summary>Points a finger at something worth doing when the player leaves the farm untouched.</summary>
public sealed class FarmWeakGuideMediator : Singleton<FarmWeakGuideMediator>
{
    private const long IdleMilliseconds = 5000;
    private const float CheckIntervalSeconds = 5f;

    private readonly IWeakGuideCheck[] checkList = [new HavrestCheck(), new PlantCheck(), new TaskOverCheck(), new BugCheck(), new SpeedUpCheck()];
    private long playerClickTime;
    private fui_fingerWeakGuide? finger;

    /// <summary>Starts watching for idleness; any touch ends a hint.</summary>
    public void Init()
    {
        TimeManager.Start(-1, CheckIntervalSeconds, OnIdleTick);
        Stage.OnTouchBegin.Add(OnRootTouch);
        playerClickTime = GameMgr.NowTime;
    }

    /// <summary>
    /// Builds the finger ahead, and makes room for it among the children of the screen it shows on: it first shows on a farm
    /// left alone, whose frames should build nothing.
    /// </summary>
    public void Prepare(UIComponent parent)
    {
        if ((finger ??= CreateFinger()) is { Parent: null } waiting)
        {
            parent.AddChild(waiting);
            waiting.RemoveFromParent();
        }
    }

    /// <summary>Milliseconds since the last touch.</summary>
    public long GetIdleTime() => GameMgr.NowTime - playerClickTime;

    /// <summary>Puts the finger on <paramref name="parent"/> at a point of it, unless the target cannot be seen or tapped.</summary>
    public void ShowGuide(UIObject gObject, UIComponent parent, Vector2 parentXY)
    {
        if (IsWithinReach(gObject) && (finger ??= CreateFinger()) is { } shown)
        {
            parent.AddChild(shown);
            shown.Position = parentXY;
        }
    }

    /// <summary>Takes the finger away.</summary>
    public void HideGuide() => finger?.RemoveFromParent();

    private static bool IsWithinReach(UIObject? target) =>
        target is null || (target is { Enabled: true, Visible: true, Alpha: not 0 } && IsWithinReach(target.Parent));

    private static fui_fingerWeakGuide? CreateFinger()
    {
        fui_fingerWeakGuide? created = fui_fingerWeakGuide.CreateInstance();
        created?.Touchable = false;
        created?.circleState.SelectedIndex = 1;
        return created;
    }

    private void OnRootTouch()
    {
        playerClickTime = GameMgr.NowTime;
        HideGuide();
    }

    private void OnIdleTick()
    {
        if (finger?.Parent is not null || GetIdleTime() <= IdleMilliseconds)
        {
            return;
        }

        // A loop, as a predicate over the checks would be made at the first idle look.
        foreach (IWeakGuideCheck hint in checkList)
        {
            if (hint.Check())
            {
                Modules.Events.Dispatch(hint.GetEventDefine(), hint.GetCheckData());
                return;
            }
        }
    }
}
