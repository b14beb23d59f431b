namespace Game.Core;

/// <summary>Holds the player to the daily video limit and the cool-downs of their eCPM tier.</summary>
public sealed class VideoLimitCondition : IVideoCondition
{
    private long nextShowVideoTime;

    private static int VideoCount => GameMgr.Instance.RemoteData.VideoCount;

    /// <inheritdoc/>
    public bool CanShow(ShowVideoContext context) =>
        GameMgr.NowTime >= nextShowVideoTime && EcpmTiers.VideoLimit is { } tier && VideoCount < tier.videolimit;

    /// <inheritdoc/>
    public void OnVideoClosed()
    {
        if (EcpmTiers.VideoLimit?.config.FirstOrDefault(entry => entry.videomax > VideoCount) is { } coolDown)
        {
            nextShowVideoTime = GameMgr.NowTime + (coolDown.time * 1000L);
        }
    }
}
