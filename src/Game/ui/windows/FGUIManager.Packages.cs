using System.Collections;
using Engine.Assets;
using Engine.UI;
using Engine.UI.Definitions;

namespace Game.UI;

public sealed partial class FGUIManager
{
    private readonly HashSet<string> packageNames = [];

    // The packages registered by a background load that is still bringing in what they depend on, each with the dependency
    // it waits for now: a window built from one now would be built with those parts missing.
    private readonly Dictionary<string, string> waitingOn = [];

    // The frame in which a package read in the background was last registered: the windows built ahead as the farm opens
    // would otherwise register all of theirs in the one frame in which their reads end.
    private int registeredInFrame = -1;

    /// <summary>Registers a package's binding classes; a package without any is left plain.</summary>
    public static void BindPackage(string packageName) => FGUIBinder.BindPackage(packageName);

    /// <summary>Loads a package ahead of its first window.</summary>
    public void PreloadPackage(string? packageName)
    {
        if (!string.IsNullOrEmpty(packageName))
        {
            AddPackage(packageName);
        }
    }

    public void PreloadPackage(IEnumerable<string>? names)
    {
        foreach (string name in names ?? [])
        {
            AddPackage(name);
        }
    }

    /// <summary>A routine that loads packages one after another.</summary>
    public IEnumerator PreloadPackageAsync(IEnumerable<string>? names) => (names ?? []).Select(AddPackageAsync).GetEnumerator();

    /// <summary>Loads and binds a package with those it depends on. False when any of them fails; a later call tries again.</summary>
    public bool AddPackage(string packageName)
    {
        if (packageNames.Contains(packageName))
        {
            return !waitingOn.ContainsKey(packageName) || AddDependencies(packageName);
        }

        if (FindAssets() is not { } assets
            || Register(packageName, assets.LoadAssetBundle(DescBundle(packageName)), assets.LoadAssetBundle(ResBundle(packageName))) is not { } package)
        {
            return false;
        }

        LogUtil.Log("加载包" + packageName);
        bool whole = true;
        foreach (string dependency in package.Dependencies)
        {
            if (packageNames.Contains(dependency))
            {
                LogUtil.Log("依赖包已加载，包名" + dependency);
            }
            else if (!AddPackage(dependency))
            {
                DropForMissing(packageName, dependency);
                whole = false;
            }
        }

        return whole;
    }

    /// <summary><see cref="AddPackage"/> as a routine, with the bundles loaded in the background.</summary>
    public IEnumerator AddPackageAsync(string packageName) => AddPackageAsync(packageName, []);

    private IEnumerator AddPackageAsync(string packageName, IReadOnlyList<string> loadedFor)
    {
        if (packageNames.Contains(packageName))
        {
            yield return WhileAwaitingDependencies(packageName, loadedFor);
            yield break;
        }

        if (FindAssets() is not { } assets)
        {
            yield break;
        }

        AssetRequest<AssetBundle> desc = assets.LoadAssetBundleAsync(DescBundle(packageName));
        AssetRequest<AssetBundle> res = assets.LoadAssetBundleAsync(ResBundle(packageName));
        // A bundle loaded before is there at once: waiting on it would only cost the frame.
        if (!desc.Done)
        {
            yield return desc;
        }

        if (!res.Done)
        {
            yield return res;
        }

        // Read and parsed on a worker: taken once it is done, the adding only registers what was read.
        if (desc.Asset is { } descBundle)
        {
            PackagePrefetch.Begin([descBundle.Folder]);
            while (PackagePrefetch.Reading(descBundle.Folder) is { IsCompleted: false })
            {
                yield return null;
            }
        }

        while (registeredInFrame == Engine.Time.FrameCount)
        {
            yield return null;
        }

        if (packageNames.Contains(packageName))
        {
            // Loaded meanwhile, at once for a window wanted before the background load was over, or by another load.
            yield return WhileAwaitingDependencies(packageName, loadedFor);
            yield break;
        }

        registeredInFrame = Engine.Time.FrameCount;
        if (Register(packageName, desc.Asset, res.Asset) is not { } package)
        {
            yield break;
        }

        string[] chain = [.. loadedFor, packageName];
        try
        {
            foreach (string dependency in package.Dependencies)
            {
                waitingOn[packageName] = dependency;
                yield return AddPackageAsync(dependency, chain);
                if (!packageNames.Contains(dependency))
                {
                    DropForMissing(packageName, dependency);
                    yield break;
                }

                LogUtil.Log("加载依赖包" + dependency);
            }
        }
        finally
        {
            waitingOn.Remove(packageName);
        }
    }

    // Those it is loaded for are not waited for, as they wait for it.
    private IEnumerator WhileAwaitingDependencies(string packageName, IReadOnlyList<string> loadedFor)
    {
        while (waitingOn.ContainsKey(packageName) && !loadedFor.Contains(packageName) && !WaitsFor(packageName, loadedFor))
        {
            yield return null;
        }
    }

    // Whether the load of a package waits, through the loads it waits for, for one of those it is loaded for: a ring.
    private bool WaitsFor(string packageName, IReadOnlyList<string> loadedFor)
    {
        for (int hops = 0; hops <= waitingOn.Count && waitingOn.TryGetValue(packageName, out string? next); hops++)
        {
            if (loadedFor.Contains(next))
            {
                return true;
            }

            packageName = next;
        }

        return false;
    }

    /// <summary>Unloads a package; false when it was not loaded.</summary>
    public bool RemovePackage(string packageName)
    {
        if (!packageNames.Remove(packageName))
        {
            return false;
        }

        UIPackage.RemovePackage(packageName);
        return true;
    }

    public void RemoveAllPackage()
    {
        UIPackage.RemoveAllPackages();
        packageNames.Clear();
        waitingOn.Clear();
    }

    private static string DescBundle(string packageName) => $"UI/{packageName}_Desc";

    private static string ResBundle(string packageName) => $"UI/{packageName}_Res";

    private static IAssetsManager? FindAssets()
    {
        IAssetsManager? assets = App.Module<IAssetsManager>();
        if (assets == null)
        {
            LogUtil.LogWaring("资源管理器未初始化");
        }

        return assets;
    }

    private UIPackage? Register(string packageName, AssetBundle? desc, AssetBundle? res)
    {
        if (desc == null || res == null)
        {
            LogUtil.LogError($"{DescBundle(packageName)}的Bundle或者{ResBundle(packageName)}的Bundle加载失败");
            return null;
        }

        UIPackage? package = UIPackage.AddPackage(desc.Folder);
        if (package != null)
        {
            BindPackage(packageName);
            packageNames.Add(packageName);
        }

        return package;
    }

    // A package that a background load registered, asked for at once: what it depends on is loaded now, not frames later.
    private bool AddDependencies(string packageName)
    {
        // Taken off first, so that a dependency that depends on it back finds it whole.
        waitingOn.Remove(packageName);
        foreach (string dependency in UIPackage.GetByName(packageName)?.Dependencies ?? [])
        {
            if (!AddPackage(dependency))
            {
                DropForMissing(packageName, dependency);
                return false;
            }
        }

        return true;
    }

    // Kept, the package would count as loaded next time and its windows would be built with parts missing.
    private void DropForMissing(string packageName, string dependency)
    {
        LogUtil.LogError("加载依赖包失败，包名" + dependency);
        RemovePackage(packageName);
    }
}
