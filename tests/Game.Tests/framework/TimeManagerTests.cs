/*
 * Checks timers on a simulated clock. Tick raises the counter and then calls one of App's update
 * methods with half a second, and Fire notes the counter, so a result such as "3 5 7 done" lists
 * the ticks on which the timer fired. No real time passes, which keeps the expected strings exact.
 */
namespace Game.Tests;

public sealed class TimeManagerTests : EngineTest
{
    /// <summary>
    /// The argument types choose the meaning: a float is seconds, an int is ticks. With two numbers
    /// the first is how often to fire; with three, a delay comes before count and interval. A count
    /// of -1 is endless and 0 completes without firing.
    /// </summary>
    private static readonly Dictionary<string, Func<Action, Action, int>> Timers = new()
    {
        ["1 s"] = (fire, done) => TimeManager.Start(1f, fire, done),
        ["-1 s"] = (fire, done) => TimeManager.Start(-1f, fire, done),
        ["3 ticks"] = (fire, done) => TimeManager.Start(3, fire, done),
        ["3 x 1 s"] = (fire, done) => TimeManager.Start(3, 1f, fire, done),
        ["0 x 1 s"] = (fire, done) => TimeManager.Start(0, 1f, fire, done),
        ["2 x 0 s"] = (fire, done) => TimeManager.Start(2, 0f, fire, done),
        ["endless 0 s"] = (fire, done) => TimeManager.Start(-1, 0f, fire, done),
        ["endless 0.75 s"] = (fire, done) => TimeManager.Start(-1, 0.75f, fire, done),
        ["2 x 3 ticks"] = (fire, done) => TimeManager.Start(2, 3, fire, done),
        ["1 s, 2 x 1 s"] = (fire, done) => TimeManager.Start(1f, 2, 1f, fire, done),
        ["0 s, endless 0.75 s"] = (fire, done) => TimeManager.Start(0f, -1, 0.75f, fire, done),
        ["3 ticks, 2 x 1 tick"] = (fire, done) => TimeManager.Start(3, 2, 1, fire, done),
    };

    private readonly List<string> calls = [];
    private int tick;

    [Theory]
    [InlineData("1 s", "3 done")]
    [InlineData("-1 s", "1 done")]
    [InlineData("3 ticks", "4 done")]
    [InlineData("3 x 1 s", "3 5 7 done")]
    [InlineData("0 x 1 s", "done")]
    [InlineData("2 x 0 s", "1 2 done")]
    [InlineData("endless 0 s", "")]
    [InlineData("endless 0.75 s", "3 4 6 7")]
    [InlineData("2 x 3 ticks", "4 7 done")]
    [InlineData("1 s, 2 x 1 s", "5 7 done")]
    [InlineData("0 s, endless 0.75 s", "3 5 7")]
    [InlineData("3 ticks, 2 x 1 tick", "5 6 done")]
    public void FiresOnTheseHalfSecondTicks(string timer, string expected)
    {
        // Twice, so that the second round runs on a recycled timer.
        for (int round = 0; round < 2; round++)
        {
            calls.Clear();
            tick = 0;
            // The first pass adds no time, so 1 s is reached on tick 3 and not 2. Endless 0.75 s
            // carries the excess over: 1.0, 1.5, 2.5 and 3.0 s are the first ticks past each
            // multiple, giving 3 4 6 7. After a delay the excess is dropped, giving 3 5 7.
            int id = Timers[timer](Fire, () => calls.Add("done"));
            Tick(8);
            // Needed for the endless timers, and also called for those already done. The extra
            // tick shows that nothing fires afterwards.
            TimeManager.Stop(id);
            Tick(1);

            Assert.Equal(expected, string.Join(' ', calls));
            Assert.False(TimeManager.IsUpdate(id));
        }
    }

    [Theory]
    [InlineData(TimerUpdateType.Update)]
    [InlineData(TimerUpdateType.FixedUpdate)]
    [InlineData(TimerUpdateType.LateUpdate)]
    public void PausesResumesAndStopsOnItsOwnListOnly(TimerUpdateType list)
    {
        int id = TimeManager.Start(5, 1f, Fire, () => calls.Add("done"), list);
        foreach (TimerUpdateType other in Enum.GetValues<TimerUpdateType>().Where(other => other != list))
        {
            // Passes of the other lists must not add to this timer's time.
            Tick(5, other);
        }

        tick = 0;
        Tick(1, list);
        TimeManager.Pause(id);
        Tick(10, list);
        TimeManager.Resume(id);
        Tick(2, list);
        TimeManager.Stop(id);
        Tick(10, list);

        // Tick 1 only starts the clock, ticks 2 to 11 are paused, and ticks 12 and 13 make up the
        // full second. Stopping does not call the completion, so "done" is absent.
        Assert.Equal(["13"], calls);
    }

    [Fact]
    public void OnlyUnscaledTimersRunWhileGameTimeStands()
    {
        TimeManager.Start(1f, () => calls.Add("scaled"));
        TimeManager.Start(1f, () => calls.Add("unscaled"), isUnscale: true);

        // Scaled time is 0 and unscaled time 1 s. Two updates are needed because the first adds no
        // time to a timer.
        App.Update(0f, 1f);
        App.Update(0f, 1f);

        Assert.Equal(["unscaled"], calls);
    }

    [Fact]
    public void AFailingTimerEndsAloneAndOneStartedInThePassRunsInIt()
    {
        // The throw on the first of three firings ends the timer with one logged error, no retry
        // and no completion call.
        TimeManager.Start(3, 0, () => throw new InvalidOperationException("broken"), () => calls.Add("done"));
        // The inner timer is added while tick 1 is being processed and fires in that same pass,
        // hence "1".
        TimeManager.Start(0f, () => TimeManager.Start(0f, Fire));

        Tick(4);

        Assert.Equal(["1"], calls);
        Assert.Equal(["LoopFrameTimer Invoke Error Message : broken"], Errors);
    }

    private void Fire() => calls.Add($"{tick}");

    private void Tick(int count, TimerUpdateType list = TimerUpdateType.Update)
    {
        // Picked by the number of the enum value, so this order must match TimerUpdateType.
        Action<float, float>? notify = new Action<float, float>[] { App.Update, App.FixedUpdate, App.LateUpdate }.TryGet((int)list);
        for (int i = 0; i < count; i++)
        {
            // Raised before the update, so that a timer firing in the first pass notes 1.
            tick++;
            notify?.Invoke(0.5f, 0.5f);
        }
    }
}
