namespace Server;

/// <summary>The video under way and the history of the earlier ones.</summary>
public sealed class VideoState
{
    /// <summary>A video has started and its reward has not been claimed.</summary>
    public bool RewardOpen { get; set; }

    /// <summary>A video has started and its time-out consolation has not been claimed.</summary>
    public bool TimeoutOpen { get; set; }

    /// <summary>When the open video started, by the server's clock.</summary>
    public long StartTime { get; set; }

    /// <summary>Videos rewarded over all time.</summary>
    public int Total { get; set; }

    /// <summary>The eCPMs last reported, oldest first.</summary>
    public List<double> RecentEcpms { get; set; } = [];

    /// <summary>The mean of <see cref="RecentEcpms"/>; 0 before the first report.</summary>
    public double AverageEcpm() => RecentEcpms.Count == 0 ? 0 : RecentEcpms.Average();
}
