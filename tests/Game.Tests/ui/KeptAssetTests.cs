/*
 * Checks which background loads AssetManager keeps for later requests. A load that ends while its
 * bundle is held can be fetched again with TryGetLoaded; one whose bundle is released while it is
 * under way still ends, but is not kept.
 */
using Engine.Skeletons;
using Game.UI;

namespace Game.Tests;

public class KeptAssetTests : ModuleTest
{
    private const string Crops = AssetBundleDefine.Icon;

    private readonly AssetManager assets = new();

    public KeptAssetTests() => StartApp(assets);

    [Fact]
    public void A_load_that_ends_after_its_bundle_was_let_go_is_not_kept_for_later_requests_while_one_that_ends_before_is()
    {
        Assert.NotNull(assets.Load<SkeletonData>(Crops, SpineAnimationDefine.VEG_0));

        AssetRequest<SkeletonData> kept = assets.LoadAsync<SkeletonData>(Crops, SpineAnimationDefine.VEG_1);
        StepUntil(() => ((IWaitable)kept).IsDone);
        Assert.True(assets.TryGetLoaded(Crops, SpineAnimationDefine.VEG_1, out SkeletonData? _));

        AssetRequest<SkeletonData> late = assets.LoadAsync<SkeletonData>(Crops, SpineAnimationDefine.VEG_2);
        // No frame is stepped between the request and this release, so the load ends after it.
        assets.ReleaseAssetBundle(Crops, unloadAllLoadedObjects: true);
        StepUntil(() => ((IWaitable)late).IsDone);
        Assert.False(assets.TryGetLoaded(Crops, SpineAnimationDefine.VEG_2, out SkeletonData? _));
    }
}
