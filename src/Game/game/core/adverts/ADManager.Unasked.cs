using Game.Bridge;

namespace Game.Core;

// The adverts the player gets without asking: banner, express, interstitial and splash.
public static partial class ADManager
{
    private const float ExpressReloadSeconds = 3f;

    private static readonly Dictionary<string, ExpressAdInfo> ExpressLoads = [];

    // Most interstitials are shown without a request of the caller's, each the same way.
    private static readonly Action ShowUnaskedInterstitial = () => VL.Rule.InterstitialRule.Show(null);

    /// <summary>Shows a banner if the player's tier and, when asked, the screen's shape allow it.</summary>
    public static void ShowBanner(BannerAdInfo? info, bool shortScreenForceCancel)
    {
        if (Current.Banner.CanShow(shortScreenForceCancel))
        {
            VL.Rule.BannerRule.Show(info);
        }
    }

    /// <summary>Removes every banner.</summary>
    public static void CloseBanner() => VL.Rule.BannerRule.CloseAll();

    /// <summary>Shows an express advert if a placement is configured for it.</summary>
    public static void ShowExpress(ExpressAdInfo? info)
    {
        if (Current.Express.GetPlayeCode(Current.NormalExpressLoadInfo, Current.HighExpressLoadInfo) is not null)
        {
            VL.Rule.ExpressRule.Show(info);
        }
    }

    /// <summary>Removes every express advert and preloads the next ones.</summary>
    public static void CloseExpress()
    {
        VL.Rule.ExpressRule.CloseAll();
        LoadExpress(Current.Express.GetHighCode());
        LoadExpress(Current.Express.GetNormalCode());
    }

    /// <summary>Shows none, one or two interstitials, each after a random delay.</summary>
    public static void ShowInterstitial(OpenInterstitialType type, InterstitialAdInfo? info = null)
    {
        if (Current.Interstitial.GetShowDelay(type) is not { Length: > 0 } delays)
        {
            LogUtil.Log("AdManager::ShowInterstitial->条件未达成,不能播放插屏");
            return;
        }

        Action show = info is null ? ShowUnaskedInterstitial : ShowInterstitialLater(info);
        foreach (float delay in delays)
        {
            TimeManager.Start(delay, show);
        }
    }

    // Apart, as the capture of a lambda is made on entering the method that declares what it captures.
    private static Action ShowInterstitialLater(InterstitialAdInfo info) => () => VL.Rule.InterstitialRule.Show(info);

    /// <summary>Asks for every interstitial to be closed; those still waiting for their delay are shown all the same.</summary>
    public static void CloseInterstitial() => VL.Rule.InterstitialRule.CloseAll();

    /// <summary>Shows the splash advert that greets a player who returns to the game.</summary>
    public static void ShowHotSplash()
    {
        float minEcpm = Current.Splash.GetMinEcpm();
        if (VL.VLConfig.getSplashId() is { } placement)
        {
            VL.Rule.SplashRule.Show(new SplashAdInfo { Code = placement.code, MinEcpm = minEcpm });
        }
    }

    private static void LoadExpress(string? code)
    {
        if (!string.IsNullOrEmpty(code))
        {
            // A placement's load asks the same thing every time, and a window closing asks for two: the request is made once.
            if (!ExpressLoads.TryGetValue(code, out ExpressAdInfo? request))
            {
                ExpressLoads[code] = request = NewExpressLoad(code);
            }

            VL.PlatformBridge.LoadExpressAd(request);
        }
    }

    // Apart, as the capture of a lambda is made on entering the method that declares what it captures.
    private static ExpressAdInfo NewExpressLoad(string code) => new() { Code = code, AdLoadInfo = info => OnExpressLoaded(code, info) };

    private static void OnExpressLoaded(string code, AdPlayInfo? info)
    {
        if (info is not { ecpm: > 0 })
        {
            return;
        }

        GameLocalData.AddEcpm(GameMgr.Instance.Data.LoadEcpmList, info.ecpm);
        if (code == Current.Express.GetHighCode())
        {
            Current.HighExpressLoadInfo = info;
        }
        else if (code == Current.Express.GetNormalCode())
        {
            Current.NormalExpressLoadInfo = info;
        }

        if (Current.Express.CanLoadExpress(info.ecpm))
        {
            LoadExpressLater(code);
        }
    }

    // Apart from the handling of every load, as the capture of a lambda is made on entering the method that declares what it captures.
    private static void LoadExpressLater(string code) => TimeManager.Start(ExpressReloadSeconds, () => LoadExpress(code));
}
