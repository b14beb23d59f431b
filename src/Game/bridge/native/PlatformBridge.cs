/*
 * Gives the game one object to call for host services, whatever it runs on. Each operation goes
 * through the private Platform property to the instance held in one field, and arguments, results
 * and nulls pass through unchanged. Calling init sets that field according to the engine's
 * reported platform; an operation called earlier makes the property create an Android bridge on
 * the spot, so forwarding never meets a null field. PrepareInterstitialAd has an empty default
 * body in the interface, so it must be forwarded explicitly like the rest, or calls through the
 * interface would stop here and do nothing.
 */
using Engine.Host;

namespace Game.Bridge;

/// <summary>Picks the bridge implementation at start-up and forwards every operation to it.</summary>
public sealed class PlatformBridge : IPlatformBridge
{
    /// <summary>
    /// Null until init runs or the first operation is forwarded, whichever comes first. Operations
    /// should read it through Platform, which fills it on demand; reading the field directly could
    /// meet null. Once set it is replaced only by init, never cleared.
    /// </summary>
    private IPlatformBridge? platform;

    /// <summary>Whether the game runs in editor mode, without a host.</summary>
    public bool IsEditor => HostPlatform.Current == RuntimePlatform.Editor;

    /// <summary>Whether the engine reports Android.</summary>
    public bool IsAndroid => HostPlatform.Current == RuntimePlatform.Android;

    /// <summary>Whether the engine reports an iPhone.</summary>
    public bool IsIOS => HostPlatform.Current == RuntimePlatform.IPhone;

    // Before the handshake the Android bridge has no class bound yet: it logs each call and answers a default.
    private IPlatformBridge Platform => platform ??= new PlatformBridgeForAndroid();

    /// <summary>Creates the implementation for this platform and starts its handshake.</summary>
    public void init(VL.CompleteDelegate? complete)
    {
        // Only the editor is singled out. On an iPhone, for example, IsIOS is true but IsEditor is
        // false, so the else branch runs and the Android implementation is used there too, as on
        // any other platform that is not the editor.
        if (IsEditor)
        {
            // Kept in a local of the concrete type because init is not part of IPlatformBridge and
            // could not be called through the field.
            var editor = new PlatformBridgeForEditor();
            // Stored before its init runs, so that anything calling back into this object during
            // the handshake reaches this instance. With the two lines swapped, such a call would
            // find the field null and Platform would create an Android bridge in the editor.
            platform = editor;
            // The callback is handed on as it came, null included. Nothing in this class invokes
            // it, so when it runs is up to the implementation.
            editor.init(complete);
        }
        else
        {
            // A new instance is made even when an earlier operation already created one through
            // Platform; state held by that earlier object is not carried over.
            var android = new PlatformBridgeForAndroid();
            // Replaces any instance made on demand, so operations from here on go to the object
            // whose handshake is about to start. As in the editor branch, this must come before
            // init.
            platform = android;
            // Starts the handshake on the stored instance; until it has bound its class,
            // operations forwarded to it are only logged and answered with defaults.
            android.init(complete);
        }
    }

    /// <inheritdoc/>
    public PackageInfo? GetPackInfo(string? packageName) => Platform.GetPackInfo(packageName);

    /// <inheritdoc/>
    public void CallBridge(CallBridgeInfo info) => Platform.CallBridge(info);

    /// <inheritdoc/>
    public string? CallBridgeDirect(CallBridgeInfo info) => Platform.CallBridgeDirect(info);

    /// <inheritdoc/>
    public void ShowToast(string? txt) => Platform.ShowToast(txt);

    /// <inheritdoc/>
    public void Exit() => Platform.Exit();

    /// <inheritdoc/>
    public void Vibrate(int time) => Platform.Vibrate(time);

    /// <inheritdoc/>
    public void SetClipboardData(SetClipboardInfo? info) => Platform.SetClipboardData(info);

    /// <inheritdoc/>
    public string? GetClipboardData() => Platform.GetClipboardData();

    /// <inheritdoc/>
    public void DownloadApp(DownLoadAppInfo? info) => Platform.DownloadApp(info);

    /// <inheritdoc/>
    public bool JumpOtherApp(string? appid) => Platform.JumpOtherApp(appid);

    /// <inheritdoc/>
    public Dictionary<string, bool>? CheckAppInstall(string[]? pkgnamelist) => Platform.CheckAppInstall(pkgnamelist);

    /// <inheritdoc/>
    public bool CheckAppInstall(string? pkgName) => Platform.CheckAppInstall(pkgName);

    /// <inheritdoc/>
    public bool CheckFileIsExist(string? path) => Platform.CheckFileIsExist(path);

