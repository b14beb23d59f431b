using Engine.Input;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>The surface everything is shown on: the game's root, and above it an overlay for the host. It ticks once first used.</summary>
public static class Stage
{
    private const string TextStep = "text:";

    private static readonly Queue<Action> Deferred = new();
    private static UIComponent? top;
    private static UIComponent? overlay;
    private static UIRoot? root;

    static Stage() => RunScope.OnReset(() =>
    {
        (top, overlay, root, Touches) = (null, null, null, new TouchRouter());
        Deferred.Clear();
    });

    /// <summary>The size of the stage, whatever the window's: the picture is scaled and letter-boxed.</summary>
    public static Vector2 Size { get; } = new(720, 1280);

    /// <summary>The component the game's UI hangs from.</summary>
    public static UIRoot Root => root is { IsDisposed: false } ? root : root = Top.AddChildAt(new UIRoot(), 0);

    /// <summary>A full-stage container above the root, for the host's own screens.</summary>
    public static UIComponent Overlay => overlay ??= Top.AddChild(new UIComponent { Name = "HostOverlay", Size = Size });

    /// <summary>Raised for every touch that begins anywhere, unless a handler on the way stopped it.</summary>
    public static UIEvent OnTouchBegin => Top.OnTouchBegin;

    /// <summary>Where the pointer last was.</summary>
    public static Vector2 TouchPosition => Touches.Position;

    /// <summary>The input that typing goes to.</summary>
    public static UITextInput? Focus => Touches.Focus;

    internal static TouchRouter Touches { get; private set; } = new();

    internal static bool ClickIsCancelled => Touches.ClickIsCancelled;

    internal static long FrameNumber { get; private set; }

    private static UIComponent Top => top ?? Start();

    /// <summary>The innermost object that would catch a touch at a global point; nothing beyond the stage's edge, where the bars hide it.</summary>
    public static UIObject? HitTest(Vector2 point) =>
        new Box(Vector2.Zero, Size).Contains(point) && Top.HitTest(point) is { } hit && hit != top ? hit : null;

    /// <summary>Keeps the touch in progress from ending in a click.</summary>
    public static void CancelClick() => Touches.CancelClick();

    /// <summary>Draws everything that is shown.</summary>
    public static void Draw(IRenderer renderer) => Top.Render(renderer, DrawState.Identity);

    /// <summary>
    /// The shown objects a path names, topmost first. Each step of "Window/Button" is a name at any depth below the step before;
    /// a last step "text:确定" stands for a text that contains those words.
    /// </summary>
    public static IEnumerable<UIObject> FindShown(string path)
    {
        static bool Matches(UIObject candidate, string step) => step.StartsWith(TextStep, StringComparison.Ordinal)
            ? candidate is UIText text && text.PlainText.Contains(step[TextStep.Length..], StringComparison.Ordinal)
            : candidate.Name == step;

        // The words are the last step, and may hold slashes themselves.
        var words = path.IndexOf(TextStep, StringComparison.Ordinal);
        var steps = words < 0 ? path.Split('/') : [.. path[..words].Split('/', StringSplitOptions.RemoveEmptyEntries), path[words..]];
        IEnumerable<UIObject> found = [Top];
        foreach (var step in steps)
        {
            found = found.OfType<UIComponent>().SelectMany(parent => parent.Descendants()).Where(candidate => candidate.IsShown && Matches(candidate, step));
        }

        return found.Distinct().Reverse();
    }

    internal static bool IsTop(UIObject candidate) => candidate == top;

    internal static UIComponent Start()
    {
        if (top is null)
        {
            top = new UIComponent { Name = "Stage", Size = Size };
            EngineLoop.Attach(FramePhase.Input, DeliverInput);
            EngineLoop.Attach(FramePhase.Animation, Update);
        }

        return top;
    }

    internal static void Defer(Action action)
    {
        Start();
        Deferred.Enqueue(action);
    }

    private static void DeliverInput()
    {
        while (InputQueue.TryTake(out var input))
        {
            Touches.Deliver(input, Top);
        }
    }

    private static void Update()
    {
        for (var pending = Deferred.Count; pending > 0; pending--)
        {
            Diagnostics.AllocationProbe.Mark probe = Diagnostics.AllocationProbe.Begin();
            Action deferred = Deferred.Dequeue();
            try
            {
                deferred();
            }
            catch (Exception error)
            {
                Log.Error($"Building a UI item failed: {error}");
            }

            Diagnostics.AllocationProbe.End(probe, deferred, "deferred");
        }

        FrameNumber++;
        Diagnostics.AllocationProbe.Mark transitions = Diagnostics.AllocationProbe.Begin();
        Transition.AdvanceAll(Time.DeltaTime);
        Diagnostics.AllocationProbe.End(transitions, "transitions");
        Diagnostics.AllocationProbe.Mark top = Diagnostics.AllocationProbe.Begin();
        Top.Update(Time.DeltaTime);
        Diagnostics.AllocationProbe.End(top, "UI objects' updates");
    }
}
