/*
 * Checks that a frame clock follows the timestamp counter for ordinary time and accepts the
 * calendar only for a long leap forward, using a time provider moved by hand.
 */
namespace Desktop.Tests;

public sealed class FrameClockTests
{
    [Theory]
    [InlineData(0.6, 0.5f)]
    [InlineData(-3600, 0.5f)]
    [InlineData(3600, 3600f)]
    public void CountsASleepButNoCorrectionOfTheCalendar(double calendarSeconds, float expected)
    {
        var machine = new Machine();
        var clock = new FrameClock(machine);
        Assert.Equal(0f, clock.Tick());

        // The counter moves half a second in every case. A calendar 0.6 seconds on or an hour back
        // still yields 0.5; an hour forward yields 3600.
        machine.Stamp += machine.TimestampFrequency / 2;
        machine.Date += TimeSpan.FromSeconds(calendarSeconds);

        Assert.Equal(expected, clock.Tick());
    }

    private sealed class Machine : TimeProvider
    {
        public long Stamp { get; set; }

        public DateTimeOffset Date { get; set; } = DateTimeOffset.UnixEpoch;

        public override long GetTimestamp() => Stamp;

        public override DateTimeOffset GetUtcNow() => Date;
    }
}
