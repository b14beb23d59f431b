/*
 * Tests the App module registry, its life cycle and how the engine loop drives it. Probe modules
 * and event listeners write to the shared list calls, so the order of entries is the result being
 * checked. The first two tests call App directly; the last two create a launch object and let the
 * engine loop raise pause, quit and frame updates.
 */
namespace Game.Tests;

public sealed class AppTests : EngineTest
{
    private readonly List<string> calls = [];

    [Fact]
    public void ModulesStartAndTickByPriorityAndEndInReverse()
    {
        var twice = new Probe(5, calls);
        // The same instance is registered twice but must start, tick and end once.
        App.RegisterModules([twice, new Probe(9, calls), new Probe(1, calls), twice]);
        App.OnUpdate += (_, _) => calls.Add("listener");

        App.Initialize();
        App.Update(0f, 0f);
        App.Terminate();

        Assert.Equal(["init 1", "init 5", "init 9", "tick 1", "tick 5", "tick 9", "listener", "end 9", "end 5", "end 1"], calls);
    }

    [Fact]
    public void LookupFollowsTheRegistry()
    {
        var events = new EventManager();
        App.RegisterModule(events);
        App.Initialize();
        Assert.Same(events, App.Module<IEventManager>());
        Assert.Null(App.Module<Probe>());

        // Registered after Initialize, so it is initialised at once; removing it ends it at once
        // too, and App.Terminate adds no second end.
        App.RegisterModule(new Probe(0, calls));
        Assert.Same(events, App.Module<EventManager>());

        App.UnRegisterModule<Probe>();
        App.Terminate();
        Assert.Equal(["init 0", "end 0"], calls);
        Assert.Null(App.Module<IEventManager>());
    }

    [Fact]
    public void ClosingAnUnfocusedWindowPausesAgainBeforeItQuits()
    {
        StartLaunchObject();
        App.OnAppPause += () => calls.Add("pause");
        App.OnAppResume += () => calls.Add("resume");
        App.OnBeforeAppTerminate += () => calls.Add("quit");

        EngineLoop.SetPaused(true);
        EngineLoop.SetPaused(false);
        EngineLoop.SetPaused(true);
        EngineLoop.Quit();

        // The fourth entry comes from Quit, which pauses again although the app is already paused.
        Assert.Equal(["pause", "resume", "pause", "pause", "quit"], calls);
    }

    [Fact]
    public void AFailureCostsOneFrameOnly()
    {
        StartLaunchObject();
        // The throw happens before Add is called, so the failing frame leaves an error but no
        // entry. The other of the two steps adds the single "frame".
        App.OnUpdate += (_, _) => calls.Add(Time.FrameCount == 2 ? throw new InvalidOperationException("broken") : "frame");

        Step(2);

        Assert.Equal(["frame"], calls);
        Assert.Contains("broken", Assert.Single(Errors));
    }

    private static void StartLaunchObject()
    {
        new SceneObject("Launch").AddComponent<BareLaunch>();
        Step();
    }

    private sealed class BareLaunch : EngineLaunch
    {
        protected override void OnInitializeComplete()
        {
        }
    }

    private sealed class Probe(int priority, List<string> calls) : IGameModule
    {
        public string Name => "Probe";

        public int Priority => priority;

        public void Initialize() => calls.Add($"init {priority}");

        public void Update(float deltaTime) => calls.Add($"tick {priority}");

        public void Terminate() => calls.Add($"end {priority}");
    }
}
