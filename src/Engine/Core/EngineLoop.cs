using Engine.Diagnostics;

namespace Engine;

/// <summary>The places in a frame where an engine service can run.</summary>
public enum FramePhase
{
    /// <summary>Before the game's ticks: pointer events and host messages.</summary>
    Input,

    /// <summary>After updates and routines: tweens, transitions and skeletons.</summary>
    Animation,
}

/// <summary>Runs frames. A failure in one behaviour or service is logged and the frame goes on.</summary>
public static class EngineLoop
{
    private static readonly List<Behaviour> Behaviours = [];

    // Replaced, never changed in place, so a service may attach or detach while the phase runs.
    private static readonly Action[][] Services = [[], []];

    // Made with the loop: a lambda is made at its first call, and a run's first fixed step or start may come in a frame of play.
    private static readonly Action<Behaviour> Start = static b => b.Start();
    private static readonly Action<Behaviour> FixedUpdate = static b => b.FixedUpdate();
    private static readonly Action<Behaviour> Update = static b => b.Update();
    private static readonly Action<Behaviour> LateUpdate = static b => b.LateUpdate();
    private static readonly Predicate<Behaviour> IsDestroyed = static b => b.IsDestroyed;

    private static float unsteppedTime;

    static EngineLoop() => RunScope.OnReset(() =>
    {
        Behaviours.Clear();
        Array.Fill(Services, []);
        unsteppedTime = 0f;
        IsPaused = false;
    });

    /// <summary>Whether the last pause change was a pause. Frames keep running meanwhile.</summary>
    public static bool IsPaused { get; private set; }

    /// <summary>Runs a service every frame until it is detached or the run is reset; attaching it again does nothing.</summary>
    public static void Attach(FramePhase phase, Action service)
    {
        if (Array.IndexOf(Services[(int)phase], service) < 0)
        {
            Services[(int)phase] = [.. Services[(int)phase], service];
        }
    }

    /// <summary>Stops running a service.</summary>
    public static void Detach(FramePhase phase, Action service) =>
        Services[(int)phase] = Array.FindAll(Services[(int)phase], attached => attached != service);

    /// <summary>Runs one frame that stands for the given real time.</summary>
    public static void Frame(float realSeconds)
    {
        Time.Advance(realSeconds);
        Run(FramePhase.Input);
        StartNewBehaviours();
        for (unsteppedTime += Time.DeltaTime; unsteppedTime >= Time.FixedDeltaTime; unsteppedTime -= Time.FixedDeltaTime)
        {
            Tick(FixedUpdate);
        }

        Tick(Update);
        RoutineScheduler.ResumeAll();
        Run(FramePhase.Animation);
        Tick(LateUpdate);
        SceneObject.DestroyDoomed();
        Behaviours.RemoveAll(IsDestroyed);
    }

    /// <summary>Tells the behaviours of a pause or a resume; repeating the current state does nothing.</summary>
    public static void SetPaused(bool paused)
    {
        if (paused != IsPaused)
        {
            IsPaused = paused;
            Tick(b => b.OnApplicationPause(paused));
        }
    }

    /// <summary>Ends the run with a pause, then the quit.</summary>
    public static void Quit()
    {
        // The game saves on pause only, and an unfocused window has gone on playing: pause even when already paused.
        IsPaused = false;
        SetPaused(true);
        Tick(static b => b.OnApplicationQuit());
    }

    internal static void Add(Behaviour behaviour)
    {
        Behaviours.Add(behaviour);
        Guard(behaviour, static b => b.Awake());
    }

    internal static void Guard<T>(T target, Action<T> call)
    {
        AllocationProbe.Mark probe = AllocationProbe.Begin();
        try
        {
            call(target);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }

        AllocationProbe.End(probe, target);
    }

    private static void Run(FramePhase phase)
    {
        foreach (Action service in Services[(int)phase])
        {
            Guard(service, static run => run());
        }
    }

    private static void StartNewBehaviours()
    {
        for (int i = 0; i < Behaviours.Count; i++)
        {
            Behaviour behaviour = Behaviours[i];
            if (!behaviour.Started && behaviour.SceneObject.ActiveInHierarchy)
            {
                behaviour.Started = true;
                Guard(behaviour, Start);
            }
        }
    }

    private static void Tick(Action<Behaviour> call)
    {
        for (int i = 0; i < Behaviours.Count; i++)
        {
            if (Behaviours[i].Started && Behaviours[i].SceneObject.ActiveInHierarchy)
            {
                Guard(Behaviours[i], call);
            }
        }
    }
}
