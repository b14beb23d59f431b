/*
 * Checks that a TimerSlot holds one timer at a time: starting it again replaces the timer before,
 * and stopping it ends just its own. The slot under test calls Fire, which writes down the current
 * tick number, and Tick moves the app on by half a second each time. The order of those numbers in
 * the shared list is what gets compared.
 */
namespace Game.Tests;

public sealed class TimerSlotTests : EngineTest
{
    private readonly List<string> calls = [];
    private int tick;

    [Theory]
    [InlineData("after 1 s", "3")]
    [InlineData("every 1 s, 3 times", "3 5 7")]
    [InlineData("after 1 s then every 1 s", "5 7")]
    [InlineData("each tick, 3 times", "2 3 4")]
    public void StartedTwiceItFiresOnlyOnTheSecondTimersHalfSecondTicks(string timer, string expected)
    {
        // Two ticks run on the first timer before the restart, so a leftover of it would show as
        // an extra or early number. A start between ticks counts from the next one: 1 s is two
        // ticks, hence the first call on tick 3.
        var slot = new TimerSlot(Fire);
        Start(slot, timer);
        Tick(2);
        calls.Clear();
        tick = 0;
        Start(slot, timer);
        Tick(8);

        Assert.Equal(expected, string.Join(' ', calls));
    }

    [Fact]
    public void StoppedItNeverFiresAndStoppedAgainAfterItsEndItLeavesTheNextTimerAlone()
    {
        var slot = new TimerSlot(Fire);
        slot.Every(0.5f);
        Tick(2);
        slot.Stop();
        Tick(4);
        Assert.Equal(["2"], calls);

        slot.After(0.5f);
        Tick(2);
        // The slot's timer has already ended on tick 8, so this stop must not hit the newer timer.
        int other = TimeManager.Start(-1, 0.5f, () => calls.Add("other"));
        slot.Stop();
        Tick(2);

        Assert.Equal(["2", "8", "other"], calls);
        TimeManager.Stop(other);
    }

    [Fact]
    public void ACallbackThatStartsItsOwnSlotAgainIsStillStoppedByIt()
    {
        TimerSlot? slot = null;
        slot = new TimerSlot(() =>
        {
            Fire();
            slot!.After(0.5f);
        });
        slot.After(0.5f);
        Tick(3);
        slot.Stop();
        Tick(3);

        Assert.Equal(["2", "3"], calls);
    }

    private static void Start(TimerSlot slot, string timer)
    {
        switch (timer)
        {
            case "after 1 s":
                slot.After(1f);
                break;
            case "every 1 s, 3 times":
                slot.Every(1f, 3);
                break;
            case "after 1 s then every 1 s":
                slot.AfterThenEvery(1f, 1f);
                break;
            default:
                slot.EachTick(3);
                break;
        }
    }

    private void Fire() => calls.Add($"{tick}");

    private void Tick(int count)
    {
        for (int i = 0; i < count; i++)
        {
            tick++;
            App.Update(0.5f, 0.5f);
        }
    }
}
