using Game.UI;

namespace Game.Core;

/// <summary>Keeps more than five seconds between two video requests and tells the player how long to wait.</summary>
public sealed class VideoClickCondition : IVideoCondition
{
    private const long ShowIntervalStamp = 5000;

    private long lastClickShowVideoStamp;

    /// <inheritdoc/>
    public bool CanShow(ShowVideoContext context)
    {
        long now = GameMgr.NowTime;
        long interval = now - lastClickShowVideoStamp;
        LogUtil.Log($"intervalTime{interval}");
        if (interval > ShowIntervalStamp)
        {
            lastClickShowVideoStamp = now;
            return true;
        }

        float secondsLeft = (ShowIntervalStamp - interval) / 1000f;
        NoticeMgr.Instance.Show(FormattableString.Invariant($"视频加载中，再过[color=#ff0000]{secondsLeft:f2}[/color]秒后可继续观看视频"));
        return false;
    }

    /// <inheritdoc/>
    public void OnVideoClosed()
    {
    }
}
