using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Engine.Assets;

namespace Game.Framework;

/// <summary>Loads assets from the built-in resources and from bundles.</summary>
public abstract partial class BaseAssetManager : IAssetsManager, IGameModule
{
    // What background loads of bundle assets have completed with, under the names asked: a skeleton loaded again takes it
    // from here at once, without the routine and closures of a load.
    private readonly Dictionary<(string Bundle, string Path), object> loadedAssets = [];

    public abstract string Name { get; }

    public abstract int Priority { get; }

    public void Initialize() => assetBundleManifest = BundleManifest.Load(AssetPath.AssetBundlePath);

    public void Update(float deltaTime)
    {
    }

    public void Terminate() => Clear();

    public T? Instantiate<T>(string abName, string resPath) where T : class => Clone(Load<T>(abName, resPath));

    public T? Instantiate<T>(string resPath) where T : class => Clone(Load<T>(resPath));

    public AssetRequest<T> InstantiateAsync<T>(string abName, string resPath) where T : class => CloneWhenLoaded(LoadAsync<T>(abName, resPath));

    public AssetRequest<T> InstantiateAsync<T>(string resPath) where T : class => CloneWhenLoaded(LoadAsync<T>(resPath));

    public virtual T? Load<T>(string abName, string resPath) where T : class
    {
        var bundle = assetBundles.GetValueOrDefault(abName.ToLowerInvariant()) ?? LoadAssetBundle(abName);
        if (bundle is null)
        {
            LogUtil.LogError($"AB包{abName}不存在，请检查配置或资源");
            return null;
        }

        // The complaint is only written for a missing asset: sounds and pictures are loaded all the time.
        T? asset = bundle.LoadAsset<T>(AssetName(resPath));
        if (asset is null)
        {
            LogUtil.LogError(MissingFromBundle(abName, resPath));
        }

        return asset;
    }

    public virtual T? Load<T>(string resPath) where T : class
    {
        T? asset = Resources.Load<T>(resPath);
        if (asset is null)
        {
            LogUtil.LogError(MissingResource(resPath));
        }

        return asset;
    }

    public virtual AssetRequest<T> LoadAsync<T>(string abName, string resPath) where T : class
    {
        var request = new AssetRequest<T>();
        string name = abName.ToLowerInvariant();
        WithBundle(name, bundle =>
        {
            if (bundle is null)
            {
                request.Asset = null;
                return;
            }

            var operation = bundle.LoadAssetAsync<T>(AssetName(resPath));
            CompleteAfter(operation, request, () => Keep(abName, resPath, name, bundle, operation.Result) ?? LogMissing<T>("资源" + MissingFromBundle(abName, resPath)));
        });
        return request;
    }

    public virtual AssetRequest<T> LoadAsync<T>(string resPath) where T : class
    {
        var operation = Resources.LoadAsync<T>(resPath);
        return CompleteAfter(operation, new AssetRequest<T>(), () => operation.Result ?? LogMissing<T>(MissingResource(resPath)));
    }

    public bool TryGetLoaded<T>(string abName, string resPath, [NotNullWhen(true)] out T? asset) where T : class
    {
        asset = loadedAssets.GetValueOrDefault((abName, resPath)) as T;
        return asset is not null;
    }

    // A load that ends after its bundle was let go still completes, but what it read is not kept for later requests.
    private T? Keep<T>(string abName, string resPath, string bundleName, AssetBundle bundle, T? asset) where T : class
    {
        if (asset is not null && assetBundles.GetValueOrDefault(bundleName) == bundle)
        {
            loadedAssets[(abName, resPath)] = asset;
        }

        return asset;
    }

    private static string AssetName(string resPath) => resPath[(resPath.LastIndexOf('/') + 1)..];

    private static string MissingResource(string resPath) => $"资源{resPath}不存在,请检查配置或资源";

    private static string MissingFromBundle(string abName, string resPath) => $"{resPath}不存在，AB包名字为{abName},请检查配置或资源";

    // The complaint is made only for an asset that is missing: loads complete on settled frames too.
    private static T? LogMissing<T>(string message) where T : class
    {
        LogUtil.LogError(message);
        return null;
    }

    // Scene objects are the only assets that their users change; every other kind can be shared as it is.
    private static T? Clone<T>(T? asset) where T : class => asset is SceneObject template ? SceneObject.Instantiate(template) as T : asset;

    private static AssetRequest<T> CloneWhenLoaded<T>(AssetRequest<T> load) where T : class =>
        CompleteAfter(load, new AssetRequest<T>(), () => Clone(load.Asset));

    private static AssetRequest<T> CompleteAfter<T>(IWaitable wait, AssetRequest<T> request, Func<T?> result) where T : class
    {
        RoutineUtil.StartRoutine(Complete());
        return request;

        IEnumerator Complete()
        {
            yield return wait;
            request.Asset = result();
        }
    }
}
