namespace Game.Framework;

/// <summary>Launcher base for a host that drives the app without being an engine behaviour.</summary>
public abstract class Launch
{
    /// <summary>Bootstraps and initialises the app.</summary>
    protected void Initialize()
    {
        App.OnAppInitializeCompleted += OnInitializeComplete;
        App.Bootstrap(GetBootstraps());
        App.Initialize();
    }

    protected void OnUpdate(float deltaTime, float unscaledDeltaTime) => App.Update(deltaTime, unscaledDeltaTime);

    protected void OnFixedUpdate(float deltaTime, float unscaledDeltaTime) => App.FixedUpdate(deltaTime, unscaledDeltaTime);

    protected void OnLateUpdate(float deltaTime, float unscaledDeltaTime) => App.LateUpdate(deltaTime, unscaledDeltaTime);

    protected virtual IBootstrap[] GetBootstraps() => [];

    protected virtual void OnInitializeComplete()
    {
    }

    protected virtual void OnApplicationQuit() => App.Terminate();
}
