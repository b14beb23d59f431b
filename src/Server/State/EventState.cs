namespace Server;

/// <summary>The farm's visitors, the time away and the promotions: what the server remembers to pay each of them once.</summary>
public sealed class EventState
{
    /// <summary>The local calendar day the counters belong to, as a <see cref="DateOnly.DayNumber"/>.</summary>
    public int Day { get; set; }

    /// <summary>Cranes paid today.</summary>
    public int Cranes { get; set; }

    /// <summary>Thieves that came today.</summary>
    public int Thieves { get; set; }

    /// <summary>Panda rewards paid today.</summary>
    public int Pandas { get; set; }

    /// <summary>The crane on its way: its free cash in fen, or 0 when no crane is announced.</summary>
    public int CraneCash { get; set; }

    /// <summary>The announced crane's video cash, in fen.</summary>
    public int CraneVideoCash { get; set; }

    /// <summary>The announced crane's free ingots.</summary>
    public int CraneIngots { get; set; }

    /// <summary>The announced crane's free coins.</summary>
    public int CraneCoins { get; set; }

    /// <summary>The coins the current thief took; 0 when there is no thief.</summary>
    public int ThiefCoins { get; set; }

    /// <summary>The coins already given back from the current thief.</summary>
    public int ThiefReturned { get; set; }

    /// <summary>Whether the panda's reward has been drawn as one that needs a video.</summary>
    public bool PandaNeedsVideo { get; set; }

    /// <summary>The time of the player's latest message.</summary>
    public long LastSeen { get; set; }

    /// <summary>The coins of the last time away that a video may still double; 0 once doubled.</summary>
    public int OfflineCoinsToDouble { get; set; }

    /// <summary>The trial state of each promoted game: 1 tried, 2 its cash drawn.</summary>
    public Dictionary<string, int> Trials { get; set; } = [];

    /// <summary>When a trial state last changed.</summary>
    public long LastTrialChange { get; set; }

    /// <summary>The day the daily gift of the promotions was taken.</summary>
    public int GiftDay { get; set; }

    /// <summary>The new versions whose reward has been paid.</summary>
    public HashSet<string> NewVersionsRewarded { get; set; } = [];

    /// <summary>When a new version's reward was last paid.</summary>
    public long LastNewVersionReward { get; set; }
}
