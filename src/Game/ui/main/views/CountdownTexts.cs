namespace Game.UI;

/// <summary>
/// The "mm:ss" of a countdown, made all at once and then handed out again: the farm's bubbles tick every second, and a
/// countdown never shows the same second twice, so a fresh string each tick would be garbage on every steady frame that ticks.
/// </summary>
internal static class CountdownTexts
{
    // A hundred minutes covers every crop, at about 200 KB; a longer countdown is formatted each time.
    private const int KeptSeconds = 6000;

    private static string[]? made;

    static CountdownTexts() => RunScope.OnReset(() => made = null);

    /// <summary>The same text as <see cref="TimeUtil.GetTimeMMSS"/>.</summary>
    public static string MinutesSeconds(long ms)
    {
        long seconds = Math.Max(ms, 0) / 1000;
        if (seconds >= KeptSeconds)
        {
            return TimeUtil.GetTimeMMSS(ms);
        }

        made ??= Enumerable.Range(0, KeptSeconds).Select(second => TimeUtil.GetTimeMMSS(second * 1000L)).ToArray();
        return made[seconds];
    }
}
