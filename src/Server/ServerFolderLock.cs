namespace Server;

/// <summary>
/// Holds a data folder for one server: two on one database would each keep players in memory and write over the other's
/// turns. The system's lock counts, not the file, so one left behind by a killed server keeps nobody out.
/// </summary>
public sealed class ServerFolderLock : IDisposable
{
    public const string FileName = "server.lock";

    private readonly FileStream claim;

    private ServerFolderLock(FileStream claim) => this.claim = claim;

    /// <summary>Takes the folder, which is created when missing; null, with the reason, when another server has it or it cannot be written.</summary>
    public static ServerFolderLock? TryTake(string folder, out string? problem)
    {
        string file = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            problem = null;
            return new ServerFolderLock(new FileStream(file, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None, 0, FileOptions.DeleteOnClose));
        }
        catch (IOException failure) when (File.Exists(file))
        {
            problem = $"another server is using the data folder {Path.GetFullPath(folder)} ({failure.Message})";
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            problem = $"cannot use the data folder {Path.GetFullPath(folder)}: {failure.Message}";
        }

        return null;
    }

    public void Dispose() => claim.Dispose();
}
