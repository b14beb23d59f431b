/*
 * Tests how AssetManager finds, loads and unloads bundles and the assets in them. The constructor
 * supplies a manifest and a few files, but each test starts the app itself, so that it can replace
 * the manifest first. Loads run either at once or as requests, which Await completes by stepping
 * the engine. Failures are expected as null results and exact log lines rather than exceptions.
 */
using Engine.Assets;

namespace Game.Tests;

public sealed class AssetManagerTests : ModuleTest
{
    /// <summary>
    /// Loading top needs middle, which needs base; needy names a bundle that does not exist. The
    /// star carries over into the folder, so ui/A_Common_desc is read from ui/A_Common, beside the
    /// bundles folder.
    /// </summary>
    private const string Manifest = """
        [
          { "name": "top", "dependencies": ["middle"] },
          { "name": "middle", "dependencies": ["base"] },
          { "name": "needy", "dependencies": ["absent"] },
          { "name": "ui/*_desc", "folder": "../ui/*" }
        ]
        """;

    private readonly AssetManager assets = new();

    public AssetManagerTests() => UseAssets(
        ("bundles/manifest.json", Manifest),
        ("bundles/top/Sub/Note.txt", "top note"),
        ("bundles/top/broken.json", "{"),
        ("bundles/middle/a.txt", ""),
        ("bundles/base/a.txt", ""),
        ("bundles/needy/a.txt", ""),
        ("ui/A_Common/package.json", "common"));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABundleInAnyCaseComesWithItsDependencies(bool background)
    {
        StartApp(assets);

        var bundle = background ? Await(assets.LoadAssetBundleAsync("Top")) : assets.LoadAssetBundle("Top");

        // No Await is needed: the bundle is already open, so even a new request in other letter
        // case has its asset at once.
        Assert.Same(bundle, assets.LoadAssetBundleAsync("TOP").Asset);
        Assert.True(assets.LoadAssetBundleAsync("middle").Done && assets.LoadAssetBundleAsync("base").Done);
        // Dependencies are opened from the deepest up, base before middle before top. Background
        // loads log nothing on success.
        Assert.Equal(background ? [] : ["AB包base加载成功", "AB包middle加载成功", "AB包top加载成功"], Logs);
    }

    [Fact]
    public void OverlappingLoadsShareOneBundle()
    {
        StartApp(assets);
        var first = assets.LoadAssetBundleAsync("base");
        var second = assets.LoadAssetBundleAsync("Base");
        var overtaking = assets.LoadAssetBundle("base");

        // The direct load overtakes both pending requests, and they must end with its bundle
        // instead of opening a second one. Awaiting the first also settles the second.
        Assert.Same(overtaking, Await(first));
        Assert.Same(overtaking, second.Asset);
    }

    [Fact]
    public void AssetsAreFoundByTheLastComponentOfTheirPath()
    {
        StartApp(assets);

        // Folder, extension and letter case are ignored, so this path finds Sub/Note.txt.
        Assert.Equal("top note", Await(assets.LoadAsync<TextAsset>("Top", "Any/Folder/note.prefab"))?.Text);
        Assert.Equal("common", assets.Load<TextAsset>("UI/A_Common_Desc", "package")?.Text);
    }

    [Fact]
    public void AMissingDependencyIsLoggedButOnlyUntilItAppears()
    {
        StartApp(assets);
        Assert.NotNull(Await(assets.LoadAssetBundleAsync("needy")));
        // A missing dependency costs two log lines, but needy itself still loads.
        Assert.Equal(["AB包absent加载失败", "依赖加载失败 , 依赖名 absent"], Errors);

        UseAssets(("bundles/absent/a.txt", "late"));

        // The earlier failure is not remembered; the bundle is looked for again and found.
        Assert.Equal("late", Await(assets.LoadAsync<TextAsset>("absent", "a"))?.Text);
    }

    [Fact]
    public void MissingAndBrokenAssetsAreLoggedAndAnswerNull()
    {
        StartApp(assets);

        Assert.Null(assets.Instantiate<SceneObject>("nothing"));
        Assert.Null(Await(assets.InstantiateAsync<SceneObject>("top", "nothing")));
        // The file exists, but its lone brace cannot be read as an object, so it is reported like
        // a missing asset.
        Assert.Null(assets.Load<SceneObject>("top", "broken"));
        Assert.Null(assets.Load<TextAsset>("Absent", "a"));

        Assert.Contains("资源nothing不存在,请检查配置或资源", Errors);
        Assert.Contains("资源nothing不存在，AB包名字为top,请检查配置或资源", Errors);
        Assert.Contains("broken不存在，AB包名字为top,请检查配置或资源", Errors);
        Assert.Contains("AB包Absent不存在，请检查配置或资源", Errors);
    }

    [Fact]
    public void AnUnloadedBundleIsOpenedAgainOnItsNextUse()
    {
        StartApp(assets);
        var bundle = assets.LoadAssetBundle("top")!;

        assets.Unload("top", unloadAllLoadedObjects: true);

        // The old handle is dead after the unload, while loading by name opens the bundle afresh.
        Assert.Null(bundle.LoadAsset<TextAsset>("note"));
        Assert.NotNull(assets.Load<TextAsset>("top", "note"));
    }

    /// <summary>
    /// The broken forms are a dependency cycle between top and base, an entry without a name, and
    /// text that is not valid JSON. Each gives one error.
    /// </summary>
    [Theory]
    [InlineData("""[{ "name": "top", "dependencies": ["base"] }, { "name": "base", "dependencies": ["top"] }]""")]
    [InlineData("[{}]")]
    [InlineData("[")]
    public void ABrokenManifestIsLoggedAndBundlesStillLoad(string manifest)
    {
        UseAssets(("bundles/manifest.json", manifest));
        StartApp(assets);

        Assert.NotNull(assets.LoadAssetBundle("top"));
        Assert.StartsWith("Cannot read the bundle manifest", Assert.Single(Errors));
    }

    private T? Await<T>(AssetRequest<T> request) where T : class
    {
        StepUntil(() => request.Done);
        return request.Asset;
    }
}
