namespace Game.Core;

/// <summary>Where the engine hands over: starts the app, then forwards ticks, pause changes and quit to it.</summary>
public class EngineLaunch : Behaviour
{
    /// <summary>The start-up steps, set before the first frame.</summary>
    public EngineBootstrap[] bootstraps = [];

    /// <summary>Builds the first scene: one launch object with the default bootstrap. The game starts with the next frame.</summary>
    public static EngineLaunch CreateFirstScene()
    {
        var launchObject = new SceneObject("Launch");
        EngineLaunch launch = launchObject.AddComponent<EngineLaunch>();
        launch.bootstraps = [launchObject.AddComponent<DefaultBootstrap>()];
        return launch;
    }

    protected virtual IBootstrap[] GetBootstraps() => bootstraps;

    protected virtual void OnInitializeComplete() => App.Module<IProcessManager>().ChangeProcess<LaunchProcess>(null);

    protected void Initialize()
    {
        IBootstrap[] steps = GetBootstraps();
        App.OnAppInitializeCompleted += OnInitializeComplete;
        App.Bootstrap(steps);
        App.Initialize();
    }

    protected override void Awake() => SceneObject.KeepAcrossScenes();

    protected override void Start() => Initialize();

    protected override void Update() => App.Update(Time.DeltaTime, Time.UnscaledDeltaTime);

    protected override void FixedUpdate() => App.FixedUpdate(Time.FixedDeltaTime, Time.FixedUnscaledDeltaTime);

    protected override void LateUpdate() => App.LateUpdate(Time.DeltaTime, Time.UnscaledDeltaTime);

    protected override void OnApplicationPause(bool pauseStatus) => App.Pause(pauseStatus);

    protected override void OnApplicationQuit() => App.Terminate();
}
