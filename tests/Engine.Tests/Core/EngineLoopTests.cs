/*
 * Pins down the order of work within an engine frame and the life of routines. The tests drive
 * frames by hand with Step, giving a number of frames and the seconds each lasts, and compare the
 * words gathered in calls with the expected sequence. A Probe on a scene object reports its own
 * callbacks and hosts the routines.
 */
using System.Collections;

namespace Engine.Tests;

public sealed class EngineLoopTests : EngineTest
{
    private readonly List<string> calls = [];
    private readonly Probe probe;

    public EngineLoopTests() => probe = new SceneObject("Probe").AddComponent<Probe>();

    [Fact]
    public void AFrameRunsItsPhasesInOrderAndDestroysAtItsEnd()
    {
        // Set before the first step, so that start, too, lands in the same list as the phase
        // entries.
        probe.Calls = calls;
        // Animation is attached before input to show that the phase, not the order of attaching,
        // decides when each runs.
        EngineLoop.Attach(FramePhase.Animation, () => calls.Add("animation"));
        EngineLoop.Attach(FramePhase.Input, () => calls.Add("input"));
        probe.SceneObject.Destroy();

        Step(2, 0.05f);

        // The probe, though destroyed beforehand, lives through the whole first frame, where 0.05
        // s holds two fixed steps. The second frame has only the attached phases left.
        Assert.Equal("input start fixed fixed update animation late destroy input animation", string.Join(' ', calls));
    }

    [Fact]
    public void AStallIsNotCaughtUpInFull()
    {
        Step(1, 60f);

        // At two fixed steps for 0.05 s, a full catch-up of 60 s would take some 2400; the
        // real-time clock still advances by all 60.
        Assert.InRange(probe.Calls.Count(call => call == "fixed"), 1, 20);
        Assert.Equal(60, Time.RealtimeSinceStartup);
    }

    [Fact]
    public void RoutinesWaitForFramesTimeAndEachOtherAndSurviveAFailedOne()
    {
        IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("broken");
        }

        IEnumerator Sleep()
        {
            yield return new WaitForSeconds(0.5f);
        }

        IEnumerator Main()
        {
            calls.Add($"began {Time.FrameCount}");
            yield return probe.StartRoutine(Failing());
            calls.Add($"joined {Time.FrameCount}");
            yield return Sleep();
            calls.Add($"woke {Time.FrameCount}");
        }

        probe.StartRoutine(Main());
        Step(5, 0.25f);

        // Main begins at once, before any frame. Failing throws in frame 1, which ends it but
        // still resumes Main. Sleep then needs 0.5 s, two frames of 0.25 s, so Main wakes in frame
        // 3.
        Assert.Equal(["began 0", "joined 1", "woke 3"], calls);
        Assert.Contains("broken", Assert.Single(Errors));
    }

    [Theory]
    [InlineData("failed")]
    [InlineData("stopped")]
    [InlineData("host destroyed")]
    public void ARoutineThatEndsEarlyLetsGoWhatItsIteratorsHold(string how)
    {
        IEnumerator Inner()
        {
            try
            {
                yield return null;
                if (how == "failed")
                {
                    throw new InvalidOperationException("broken");
                }

                // Ten seconds far outlast the four frames of 0.1 s, so in the stopped and
                // destroyed cases the finally blocks can run only if the engine disposes the
                // iterators.
                yield return new WaitForSeconds(10);
            }
            finally
            {
                calls.Add("inner let go");
            }
        }

        IEnumerator Outer()
        {
            try
            {
                yield return Inner();
            }
            finally
            {
                calls.Add("outer let go");
            }
        }

        Routine routine = probe.StartRoutine(Outer());
        Step(2, 0.1f);
        if (how == "stopped")
        {
            probe.StopRoutine(routine);
        }
        else if (how == "host destroyed")
        {
            probe.SceneObject.Destroy();
        }

        Step(2, 0.1f);

        // The nested iterator must be released before the one waiting for it, and each exactly
        // once.
        Assert.Equal(["inner let go", "outer let go"], calls);
    }

    [Fact]
    public void ARoutineStoppedByOneResumedAfterItLetsGoToo()
    {
        IEnumerator Held()
        {
            try
            {
                yield return new WaitForSeconds(10);
            }
            finally
            {
                calls.Add("let go");
            }
        }

        // Started first and so resumed first: when Stopper stops it, its turn in that frame is
        // already over, and the release must not depend on another turn.
        Routine held = probe.StartRoutine(Held());
        IEnumerator Stopper()
        {
            yield return null;
            probe.StopRoutine(held);
        }

        probe.StartRoutine(Stopper());
        Step(3, 0.1f);

        Assert.Equal(["let go"], calls);
    }

    private sealed class Probe : Behaviour
    {
        public List<string> Calls { get; set; } = [];

        protected internal override void Start() => Calls.Add("start");

        protected internal override void FixedUpdate() => Calls.Add("fixed");

        protected internal override void Update() => Calls.Add("update");

        protected internal override void LateUpdate() => Calls.Add("late");

        protected internal override void OnDestroy() => Calls.Add("destroy");
    }
}
