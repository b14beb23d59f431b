using System.Text;

namespace Game.Core;

/// <summary>Turns milliseconds since the Unix epoch into local dates, and durations into display texts.</summary>
public static class TimeUtil
{
    /// <summary>The length of a day in milliseconds.</summary>
    public const long DayMilliseconds = 86_400_000;

    private static readonly long EarliestMs = DateTimeOffset.MinValue.ToUnixTimeMilliseconds();
    private static readonly long LatestMs = DateTimeOffset.MaxValue.ToUnixTimeMilliseconds();

    // The "mm:ss" texts of the first hundred minutes, made as they are first asked for; they never change.
    private static readonly string?[] ShortTexts = new string?[6000];

    static TimeUtil() => RunScope.OnReset(() => Array.Clear(ShortTexts));

    /// <summary>The device clock in milliseconds since the Unix epoch, whatever the time zone.</summary>
    public static long DateNow() => Time.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>The local date and time of the Unix epoch.</summary>
    public static DateTime UnixLocalTick() => TickToDate(0);

    /// <summary>The local date and time of a moment; one outside the calendar's range is clamped to it.</summary>
    public static DateTime TickToDate(long ms)
    {
        var moment = DateTimeOffset.FromUnixTimeMilliseconds(Math.Clamp(ms, EarliestMs, LatestMs));
        return TimeZoneInfo.ConvertTimeFromUtc(moment.UtcDateTime, Time.Clock.LocalTimeZone);
    }

    /// <summary>The number with a leading zero unless it is above nine.</summary>
    public static string Padding(long n) => n > 9 ? $"{n}" : $"0{n}";

    /// <summary>A duration as "mm:ss"; the minutes do not wrap at sixty.</summary>
    public static string GetTimeMMSS(long ms)
    {
        long seconds = Math.Max(ms, 0) / 1000;
        if (seconds >= ShortTexts.Length)
        {
            return MMSS(seconds);
        }

        // Countdowns show these every second, and each cooking or growing of the same thing runs through the same ones.
        return ShortTexts[seconds] ??= MMSS(seconds);

        static string MMSS(long seconds) => $"{Padding(seconds / 60)}:{Padding(seconds % 60)}";
    }

    /// <summary>A duration as "hh:mm:ss", rounded up to the second.</summary>
    public static string GetTimeHHMMSS0(long ms)
    {
        long seconds = SecondsRoundedUp(ms);
        return $"{Padding(seconds / 3600)}:{Padding(seconds / 60 % 60)}:{Padding(seconds % 60)}";
    }

    /// <summary>A duration as hours and minutes, each followed by its tag.</summary>
    public static string GetTimeHHMM0(long ms, string tagH, string tagM)
    {
        long seconds = SecondsRoundedUp(ms);
        return Padding(seconds / 3600) + tagH + Padding(seconds / 60 % 60) + tagM;
    }

    /// <summary>A duration in days, hours, minutes and seconds, leaving out the leading units that are zero.</summary>
    public static StringBuilder GetddHHmmss(long ms)
    {
        long seconds = ms / 1000;
        var text = new StringBuilder(20);
        if (seconds >= 86_400)
        {
            text.Append(seconds / 86_400).Append('天');
        }

        if (seconds >= 3600)
        {
            text.Append(seconds / 3600 % 24).Append('时');
        }

        if (seconds >= 60)
        {
            text.Append(seconds / 60 % 60).Append('分');
        }

        if (seconds >= 1)
        {
            text.Append(seconds % 60).Append('秒');
        }

        return text;
    }

    /// <summary>A date and time given in <see cref="DateTime.Ticks"/>, with the given separators.</summary>
    public static string GetYMDHMS(long ticks, string tag1, string tagMiddle, string tag2)
    {
        var time = new DateTime(ticks);
        return string.Join(tag1, time.Year, Padding(time.Month), Padding(time.Day))
            + tagMiddle
            + string.Join(tag2, Padding(time.Hour), Padding(time.Minute), Padding(time.Second));
    }

    /// <summary>The local date of a moment, separated by <paramref name="tag"/> or, without one, written in Chinese.</summary>
    public static string GetYYMMDD(long ms, string? tag = null)
    {
        DateTime date = TickToDate(ms);
        return tag is null
            ? $"{date.Year}年{Padding(date.Month)}月{Padding(date.Day)}日"
            : string.Join(tag, date.Year, Padding(date.Month), Padding(date.Day));
    }

    /// <summary>Whether two moments fall on the same local date.</summary>
    public static bool IsSameDay(long l, long r) => TickToDate(l).Date == TickToDate(r).Date;

    /// <summary>Whether two moments fall on different local dates and lie less than 48 hours apart.</summary>
    public static bool IsYestoday(long l, long r) => !IsSameDay(l, r) && Math.Abs(l - r) < 2 * DayMilliseconds;

    private static long SecondsRoundedUp(long ms) => (Math.Max(ms, 0) + 999) / 1000;
}
