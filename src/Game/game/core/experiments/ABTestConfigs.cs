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

/// <summary>A host experiment's timing setting that the game keeps for the host and does not act on.</summary>
public sealed class ABTest51Config
{
    public float time;
}

/// <summary>A host experiment's range of times, in the host's units, that the game keeps and does not act on.</summary>
public sealed class ABTestDoubleConfig
{
    public int time_min;
    public int time_max;
}

/// <summary>A host experiment's level and eCPM floor for express adverts, kept for the host and not acted on.</summary>
public sealed class ABTestExpressShow
{
    public int level;
    public double minEcpm;
}

/// <summary>A host experiment's level and play switch for forced adverts, kept for the host and not acted on.</summary>
public sealed class ABTestForceConfig
{
    public int level;
    public int play;
}

/// <summary>A host experiment's show rate below an eCPM, kept for the host and not acted on.</summary>
public sealed class ABTestXxlConfig
{
    public int ecpm;
    public float rate;
}
