namespace Game.Framework;

/// <summary>The timer service. A float delay or interval is seconds, an int one is ticks; callers hold only ids.</summary>
public static class TimeManager
{
    private static TimerService? service;

    static TimeManager() => RunScope.OnReset(() => service = null);

    private static TimerService Service => service ??= new TimerService();

    /// <summary>Fires once after some seconds.</summary>
    public static int Start(float delay, Action? command, Action? onCompleted = null, TimerUpdateType updateType = TimerUpdateType.Update, bool isUnscale = false)
    {
        DelayTimer timer = Service.Start<DelayTimer>(updateType, isUnscale);
        timer.SetData(delay, command, onCompleted);
        return timer.ID;
    }

    /// <summary>Fires once after some ticks.</summary>
    public static int Start(int delay, Action? command, Action? onCompleted = null, TimerUpdateType updateType = TimerUpdateType.Update, bool isUnscale = false)
    {
        DelayFrameTimer timer = Service.Start<DelayFrameTimer>(updateType, isUnscale);
        timer.SetData(delay, command, onCompleted);
        return timer.ID;
    }

    /// <summary>Fires <paramref name="loopNum"/> times (negative: without end), some seconds apart.</summary>
    public static int Start(int loopNum, float interval, Action? command, Action? onCompleted = null, TimerUpdateType updateType = TimerUpdateType.Update, bool isUnscale = false)
    {
        LoopTimer timer = Service.Start<LoopTimer>(updateType, isUnscale);
        timer.SetData(loopNum, interval, command, onCompleted);
        return timer.ID;
    }

    /// <summary>Fires <paramref name="loopNum"/> times (negative: without end), some ticks apart.</summary>
    public static int Start(int loopNum, int interval, Action? command, Action? onCompleted = null, TimerUpdateType updateType = TimerUpdateType.Update, bool isUnscale = false)
    {
        LoopFrameTimer timer = Service.Start<LoopFrameTimer>(updateType, isUnscale);
        timer.SetData(loopNum, interval, command, onCompleted);
        return timer.ID;
    }

    /// <summary>Waits, then loops; in seconds.</summary>
    public static int Start(float delay, int loopNum, float interval, Action? command, Action? onCompleted = null, TimerUpdateType updateType = TimerUpdateType.Update, bool isUnscale = false)
    {
        DelayLoopTimer timer = Service.Start<DelayLoopTimer>(updateType, isUnscale);
        timer.SetData(delay, loopNum, interval, command, onCompleted);
        return timer.ID;
    }

    /// <summary>Waits, then loops; in ticks.</summary>
    public static int Start(int delay, int loopNum, int interval, Action? command, Action? onCompleted = null, TimerUpdateType updateType = TimerUpdateType.Update, bool isUnscale = false)
    {
        DelayFrameLoopTimer timer = Service.Start<DelayFrameLoopTimer>(updateType, isUnscale);
        timer.SetData(delay, loopNum, interval, command, onCompleted);
        return timer.ID;
    }

    /// <summary>Ends a timer without completing it; an unknown id is ignored.</summary>
    public static void Stop(int id) => Service.Find(id)?.Stop();

    /// <summary>Suspends a timer; the paused time is not counted.</summary>
    public static void Pause(int id) => Service.Find(id)?.Pause();

    public static void Resume(int id) => Service.Find(id)?.Resume();

    /// <summary>Whether the id is registered; it stays so until the pass after the timer has ended.</summary>
    public static bool IsUpdate(int id) => Service.Find(id) != null;
}
