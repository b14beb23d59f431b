namespace Game.Bridge;

/// <summary>The advert rules, one per kind of advert.</summary>
public interface IRule
{
    /// <summary>Banners.</summary>
    IBannerRule BannerRule { get; }

    /// <summary>Rewarded videos.</summary>
    IRewardRule RewardRule { get; }

    /// <summary>Full-screen videos.</summary>
    IFullVideoRule FullVideoRule { get; }

    /// <summary>Express feed adverts.</summary>
    IExpressRule ExpressRule { get; }

    /// <summary>Interstitials.</summary>
    IInterstitialRule InterstitialRule { get; }

    /// <summary>Splash adverts.</summary>
    ISplashRule SplashRule { get; }
}

/// <summary>Chooses placements for banners.</summary>
public interface IBannerRule
{
    /// <summary>Loads the first placement, as soon as one is configured.</summary>
    void PreLoad();

    /// <summary>Shows the request's placement, or tries the configured ones in turn when it names none.</summary>
    void Show(BannerAdInfo? info);

    /// <summary>Removes all banners from the screen.</summary>
    void CloseAll();
}

/// <summary>Chooses placements for rewarded videos.</summary>
public interface IRewardRule
{
    /// <summary>Loads the first placement, as soon as one is configured.</summary>
    void PreLoad();

    /// <summary>Shows the request's placement, or tries the configured ones in turn when it names none.</summary>
    void Show(RewardAdInfo info);
}

/// <summary>Chooses placements for full-screen videos.</summary>
public interface IFullVideoRule
{
    /// <summary>Loads the first placement, as soon as one is configured.</summary>
    void PreLoad();

    /// <summary>Shows the request's placement, or tries the configured ones in turn when it names none.</summary>
    void Show(FullVideoAdInfo? info);
}

/// <summary>Chooses placements for express feed adverts.</summary>
public interface IExpressRule
{
    /// <summary>Loads the first placement, as soon as one is configured.</summary>
    void PreLoad();

    /// <summary>Shows the request's placement, or tries the configured ones in turn when it names none.</summary>
    void Show(ExpressAdInfo? info);

    /// <summary>Removes all express feed adverts from the screen.</summary>
    void CloseAll();
}

/// <summary>Chooses placements for interstitials.</summary>
public interface IInterstitialRule
{
    /// <summary>Loads the first placement, as soon as one is configured.</summary>
    void PreLoad();

    /// <summary>Shows the request's placement, or tries the configured ones in turn when it names none.</summary>
    void Show(InterstitialAdInfo? info);

    /// <summary>Removes all interstitials from the screen.</summary>
    void CloseAll();
}

/// <summary>Chooses placements for splash adverts.</summary>
public interface ISplashRule
{
    /// <summary>Shows the request's placement, or tries the configured ones in turn when it names none.</summary>
    void Show(SplashAdInfo? info);
}
