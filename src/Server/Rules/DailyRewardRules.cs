namespace Server;

/// <summary>The tables of the prize wheel, sign-in, the cash gift box and the daily tasks. Cash is in fen.</summary>
internal sealed class DailyRewardRules
{
    public required WheelRules Wheel { get; init; }

    public required SignInRules SignIn { get; init; }

    public required GiftBoxRules GiftBox { get; init; }

    public required DailyTaskRules DailyTasks { get; init; }
}

/// <summary>The wheel gives its turns per period of the day; a turn beyond the free ones costs a video.</summary>
internal sealed class WheelRules
{
    public required int PeriodHours { get; init; }

    public required int TurnsPerPeriod { get; init; }

    public required int FreeTurnsPerPeriod { get; init; }

    /// <summary>How many messaging-wallet prizes a day can bring.</summary>
    public required int DailyCashPrizes { get; init; }

    /// <summary>What the ten-fold video pays.</summary>
    public required int TenFoldCash { get; init; }

    public required WheelPrize[] Prizes { get; init; }
}

/// <summary>One outcome of the wheel: the lottery type the client maps to a sector, its weight and its cash.</summary>
internal sealed record WheelPrize(int Type, int Weight, int Cash);

internal sealed class SignInRules
{
    /// <summary>The payout of each of the seven days.</summary>
    public required int[] Amounts { get; init; }
}

internal sealed class GiftBoxRules
{
    public required int DailyDraws { get; init; }

    /// <summary>The least time between two draws.</summary>
    public required int DrawSeconds { get; init; }

    public required int DailyVideos { get; init; }

    /// <summary>The login reply's thresholds of the recent eCPM that open and close the box.</summary>
    public required int OpenEcpm { get; init; }

    public required int CloseEcpm { get; init; }

    /// <summary>The ladder, in the order it is climbed.</summary>
    public required GiftTier[] Tiers { get; init; }
}

/// <summary>A tier of the gift box: open from the player's <paramref name="Day"/>-th day of play on.</summary>
internal sealed record GiftTier(int Id, int Day, int Cash, int Videos);

internal sealed class DailyTaskRules
{
    /// <summary>Only tasks whose progress the server itself can count.</summary>
    public required DailyTaskHomePageConfig[] Tasks { get; init; }

    /// <summary>The activity chests, to be opened in this order.</summary>
    public required DailyTaskHomePageBoxConfig[] Chests { get; init; }
}
