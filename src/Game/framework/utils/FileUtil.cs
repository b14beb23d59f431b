namespace Game.Framework;

/// <summary>File helpers; the file system's failures reach the caller.</summary>
public static class FileUtil
{
    /// <summary>Creates the folder that would hold a file.</summary>
    public static void CheckOrCreateDirectory(string path)
    {
        if (Path.GetDirectoryName(path) is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
        }
    }

    /// <summary>Writes a whole file, creating its folder.</summary>
    public static void SaveText(string path, string text)
    {
        CheckOrCreateDirectory(path);
        File.WriteAllText(path, text);
    }

    public static string GetFullPath(string relativePath) => Path.GetFullPath(relativePath);

    /// <summary>Copies a folder's files; it fails on a file that already exists.</summary>
    public static void CopyFolder(string source, string dest, bool copySubFolder, bool deleteOldFolder)
    {
        // Listed first, so a missing source fails before the destination is deleted.
        string[] files = Directory.GetFiles(source);
        string[] folders = copySubFolder ? Directory.GetDirectories(source) : [];
        if (deleteOldFolder && Directory.Exists(dest))
        {
            Directory.Delete(dest, recursive: true);
        }

        Directory.CreateDirectory(dest);
        foreach (string file in files)
        {
            File.Copy(file, Path.Combine(dest, Path.GetFileName(file)));
        }

        foreach (string folder in folders)
        {
            CopyFolder(folder, Path.Combine(dest, Path.GetFileName(folder)), copySubFolder, deleteOldFolder);
        }
    }
}
