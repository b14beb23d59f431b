using Engine;

namespace Desktop;

/// <summary>
/// The player's folder, held by one running game at a time: two would write over each other's saves, and on a first start
/// each would make its own identity and only one farm could be found again.
/// </summary>
internal sealed class DataFolder : IDisposable
{
    private readonly FileStream claim;

    private DataFolder(string folder, FileStream claim) => (Folder, this.claim) = (folder, claim);

    public string Folder { get; }

    /// <summary>Makes the chosen folder the game's own; null, after an error, when it is in use or cannot be written.</summary>
    public static DataFolder? Claim(Options options)
    {
        string folder = Path.GetFullPath(options.DataDir ?? Paths.PersistentData);
        if (options.Fresh)
        {
            // Beside the saved player, not over them: one option must not cost anyone their farm.
            folder = Path.Combine(folder, $"fresh-{DateTime.Now:yyyyMMdd-HHmmss-fff}");
            Log.Info($"New player; continue later with --data-dir \"{folder}\"");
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
            var claim = new FileStream(Path.Combine(folder, "running.lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None, 0, FileOptions.DeleteOnClose);
            Paths.PersistentData = folder;
            return new DataFolder(folder, claim);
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

    public void Dispose() => claim.Dispose();
}
