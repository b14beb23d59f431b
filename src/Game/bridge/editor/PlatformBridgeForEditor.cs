/*
 * Answers the game's platform calls without a native host, using canned return values, log lines
 * and timers. Start-up and login reply through a short random delay and a rewarded video through a
 * fixed one, so callers get their callbacks later, as timer work, and not inside the call. Login
 * also stores its result in the user account, while the start-up and login records come from
 * VLCommonConfig. The other advert calls end in a log line and invoke no callback, so code that
 * waits for LoadSuccess or LoadFail hears nothing here. The class keeps no state between calls.
 */
using System.Runtime.CompilerServices;

namespace Game.Bridge;

/// <summary>Stands in for the host in editor mode with fixed answers. It never delivers a remote configuration.</summary>
public sealed class PlatformBridgeForEditor : IPlatformBridge
{
    private const string TAG = "PlatformBridgeForEditor";
    /// <summary>
    /// Delay passed to the timer before a rewarded video's callbacks run; Start waits for it too,
    /// so nothing is reported while the video is supposedly playing.
    /// </summary>
    private const float VideoSeconds = 6f;

    /// <summary>Completes the handshake with the debug start-up record after a short delay.</summary>
    public void init(VL.CompleteDelegate? complete) => AfterRandomDelay(() => complete?.Invoke(VLCommonConfig.DEBUG_GLOBALDATA));

    /// <summary>The editor is always online.</summary>
    public bool IsNetConnecting() => true;

    /// <inheritdoc/>
    public PackageInfo? GetPackInfo(string? packageName) => null;

    /// <inheritdoc/>
    public void CallBridge(CallBridgeInfo info)
    {
    }

    /// <inheritdoc/>
    public string? CallBridgeDirect(CallBridgeInfo info) => null;

    /// <inheritdoc/>
    public void ShowToast(string? txt) => LogUtil.Log($"{TAG}::ShowToast->:{txt}");

    /// <inheritdoc/>
    public void Exit()
    {
    }

    /// <inheritdoc/>
    public void Vibrate(int time)
    {
    }

    /// <inheritdoc/>
    public void SetClipboardData(SetClipboardInfo? info)
    {
    }

    /// <inheritdoc/>
    public string? GetClipboardData() => "";

    /// <inheritdoc/>
    public void DownloadApp(DownLoadAppInfo? info)
    {
    }

    /// <inheritdoc/>
    public bool JumpOtherApp(string? appid) => true;

    /// <inheritdoc/>
    public Dictionary<string, bool>? CheckAppInstall(string[]? pkgnamelist) => null;

    /// <inheritdoc/>
    public bool CheckAppInstall(string? pkgName) => false;

    /// <inheritdoc/>
    public bool CheckFileIsExist(string? path) => false;

    /// <inheritdoc/>
    public void BanScreenshot()
    {
    }

    /// <inheritdoc/>
    public void OpenScreenshot()
    {
    }

    /// <inheritdoc/>
    public void ShowWeb(string? url)
    {
    }

    /// <inheritdoc/>
    public void InstallAPKByLocalPath(string? path)
    {
    }

    /// <inheritdoc/>
    public List<LocalApkFileInfo>? GetLocalAPKFileInfo(long begintime) => null;

    /// <inheritdoc/>
    public void LoginPlatform(LoginPlatformInfo? info)
    {
        // Logged ahead of the null check, so a call without a request still leaves a trace.
        LogUtil.Log($"{TAG}::LoginVL->");
        if (info is null)
        {
            return;
        }

        // LoginError is never invoked on this path: every request that isn't null ends in success.
        AfterRandomDelay(() =>
        {
            // Binding comes before the callback so that LoginSuccess can already find the result
            // through GetPlatformData. The same DebugPlatform object is stored under whichever
            // type was asked for, so after "wx" and "alipay" logins both keys share one instance,
            // and a change made through one shows in the other.
            VL.UserAccount.BindPlatformData(info.PlatformType, VLCommonConfig.DebugPlatform);
            info.LoginSuccess?.Invoke(VLCommonConfig.DebugPlatform);
        });
    }

    /// <inheritdoc/>
    public void EnterGameFlag()
    {
    }

    /// <inheritdoc/>
    public void GetABTestGroup(ABTestGroupInfo? info)
    {
    }

    /// <inheritdoc/>
    public void GetABTestConfig(ABTestConfigInfo info)
    {
    }

    /// <inheritdoc/>
    public void ReportTransformLevel(int scene)
    {
    }

    /// <inheritdoc/>
    public void OpenAgreement(string? scene)
    {
    }

