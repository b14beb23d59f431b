namespace Engine;

/// <summary>The frame clock. All values are seconds.</summary>
public static class Time
{
    /// <summary>The length of one fixed step.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>The most game time one frame may advance, so that a stall is not followed by a burst of fixed steps.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    static Time() => RunScope.OnReset(() =>
    {
        Scale = 1f;
        DeltaTime = UnscaledDeltaTime = 0f;
        SinceStartup = RealtimeSinceStartup = 0;
        FrameCount = 0;
        Clock = TimeProvider.System;
    });

    /// <summary>How fast game time runs against real time.</summary>
    public static float Scale { get; set; } = 1f;

    /// <summary>Game time this frame advanced.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Real time this frame advanced.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>The real time that one fixed step stands for.</summary>
    public static float FixedUnscaledDeltaTime => Scale > 0f ? FixedDeltaTime / Scale : FixedDeltaTime;

    /// <summary>Game time at the start of this frame.</summary>
    public static double SinceStartup { get; private set; }

    /// <summary>Real time at the start of this frame: the sum of the frames, so a fixed-step run repeats exactly.</summary>
    public static double RealtimeSinceStartup { get; private set; }

    /// <summary>The number of the current frame, from 1.</summary>
    public static int FrameCount { get; private set; }

    /// <summary>The calendar clock and time zone of the device.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    internal static void Advance(float realSeconds)
    {
        FrameCount++;
        UnscaledDeltaTime = realSeconds;
        DeltaTime = MathF.Min(realSeconds, MaximumDeltaTime) * Scale;
        RealtimeSinceStartup += realSeconds;
        SinceStartup += DeltaTime;
    }
}
