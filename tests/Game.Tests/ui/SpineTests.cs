/*
 * Tests SpineUtil and the UISpineContainer it returns, which load a skeleton into a
 * UISkeletonLoader and play its animations. All tests share one loader on the stage and either
 * load with sync or step frames until InitializeCompleted. They cover loads that finish late, are
 * overtaken or fail, plus callbacks and the fitting of the picture. Where the picture itself
 * matters, Draw records the draw calls of the whole stage.
 */
using System.Numerics;
using System.Reflection;
using Engine.Rendering;
using Engine.Skeletons;
using Engine.UI;
using Game.UI;

namespace Game.Tests;

public class SpineTests : ModuleTest
{
    private const string Crops = AssetBundleDefine.Icon;
    private const string Cabbage = SpineAnimationDefine.VEG_0;
    private const string Carrot = SpineAnimationDefine.VEG_1;

    private readonly UISkeletonLoader loader;

    public SpineTests()
    {
        StartApp(new AssetManager());
        loader = Stage.Root.AddChild(new UISkeletonLoader { Size = new Vector2(240, 170) });
    }

    [Fact]
    public void Every_named_skeleton_loads_and_draws_something_in_each_of_its_animations()
    {
        string[] bundles = Constants(typeof(AssetBundleDefine));
        foreach (string path in Constants(typeof(SpineAnimationDefine)))
        {
            // Each path must lie in exactly one bundle folder; the folders on disk have lower-case
            // names.
            string bundle = Assert.Single(bundles, name => File.Exists(Path.Combine(Paths.Assets, "bundles", name.ToLowerInvariant(), path)));
            UISpineContainer spine = SpineUtil.CreateSpine(loader, bundle, path, sync: true);
            Assert.Empty(Errors);
            Assert.NotEmpty(loader.Skeleton!.Data.Animations);
            foreach (SkeletonAnimation animation in loader.Skeleton.Data.Animations)
            {
                spine.PlaySpine(animation.Name);
                // Looks at a pose partway through, since an animation may be empty at its very
                // start.
                loader.Skeleton.Update(animation.Duration * 0.4f);
                Assert.True(Draw().Calls.Count > 0, $"{path} draws nothing in {animation.Name}");
            }
        }

        static string[] Constants(Type owner) => [.. owner.GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => (string)field.GetValue(null)!)];
    }

    [Fact]
    public void A_background_load_ignores_plays_until_it_is_done_and_then_runs_only_the_last_deferred_one()
    {
        UISpineContainer spine = SpineUtil.CreateSpine(loader, Crops, Cabbage).PlaySpine("idle2");
        // Deferred plays replace each other: growup is dropped and idle runs. The plain PlaySpine
        // above comes before the skeleton is there and has no effect.
        spine.PlaySpineOnInitialized("growup").AddSpineOnInitialized("idle", loop: true);
        // Until the load is done the loader has no container and the container doesn't count as
        // showing the asset.
        Assert.Null(SpineUtil.GetUISpineContainer(loader));
        Assert.False(spine.IsSameSpine(Crops, Cabbage));

        StepUntil(() => spine.InitializeCompleted);
        Assert.True(spine.IsPlaying("idle") && spine.IsSameSpine(Crops, Cabbage));

        // The bundle is cached by now: the callback must still get its chance to be set.
        Assert.Same(spine, SpineUtil.CreateSpine(loader, Crops, Carrot));
        spine.OnInitializeCompleted(loaded => loaded.PlaySpine("idle2"));
        StepUntil(() => spine.IsPlaying("idle2"));
    }

    [Theory]
    [InlineData("replaced")]
    [InlineData("destroyed")]
    [InlineData("disposed")]
    public void A_load_that_was_overtaken_shows_nothing(string fate)
    {
        SpineUtil.CreateSpine(loader, Crops, Cabbage).PlaySpineOnInitialized("idle2");
        Action overtake = fate switch
        {
            "replaced" => () => SpineUtil.CreateSpine(loader, Crops, Carrot, sync: true),
            "destroyed" => () => SpineUtil.DestroySpine(loader),
            _ => loader.Dispose,
        };
        overtake();
        // Taken after the overtaking step, so it is the newer skeleton in the first case and
        // whatever the loader was left with in the others.
        Skeleton? expected = loader.Skeleton;

        // A later load of the same asset on another loader marks the time by which the overtaken
        // one has had its chance to land.
        UISpineContainer later = SpineUtil.CreateSpine(new UISkeletonLoader(), Crops, Cabbage);
        StepUntil(() => later.InitializeCompleted);
        Step(10);

        Assert.Same(expected, loader.Skeleton);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Completions_reach_both_callbacks_and_wait_while_it_is_stopped_or_hidden()
    {
        var seen = new List<string>();
        UISpineContainer spine = SpineUtil.CreateSpine(loader, Crops, Cabbage, sync: true)
            .OnCompleted(entry => seen.Add(entry.Animation.Name))
            .OnCompletedOnce(_ => seen.Add("once"))
            .PlaySpine("growup").AddSpine("idle2", loop: true, 2).Stop();
        // Time spent stopped, and then hidden, must not move the animation on, so nothing has
        // completed after 6 seconds.
        StepSeconds(3);
        spine.Resume().Hide();
        StepSeconds(3);
        Assert.Empty(seen);

        loader.Visible = true;
        StepSeconds(2.5f);
        // The one-time callback runs after the lasting one, and for the first completion only.
        Assert.Equal(["growup", "once", "idle2", "idle2"], seen);

        // Destroys the skeleton from inside its own completion callback, which has to leave
        // nothing drawn and no error.
        spine.OnCompletedOnce(_ => SpineUtil.DestroySpine(loader));
        StepSeconds(1);
        Assert.Empty(Draw().Calls);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_missing_asset_is_logged_and_runs_no_callback()
    {
        UISpineContainer spine = SpineUtil.CreateSpine(loader, Crops, "veg/none.json").OnInitializeCompleted(_ => Assert.Fail("loaded"));
        StepUntil(() => Errors.Any(line => line.Contains("加载spine失败Spine/Icon/veg/none.json")));
        // After a failed load the container can still be called and chained; it just never becomes
        // initialized.
        Assert.False(spine.PlaySpine("idle").Flip(-1).InitializeCompleted);
    }

    /// <summary>
    /// The square box is scaled to the height, 120, which leaves 300 - 120 = 180 of the width free.
    /// The pivot shares that out: 0.5 puts the left edge at 90.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 90)]
    [InlineData(1f, 180)]
    public void The_box_is_fitted_to_the_loader_and_lined_up_at_its_pivot(float pivot, float left)
    {
        loader.Size = new Vector2(300, 120);
        loader.Pivot = new Vector2(pivot);
        SpineUtil.CreateSpine(loader, AssetBundleDefine.SpineOther, SpineAnimationDefine.LOADING_J, sync: true);

        // The spinner's card is as large as its square box.
        Assert.Equal(new Box(left, 0, 120, 120), Draw().Calls[0].Bounds);
    }

    private static RecordingRenderer Draw()
    {
        var renderer = new RecordingRenderer();
        Stage.Draw(renderer);
        return renderer;
    }
}
