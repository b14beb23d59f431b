/*
 * Checks when the state machine enters, ticks and leaves its states, by calling it directly
 * without starting the app. Its two states write to one shared list, so the list gives the order
 * of calls across both. B inherits everything from A, and the runtime type name tells their
 * entries apart.
 */
namespace Game.Tests;

public sealed class FiniteStateMachineTests
{
    private readonly List<string> calls = [];
    private readonly FiniteStateMachine machine;
    private readonly A a;

    public FiniteStateMachineTests() => machine = new FiniteStateMachine(a = new A { Calls = calls }, new B { Calls = calls });

    [Fact]
    public void ChangesAtOnceEvenWhileStopped()
    {
        machine.ChangeState<A>("x");
        // Stopping holds back ticks only: the next Update adds no "A tick", yet ChangeState still
        // exits A and enters B. Dispose at the end adds no "B exit".
        machine.Stop();
        machine.Update(0f);
        machine.ChangeState<B>(null);
        machine.Resume();
        machine.Update(0f);
        machine.Dispose();

        Assert.Equal(["A enter x", "A exit", "B enter ", "B tick"], calls);
    }

    [Fact]
    public void AValidTransitionTakesThePlaceOfTheTick()
    {
        a.Transitions = [new ToB(calls)];
        machine.ChangeState<A>(null);

        // The transition runs first, then A's exit and B's entry with the transition's data.
        // Neither state is ticked in this update.
        machine.Update(0f);

        Assert.Equal(["A enter ", "transition", "A exit", "B enter data"], calls);
    }

    [Fact]
    public void AChangeFromInsideAnExitLeavesEveryStateOnce()
    {
        machine.ChangeState<A>(null);
        a.Exited = () => machine.ChangeState<B>("inner");

        // A's exit starts the inner change, which enters B before the outer change goes on. The
        // outer one must then leave B, the state now current, and not A a second time.
        machine.ChangeState<A>("outer");

        Assert.Equal(["A enter ", "A exit", "B enter inner", "B exit", "A enter outer"], calls);
    }

    private class A : IFSMState
    {
        public required List<string> Calls { get; init; }

        public Action? Exited { get; set; }

        public IFSMTransition[]? Transitions { get; set; }

        public void OnEnter(object? context) => Calls.Add($"{GetType().Name} enter {context}");

        public void OnUpdate(float deltaTime) => Calls.Add($"{GetType().Name} tick");

        public void OnExit()
        {
            Calls.Add($"{GetType().Name} exit");
            Exited?.Invoke();
        }
    }

    private sealed class B : A;

    private sealed class ToB(List<string> calls) : IFSMTransition
    {
        public bool IsValid() => true;

        public Type GetNextState() => typeof(B);

        public object GetNextStateData() => "data";

        public void OnTransition() => calls.Add("transition");
    }
}