    /// <inheritdoc/>
    public void SyncEcpmAve(float ecpmAve)
    {
    }

    /// <inheritdoc/>
    public string? GetUserCity() => null;

    /// <inheritdoc/>
    public bool IsAdUser() => true;

    /// <inheritdoc/>
    public bool Logout() => false;

    /// <inheritdoc/>
    public bool FeedBack() => false;

    /// <inheritdoc/>
    public void reportEventByShenCe(string? eventName, string? eventProp) =>
        LogUtil.Log($"{TAG}::reportEvent->打点数据上报:{eventName} : {eventProp}");

    /// <inheritdoc/>
    public void LoadBannerAd(BannerAdInfo info) => LogAdvert(info);

    /// <inheritdoc/>
    public bool IsBannerAdShowing(BannerAdInfo? info) => false;

    /// <inheritdoc/>
    public void ShowBannerAd(BannerAdInfo info) => LogAdvert(info);

    /// <inheritdoc/>
    public void HideBannerAd(BannerAdInfo? info) => LogAdvert(info);

    /// <inheritdoc/>
    public void LoadInterstitialAd(InterstitialAdInfo info) => LogAdvert(info.Code);

    /// <inheritdoc/>
    public void ShowInterstitialAd(InterstitialAdInfo info) => LogAdvert(info.Code);

    /// <inheritdoc/>
    public void LoadSplashAd(SplashAdInfo info) => LogAdvert(info.Code);

    /// <inheritdoc/>
    public void ShowSplashAd(SplashAdInfo info) => LogAdvert(info.Code);

    /// <inheritdoc/>
    public void LoadRewardVideoAd(RewardAdInfo info) => LogAdvert(info.Code);

    /// <inheritdoc/>
    public void ShowRewardedVideoAd(RewardAdInfo info)
    {
        // The payload is only logged; a missing Code does not stop the video from being played and
        // rewarded.
        var payload = Json.Write(new { id = info.Code, wait = info.WaitEcpm, reLoadCount = info.ReLoadCount, ecpm = info.Ecpm });
        LogUtil.Log($"{TAG}::createRewardedVideoAd->播放视频广告: {payload}");
        // The callbacks are read from the request when the timer fires, so handlers changed on it
        // during the wait take effect.
        TimeManager.Start(VideoSeconds, () =>
        {
            // All five run back to back in one timer callback, with Reward before Close, so a
            // close handler can tell whether the reward was earned. An exception in one handler
            // keeps the later ones from running.
            info.Start?.Invoke();
            info.Reward?.Invoke();
            info.End?.Invoke();
            info.Close?.Invoke();
            // The blank description has an ecpm of 0 and null texts. It goes straight to the
            // handler and not through AdReplies, so no VideoReportAdInfo message is sent and the
            // account's eCPM, ROI and video count stay as they were.
            info.AdPlayInfo?.Invoke(new AdPlayInfo());
        });
    }

    /// <inheritdoc/>
    public void ShowCustomtoast(string? message, string? title)
    {
    }

    /// <inheritdoc/>
    public void ShowVideoToast(string? message)
    {
    }

    /// <inheritdoc/>
    public List<RewardLoadedInfo>? GetRewardLoadedInfo() => null;

    /// <inheritdoc/>
    public void LoadFullScreenVideoAd(FullVideoAdInfo info) => LogAdvert(info.Code);

    /// <inheritdoc/>
    public void ShowFullScreenVideo(FullVideoAdInfo info) => LogAdvert(info.Code);

    /// <inheritdoc/>
    public void LoadExpressAd(ExpressAdInfo info) => LogAdvert(info.Code);

    /// <inheritdoc/>
    public void ShowExpressAd(ExpressAdInfo info) => LogAdvert(info.Code);

    /// <inheritdoc/>
    public void HideExpressAd(ExpressAdInfo? info) => LogAdvert(info);

    /// <summary>
    /// The float divisor keeps the fraction: a draw of 250 gives 0.25, where whole-number division
    /// would give 0.
    /// </summary>
    private static void AfterRandomDelay(Action reply) => TimeManager.Start(Rand.Range(20, 1000) / 1000f, () => reply());

    /// <summary>
    /// The compiler fills in operation with the calling member's name, so a call from LoadSplashAd
    /// logs "LoadSplashAd"; routed through another helper, it would log that helper's name. A null
    /// detail prints as nothing after the arrow, and a request passed whole prints its type name,
    /// as these classes don't override ToString.
    /// </summary>
    private static void LogAdvert(object? detail, [CallerMemberName] string operation = "") =>
        LogUtil.Log($"{TAG}::{operation}-> {detail}");
}
