namespace Engine.Assets;

/// <summary>A folder of assets, each found by its file name whatever its case, extension or sub-folder.</summary>
public sealed class AssetBundle
{
    private readonly ILookup<string, string> filesByName;
    private readonly AssetStore store;

    private AssetBundle(string name, string folder)
    {
        Name = name;
        Folder = folder;
        filesByName = Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .ToLookup(file => Path.GetFileNameWithoutExtension(file), StringComparer.OrdinalIgnoreCase);
        store = new AssetStore(Locate);
    }

    /// <summary>The bundle's name in the manifest.</summary>
    public string Name { get; }

    /// <summary>The absolute path of the folder that holds the assets.</summary>
    public string Folder { get; }

    /// <summary>False once the bundle is unloaded; it then yields no assets.</summary>
    public bool IsLoaded { get; private set; } = true;

    /// <summary>Opens the bundle in a folder; null when the folder cannot be read.</summary>
    public static AssetBundle? Open(string name, string folder)
    {
        try
        {
            return new AssetBundle(name, folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Starts opening the bundle in a folder in the background.</summary>
    public static AssetOperation<AssetBundle> OpenAsync(string name, string folder)
    {
        var opening = Worker.Run(() => Open(name, folder));
        return new AssetOperation<AssetBundle>(opening, () => opening.Result);
    }

    /// <summary>Loads an asset at once; null when it is missing or broken. Every caller gets the same object.</summary>
    public T? LoadAsset<T>(string name) where T : class => store.Load<T>(name);

    /// <summary>Starts loading an asset in the background.</summary>
    public AssetOperation<T> LoadAssetAsync<T>(string name) where T : class => store.LoadAsync<T>(name);

    /// <summary>Closes the bundle and, when asked, disposes the assets loaded from it.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        IsLoaded = false;
        store.Clear(unloadAllLoadedObjects);
    }

    private string? Locate(string name, string[] extensions)
    {
        if (!IsLoaded)
        {
            return null;
        }

        return filesByName[name].Concat(filesByName[Path.GetFileNameWithoutExtension(name)])
            .FirstOrDefault(file => extensions.Contains(Path.GetExtension(file), StringComparer.OrdinalIgnoreCase));
    }
}
