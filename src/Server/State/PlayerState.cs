namespace Server;

/// <summary>Everything the server keeps about one player. Cash is in fen, times in Unix milliseconds.</summary>
public sealed class PlayerState
{
    /// <summary>When the account was made.</summary>
    public long CreateTime { get; set; }

    /// <summary>On how many calendar days the player has played.</summary>
    public int LoginDays { get; set; }

    /// <summary>The coin balance.</summary>
    public int Coins { get; set; }

    /// <summary>The cash balance.</summary>
    public int Cash { get; set; }

    /// <summary>The ingot balance, in 1/10000 yuan.</summary>
    public int Ingots { get; set; }

    /// <summary>The cash that orders have paid into their own pool.</summary>
    public int OrderCash { get; set; }

    /// <summary>The orders made past the authored chain and the pool's pay-outs.</summary>
    public OrderChainState OrderChain { get; set; } = new();

    /// <summary>The number of orders handed in, which is also the id of the current order.</summary>
    public int TownLevel { get; set; }

    /// <summary>The plots, the pond and the pasture, by building id.</summary>
    public SortedDictionary<int, Field> Fields { get; set; } = [];

    /// <summary>The tavern's pots, by pot id.</summary>
    public SortedDictionary<int, Pot> Pots { get; set; } = [];

    /// <summary>Item id to the count held; an item that runs out is removed.</summary>
    public SortedDictionary<int, int> Depot { get; set; } = [];

    /// <summary>The ids of the species and dishes the player may plant or cook.</summary>
    public HashSet<int> Unlocked { get; set; } = [];

    /// <summary>The counters that start again each calendar day.</summary>
    public DailyCounters Today { get; set; } = new();

    /// <summary>The player's rewarded videos.</summary>
    public VideoState Videos { get; set; } = new();

    /// <summary>Progress through the tutorial and the task chain.</summary>
    public GuidanceState Guidance { get; set; } = new();

    /// <summary>The visitors, the time away and the promotions.</summary>
    public EventState Events { get; set; } = new();

    /// <summary>The farm prize, the town-upgrade rewards, the handbook, the dividend and the thousand-yuan plan.</summary>
    public ProgressState Progress { get; set; } = new();

    /// <summary>The wheel, sign-in, gift box and daily tasks.</summary>
    public DailyRewardsState Rewards { get; set; } = new();

    /// <summary>When the tea house last paid its coins.</summary>
    public long TavernCoinTime { get; set; }

    /// <summary>The hash of the install secret bound at the first login that brought one; none before.</summary>
    public string? LoginKey { get; set; }

    /// <summary>What the player has withdrawn.</summary>
    public WithdrawalState Withdrawals { get; set; } = new();

    /// <summary>The bound messaging account's public profile, or none while unbound.</summary>
    public Profile? Profile { get; set; }

    /// <summary>
    /// The open id of the bound messaging wallet, which belongs to no other player; none while unbound, and for a
    /// binding recorded before wallets were named.
    /// </summary>
    public string? WalletId { get; set; }

    /// <summary>The latest calendar day the player has been seen on, as a <see cref="DateOnly.DayNumber"/>.</summary>
    public int LatestDay { get; set; }
}

/// <summary>The public face of a bound messaging account.</summary>
public sealed record Profile(string NickName, string AvatarUrl);
