using System.Runtime.CompilerServices;

namespace Game.Bridge;

// Advert messages out, and the reply names they are answered under. AdReplies decides what each reply word means.
public sealed partial class PlatformBridgeForAndroid
{
    private readonly Dictionary<string, bool> bannerShowingObj = [];

    // A request made once and sent again is heard under the listener made for it the first time, and asks in the same words.
    private readonly ConditionalWeakTable<ExpressAdInfo, AdListener> expressListeners = [];
    private readonly ConditionalWeakTable<InterstitialAdInfo, InterstitialListeners> interstitialListeners = [];
    private readonly Dictionary<string, string> idPayloads = [];
    private string? emptyPayload;

    /// <inheritdoc/>
    public void LoadBannerAd(BannerAdInfo info)
    {
        ListenForLoad(info);
        SendLoad("vl_jsbridge_loadbannerad", info);
    }

    /// <inheritdoc/>
    public bool IsBannerAdShowing(BannerAdInfo? info) =>
        info is null ? bannerShowingObj.ContainsValue(true) : bannerShowingObj.GetValueOrDefault(info.Code ?? "");

    /// <inheritdoc/>
    public void ShowBannerAd(BannerAdInfo info)
    {
        ListenForLoad(info);
        ListenForAd("vl_jsbridge_showbannerback_", info.Code, "ShowBannerAd::callback", word =>
        {
            if (word == "start")
            {
                bannerShowingObj[info.Code ?? ""] = true;
            }

            AdReplies.OnShow(info, word);
        });
        SendShow("vl_jsbridge_showbannerad", new BannerPlacement(info.Code, info.Top));
    }

    /// <inheritdoc/>
    public void HideBannerAd(BannerAdInfo? info)
    {
        if (info is null)
        {
            bannerShowingObj.Clear();
        }
        else
        {
            bannerShowingObj[info.Code ?? ""] = false;
        }

        SendHide("vl_jsbridge_closebannerad", info);
    }

    /// <inheritdoc/>
    public void LoadInterstitialAd(InterstitialAdInfo info)
    {
        Listen(ListenersOf(info).Load);
        SendLoad("vl_jsbridge_loadinterstitialad", info);
    }

    /// <inheritdoc/>
    public void ShowInterstitialAd(InterstitialAdInfo info)
    {
        InterstitialListeners listeners = ListenersOf(info);
        Listen(listeners.Load);
        Listen(listeners.Show);
        if (info.Code is { } code)
        {
            SendAdText("vl_jsbridge_showinterstitialad", nameof(ShowInterstitialAd), "->播放广告: ", IdPayload(code));
            return;
        }

        SendShow("vl_jsbridge_showinterstitialad", new { id = info.Code });
    }

    /// <inheritdoc/>
    public void PrepareInterstitialAd(InterstitialAdInfo info)
    {
        InterstitialListeners listeners = ListenersOf(info);
        Prepare(listeners.Load);
        Prepare(listeners.Show);
        NativeListener.Instance.PrepareParameters(AdReplies.Words);
        if (info.Code is { } code)
        {
            IdPayload(code);
        }
    }

    /// <inheritdoc/>
    public void LoadSplashAd(SplashAdInfo info)
    {
        ListenForAd("vl_jsbridge_loadsplashback_", info.Code, "::addLoadSplashEvent", word => AdReplies.OnLoad(info, word));
        SendLoad("vl_jsbridge_loadsplashad", info);
    }

    /// <inheritdoc/>
    public void ShowSplashAd(SplashAdInfo info)
    {
        ListenForAd("vl_jsbridge_showsplashback_", info.Code, "ShowSplashAd::callback", word => AdReplies.OnShow(info, word));
        SendShow("vl_jsbridge_showsplashad", new { id = info.Code, minEcpm = info.MinEcpm });
    }

