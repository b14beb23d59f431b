namespace Game.Tests;

/// <summary>Base of tests that run a few of the app's modules without the rest of the game.</summary>
public abstract class ModuleTest : EngineTest
{
    protected static void StartApp(params IGameModule[] modules)
    {
        App.RegisterModules(modules);
        App.Initialize();
        EngineLoop.Attach(FramePhase.Input, () => App.Update(Time.DeltaTime, Time.UnscaledDeltaTime));
    }

    /// <summary>Ends the run as closing the window does, and forgets everything but the data folder.</summary>
    protected void CloseApp()
    {
        App.Pause(true);
        App.Terminate();
        ResetEngine();
    }
}
