namespace UiGen;

/// <summary>The generated files on disk against those wanted. Hand-written files beside them are left alone.</summary>
internal sealed class OutputFolder(string path, IReadOnlyDictionary<string, string> wanted)
{
    /// <summary>How the name of every generated file ends.</summary>
    public const string Suffix = ".g.cs";

    /// <summary>Names of the files that are missing, differ, or belong to no package any more.</summary>
    public IReadOnlyList<string> FindStale()
    {
        FileInfo[] present = Directory.Exists(path) ? new DirectoryInfo(path).GetFiles("*" + Suffix) : [];
        return [.. wanted.Keys.Union(present.Select(file => file.Name)).Where(name => !IsCurrent(name)).Order(StringComparer.Ordinal)];
    }

    /// <summary>Writes or removes the named files.</summary>
    public void Refresh(IEnumerable<string> names)
    {
        foreach (string name in names)
        {
            string file = Path.Combine(Directory.CreateDirectory(path).FullName, name);
            if (wanted.TryGetValue(name, out string? text))
            {
                File.WriteAllText(file, text);
            }
            else
            {
                File.Delete(file);
            }
        }
    }

    private bool IsCurrent(string name)
    {
        string file = Path.Combine(path, name);

        // A checkout on Windows may have turned the line endings.
        return File.Exists(file) && File.ReadAllText(file).ReplaceLineEndings("\n") == wanted.GetValueOrDefault(name);
    }
}
