namespace Game.Bridge;

/// <summary>The waterfall for splash adverts, over their single placement.</summary>
public sealed class SplashRule : WaterfallRule<SplashAdInfo>, ISplashRule
{
    /// <inheritdoc/>
    protected override List<ConfigAdBean>? ReadPlacements() => VL.VLConfig.getSplashId() is { } placement ? [placement] : null;

    /// <inheritdoc/>
    protected override SplashAdInfo Copy(SplashAdInfo info) => info.Clone();

    /// <inheritdoc/>
    protected override void Load(SplashAdInfo info) => VL.PlatformBridge.LoadSplashAd(info);

    /// <inheritdoc/>
    protected override void Play(SplashAdInfo info) => VL.PlatformBridge.ShowSplashAd(info);
}
