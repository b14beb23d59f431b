namespace Engine.Assets;

/// <summary>
/// The manifest.json of a bundle folder: where each bundle lives and which bundles it needs. Names are lower case; a "*" in
/// an entry's name matches any text, which then replaces the "*" in its folder. The default folder is the bundle's name.
/// </summary>
public sealed class BundleManifest
{
    private static readonly EnumerationOptions anyCase = new() { MatchCasing = MatchCasing.CaseInsensitive };

    private readonly string root;
    private readonly Entry[] entries;

    private BundleManifest(string root, Entry[] entries)
    {
        this.root = root;
        this.entries = entries;
    }

    /// <summary>Reads the manifest of a bundle folder; a missing or broken one is logged and lists nothing.</summary>
    public static BundleManifest Load(string root)
    {
        var path = Path.Join(root, "manifest.json");
        try
        {
            var manifest = new BundleManifest(root, Json.Read<Entry[]>(File.ReadAllText(path)) ?? []);
            manifest.Validate();
            return manifest;
        }
        catch (Exception exception)
        {
            Log.Error($"Cannot read the bundle manifest {path}: {exception.Message}");
            return new BundleManifest(root, []);
        }
    }

    /// <summary>The bundles that a bundle names as its dependencies.</summary>
    public IReadOnlyList<string> GetDirectDependencies(string name) => Find(name)?.Dependencies ?? [];

    /// <summary>Every bundle that a bundle needs, each after the ones it needs itself.</summary>
    public IReadOnlyList<string> GetAllDependencies(string name)
    {
        List<string> found = [];
        CollectDependencies(name, [], found);
        return found;
    }

    /// <summary>The absolute path of a bundle's folder, whether or not it exists.</summary>
    public string GetFolder(string name)
    {
        var relative = Find(name) is { Folder: { } pattern } entry ? pattern.Replace("*", entry.Match(name)) : name;
        var folder = Path.GetFullPath(Path.Join(root, relative));
        var parent = Path.GetDirectoryName(folder);

        // Bundle names are lower case, while a folder such as that of a UI package keeps its own spelling.
        return Directory.Exists(folder) || !Directory.Exists(parent)
            ? folder
            : Directory.EnumerateDirectories(parent, Path.GetFileName(folder), anyCase).FirstOrDefault() ?? folder;
    }

    private Entry? Find(string name) => Array.Find(entries, entry => entry.Match(name) is not null);

    private void Validate()
    {
        if (entries.Any(entry => string.IsNullOrEmpty(entry.Name)))
        {
            throw new InvalidDataException("An entry has no name.");
        }

        foreach (var entry in entries)
        {
            GetAllDependencies(entry.Name);
        }
    }

    private void CollectDependencies(string name, HashSet<string> ancestors, List<string> found)
    {
        if (!ancestors.Add(name))
        {
            throw new InvalidDataException($"The bundle {name} depends on itself.");
        }

        foreach (var dependency in GetDirectDependencies(name).Where(dependency => !found.Contains(dependency)))
        {
            CollectDependencies(dependency, ancestors, found);
            found.Add(dependency);
        }

        ancestors.Remove(name);
    }

    private sealed record Entry(string Name, string? Folder, string[]? Dependencies)
    {
        /// <summary>The text that the "*" stands for (empty for a plain name), or null when the entry is about another bundle.</summary>
        public string? Match(string bundle)
        {
            if (Name.Split('*') is not [var prefix, var suffix])
            {
                return bundle == Name ? "" : null;
            }

            var matches = bundle.Length > prefix.Length + suffix.Length
                && bundle.StartsWith(prefix, StringComparison.Ordinal)
                && bundle.EndsWith(suffix, StringComparison.Ordinal);
            return matches ? bundle[prefix.Length..^suffix.Length] : null;
        }
    }
}
