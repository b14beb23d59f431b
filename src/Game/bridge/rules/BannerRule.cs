/*
 * Supplies the banner steps to WaterfallRule, which keeps the placements and walks through them
 * once AdShowGate has let the request pass.
 */
namespace Game.Bridge;

/// <summary>The waterfall for banners, behind the show gate.</summary>
public sealed class BannerRule : WaterfallRule<BannerAdInfo>, IBannerRule
{
    /// <inheritdoc/>
    public void CloseAll()
    {
        // Comes before hiding, so that a failure reported for the abandoned attempt cannot move on
        // to the next placement.
        AbandonWalk();
        VL.PlatformBridge.HideBannerAd(null);
    }

    /// <inheritdoc/>
    protected override bool MayShow(BannerAdInfo? info) => AdShowGate.CheckIsShowAd(info);

    /// <inheritdoc/>
    protected override List<ConfigAdBean>? ReadPlacements() => VL.VLConfig.getBannerIdList();

    /// <inheritdoc/>
    protected override BannerAdInfo Copy(BannerAdInfo info) => info.Clone();

    /// <inheritdoc/>
    protected override void Load(BannerAdInfo info) => VL.PlatformBridge.LoadBannerAd(info);

    /// <inheritdoc/>
    protected override void Play(BannerAdInfo info) => VL.PlatformBridge.ShowBannerAd(info);
}
