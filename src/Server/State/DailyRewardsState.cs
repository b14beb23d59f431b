namespace Server;

/// <summary>The wheel, the sign-in ladder, the gift box and the daily tasks of one player.</summary>
public sealed class DailyRewardsState
{
    /// <summary>The cash paid straight to a wallet by these features, over all time.</summary>
    public int WalletPaid { get; set; }

    /// <summary>What starts again each calendar day.</summary>
    public RewardDay Today { get; set; } = new();

    /// <summary>The wheel period counted, as hours since the epoch divided by the period's length.</summary>
    public long WheelPeriod { get; set; }

    /// <summary>Turns taken in that period.</summary>
    public int WheelTurns { get; set; }

    /// <summary>Turns that may be taken without a video.</summary>
    public int WheelFreeTurns { get; set; }

    /// <summary>The wheel stopped on the ten-fold offer and its video has not been paid.</summary>
    public bool TenFoldOpen { get; set; }

    /// <summary>Days signed on the seven-day ladder.</summary>
    public int SignedDays { get; set; }

    /// <summary>The day number of the last sign-in.</summary>
    public int LastSignDay { get; set; }

    /// <summary>Gift-box tier id to the videos watched for it.</summary>
    public SortedDictionary<int, int> GiftVideos { get; set; } = [];

    /// <summary>The gift-box tiers drawn.</summary>
    public HashSet<int> GiftsDrawn { get; set; } = [];

    /// <summary>When the gift box last paid.</summary>
    public long LastGiftDraw { get; set; }

    /// <summary>The day's counters, started afresh when the calendar has moved on.</summary>
    public RewardDay On(int day)
    {
        if (Calendar.IsNewDay(day, Today.Day))
        {
            Today = new RewardDay { Day = day };
        }

        return Today;
    }
}

/// <summary>One day of the daily rewards.</summary>
public sealed class RewardDay
{
    /// <summary>The local calendar day counted, as a day number.</summary>
    public int Day { get; set; }

    public int WheelCashPrizes { get; set; }

    public int GiftDraws { get; set; }

    public int GiftVideos { get; set; }

    /// <summary>Videos counted for the watch-a-video task.</summary>
    public int TaskVideos { get; set; }

    /// <summary>The day's video total when the task last counted one, so that each video counts once.</summary>
    public int TaskVideoMark { get; set; }

    /// <summary>Task id to the stages claimed.</summary>
    public SortedDictionary<int, int> TaskStages { get; set; } = [];

    /// <summary>Activity points earned.</summary>
    public int Activity { get; set; }

    /// <summary>Activity chests opened, which are opened in order.</summary>
    public int ChestsOpened { get; set; }
}
