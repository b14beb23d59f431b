namespace Game.Framework;

/// <summary>The notification that ticks a timer.</summary>
public enum TimerUpdateType
{
    Update,
    FixedUpdate,
    LateUpdate,

    /// <summary>The number of lists; not a list.</summary>
    Max,
}

/// <summary>A timer as <see cref="TimeManager"/> sees it.</summary>
public interface ITimer
{
    int ID { get; }

    /// <summary>False once the timer has finished or been stopped.</summary>
    bool IsValid { get; }

    /// <summary>False while paused and once finished.</summary>
    bool IsPlaying { get; }

    /// <summary>Whether it counts real time in place of game time.</summary>
    bool IsUnscale { get; set; }

    /// <summary>Called at each firing.</summary>
    Action? Command { get; set; }

    /// <summary>Called once, after the last firing.</summary>
    Action? OnCompleted { get; set; }

    void Update(float deltaTime);

    void Pause();

    void Resume();

    void Stop();
}
