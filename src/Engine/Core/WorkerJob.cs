namespace Engine;

/// <summary>
/// Work that one object does again and again off the main thread: queued through <see cref="Worker.Queue"/>, it starts
/// without a task or a closure, and <see cref="Worker.IsIdle"/> counts it while it waits or runs.
/// </summary>
public abstract class WorkerJob : IThreadPoolWorkItem
{
    void IThreadPoolWorkItem.Execute()
    {
        try
        {
            Run();
        }
        catch (Exception exception)
        {
            Log.Error($"Work off the main thread failed: {exception}");
        }
        finally
        {
            Worker.Finished();
        }
    }

    /// <summary>Does the work, on a pool thread; a queue of the same job twice runs it twice, maybe at once.</summary>
    protected abstract void Run();
}