    /// <inheritdoc/>
    public void LoadRewardVideoAd(RewardAdInfo info)
    {
        ListenForLoad(info);
        SendLoad("vl_jsbridge_loadrewardvideoad", info);
    }

    /// <inheritdoc/>
    public void ShowRewardedVideoAd(RewardAdInfo info)
    {
        ListenForLoad(info);

        // The host may play a high-price placement instead and answer under that code.
        foreach (var code in HighPriceCodes().Prepend(info.Code).Distinct())
        {
            ListenForAd("vl_jsbridge_showrewardvideoback_", code, "ShowRewardedVideoAd::callback", word => AdReplies.OnRewardedShow(info, word));
        }

        var payload = new
        {
            id = info.Code,
            wait = info.WaitEcpm,
            reLoadCount = info.ReLoadCount,
            ecpm = info.Ecpm,
            title = info.Title,
            message = info.Message,
        };
        SendAd("vl_jsbridge_showrewardvideo", "createRewardedVideoAd", "->播放视频广告: ", payload);
    }

    /// <inheritdoc/>
    public List<RewardLoadedInfo>? GetRewardLoadedInfo()
    {
        var result = bridgeAJC.CallStaticText("vl_jsbridge_getrewardloadedinfo");
        LogUtil.Log($"{Tag}::getRewardLoadedInfo->加载广告广告: {result}");
        return result is null ? null : HostJson.ReadOrLog<List<RewardLoadedInfo>>(result, $"{Tag}::getRewardLoadedInfo->json解析错误 ");
    }

    /// <inheritdoc/>
    public void LoadFullScreenVideoAd(FullVideoAdInfo info)
    {
        ListenForAd("vl_jsbridge_loadfullscreenvideoback_", info.Code, "::addLoadFullVideoEvent", word => AdReplies.OnLoad(info, word));
        SendLoad("vl_jsbridge_loadfullscreenvideo", info);
    }

    /// <inheritdoc/>
    public void ShowFullScreenVideo(FullVideoAdInfo info)
    {
        ListenForAd("vl_jsbridge_showfullscreenvideoback_", info.Code, "ShowFullScreenVideo::callback", word => AdReplies.OnShow(info, word));
        SendShow("vl_jsbridge_showfullscreenvideo", new { id = info.Code });
    }

    /// <inheritdoc/>
    public void LoadExpressAd(ExpressAdInfo info)
    {
        ListenForLoad(info);
        SendLoad("vl_jsbridge_loadexpressad", info);
    }

    /// <inheritdoc/>
    public void ShowExpressAd(ExpressAdInfo info)
    {
        ListenForLoad(info);
        ListenForAd("vl_jsbridge_showexpressback_", info.Code, "ShowExpressAd::callback", word => AdReplies.OnShow(info, word));
        SendShow("vl_jsbridge_showexpressad", new { id = info.Code, scaleX = info.ScaleX, scaleY = info.ScaleY, top = info.Top });
    }

    /// <inheritdoc/>
    public void HideExpressAd(ExpressAdInfo? info) => SendHide("vl_jsbridge_closeexpressad", info);

    private static IEnumerable<string?> HighPriceCodes() => VLConfig.HighPriceKeys
        .Select(key => HostJson.ReadOrNull<ConfigAdBean>(VL.VLConfig.GetText(key))?.code)
        .Where(code => !string.IsNullOrEmpty(code));

    private static void ListenForLoad(BannerAdInfo info) =>
        ListenForAd("vl_jsbridge_loadbannerback_", info.Code, "::addLoadBannerEvent", word => AdReplies.OnLoad(info, word));

    private static void Listen(AdListener listener) => Listen(listener.Reply, listener.Callback);

    private static void Prepare(AdListener listener) => NativeListener.Instance.PrepareSingleCallBack(listener.Reply, listener.Callback);

