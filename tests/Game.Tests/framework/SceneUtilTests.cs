/*
 * Checks replacing a scene, adding and unloading one, and what happens to requests made while
 * another is running. The constructor supplies the scene assets before the app starts, including
 * the Loading scene shown in between. StartApp gets no modules here.
 */
using Engine.Scenes;

namespace Game.Tests;

public sealed class SceneUtilTests : ModuleTest
{
    public SceneUtilTests()
    {
        UseAssets(
            ("resources/Scenes/Loading.json", "[]"),
            ("resources/Scenes/Barn.json", """[{ "name": "Hay" }]"""),
            ("resources/Scenes/Pond.json", """[{ "name": "Fish" }]"""));
        StartApp();
    }

    [Fact]
    public void ReplacingTheSceneSparesOnlyWhatIsKept()
    {
        SceneObject loose = new("Loose"), kept = new("Kept");
        kept.KeepAcrossScenes();
        Scene? reported = null;

        SceneUtil.LoadSingleAsync("Barn", scene => reported = scene);
        // The Loading scene is already active before any step has run, while Barn is still on its
        // way.
        Assert.Equal("Loading", SceneUtil.ActiveScene.Name);
        StepUntil(() => reported is not null);

        Assert.Equal("Barn", reported!.Name);
        Assert.Equal((true, false), (loose.IsDestroyed, kept.IsDestroyed));
        Assert.NotNull(SceneObject.Find("Hay"));
    }

    [Fact]
    public void OneOperationRunsAtATimeAndItsCallbackMayStartTheNext()
    {
        List<string> reports = [];
        SceneUtil.Load("Barn");
        // The callback receives Barn and not the added Pond, hence the first report.
        SceneUtil.LoadAdditive("Pond", scene => reports.Add(scene.Name));
        Step(2);

        SceneUtil.UnloadAsync("Pond", first => SceneUtil.UnloadAsync("Pond", second => reports.Add($"{first} {second}")));
        // Dropped without a callback because the unload above is still running. When that ends,
        // its callback may start another at once, which reports False because Pond is already
        // gone.
        SceneUtil.LoadAdditiveAsync("Pond", _ => reports.Add("dropped"));
        Step(10);

        Assert.Equal(["Barn", "True False"], reports);
        Assert.Null(SceneObject.Find("Fish"));
        Assert.NotNull(SceneObject.Find("Hay"));
    }
}
