using Engine.Diagnostics;

namespace Game.Framework;

/// <summary>The application core: the modules in priority order, their life cycle and the frame notifications.</summary>
public static class App
{
    private static readonly List<IGameModule> GameModules = [];
    private static bool initialized;

    static App() => RunScope.OnReset(() =>
    {
        GameModules.Clear();
        initialized = false;
        OnBeforeAppBootstrap = OnAfterAppBootStrap = OnBeforeAppInitialize = OnAfterAppInitialize = null;
        OnBeforeAppTerminate = OnAfterAppTerminate = OnAppInitializeCompleted = OnAppPause = OnAppResume = null;
        OnUpdate = OnFixedUpdate = OnLateUpdate = null;
    });

    public static event Action? OnBeforeAppBootstrap;

    public static event Action? OnAfterAppBootStrap;

    public static event Action? OnBeforeAppInitialize;

    public static event Action? OnAfterAppInitialize;

    public static event Action? OnBeforeAppTerminate;

    public static event Action? OnAfterAppTerminate;

    public static event Action? OnAppInitializeCompleted;

    /// <summary>Raised every frame after the modules' updates, with the scaled and the unscaled delta time.</summary>
    public static event Action<float, float>? OnUpdate;

    public static event Action<float, float>? OnFixedUpdate;

    public static event Action<float, float>? OnLateUpdate;

    public static event Action? OnAppPause;

    public static event Action? OnAppResume;

    /// <summary>Runs the start-up steps in order.</summary>
    public static void Bootstrap(IEnumerable<IBootstrap> bootstraps)
    {
        OnBeforeAppBootstrap?.Invoke();
        foreach (IBootstrap bootstrap in bootstraps)
        {
            bootstrap.Bootstrap();
        }

        OnAfterAppBootStrap?.Invoke();
    }

    /// <summary>Initialises the registered modules in priority order.</summary>
    public static void Initialize()
    {
        OnBeforeAppInitialize?.Invoke();
        for (int i = 0; i < GameModules.Count; i++)
        {
            using (StartupTrace.IsRecording ? StartupTrace.Time(GameModules[i].Name + " initialised") : default)
            {
                GameModules[i].Initialize();
            }
        }

        OnAfterAppInitialize?.Invoke();
        OnAppInitializeCompleted?.Invoke();
        initialized = true;
    }

    /// <summary>One frame: every module, then the frame listeners.</summary>
    public static void Update(float deltaTime, float unscaleDeltaTime)
    {
        for (int i = 0; i < GameModules.Count; i++)
        {
            AllocationProbe.Mark probe = AllocationProbe.Begin();
            GameModules[i].Update(deltaTime);
            AllocationProbe.End(probe, GameModules[i]);
        }

        if (AllocationProbe.IsArmed && OnUpdate is { } listeners)
        {
            foreach (Delegate listener in AllocationProbe.Listeners(listeners))
            {
                AllocationProbe.Mark probe = AllocationProbe.Begin();
                ((Action<float, float>)listener)(deltaTime, unscaleDeltaTime);
                AllocationProbe.End(probe, listener);
            }

            return;
        }

        OnUpdate?.Invoke(deltaTime, unscaleDeltaTime);
    }

    public static void FixedUpdate(float deltaTime, float unscaleDeltaTime) => OnFixedUpdate?.Invoke(deltaTime, unscaleDeltaTime);

    public static void LateUpdate(float deltaTime, float unscaleDeltaTime) => OnLateUpdate?.Invoke(deltaTime, unscaleDeltaTime);

    /// <summary>Raises the pause or the resume notification.</summary>
    public static void Pause(bool pause) => (pause ? OnAppPause : OnAppResume)?.Invoke();

    /// <summary>Terminates the modules in reverse order and forgets them.</summary>
    public static void Terminate()
    {
        OnBeforeAppTerminate?.Invoke();
        for (int i = GameModules.Count - 1; i >= 0; i--)
        {
            GameModules[i].Terminate();
        }

        GameModules.Clear();
        OnAfterAppTerminate?.Invoke();
    }

    /// <summary>Registers each module in turn.</summary>
    public static void RegisterModules(IEnumerable<IGameModule>? modules)
    {
        foreach (IGameModule module in modules ?? [])
        {
            RegisterModule(module);
        }
    }

    /// <summary>Adds a module once; in a running app it is initialised at once.</summary>
    public static void RegisterModule(IGameModule? gameModule)
    {
        if (gameModule == null || GameModules.Contains(gameModule))
        {
            return;
        }

        GameModules.Add(gameModule);
        GameModules.Sort(ModulePriorityComparison);
        if (initialized)
        {
            gameModule.Initialize();
        }
    }

    /// <summary>Creates and registers a module.</summary>
    public static void Make<T>()
        where T : IGameModule, new() => RegisterModule(new T());

    /// <summary>
    /// The first module that is a <typeparamref name="T"/>. Null when there is none, though not typed so:
    /// the game's modules all exist from bootstrap to quit.
    /// </summary>
    public static T Module<T>()
        where T : class
    {
        foreach (IGameModule module in GameModules)
        {
            if (module is T match)
            {
                return match;
            }
        }

        return null!;
    }

    /// <summary>Removes and terminates a registered module.</summary>
    public static void UnRegisterModule(IGameModule? module)
    {
        if (module != null && GameModules.Remove(module))
        {
            module.Terminate();
        }
    }

    /// <summary>Removes and terminates the first module that is a <typeparamref name="T"/>.</summary>
    public static void UnRegisterModule<T>()
        where T : class, IGameModule => UnRegisterModule(Module<T>());

    private static int ModulePriorityComparison(IGameModule left, IGameModule right) => left.Priority.CompareTo(right.Priority);
}
