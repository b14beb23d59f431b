namespace Server;

/// <summary>The tables of the cash-progress features, in whole yuan.</summary>
internal sealed class ProgressRules
{
    public required OmbrelFarmPrizeConfig[] FarmPrize { get; init; }

    public required OmbrelFarmUpgradeConfig[] FarmUpgrade { get; init; }

    public required OmbrelHandBookConfig[] HandBook { get; init; }

    public required DividendRules Dividend { get; init; }

    public required ThousandYuanRules ThousandYuan { get; init; }
}

/// <summary>How the daily video dividend is shared out.</summary>
internal sealed class DividendRules
{
    /// <summary>Video counts of the three tiers for a player on the first day, and for the others.</summary>
    public required int[] NewPlayerTiers { get; init; }

    public required int[] Tiers { get; init; }

    /// <summary>The shares each tier earns.</summary>
    public required int[] Shares { get; init; }

    /// <summary>The yuan one share is worth, drawn for each day between these bounds.</summary>
    public required double MinShareYuan { get; init; }

    public required double MaxShareYuan { get; init; }

    /// <summary>How many made-up shareholders a day's ranking lists, and its page size.</summary>
    public required int RankedPlayers { get; init; }

    public required int PageSize { get; init; }
}

/// <summary>The thousand-yuan plan.</summary>
internal sealed class ThousandYuanRules
{
    /// <summary>The open kinds the client may send.</summary>
    public required int[] OpenTypes { get; init; }

    public required int MaxMoney { get; init; }

    /// <summary>Calendar days after the opening beyond the plan's own length before an unfinished plan starts again.</summary>
    public required int GraceDays { get; init; }

    public required ThousandDayTaskBean[] Days { get; init; }
}
