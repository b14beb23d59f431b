namespace Server;

/// <summary>What the player has used up of one day's allowances.</summary>
public sealed class DailyCounters
{
    /// <summary>The local calendar day counted, as a <see cref="DateOnly.DayNumber"/>.</summary>
    public int Day { get; set; }

    /// <summary>Rewarded videos of any purpose.</summary>
    public int Videos { get; set; }

    /// <summary>Rewarded videos started, whether or not they played.</summary>
    public int VideoStarts { get; set; }

    /// <summary>Videos watched for coins.</summary>
    public int CoinVideos { get; set; }

    /// <summary>Speed-ups of all fields.</summary>
    public int FarmSpeedUps { get; set; }

    /// <summary>Speed-ups of all pots.</summary>
    public int PotSpeedUps { get; set; }

    /// <summary>Consolations for videos that would not load.</summary>
    public int Timeouts { get; set; }
}
