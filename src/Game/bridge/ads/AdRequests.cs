namespace Game.Bridge;

/// <summary>A banner request.</summary>
public sealed class BannerAdInfo : AdInfoBase
{
    /// <summary>The banner's top edge in UI units; 0 leaves it to the host.</summary>
    public int Top { get; set; }

    /// <summary>A copy with the same settings and callbacks.</summary>
    public BannerAdInfo Clone() => (BannerAdInfo)MemberwiseClone();
}

/// <summary>An interstitial request.</summary>
public sealed class InterstitialAdInfo : AdInfoBase
{
    /// <summary>A copy with the same settings and callbacks.</summary>
    public InterstitialAdInfo Clone() => (InterstitialAdInfo)MemberwiseClone();
}

/// <summary>A splash advert request.</summary>
public sealed class SplashAdInfo : AdInfoBase
{
    /// <summary>The host shows nothing that pays less.</summary>
    public float MinEcpm;

    /// <summary>A copy with the same settings and callbacks.</summary>
    public SplashAdInfo Clone() => (SplashAdInfo)MemberwiseClone();
}

/// <summary>A full-screen video request.</summary>
public sealed class FullVideoAdInfo : AdInfoBase;

/// <summary>An express feed advert request.</summary>
public sealed class ExpressAdInfo : AdInfoBase
{
    /// <summary>The advert's top edge in UI units.</summary>
    public int Top;

    /// <summary>Horizontal scale, sent as it stands.</summary>
    public float ScaleX;

    /// <summary>Vertical scale, sent as it stands.</summary>
    public float ScaleY;

    /// <summary>Receives the description of the loaded advert.</summary>
    public AdPlayInfoDelegate? AdLoadInfo;

    /// <summary>Receives the host's description of an advert.</summary>
    public delegate void AdPlayInfoDelegate(AdPlayInfo info);

    /// <summary>A copy with the same settings and callbacks, except <see cref="AdLoadInfo"/>.</summary>
    public ExpressAdInfo Clone()
    {
        var copy = (ExpressAdInfo)MemberwiseClone();
        copy.AdLoadInfo = null;
        return copy;
    }
}

/// <summary>A rewarded video request.</summary>
public sealed class RewardAdInfo : AdInfoBase
{
    /// <summary>How often the host may load again.</summary>
    public int ReLoadCount;

    /// <summary>The video's group, which picks the placements of the player's tier.</summary>
    public int IdGroup;

    /// <summary>The eCPM the host should aim for.</summary>
    public double Ecpm = 10.0;

    /// <summary>Whether to wait for a video that is still loading.</summary>
    public bool WaitEcpm = true;

    /// <summary>The video was watched long enough.</summary>
    public AdInfoDelegate? Reward;

    /// <summary>Receives the description of the playing video.</summary>
    public AdPlayInfoDelegate? AdPlayInfo;

    /// <summary>Title of the hint shown with the video.</summary>
    public string? Title;

    /// <summary>Text of that hint.</summary>
    public string? Message;

    /// <summary>Receives the host's description of an advert.</summary>
    public delegate void AdPlayInfoDelegate(AdPlayInfo info);

    /// <summary>A copy with the same settings and callbacks.</summary>
    public RewardAdInfo Clone() => (RewardAdInfo)MemberwiseClone();
}
