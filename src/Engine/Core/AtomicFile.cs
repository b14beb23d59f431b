using System.Text;

namespace Engine;

/// <summary>Writes files that a crash or a power cut must never leave half written.</summary>
public static class AtomicFile
{
    /// <summary>Replaces a file with a text in UTF-8, or throws and leaves the old one; its folder must exist.</summary>
    public static void WriteAllText(string path, string text)
    {
        string temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(Encoding.UTF8.GetBytes(text));

            // Otherwise the new name can reach the disk before the content does.
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
    }
}
