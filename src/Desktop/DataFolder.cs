using Engine;

namespace Desktop;

/// <summary>
/// The player's folder, held by one running game at a time: two would write over each other's saves, and on a first start
/// each would make its own identity and only one farm could be found again.
/// </summary>
internal sealed class DataFolder : IDisposable
{
    private const string FreshPrefix = "fresh-";
    private const string LockName = "running.lock";

    // Long enough for a game started at the same moment to have taken its folder's lock.
    private static readonly TimeSpan Settling = TimeSpan.FromMinutes(1);

    private readonly FileStream claim;
    private readonly bool fresh;

    private DataFolder(string folder, FileStream claim, bool fresh) => (Folder, this.claim, this.fresh) = (folder, claim, fresh);

    public string Folder { get; }

    /// <summary>Makes the chosen folder the game's own; null, after an error, when it is in use or cannot be written.</summary>
    public static DataFolder? Claim(Options options)
    {
        string folder = Path.GetFullPath(options.DataDir ?? Paths.PersistentData);
        if (options.Fresh)
        {
            // Beside the saved player, not over them: one option must not cost anyone their farm.
            RemoveLeftovers(folder);
            folder = Path.Combine(folder, $"{FreshPrefix}{DateTime.Now:yyyyMMdd-HHmmss-fff}");
            Log.Info($"New player, in {folder}, which is removed when the run ends");
        }

        if (File.Exists(folder))
        {
            Log.Error($"Cannot use the data folder {folder}: it is a file. Choose a folder with --data-dir.");
            return null;
        }

        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot use the data folder {folder}: {failure.Message}");
            return null;
        }

        try
        {
            // The system's lock counts, not the file: one left behind by a killed game keeps nobody out.
            var claim = new FileStream(Path.Combine(folder, LockName), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None, 0, FileOptions.DeleteOnClose);
            Paths.PersistentData = folder;
            return new DataFolder(folder, claim, options.Fresh);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot use the data folder {folder}: {failure.Message}");
            if (failure is IOException)
            {
                Log.Error("If the game is already running, close it first; or choose another folder with --data-dir.");
            }

            return null;
        }
    }

    public void Dispose()
    {
        claim.Dispose();
        if (fresh)
        {
            Remove(Folder);
        }
    }

    // The new players of runs that were killed, or ended before this cleaning up came in; those still playing hold their lock.
    private static void RemoveLeftovers(string parent)
    {
        IEnumerable<DirectoryInfo> leftovers = Directory.Exists(parent) ? new DirectoryInfo(parent).EnumerateDirectories(FreshPrefix + "*") : [];
        foreach (DirectoryInfo leftover in leftovers.Where(folder => folder.LastWriteTimeUtc < DateTime.UtcNow - Settling && !IsInUse(folder)))
        {
            Remove(leftover.FullName);
        }
    }

    private static bool IsInUse(DirectoryInfo folder)
    {
        try
        {
            using var probe = new FileStream(Path.Combine(folder.FullName, LockName), FileMode.Open, FileAccess.Write, FileShare.None);
            return false;
        }
        catch (FileNotFoundException)
        {
            return false;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    private static void Remove(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot remove the new player's folder {folder}: {failure.Message}");
        }
    }
}
