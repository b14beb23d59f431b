using System.Diagnostics.CodeAnalysis;
using Engine.Assets;

namespace Game.Framework;

/// <summary>Loads built-in resources and bundle assets. Bundle names may be in any case; a failure is logged and answered with null.</summary>
public interface IAssetsManager
{
    /// <summary>Loads a bundle's asset and copies it.</summary>
    T? Instantiate<T>(string abName, string resPath) where T : class;

    /// <summary>Loads a built-in resource and copies it.</summary>
    T? Instantiate<T>(string resPath) where T : class;

    /// <summary>Loads a bundle's asset in the background and copies it.</summary>
    AssetRequest<T> InstantiateAsync<T>(string abName, string resPath) where T : class;

    /// <summary>Loads a built-in resource in the background and copies it.</summary>
    AssetRequest<T> InstantiateAsync<T>(string resPath) where T : class;

    /// <summary>Loads the bundle's asset named by the last component of the path.</summary>
    T? Load<T>(string abName, string resPath) where T : class;

    /// <summary>Loads a built-in resource; works before the module is initialised.</summary>
    T? Load<T>(string resPath) where T : class;

    /// <summary>Loads a bundle after the bundles it depends on, and keeps it.</summary>
    AssetBundle? LoadAssetBundle(string abName);

    /// <summary>Loads a bundle and its dependencies in the background; one that is kept already completes the request at once.</summary>
    AssetRequest<AssetBundle> LoadAssetBundleAsync(string abName);

    /// <summary>Unloads a bundle and forgets it.</summary>
    void ReleaseAssetBundle(string abName, bool unloadAllLoadedObjects);

    /// <summary>Loads a bundle's asset in the background.</summary>
    AssetRequest<T> LoadAsync<T>(string abName, string resPath) where T : class;

    /// <summary>Loads a built-in resource in the background.</summary>
    AssetRequest<T> LoadAsync<T>(string resPath) where T : class;

    /// <summary>The asset that a background load of a bundle's asset, under these very names, has completed with and that is still kept.</summary>
    bool TryGetLoaded<T>(string abName, string resPath, [NotNullWhen(true)] out T? asset) where T : class;

    /// <summary>Unloads and forgets the bundle kept under exactly this lower-case name.</summary>
    void Unload(string abName, bool unloadAllLoadedObjects);

    /// <summary>Unloads every bundle together with its assets.</summary>
    void Clear();
}
