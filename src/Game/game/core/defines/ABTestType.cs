namespace Game.Core;

/// <summary>The ids of the host's A/B experiments.</summary>
public enum ABTestType
{
    /// <summary>Interstitial pacing.</summary>
    chap = 2,

    /// <summary>The splash advert at launch.</summary>
    splashConfig = 31,

    /// <summary>Show rates of banner and express adverts.</summary>
    expressAndBanner = 44,

    /// <summary>The new player's lobby red envelope and gold button.</summary>
    GuideABTest = 45,

    /// <summary>The order-completion reward.</summary>
    OrderCompTest = 46,
}
