namespace Engine.Rendering;

/// <summary>
/// Whether the last frame drawn lacked something still being prepared: a picture or characters that are decoded and uploaded
/// off the main thread arrive a few frames after they are first drawn. Whoever saves a screenshot waits for this to clear.
/// </summary>
public static class DrawingProgress
{
    /// <summary>How long a screenshot waits at most for what is pending, in real time.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    static DrawingProgress() => RunScope.OnReset(() => IsPending = false);

    /// <summary>Something the last frame drew is still on its way.</summary>
    public static bool IsPending { get; internal set; }

    /// <summary>
    /// Blocks until every picture and character asked for so far is prepared, so that the next frame's start takes them in;
    /// false when that takes longer. For tests and tools that must take the same course however busy the machine is.
    /// </summary>
    public static bool WaitForPreparing(TimeSpan patience) => Batching.PixelWorker.WaitUntilIdle(patience);
}
