namespace Server;

/// <summary>What the farm's visitors, the time away and the promotions pay. Cash is in fen, ingots in 1/10000 yuan.</summary>
internal sealed class EventRules
{
    /// <summary>How many of each visitor a day brings.</summary>
    public required int DailyLimit { get; init; }

    public required int[] CraneCash { get; init; }

    public required int[] CraneVideoCash { get; init; }

    public required int CraneIngots { get; init; }

    public required int CraneCoins { get; init; }

    /// <summary>The share of the balance a thief takes.</summary>
    public required double ThiefShare { get; init; }

    /// <summary>The fewest and most coins a thief takes.</summary>
    public required int[] ThiefCoins { get; init; }

    /// <summary>The chance that a panda's reward is free rather than paid for a video.</summary>
    public required double PandaFreeChance { get; init; }

    public required int[] PandaCash { get; init; }

    public required int[] PandaVideoCash { get; init; }

    public required int PandaIngots { get; init; }

    public required int PandaCoins { get; init; }

    /// <summary>A shorter absence earns nothing.</summary>
    public required int OfflineMinSeconds { get; init; }

    /// <summary>A longer absence earns no more.</summary>
    public required int OfflineMaxSeconds { get; init; }

    public required int OfflineCoinsPerMinute { get; init; }

    /// <summary>Every full period of this many minutes away, each planted field yields one more harvest into the depot.</summary>
    public required int OfflineHarvestMinutes { get; init; }

    /// <summary>The shortest time between two trial-state changes of one player.</summary>
    public required int TrialPaceSeconds { get; init; }
}

/// <summary>The games the promotions offer.</summary>
internal sealed class PromotedGames
{
    /// <summary>The trial games, each with the range of its cash in fen as <c>ecpm_min</c> to <c>ecpm_max</c>.</summary>
    public required MoreGameItemData[] TrialGames { get; init; }

    /// <summary>The daily gift of the trial list, in fen.</summary>
    public required int[] GiftCash { get; init; }

    /// <summary>Package name to the range of the new version's reward in fen.</summary>
    public required Dictionary<string, int[]> NewVersions { get; init; }
}
