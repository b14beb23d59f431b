namespace Engine;

/// <summary>Runs loading work off the main thread and knows whether any is left, so a repeatable run can wait for it between frames.</summary>
public static class Worker
{
    private static readonly List<Task> Started = [];
    private static int queued;

    static Worker() => RunScope.OnReset(Started.Clear);

    /// <summary>Whether all work started so far has ended; main thread only.</summary>
    public static bool IsIdle => Volatile.Read(ref queued) == 0 && Started.TrueForAll(task => task.IsCompleted);

    /// <summary>Queues a job on a pool thread, allocating nothing; any thread.</summary>
    public static void Queue(WorkerJob job)
    {
        Interlocked.Increment(ref queued);
        ThreadPool.UnsafeQueueUserWorkItem(job, preferLocal: false);
    }

    internal static void Finished() => Interlocked.Decrement(ref queued);

    /// <summary>Starts work on a pool thread; main thread only.</summary>
    public static Task<T> Run<T>(Func<T> work)
    {
        Started.RemoveAll(task => task.IsCompleted);
        Task<T> started = Task.Run(work);
        Started.Add(started);
        return started;
    }
}
