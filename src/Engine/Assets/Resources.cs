namespace Engine.Assets;

/// <summary>The built-in resources: the files under assets/resources, named by their path without extension.</summary>
public static class Resources
{
    private static readonly AssetStore store = new(Locate);

    static Resources() => RunScope.OnReset(() => store.Clear(releaseAssets: true));

    /// <summary>Loads a resource at once; null when it is missing or broken.</summary>
    public static T? Load<T>(string path) where T : class => store.Load<T>(path);

    /// <summary>Starts loading a resource in the background.</summary>
    public static AssetOperation<T> LoadAsync<T>(string path) where T : class => store.LoadAsync<T>(path);

    private static string? Locate(string path, string[] extensions) =>
        extensions.Select(extension => Path.Join(Paths.Assets, "resources", path + extension)).FirstOrDefault(File.Exists);
}
