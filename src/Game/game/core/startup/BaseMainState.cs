namespace Game.Core;

/// <summary>The context of every state change of <see cref="MainProcess"/>: the machine the state runs in.</summary>
public sealed record MainProcessStateContext(FiniteStateMachine Machine);

/// <summary>A start-up state; it keeps its machine while active so that it can hand over to the next state.</summary>
public abstract class BaseMainState : IFSMState
{
    private FiniteStateMachine? mainMachine;

    /// <inheritdoc/>
    public IFSMTransition[]? Transitions => null;

    /// <inheritdoc/>
    public virtual void OnEnter(object? context) => mainMachine = (context as MainProcessStateContext)?.Machine;

    /// <inheritdoc/>
    public virtual void OnUpdate(float deltaTime)
    {
    }

    /// <inheritdoc/>
    public virtual void OnExit() => mainMachine = null;

    /// <summary>Hands over to another state; does nothing once this one has been left.</summary>
    protected void ChangeState<T>()
        where T : IFSMState, new() => mainMachine?.ChangeState<T>(new MainProcessStateContext(mainMachine));
}
