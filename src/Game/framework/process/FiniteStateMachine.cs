namespace Game.Framework;

/// <summary>A state machine whose states are created on demand and kept by the simple name of their type.</summary>
public sealed class FiniteStateMachine : IDisposable
{
    private readonly Dictionary<string, IFSMState> stateDic = [];
    private bool pause;

    public FiniteStateMachine(params IFSMState[] states) => Array.ForEach(states, AddState);

    public IFSMState? ActiveState { get; private set; }

    /// <summary>Takes the active state's first valid transition, or else ticks it.</summary>
    public void Update(float deltaTime)
    {
        if (pause || ActiveState == null)
        {
            return;
        }

        foreach (IFSMTransition transition in ActiveState.Transitions ?? [])
        {
            if (transition.IsValid())
            {
                transition.OnTransition();
                ExitActiveState();
                Enter(transition.GetNextState(), transition.GetNextStateData());
                return;
            }
        }

        ActiveState.OnUpdate(deltaTime);
    }

    public bool HasState<T>()
        where T : IFSMState => stateDic.ContainsKey(TypeName<T>.Value);

    /// <summary>Stores a state unless one of its type is held.</summary>
    public void AddState(IFSMState state) => stateDic.TryAdd(state.GetType().Name, state);

    /// <summary>Forgets a state; if it is the active one it stays active.</summary>
    public void RemoveState<T>()
        where T : IFSMState => stateDic.Remove(TypeName<T>.Value);

    /// <summary>Leaves the active state and enters <typeparamref name="T"/>, both before returning.</summary>
    public void ChangeState<T>(object? context)
        where T : IFSMState
    {
        ExitActiveState();
        Enter(typeof(T), context);
    }

    public void Resume() => pause = false;

    /// <summary>Suspends ticking; states can still be changed.</summary>
    public void Stop() => pause = true;

    /// <summary>Forgets every state without leaving the active one.</summary>
    public void Dispose()
    {
        stateDic.Clear();
        ActiveState = null;
    }

    private void ExitActiveState()
    {
        // Cleared first: a state that changes the machine from its OnExit must not be exited again, without end.
        while (ActiveState is { } leaving)
        {
            ActiveState = null;
            leaving.OnExit();
        }
    }

    private void Enter(Type type, object? context)
    {
        if (!stateDic.TryGetValue(type.Name, out IFSMState? state))
        {
            stateDic[type.Name] = state = (IFSMState)Activator.CreateInstance(type)!;
        }

        ActiveState = state;
        state.OnEnter(context);
    }
}
