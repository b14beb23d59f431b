namespace Game.Bridge;

/// <summary>The whole vocabulary between the game and its host application.</summary>
public interface IPlatformBridge
{
    /// <summary>Describes an installed package; null when the host knows none.</summary>
    PackageInfo? GetPackInfo(string? packageName);

    /// <summary>Sends a generic command; the answer reaches the record's callback later.</summary>
    void CallBridge(CallBridgeInfo info);

    /// <summary>Sends a generic command and returns the host's answer.</summary>
    string? CallBridgeDirect(CallBridgeInfo info);

    /// <summary>Shows the host's own toast.</summary>
    void ShowToast(string? txt);

    /// <summary>Asks the host to end the app.</summary>
    void Exit();

    /// <summary>Vibrates for that many milliseconds.</summary>
    void Vibrate(int time);

    /// <summary>Copies a text to the clipboard.</summary>
    void SetClipboardData(SetClipboardInfo? info);

    /// <summary>The text on the clipboard.</summary>
    string? GetClipboardData();

    /// <summary>Starts an app download; progress and failure arrive as events.</summary>
    void DownloadApp(DownLoadAppInfo? info);

    /// <summary>Opens another installed app.</summary>
    bool JumpOtherApp(string? appid);

    /// <summary>Tells for each package whether it is installed.</summary>
    Dictionary<string, bool>? CheckAppInstall(string[]? pkgnamelist);

    /// <summary>Whether a package is installed.</summary>
    bool CheckAppInstall(string? pkgName);

    /// <summary>Whether the host finds a file at the path.</summary>
    bool CheckFileIsExist(string? path);

    /// <summary>Forbids screenshots.</summary>
    void BanScreenshot();

    /// <summary>Allows screenshots again.</summary>
    void OpenScreenshot();

    /// <summary>Opens a web page.</summary>
    void ShowWeb(string? url);

    /// <summary>Installs a downloaded package.</summary>
    void InstallAPKByLocalPath(string? path);

    /// <summary>The packages downloaded since a Unix time in milliseconds.</summary>
    List<LocalApkFileInfo>? GetLocalAPKFileInfo(long begintime);

    /// <summary>Logs the player in to a platform; exactly one of the record's callbacks answers.</summary>
    void LoginPlatform(LoginPlatformInfo? info);

    /// <summary>Tells the host that play has begun.</summary>
    void EnterGameFlag();

    /// <summary>Asks for the player's group in one experiment.</summary>
    void GetABTestGroup(ABTestGroupInfo? info);

    /// <summary>Asks for the configurations of all experiments.</summary>
    void GetABTestConfig(ABTestConfigInfo info);

    /// <summary>Reports a conversion milestone.</summary>
    void ReportTransformLevel(int scene);

    /// <summary>Opens the user agreement ("1") or the privacy policy ("2").</summary>
    void OpenAgreement(string? scene);

    /// <summary>Tells the host the player's average eCPM.</summary>
    void SyncEcpmAve(float ecpmAve);

    /// <summary>The player's city, when the host knows it.</summary>
    string? GetUserCity();

    /// <summary>Whether the player came through an advert campaign.</summary>
    bool IsAdUser();

    /// <summary>Starts the host's account-removal flow.</summary>
    bool Logout();

    /// <summary>Opens the host's feedback page.</summary>
    bool FeedBack();

    /// <summary>Sends an analytics event with its JSON properties.</summary>
    void reportEventByShenCe(string? eventName, string? eventProp);

    /// <summary>Preloads a banner.</summary>
    void LoadBannerAd(BannerAdInfo info);

    /// <summary>Whether that banner, or for null any banner, is on screen.</summary>
    bool IsBannerAdShowing(BannerAdInfo? info);

    /// <summary>Shows a banner.</summary>
    void ShowBannerAd(BannerAdInfo info);

    /// <summary>Removes that banner, or for null every banner.</summary>
    void HideBannerAd(BannerAdInfo? info);

    /// <summary>Preloads an interstitial.</summary>
    void LoadInterstitialAd(InterstitialAdInfo info);

    /// <summary>Shows an interstitial.</summary>
    void ShowInterstitialAd(InterstitialAdInfo info);

    /// <summary>Makes ahead what showing that interstitial will need, so that its first show makes less; sends nothing.</summary>
    void PrepareInterstitialAd(InterstitialAdInfo info)
    {
    }

    /// <summary>Preloads a splash advert.</summary>
    void LoadSplashAd(SplashAdInfo info);

    /// <summary>Shows a splash advert.</summary>
    void ShowSplashAd(SplashAdInfo info);

    /// <summary>Preloads a rewarded video.</summary>
    void LoadRewardVideoAd(RewardAdInfo info);

    /// <summary>Plays a rewarded video.</summary>
    void ShowRewardedVideoAd(RewardAdInfo info);

    /// <summary>Shows a host toast with a title.</summary>
    void ShowCustomtoast(string? message, string? title);

    /// <summary>Shows a host toast above a playing video.</summary>
    void ShowVideoToast(string? message);

    /// <summary>The rewarded videos the host has loaded.</summary>
    List<RewardLoadedInfo>? GetRewardLoadedInfo();

    /// <summary>Preloads a full-screen video.</summary>
    void LoadFullScreenVideoAd(FullVideoAdInfo info);

    /// <summary>Plays a full-screen video.</summary>
    void ShowFullScreenVideo(FullVideoAdInfo info);

    /// <summary>Preloads an express feed advert.</summary>
    void LoadExpressAd(ExpressAdInfo info);

    /// <summary>Shows an express feed advert.</summary>
    void ShowExpressAd(ExpressAdInfo info);

    /// <summary>Removes that express advert, or for null every one.</summary>
    void HideExpressAd(ExpressAdInfo? info);
}
