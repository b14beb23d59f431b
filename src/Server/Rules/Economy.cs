namespace Server;

/// <summary>The game's tuning numbers. Cash is in fen, ingots in 1/10000 yuan.</summary>
internal sealed class Economy
{
    public required int StartCoins { get; init; }

    public required int StartIngots { get; init; }

    /// <summary>The plots a new player owns, with what already stands on them.</summary>
    public required StartPlot[] StartPlots { get; init; }

    public required int Pots { get; init; }

    public required int StartPots { get; init; }

    public required int PastureTownLevel { get; init; }

    public required int PondTownLevel { get; init; }

    public required int PlotYield { get; init; }

    public required int PastureAndPondYield { get; init; }

    /// <summary>Crops planted below this town level never catch pests.</summary>
    public required int PestTownLevel { get; init; }

    public required double PestChance { get; init; }

    /// <summary>How long pests stay when nobody drives them off, so that no plot needs a video to be used again.</summary>
    public required int PestSeconds { get; init; }

    /// <summary>Nothing planted below this town level evolves into a rare species.</summary>
    public required int RareTownLevel { get; init; }

    public required int SpeciesUnlockCash { get; init; }

    public required int UpgradeCash { get; init; }

    public required int FirstOrderVideoCash { get; init; }

    /// <summary>The ingot tiers whose draw pays <see cref="IngotBonus"/> ingots in place of its cash.</summary>
    public required int[] IngotBonusTiers { get; init; }

    /// <summary>The bonus of such a draw; the client counts up the same amount.</summary>
    public required int IngotBonus { get; init; }

    /// <summary>The order cash at which the order window promises a payout.</summary>
    public required int OrderCashPayout { get; init; }

    /// <summary>Lowest town level of a tier, to the share of the cash balance that counts as withdrawable.</summary>
    public required Dictionary<int, decimal> WithdrawablePercentByTownLevel { get; init; }

    /// <summary>
    /// The shortest a rewarded video can play, measured from its start on the server's clock: a little under the
    /// host's shortest video, so that uneven latency never refuses an honest one.
    /// </summary>
    public required double VideoSeconds { get; init; }

    /// <summary>How long after a start the client gives up on a video that would not load.</summary>
    public required int VideoTimeoutSeconds { get; init; }

    /// <summary>The lowest and highest eCPM that the host's advert sources can report.</summary>
    public required double[] ReportedEcpm { get; init; }

    public required int VideoCash { get; init; }

    public required int VideoIngots { get; init; }

    public required int VideoCoins { get; init; }

    public required int VideoCropCount { get; init; }

    public required int VideoLivestockCount { get; init; }

    public required int TimeoutCash { get; init; }

    public required int DailyTimeouts { get; init; }

    public required int DailyCoinVideos { get; init; }

    public required int DailyFarmSpeedUps { get; init; }

    public required int DailyPotSpeedUps { get; init; }

    public required int TavernCoins { get; init; }

    /// <summary>A little under the client's refill time, so that uneven latency never refuses an honest tap.</summary>
    public required int TavernCoinSeconds { get; init; }
}

/// <summary>A plot that a new player owns; a negative species leaves it empty.</summary>
internal sealed record StartPlot(int Id, int Species, bool Ripe);
