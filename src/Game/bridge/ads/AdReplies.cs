using System.Text.Json.Nodes;

namespace Game.Bridge;

/// <summary>Turns the host's reply words into the callbacks of the advert request they answer.</summary>
internal static class AdReplies
{
    private const string ExpressLoadError = "PlatformBridgeForAndroid::addLoadExpressEvent::default->";
    private const string RewardedShowError = "PlatformBridgeForAndroid::showRewardedVideoAd::default->";

    // An express placement is described in the same words at every load; a description is only read, so it is read once.
    private const int MostKeptAdverts = 64;

    /// <summary>The words the host answers a load or a show with, as they are told apart here.</summary>
    public static readonly string[] Words = ["start", "click", "end", "close", "error", "skip", "loading", "reward", "success", "fail"];

    [ThreadStatic]
    private static Dictionary<string, AdPlayInfo>? expressAdverts;

    /// <summary>A load reply of any kind but express.</summary>
    public static void OnLoad(AdInfoBase info, string word)
    {
        if (word is "fail" or "error")
        {
            info.LoadFail?.Invoke();
        }
        else if (word == "success")
        {
            if (info is RewardAdInfo or SplashAdInfo)
            {
                App.Module<IEventManager>().Dispatch(EventDefine.VL_PRELOAD_OVER, info.Code);
            }

            info.LoadSuccess?.Invoke();
        }
    }

    /// <summary>An express load reply, where success is told by a description of the advert instead of a word.</summary>
    public static void OnExpressLoad(ExpressAdInfo info, string word)
    {
        if (word is "start" or "success")
        {
            return;
        }

        expressAdverts ??= [];
        if (word is "fail" or "error")
        {
            info.LoadFail?.Invoke();
        }
        else if (expressAdverts.TryGetValue(word, out var known))
        {
            info.AdLoadInfo?.Invoke(known);
        }
        else if (!HostJson.TryParseObject(word, out var report, out var failure))
        {
            LogUtil.LogError(ExpressLoadError + failure);
        }
        else if (IsCommand(report, "adInfo") && HostJson.ReadOrLog<AdPlayInfo>(word, ExpressLoadError) is { } advert)
        {
            if (expressAdverts.Count < MostKeptAdverts)
            {
                expressAdverts[word] = advert;
            }

            info.AdLoadInfo?.Invoke(advert);
        }
    }

    /// <summary>A show reply; not every kind of advert passes on every word.</summary>
    public static void OnShow(AdInfoBase info, string word)
    {
        var callback = (word, info) switch
        {
            ("start", not BannerAdInfo) => info.Start,
            ("click", _) => info.Click,
            ("end", not BannerAdInfo) => info.End,
            ("close", RewardAdInfo or FullVideoAdInfo or ExpressAdInfo) => info.Close,
            ("error", _) => info.Error,
            ("skip", FullVideoAdInfo) => info.Skip,
            ("loading", RewardAdInfo { WaitEcpm: false }) => info.Error,
            ("reward", RewardAdInfo rewarded) => rewarded.Reward,
            _ => null,
        };
        callback?.Invoke();
    }

    /// <summary>A rewarded-video show reply, which is either a word or a JSON report.</summary>
    public static void OnRewardedShow(RewardAdInfo info, string word)
    {
        if (word is "start" or "click" or "end" or "close" or "error" or "skip" or "loading" or "reward")
        {
            OnShow(info, word);
        }
        else if (!HostJson.TryParseObject(word, out var report, out var failure))
        {
            LogUtil.LogError(RewardedShowError + failure);
            VL.PlatformBridge.ShowToast("视频加载中，请稍等哦~");
        }
        else if (IsCommand(report, "reportpkgname") && HostJson.ReadOrLog<AdPlayInfo>(word, RewardedShowError) is { } advert)
        {
            info.AdPlayInfo?.Invoke(advert);
            reportPlayAdInfo(advert);
        }
    }

    private static bool IsCommand(JsonObject report, string command) => report["cmd"]?.ToString() == command;

    private static void reportPlayAdInfo(AdPlayInfo advert) =>
        App.Module<INetManager>().Send<GameAdInfoNetReceiveData>(
            MessageType.VideoReportAdInfo,
            new RequestGameAdInfoData { ecpm = advert.ecpm },
            result =>
            {
                if (result.IsSuccess)
                {
                    VL.Account.EcpmAve = result.Data.ecpmAve;
                    VL.Account.ROI = result.Data.roi;
                    VL.Account.TodayVideoCount = result.Data.videoCount;
                }
            });
}
