/*
 * Forwards the top-level process flow to one state machine that exists only from Initialize to
 * Terminate. Outside that span ActiveProcess is null and adding, removing, changing or ticking
 * does nothing.
 */
namespace Game.Framework;

/// <summary>The process module.</summary>
public class ProcessManager : IProcessManager
{
    private FiniteStateMachine? processMachine;

    public virtual string Name => "ProcessManager";

    public virtual int Priority => 8;

    public ProcessBase? ActiveProcess => processMachine?.ActiveState as ProcessBase;

    public virtual void AddProcess<T>()
        where T : ProcessBase, new()
    {
        // Comparing with false also fails for a null machine, so T is constructed only when it can
        // be added.
        if (processMachine?.HasState<T>() == false)
        {
            processMachine.AddState(new T());
        }
    }

    public virtual void RemoveProcess<T>()
        where T : ProcessBase => processMachine?.RemoveState<T>();

    public virtual void ChangeProcess<T>(object? context)
        where T : ProcessBase => processMachine?.ChangeState<T>(context);

    public virtual void Initialize() => processMachine = new FiniteStateMachine();

    public virtual void Update(float deltaTime) => processMachine?.Update(deltaTime);

    public virtual void Terminate()
    {
        processMachine?.Dispose();
        processMachine = null;
    }
}
