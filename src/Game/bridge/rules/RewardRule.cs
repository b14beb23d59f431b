namespace Game.Bridge;

/// <summary>The waterfall for rewarded videos: the placements of the player's tier, then the default ones.</summary>
public sealed class RewardRule : WaterfallRule<RewardAdInfo>, IRewardRule
{
    /// <inheritdoc/>
    protected override IEnumerable<ConfigAdBean?> AlsoPreloaded() =>
        VLConfig.HighPriceKeys.Select(key => VL.VLConfig.getRewardVedioIdList(key)?.FirstOrDefault());

    /// <inheritdoc/>
    protected override List<ConfigAdBean>? TriedFirst(RewardAdInfo? info) =>
        VL.VLConfig.getRewardVedioIdList($"rewardads_{VL.Account.GetADTag(info?.IdGroup ?? 0)}");

    /// <inheritdoc/>
    protected override List<ConfigAdBean>? ReadPlacements() => VL.VLConfig.getRewardVedioIdList();

    /// <inheritdoc/>
    protected override RewardAdInfo Copy(RewardAdInfo info) => info.Clone();

    /// <inheritdoc/>
    protected override void Load(RewardAdInfo info) => VL.PlatformBridge.LoadRewardVideoAd(info);

    /// <inheritdoc/>
    protected override void Play(RewardAdInfo info) => VL.PlatformBridge.ShowRewardedVideoAd(info);
}