    // A request made once and shown again, as the advert rule's own are, is heard under the listeners made for it the first time.
    private InterstitialListeners ListenersOf(InterstitialAdInfo info)
    {
        if (!interstitialListeners.TryGetValue(info, out InterstitialListeners? listeners) || listeners.Code != info.Code)
        {
            interstitialListeners.AddOrUpdate(info, listeners = NewInterstitialListeners(info));
        }

        return listeners;
    }

    // Apart, as the capture of a lambda is made on entering the method that declares what it captures.
    private static InterstitialListeners NewInterstitialListeners(InterstitialAdInfo info) => new(
        info.Code,
        NewAdListener("vl_jsbridge_loadinterstitialback_", info.Code, "::addLoadInterstitialEvent", word => AdReplies.OnLoad(info, word)),
        NewAdListener("vl_jsbridge_showinterstitialback_", info.Code, "ShowInterstitialAd::callback", word => AdReplies.OnShow(info, word)));

    private static void ListenForLoad(RewardAdInfo info) =>
        ListenForAd("vl_jsbridge_loadrewardvideoback_", info.Code, "::addLoadRewardEvent", word => AdReplies.OnLoad(info, word));

    private void ListenForLoad(ExpressAdInfo info)
    {
        if (!expressListeners.TryGetValue(info, out AdListener? listener))
        {
            expressListeners.Add(info, listener = ExpressLoadListener(info));
        }

        Listen(listener.Reply, listener.Callback);
    }

    // Apart, as the capture of a lambda is made on entering the method that declares what it captures.
    private static AdListener ExpressLoadListener(ExpressAdInfo info) =>
        NewAdListener("vl_jsbridge_loadexpressback_", info.Code, "::addLoadExpressEvent", word => AdReplies.OnExpressLoad(info, word));

    private static void ListenForAd(string replyPrefix, string? code, string logSuffix, Action<string> handle)
    {
        AdListener listener = NewAdListener(replyPrefix, code, logSuffix, handle);
        Listen(listener.Reply, listener.Callback);
    }

    private static AdListener NewAdListener(string replyPrefix, string? code, string logSuffix, Action<string> handle)
    {
        string heard = $"{Tag}{logSuffix}({code})-> ";
        return new AdListener(replyPrefix + code, word =>
        {
            LogUtil.Log(new LogLine(heard, word));
            handle(word);
        });
    }

    private void SendLoad(string message, AdInfoBase info, [CallerMemberName] string operation = "")
    {
        if (info.Code is not { } code)
        {
            SendAd(message, operation, "->加载广告: ", new { id = info.Code });
            return;
        }

        SendAdText(message, operation, "->加载广告: ", IdPayload(code));
    }

    // A request that names only its placement is written once for each placement.
    private string IdPayload(string code)
    {
        if (!idPayloads.TryGetValue(code, out string? json))
        {
            idPayloads[code] = json = Json.Write(new { id = code });
        }

        return json;
    }

    private void SendShow(string message, object payload, [CallerMemberName] string operation = "") =>
        SendAd(message, operation, "->播放广告: ", payload);

    private void SendHide(string message, AdInfoBase? info, [CallerMemberName] string operation = "")
    {
        if (info is null)
        {
            SendAdText(message, operation, "->关闭广告: ", emptyPayload ??= Json.Write(new { }));
            return;
        }

        SendAd(message, operation, "->关闭广告: ", new { id = info.Code });
    }

    private void SendAd(string message, string operation, string action, object payload) =>
        SendAdText(message, operation, action, Json.Write(payload));

    private void SendAdText(string message, string operation, string action, string json)
    {
        LogUtil.Log(new LogLine(Tag, "::", operation, action, json));
        bridgeAJC.CallStatic(message, json);
    }

    /// <summary>A reply name and what is done with each of its replies.</summary>
    private sealed record AdListener(string Reply, NativeCallBack Callback);

    /// <summary>The listeners of an interstitial request, made for its placement.</summary>
    private sealed record InterstitialListeners(string? Code, AdListener Load, AdListener Show);
}