    /// <inheritdoc/>
    public void BanScreenshot() => Platform.BanScreenshot();

    /// <inheritdoc/>
    public void OpenScreenshot() => Platform.OpenScreenshot();

    /// <inheritdoc/>
    public void ShowWeb(string? url) => Platform.ShowWeb(url);

    /// <inheritdoc/>
    public void InstallAPKByLocalPath(string? path) => Platform.InstallAPKByLocalPath(path);

    /// <inheritdoc/>
    public List<LocalApkFileInfo>? GetLocalAPKFileInfo(long begintime) => Platform.GetLocalAPKFileInfo(begintime);

    /// <inheritdoc/>
    public void LoginPlatform(LoginPlatformInfo? info) => Platform.LoginPlatform(info);

    /// <inheritdoc/>
    public void EnterGameFlag() => Platform.EnterGameFlag();

    /// <inheritdoc/>
    public void GetABTestGroup(ABTestGroupInfo? info) => Platform.GetABTestGroup(info);

    /// <inheritdoc/>
    public void GetABTestConfig(ABTestConfigInfo info) => Platform.GetABTestConfig(info);

    /// <inheritdoc/>
    public void ReportTransformLevel(int scene) => Platform.ReportTransformLevel(scene);

    /// <inheritdoc/>
    public void OpenAgreement(string? scene) => Platform.OpenAgreement(scene);

    /// <inheritdoc/>
    public void SyncEcpmAve(float ecpmAve) => Platform.SyncEcpmAve(ecpmAve);

    /// <inheritdoc/>
    public string? GetUserCity() => Platform.GetUserCity();

    /// <inheritdoc/>
    public bool IsAdUser() => Platform.IsAdUser();

    /// <inheritdoc/>
    public bool Logout() => Platform.Logout();

    /// <inheritdoc/>
    public bool FeedBack() => Platform.FeedBack();

    /// <inheritdoc/>
    public void reportEventByShenCe(string? eventName, string? eventProp) => Platform.reportEventByShenCe(eventName, eventProp);

    /// <inheritdoc/>
    public void LoadBannerAd(BannerAdInfo info) => Platform.LoadBannerAd(info);

    /// <inheritdoc/>
    public bool IsBannerAdShowing(BannerAdInfo? info) => Platform.IsBannerAdShowing(info);

    /// <inheritdoc/>
    public void ShowBannerAd(BannerAdInfo info) => Platform.ShowBannerAd(info);

    /// <inheritdoc/>
    public void HideBannerAd(BannerAdInfo? info) => Platform.HideBannerAd(info);

    /// <inheritdoc/>
    public void LoadInterstitialAd(InterstitialAdInfo info) => Platform.LoadInterstitialAd(info);

    /// <inheritdoc/>
    public void ShowInterstitialAd(InterstitialAdInfo info) => Platform.ShowInterstitialAd(info);

    /// <inheritdoc/>
    public void PrepareInterstitialAd(InterstitialAdInfo info) => Platform.PrepareInterstitialAd(info);

    /// <inheritdoc/>
    public void LoadSplashAd(SplashAdInfo info) => Platform.LoadSplashAd(info);

    /// <inheritdoc/>
    public void ShowSplashAd(SplashAdInfo info) => Platform.ShowSplashAd(info);

    /// <inheritdoc/>
    public void LoadRewardVideoAd(RewardAdInfo info) => Platform.LoadRewardVideoAd(info);

    /// <inheritdoc/>
    public void ShowRewardedVideoAd(RewardAdInfo info) => Platform.ShowRewardedVideoAd(info);

    /// <inheritdoc/>
    public void ShowCustomtoast(string? message, string? title) => Platform.ShowCustomtoast(message, title);

    /// <inheritdoc/>
    public void ShowVideoToast(string? message) => Platform.ShowVideoToast(message);

    /// <inheritdoc/>
    public List<RewardLoadedInfo>? GetRewardLoadedInfo() => Platform.GetRewardLoadedInfo();

    /// <inheritdoc/>
    public void LoadFullScreenVideoAd(FullVideoAdInfo info) => Platform.LoadFullScreenVideoAd(info);

    /// <inheritdoc/>
    public void ShowFullScreenVideo(FullVideoAdInfo info) => Platform.ShowFullScreenVideo(info);

    /// <inheritdoc/>
    public void LoadExpressAd(ExpressAdInfo info) => Platform.LoadExpressAd(info);

    /// <inheritdoc/>
    public void ShowExpressAd(ExpressAdInfo info) => Platform.ShowExpressAd(info);

    /// <inheritdoc/>
    public void HideExpressAd(ExpressAdInfo? info) => Platform.HideExpressAd(info);
}
