namespace Game.Bridge;

/// <summary>The waterfall for interstitials.</summary>
public sealed class InterstitialRule : WaterfallRule<InterstitialAdInfo>, IInterstitialRule
{
    /// <summary>The host offers no way to close an interstitial, so this only warns.</summary>
    public void CloseAll() => LogUtil.LogWaring("InterstitialRule::CloseAll->暂未实现");

    /// <inheritdoc/>
    protected override List<ConfigAdBean>? ReadPlacements() => VL.VLConfig.getInterstitialIdList();

    /// <inheritdoc/>
    protected override InterstitialAdInfo Copy(InterstitialAdInfo info) => info.Clone();

    /// <inheritdoc/>
    protected override void Load(InterstitialAdInfo info) => VL.PlatformBridge.LoadInterstitialAd(info);

    /// <inheritdoc/>
    protected override void Prepare(InterstitialAdInfo info) => VL.PlatformBridge.PrepareInterstitialAd(info);

    /// <inheritdoc/>
    protected override void Play(InterstitialAdInfo info) => VL.PlatformBridge.ShowInterstitialAd(info);
}
