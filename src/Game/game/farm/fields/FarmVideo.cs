using Game.UI;
using Protocol.Adverts;

namespace Game.Farm;

/// <summary>The farm's rewarded videos. Every one that cannot be shown calls back with failure.</summary>
internal static class FarmVideo
{
    /// <summary>A video whose reward is claimed with a record that names what it was watched for.</summary>
    public static ShowVideoContext For(RequestEndVideoData claim, Action<bool, EndVideoNetReceiveData?>? callback, Action? afterSuccess = null) => new()
    {
        EndVideoType = claim.type,
        IsCustomRequestServer = true,
        OnCustomRequestServer = () => FarmRequests.Send(MessageType.EndVideo, claim, callback, afterSuccess),
        Failed = () =>
        {
            // The click cool-down has said how long to wait; a second toast would only cover it.
            if (ADManager.LatestRefusal is not VideoClickCondition)
            {
                NoticeMgr.Instance.Show("暂时无法观看视频，请稍后再试");
            }

            callback?.Invoke(false, null);
        },
    };

    /// <summary>Shows a video that the advert manager claims itself, and reports its start and its failure.</summary>
    public static void ShowReported(VideoEndType type, string eventName, string key, Action<bool, EndVideoNetReceiveData?>? callback)
    {
        ReportUtil.Report(eventName, key, "开始看视频");
        ADManager.ShowVideo(new ShowVideoContext
        {
            EndVideoType = (int)type,
            EndVideoNetCallback = callback,
            Failed = () =>
            {
                callback?.Invoke(false, null);
                ReportUtil.Report(eventName, key, "视频拉去视频失败");
            },
        });
    }
}
