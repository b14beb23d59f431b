using System.Collections.Concurrent;

namespace Engine.UI.Definitions;

/// <summary>
/// Reads package folders on workers ahead of their adding, which then takes what was read instead of reading on the
/// main thread. A read that failed is simply read again when the package is added, and reports its error then.
/// </summary>
public static class PackagePrefetch
{
    private static readonly ConcurrentDictionary<string, FolderRead> Reads = new();

    static PackagePrefetch() => RunScope.OnReset(Reads.Clear);

    /// <summary>Starts reading each folder that is not being read already; any thread.</summary>
    public static void Begin(IEnumerable<string> folders)
    {
        foreach (string folder in folders)
        {
            string key = Path.GetFullPath(folder);
            if (!Reads.ContainsKey(key) && new FolderRead(key) is var read && Reads.TryAdd(key, read))
            {
                // On the loading worker, so that whoever waits for loads to end between frames waits for this one too.
                Worker.Queue(read);
            }
        }
    }

    /// <summary>The read under way or done for a folder, not yet taken.</summary>
    public static Task? Reading(string folder) => Reads.GetValueOrDefault(Path.GetFullPath(folder))?.Done.Task;

    /// <summary>What was read ahead from the folder, once, after waiting for the read to end; null when none was started or it failed.</summary>
    internal static PackageDefinition? Take(string folder)
    {
        if (Reads.IsEmpty || !Reads.TryRemove(Path.GetFullPath(folder), out FolderRead? read))
        {
            return null;
        }

        read.Done.Task.ContinueWith(_ => { }, TaskScheduler.Default).Wait();
        return read.Done.Task.IsCompletedSuccessfully ? read.Done.Task.Result : null;
    }

    private sealed class FolderRead(string folder) : WorkerJob
    {
        public TaskCompletionSource<PackageDefinition> Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        protected override void Run()
        {
            try
            {
                Done.SetResult(PackageReader.ReadFolder(folder));
            }
            catch (Exception failure)
            {
                // Not told here: the adding reads the folder again and reports what is wrong with it.
                Done.SetException(failure);
            }
        }
    }
}
