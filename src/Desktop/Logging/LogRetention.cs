namespace Desktop.Logging;

/// <summary>
/// Which log files stay: the newest, up to a total size. Counted in bytes rather than files, so that the long log of a run
/// that went wrong outlives the small ones of the short runs that follow it.
/// </summary>
internal static class LogRetention
{
    /// <summary>
    /// Removes the oldest files of <paramref name="pattern"/> in the folder, other than <paramref name="starting"/>, until the
    /// rest leave it room to grow to <paramref name="startingBytes"/> within <paramref name="keptBytes"/>.
    /// </summary>
    public static void Prune(string folder, string pattern, string starting, long startingBytes, long keptBytes)
    {
        try
        {
            IEnumerable<FileInfo> older = new DirectoryInfo(folder).GetFiles(pattern).Where(file => file.FullName != starting)
                .OrderByDescending(file => file.LastWriteTimeUtc).ThenByDescending(file => file.Name);
            long total = startingBytes;
            foreach (FileInfo file in older.SkipWhile(file => (total += file.Length) <= keptBytes))
            {
                file.Delete();
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // An old file that cannot go costs disk space, not the line being written.
        }
    }
}
