namespace Server;

/// <summary>
/// The cash-progress features: what the player has done that they count, and what they have paid. Their amounts are
/// whole yuan, kept apart from the cash balance.
/// </summary>
public sealed class ProgressState
{
    /// <summary>Farm work the server served, by farm-prize task kind.</summary>
    public Dictionary<int, int> Work { get; set; } = [];

    /// <summary>The rare species the player has harvested at least once.</summary>
    public HashSet<int> RareCollected { get; set; } = [];

    /// <summary>Farm-prize row to the stages already claimed.</summary>
    public Dictionary<int, int> PrizeStagesClaimed { get; set; } = [];

    /// <summary>The town-level rows claimed.</summary>
    public HashSet<int> UpgradesClaimed { get; set; } = [];

    /// <summary>The handbook rows claimed.</summary>
    public HashSet<int> HandBookClaimed { get; set; } = [];

    public int PrizeMoney { get; set; }

    public int UpgradeMoney { get; set; }

    public int HandBookMoney { get; set; }

    /// <summary>The video dividend.</summary>
    public DividendState Dividend { get; set; } = new();

    /// <summary>The thousand-yuan plan.</summary>
    public ThousandYuanState ThousandYuan { get; set; } = new();

    /// <summary>Counts one piece of farm work of a kind.</summary>
    public void Record(int kind, int times = 1)
    {
        if (times > 0)
        {
            Work[kind] = (int)Math.Min((long)Work.GetValueOrDefault(kind) + times, int.MaxValue);
        }
    }
}

/// <summary>Yesterday's dividend, settled at the day change.</summary>
public sealed class DividendState
{
    /// <summary>The day whose videos <see cref="YesterdayVideos"/> counts.</summary>
    public int YesterdayDay { get; set; }

    public int YesterdayVideos { get; set; }

    /// <summary>The shares earned yesterday: 0, or the multiple of the tier reached.</summary>
    public int YesterdayShares { get; set; }

    /// <summary>Whether yesterday's share has been withdrawn.</summary>
    public bool YesterdayDrawn { get; set; }

    /// <summary>Withdrawals, in fen, newest last.</summary>
    public List<int> Withdrawals { get; set; } = [];
}

/// <summary>The thousand-yuan plan as the server keeps it.</summary>
public sealed class ThousandYuanState
{
    /// <summary>How it was opened; 0 while it is not.</summary>
    public int OpenType { get; set; }

    /// <summary>The calendar day it was opened.</summary>
    public int OpenDay { get; set; }

    /// <summary>The player's counts at the opening, from which the plan's progress is measured.</summary>
    public int VideosAtOpen { get; set; }

    public int OrdersAtOpen { get; set; }

    /// <summary>The calendar days on which the player came since the opening, oldest first.</summary>
    public List<int> DaysPlayed { get; set; } = [];

    /// <summary>Claimed tasks as day index × 10 + slot.</summary>
    public HashSet<int> Claimed { get; set; } = [];

    public int Money { get; set; }

    /// <summary>The plan timed out and was started again; told once, in the next plan page.</summary>
    public bool ResetPending { get; set; }
}
