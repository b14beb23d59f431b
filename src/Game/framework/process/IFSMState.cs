namespace Game.Framework;

/// <summary>A state of a <see cref="FiniteStateMachine"/>.</summary>
public interface IFSMState
{
    /// <summary>The ways out that the machine tests before each tick, or null.</summary>
    IFSMTransition[]? Transitions { get; }

    void OnEnter(object? context);

    void OnUpdate(float deltaTime);

    void OnExit();
}

/// <summary>A conditional way from one state to another.</summary>
public interface IFSMTransition
{
    bool IsValid();

    Type GetNextState();

    /// <summary>The context the next state is entered with.</summary>
    object? GetNextStateData();

    /// <summary>Called before the old state is left.</summary>
    void OnTransition();
}
