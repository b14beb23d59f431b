using Engine.UI.Definitions;

namespace Engine.UI;

/// <summary>A keyframe animation designed on a component. It runs on while the component is hidden, so that it always completes.</summary>
public sealed class Transition
{
    private static readonly List<Transition> Running = [];

    // Every transition that exists may play at once. The list of those playing keeps room for all of them, made with each, as
    // the first that plays may do so in a frame of play: that of a panel's first showing.
    private static int existing;

    private readonly UIComponent owner;
    private readonly TransitionDefinition design;
    private readonly (Track Track, UIObject Target)[] tracks;
    private Action? completed;
    private float time;
    private int playsLeft;
    private bool isListed;
    private bool isAutomatic;

    static Transition() => RunScope.OnReset(() =>
    {
        Running.Clear();
        existing = 0;
    });

    internal Transition(UIComponent owner, TransitionDefinition design)
    {
        this.owner = owner;
        this.design = design;
        tracks = [.. design.Tracks.Select(track => (track, track.Target is null ? owner : owner.GetChild(track.Target)!))];
        Duration = design.Tracks.Select(track => track.Keys[^1].Time).DefaultIfEmpty().Max();
        Running.EnsureCapacity(++existing);
    }

    /// <summary>Its name in the design.</summary>
    public string Name => design.Name;

    /// <summary>The seconds one play takes.</summary>
    public float Duration { get; }

    /// <summary>Whether it plays by itself each time its owner is shown.</summary>
    internal bool IsAutomatic => design.AutoPlay;

    /// <summary>Whether it is playing.</summary>
    public bool Playing { get; private set; }

    /// <summary>Plays from the start: once, or until stopped if it was designed to loop.</summary>
    public void Play(Action? onComplete = null) => Play(design.Loop ? -1 : 1, 0, onComplete);

    /// <summary>Plays from the start a number of times (negative: until stopped). A play it cuts short does not complete.</summary>
    public void Play(int times, float delay = 0, Action? onComplete = null)
    {
        (playsLeft, time, completed, Playing, isAutomatic) = (times, -delay, onComplete, true, false);
        Show(0);
        if (!isListed)
        {
            isListed = true;
            Running.Add(this);
            Stage.Start();
        }
    }

    /// <summary>Stops it, by default showing its last frame and without running its completion.</summary>
    public void Stop(bool setToComplete = true, bool runCompletion = false)
    {
        if (!Playing)
        {
            return;
        }

        var callback = runCompletion ? completed : null;
        (Playing, completed) = (false, null);
        if (setToComplete)
        {
            Show(Duration);
        }

        try
        {
            callback?.Invoke();
        }
        catch (Exception error)
        {
            Log.Error($"The completion of transition '{Name}' of {owner} failed: {error}");
        }
    }

    internal static void AdvanceAll(float deltaTime)
    {
        // Those that a completion starts wait for the next frame.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            Running[i].Advance(deltaTime);
        }

        Running.RemoveAll(static transition => !(transition.isListed = transition.Playing));
    }

    /// <summary>Stops it for good, as its owner is gone.</summary>
    internal void Discard()
    {
        Stop(setToComplete: false);
        existing = Math.Max(existing - 1, 0);
    }

    internal void OnOwnerShown()
    {
        if (design.AutoPlay && (!Playing || isAutomatic))
        {
            Play();
            isAutomatic = true;
        }
    }

    private void Advance(float deltaTime)
    {
        // Nobody waits for an automatic one, and a looping one would otherwise run, and keep its owner alive, for ever.
        if (isAutomatic && !owner.WasShownLastFrame)
        {
            Stop();
        }

        if (!Playing)
        {
            return;
        }

        time += deltaTime;
        if (time >= Duration && playsLeft is 0 or 1)
        {
            Stop(setToComplete: true, runCompletion: true);
            return;
        }

        if (time >= Duration)
        {
            time = Duration > 0 ? time % Duration : 0;
            playsLeft -= playsLeft > 0 ? 1 : 0;
        }

        Show(time);
    }

    private void Show(float at)
    {
        foreach (var (track, target) in tracks)
        {
            Set(target, track.Property, track.ValueAt(at));
        }
    }

    private static void Set(UIObject target, TrackProperty property, Vector2 value)
    {
        switch (property)
        {
            case TrackProperty.Scale:
                target.Scale = value;
                break;
            case TrackProperty.Alpha:
                target.Alpha = value.X;
                break;
            case TrackProperty.Rotation:
                target.Rotation = value.X;
                break;
            case TrackProperty.X:
                target.X = value.X;
                break;
            case TrackProperty.Y:
                target.Y = value.X;
                break;
            case TrackProperty.Size:
                target.Size = value;
                break;
            case TrackProperty.Move:
                target.Offset = value;
                break;
            case TrackProperty.Visible:
                target.Visible = value.X != 0;
                break;
            case TrackProperty.FillAmount:
                (target as UIPicture)?.FillAmount = value.X;
                break;
        }
    }
}
