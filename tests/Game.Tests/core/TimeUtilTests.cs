/*
 * Checks how TimeUtil writes durations and compares calendar days. Durations are plain
 * milliseconds, while the day test first installs a clock whose local zone is eight hours ahead of
 * UTC, since the zone decides where a day begins.
 */
namespace Game.Tests;

public sealed class TimeUtilTests : EngineTest
{
    private const long Hour = 3_600_000;

    // Midnight in the test's time zone, which is 16:00 of the day before in UTC.
    private static readonly long Midnight = new DateTimeOffset(2030, 6, 2, 0, 0, 0, TimeSpan.FromHours(8)).ToUnixTimeMilliseconds();

    /// <summary>
    /// The minute form and the worded form cut off part seconds, while the other two round up to a
    /// full second first: 35,999,001 ms is 599:59 in one and 10:00:00 in the other. Negative input
    /// counts as zero. Hours run past 24 except in words, which carry into days and drop leading
    /// zero units, so under a second is empty.
    /// </summary>
    [Theory]
    [InlineData(-5, "00:00", "00:00:00", "00时00分", "")]
    [InlineData(1, "00:00", "00:00:01", "00时00分", "")]
    [InlineData(3_725_000, "62:05", "01:02:05", "01时02分", "1时2分5秒")]
    [InlineData(35_999_001, "599:59", "10:00:00", "10时00分", "9时59分59秒")]
    [InlineData(86_460_000, "1441:00", "24:01:00", "24时01分", "1天0时1分0秒")]
    public void Durations_are_written_in_each_form(long ms, string minutes, string clock, string tagged, string words)
    {
        Assert.Equal(minutes, TimeUtil.GetTimeMMSS(ms));
        Assert.Equal(clock, TimeUtil.GetTimeHHMMSS0(ms));
        Assert.Equal(tagged, TimeUtil.GetTimeHHMM0(ms, "时", "分"));
        Assert.Equal(words, TimeUtil.GetddHHmmss(ms).ToString());
    }

    [Fact]
    public void Days_are_local_but_the_clock_is_not()
    {
        Time.Clock = new EasternClock();

        Assert.Equal(Midnight, TimeUtil.DateNow());
        Assert.Equal("2030年06月02日", TimeUtil.GetYYMMDD(Midnight));
        // One millisecond earlier is already the previous local day, though both instants share a
        // UTC date.
        Assert.Equal("2030-06-01", TimeUtil.GetYYMMDD(Midnight - 1, "-"));
        Assert.True(TimeUtil.IsSameDay(Midnight, Midnight + (23 * Hour)));
        Assert.False(TimeUtil.IsSameDay(Midnight, Midnight - 1));
        // Both values lie outside the range of DateTimeOffset, so the answer must be false and not
        // an exception.
        Assert.False(TimeUtil.IsSameDay(long.MaxValue, long.MinValue));
        // The later time comes first. Midnight plus 47 hours is 23:00 on the following day, so
        // calendar days count and not spans of 24 hours.
        Assert.True(TimeUtil.IsYestoday(Midnight + (47 * Hour), Midnight));
        Assert.False(TimeUtil.IsYestoday(Midnight, Midnight + Hour));
        Assert.False(TimeUtil.IsYestoday(Midnight, Midnight + (49 * Hour)));
    }

    private sealed class EasternClock : TimeProvider
    {
        /// <summary>
        /// A fixed offset without daylight saving, so results do not depend on the machine's zone.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone { get; } = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(8), null, null);

        public override DateTimeOffset GetUtcNow() => DateTimeOffset.FromUnixTimeMilliseconds(Midnight);
    }
}
