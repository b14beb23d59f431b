namespace Game.Framework;

/// <summary>One stage of the game's top-level flow.</summary>
public abstract class ProcessBase : IFSMState
{
    public virtual IFSMTransition[]? Transitions => null;

    public abstract void OnEnter(object? context);

    public abstract void OnUpdate(float deltaTime);

    public abstract void OnExit();
}
