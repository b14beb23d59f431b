/*
 * Loads asset bundles after their dependencies, at once or in a routine, and caches them under
 * lower-case names until they are released. Both ways fill assetBundles; the routine also lists in
 * loadingAssetBundle the callbacks of a bundle being opened, so that requests arriving meanwhile
 * join that opening. The manifest must be set before any load, as it names the dependencies and
 * folders.
 */
using System.Collections;
using Engine.Assets;

namespace Game.Framework;

public abstract partial class BaseAssetManager
{
    private readonly Dictionary<string, AssetBundle> assetBundles = [];
    private readonly Dictionary<string, List<Action<AssetBundle?>>> loadingAssetBundle = [];
    private BundleManifest? assetBundleManifest;

    private BundleManifest Manifest => assetBundleManifest ?? throw new InvalidOperationException($"{Name} is not initialised.");

    public AssetBundle? LoadAssetBundle(string abName)
    {
        var name = abName.ToLowerInvariant();
        // The filter runs lazily, so a dependency cached by an earlier recursive call is skipped
        // when its turn comes.
        foreach (var dependency in Manifest.GetAllDependencies(name).Where(IsNotCached))
        {
            LoadAssetBundle(dependency);
        }

        var bundle = assetBundles.GetValueOrDefault(name) ?? AssetBundle.Open(name, Manifest.GetFolder(name));
        if (bundle is null)
        {
            LogUtil.LogError($"AB包{Manifest.GetFolder(name)}加载失败");
            return null;
        }

        LogUtil.Log($"AB包{name}加载成功");
        return assetBundles[name] = bundle;
    }

    public AssetRequest<AssetBundle> LoadAssetBundleAsync(string abName)
    {
        var request = new AssetRequest<AssetBundle>();
        // For a cached bundle the callback runs at once and the request is returned already done;
        // a failed load completes it with null.
        WithBundle(abName.ToLowerInvariant(), bundle => request.Asset = bundle);
        return request;
    }

    public void ReleaseAssetBundle(string abName, bool unloadAllLoadedObjects) => Unload(abName.ToLowerInvariant(), unloadAllLoadedObjects);

    /// <summary>
    /// Expects the lower-case key of the cache; ReleaseAssetBundle converts the name first.
    /// </summary>
    public void Unload(string abName, bool unloadAllLoadedObjects)
    {
        if (assetBundles.Remove(abName, out var bundle))
        {
            // Drops the cached assets of all bundles, so that none from the unloaded one can be
            // handed out again.
            loadedAssets.Clear();
            bundle.Unload(unloadAllLoadedObjects);
        }
    }

    public void Clear()
    {
        foreach (var bundle in assetBundles.Values)
        {
            bundle.Unload(unloadAllLoadedObjects: true);
        }

        assetBundles.Clear();
        loadedAssets.Clear();
    }

    private bool IsNotCached(string name) => !assetBundles.ContainsKey(name);

    private void WithBundle(string name, Action<AssetBundle?> callback)
    {
        if (assetBundles.TryGetValue(name, out var cached))
        {
            callback(cached);
        }
        else
        {
            RoutineUtil.StartRoutine(LoadBundleRoutine(name, callback));
        }
    }

    private IEnumerator LoadBundleRoutine(string name, Action<AssetBundle?> callback)
    {
        var pending = 0;
        var failed = false;
        // Direct dependencies suffice, since each one's own routine fetches the next level.
        foreach (var dependency in Manifest.GetDirectDependencies(name))
        {
            // Counted before the call, because a cached dependency calls back, and counts down,
            // before WithBundle returns.
            pending++;
            WithBundle(dependency, loaded =>
            {
                pending--;
                if (loaded is null)
                {
                    LogUtil.LogError($"依赖加载失败 , 依赖名 {dependency}");
                    failed = true;
                }
            });
        }

        // The first failed dependency ends the wait, and the bundle is then opened regardless.
        while (pending > 0 && !failed)
        {
            yield return null;
        }

        // Checked only after the wait, during which another request may have begun opening the
        // same bundle; its routine will then serve this callback too.
        if (loadingAssetBundle.TryGetValue(name, out var waiting))
        {
            waiting.Add(callback);
            yield break;
        }

        waiting = loadingAssetBundle[name] = [callback];
        var opening = AssetBundle.OpenAsync(name, Manifest.GetFolder(name));
        yield return opening;

        // A synchronous load may have overtaken this one, and its bundle is already in use.
        var bundle = assetBundles.GetValueOrDefault(name) ?? opening.Result;
        if (bundle is null)
        {
            LogUtil.LogError($"AB包{name}加载失败");
        }
        else
        {
            assetBundles[name] = bundle;
        }

        // Removed before the callbacks run, so one that asks again finds the cache or, after a
        // failure, starts a new load.
        loadingAssetBundle.Remove(name);
        waiting.ForEach(waiter => waiter(bundle));
    }
}
