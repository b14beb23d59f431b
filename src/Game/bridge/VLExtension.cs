namespace Game.Bridge;

/// <summary>Queries built on top of the bridge.</summary>
public static class VLExtension
{
    /// <summary>The highest eCPM among the rewarded videos the host has loaded; 0 when there are none.</summary>
    public static double GetLoadedVideoHighEcpm(this IPlatformBridge platformBridge) =>
        (platformBridge.GetRewardLoadedInfo() ?? []).Aggregate(0.0, (highest, video) => Math.Max(highest, video?.ecpm ?? 0));
}
