/*
 * Hands out one instance per kind of advert, created on first use or by init, whichever comes
 * first; both fill the same fields through ??=, so repeating init creates nothing new.
 */
namespace Game.Bridge;

/// <summary>Holds the six advert rules.</summary>
public sealed class VLRule : IRule
{
    private IBannerRule? bannerRule;
    private IRewardRule? rewardRule;
    private IFullVideoRule? fullVideoRule;
    private IExpressRule? expressRule;
    private IInterstitialRule? interstitialRule;
    private ISplashRule? splashRule;

    /// <inheritdoc/>
    public IBannerRule BannerRule => bannerRule ??= new BannerRule();

    /// <inheritdoc/>
    public IRewardRule RewardRule => rewardRule ??= new RewardRule();

    /// <inheritdoc/>
    public IFullVideoRule FullVideoRule => fullVideoRule ??= new FullVideoRule();

    /// <inheritdoc/>
    public IExpressRule ExpressRule => expressRule ??= new ExpressRule();

    /// <inheritdoc/>
    public IInterstitialRule InterstitialRule => interstitialRule ??= new InterstitialRule();

    /// <inheritdoc/>
    public ISplashRule SplashRule => splashRule ??= new SplashRule();

    /// <summary>Creates the rules, so that each is listening before the configuration arrives.</summary>
    public void init()
    {
        // The constructor of a WaterfallRule subscribes through App.Module, which gives null for
        // an absent module, so the event manager must be registered before this runs.
        bannerRule ??= new BannerRule();
        rewardRule ??= new RewardRule();
        fullVideoRule ??= new FullVideoRule();
        expressRule ??= new ExpressRule();
        interstitialRule ??= new InterstitialRule();
        splashRule ??= new SplashRule();
    }
}
