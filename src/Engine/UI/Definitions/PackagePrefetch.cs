using System.Collections.Concurrent;

namespace Engine.UI.Definitions;

/// <summary>
/// Reads package folders on workers ahead of their adding, which then takes what was read instead of reading on the
/// main thread. A read that failed is simply read again when the package is added, and reports its error then.
/// </summary>
public static class PackagePrefetch
{
    private static readonly ConcurrentDictionary<string, Task<PackageDefinition>> Reads = new();

    static PackagePrefetch() => RunScope.OnReset(Reads.Clear);

    /// <summary>Starts reading each folder that is not being read already.</summary>
    public static void Begin(IEnumerable<string> folders)
    {
        foreach (string folder in folders)
        {
            string key = Path.GetFullPath(folder);
            if (!Reads.ContainsKey(key))
            {
                Reads.TryAdd(key, Task.Run(() => PackageReader.ReadFolder(key)));
            }
        }
    }

    /// <summary>The read under way or done for a folder, not yet taken.</summary>
    internal static Task? Reading(string folder) => Reads.GetValueOrDefault(Path.GetFullPath(folder));

    /// <summary>What was read ahead from the folder, once, after waiting for the read to end; null when none was started or it failed.</summary>
    internal static PackageDefinition? Take(string folder)
    {
        if (Reads.IsEmpty || !Reads.TryRemove(Path.GetFullPath(folder), out Task<PackageDefinition>? read))
        {
            return null;
        }

        read.ContinueWith(_ => { }, TaskScheduler.Default).Wait();
        return read.IsCompletedSuccessfully ? read.Result : null;
    }
}
