namespace Desktop;

/// <summary>Measures the real time between frames.</summary>
internal sealed class FrameClock(TimeProvider clock)
{
    private static readonly TimeSpan ShortestSleep = TimeSpan.FromSeconds(2);

    private (long Stamp, DateTimeOffset Date)? last;

    /// <summary>The seconds since the previous call; 0 for the first.</summary>
    public float Tick()
    {
        (long Stamp, DateTimeOffset Date) now = (clock.GetTimestamp(), clock.GetUtcNow());
        (long stamp, DateTimeOffset date) = last ?? now;
        last = now;

        // The steady clock stands still while the computer sleeps, but the crops on the server go on growing.
        TimeSpan steady = clock.GetElapsedTime(stamp, now.Stamp);
        TimeSpan calendar = now.Date - date;
        return (float)(calendar - steady > ShortestSleep ? calendar : steady).TotalSeconds;
    }
}
