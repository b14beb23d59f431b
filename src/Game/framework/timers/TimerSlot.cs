namespace Game.Framework;

/// <summary>
/// One timer at a time for one callback made once: starting it again stops the one running, so a window or a character
/// holds a slot rather than an id and a delegate, and starting it on a settled frame makes no delegate.
/// </summary>
public sealed class TimerSlot(Action fire)
{
    // Ids come back only after the counter wraps, so stopping one whose timer has ended is harmless.
    private int? id;

    /// <summary>Fires once after some seconds.</summary>
    public void After(float seconds) => Restart(TimeManager.Start(seconds, fire));

    /// <summary>Fires every <paramref name="interval"/> seconds, <paramref name="times"/> times (negative: until stopped).</summary>
    public void Every(float interval, int times = -1) => Restart(TimeManager.Start(times, interval, fire));

    /// <summary>Waits some seconds, then fires every <paramref name="interval"/> seconds until stopped.</summary>
    public void AfterThenEvery(float delay, float interval) => Restart(TimeManager.Start(delay, -1, interval, fire));

    /// <summary>Fires once a tick, <paramref name="times"/> times.</summary>
    public void EachTick(int times) => Restart(TimeManager.Start(times, 1, fire));

    /// <summary>Stops the timer, if one runs, without completing it.</summary>
    public void Stop()
    {
        if (id is int running)
        {
            TimeManager.Stop(running);
            id = null;
        }
    }

    private void Restart(int started)
    {
        Stop();
        id = started;
    }
}
