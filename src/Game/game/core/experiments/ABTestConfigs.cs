namespace Game.Core;

/// <summary>The settings of the <see cref="ABTestType.splashConfig"/> experiment.</summary>
public sealed class ABTestSplashConfig
{
    /// <summary>0 switches the launch splash off for a returning player.</summary>
    public int open_logon;

    /// <summary>The host's switch of the splash during play.</summary>
    public int open_inGame;

    /// <summary>The host's pause between splashes.</summary>
    public int time;

    /// <summary>The host's lowest eCPM for a splash.</summary>
    public float ecpm;

    /// <summary>0 switches the launch splash off for a new player.</summary>
    public int open_newPlayer;

    /// <summary>The host's time-out for loading a splash.</summary>
    public float overtime;
}

/// <summary>One row of the <see cref="ABTestType.expressAndBanner"/> experiment.</summary>
public sealed class ABTestExpressAndBanner
{
    /// <summary>The row applies to players below this eCPM.</summary>
    public int ecpm;

    /// <summary>The chance that the advert is shown, in per cent.</summary>
    public float rate;
}

/// <summary>One row of the interstitial pacing, the <see cref="ABTestType.chap"/> experiment.</summary>
public sealed class ABTestChaping
{
    /// <summary>The row applies to players up to this eCPM.</summary>
    public int ecpm;

    /// <summary>Entries of "trigger,show chance,chance of a second advert", separated by semicolons.</summary>
    public string? rate;
}
