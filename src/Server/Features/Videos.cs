namespace Server;

/// <summary>
/// The book-keeping of rewarded videos, on the server's clock: one start buys at most one reward, once the video
/// can have played, and one time-out consolation, once the client can have given up on it.
/// </summary>
internal static class Videos
{
    private const int EcpmsKept = 20;

    /// <summary>Opens a video. Starts do not add up, so videos that failed to load cannot be saved for later.</summary>
    public static BaseNetReceiveData Start(Turn turn)
    {
        DailyCounters today = turn.Player.Today;
        int rewardsLeft = DailyLimit(turn) - today.Videos;

        // Every start may end in a consolation instead of a reward, so those are the starts a day allows.
        Turn.Require(rewardsLeft > 0 && today.VideoStarts < DailyLimit(turn) + turn.Economy.DailyTimeouts, ErrorCode.LimitReached);
        today.VideoStarts++;
        VideoState videos = turn.Player.Videos;
        videos.RewardOpen = true;
        videos.TimeoutOpen = true;
        videos.StartTime = turn.Now;
        return new BaseNetReceiveData();
    }

    /// <summary>
    /// Uses up the open video, refusing when there is none, when it cannot have played to its end yet, or when the
    /// day's limit is reached. Any feature that pays for a video redeems it first.
    /// </summary>
    public static void Redeem(Turn turn)
    {
        VideoState videos = turn.Player.Videos;
        Turn.Require(videos.RewardOpen, ErrorCode.NotEarned);
        Turn.Require(SinceStart(turn) >= turn.Economy.VideoSeconds * 1000, ErrorCode.NotEarned);
        Turn.Require(++turn.Player.Today.Videos <= DailyLimit(turn), ErrorCode.LimitReached);
        videos.RewardOpen = false;
        videos.TimeoutOpen = false;
        videos.Total++;
    }

    /// <summary>Consoles for a video that would not load. It may still start late, so its reward stays open.</summary>
    public static TimeOutVideoNetReceiveData TimeOut(Turn turn)
    {
        Turn.Require(turn.Player.Videos.TimeoutOpen, ErrorCode.NotEarned);
        Turn.Require(SinceStart(turn) >= turn.Economy.VideoTimeoutSeconds * 1000L, ErrorCode.NotEarned);
        Turn.Require(++turn.Player.Today.Timeouts <= turn.Economy.DailyTimeouts, ErrorCode.LimitReached);
        turn.Player.Videos.TimeoutOpen = false;
        return new TimeOutVideoNetReceiveData { currentUMoney = turn.PayCash(turn.Economy.TimeoutCash) };
    }

    /// <summary>Notes a played video's eCPM. It is the client's word, so it picks a limit tier but never an amount.</summary>
    public static GameAdInfoNetReceiveData Report(Turn turn, RequestGameAdInfoData request)
    {
        Turn.Require(double.IsFinite(request.ecpm), ErrorCode.BadRequest);
        List<double> recent = turn.Player.Videos.RecentEcpms;
        recent.Add(ClampEcpm(turn, request.ecpm));
        if (recent.Count > EcpmsKept)
        {
            recent.RemoveAt(0);
        }

        return new GameAdInfoNetReceiveData { ecpmAve = turn.Player.Videos.AverageEcpm(), videoCount = turn.Player.Today.Videos };
    }

    /// <summary>The day's video limit, by the tier of the player's clamped eCPMs.</summary>
    public static int DailyLimit(Turn turn) => turn.Rules.VideoTierFor(turn.Player.Videos.AverageEcpm()).videolimit;

    /// <summary>
    /// An eCPM within what the host's advert sources can report, and below the last tier's top, beyond which the
    /// client would refuse every video.
    /// </summary>
    public static double ClampEcpm(Turn turn, double ecpm)
    {
        (double lowest, double highest) = EcpmBounds(turn);
        return Math.Clamp(ecpm, lowest, highest);
    }

    /// <summary>The lowest and highest eCPM that <see cref="ClampEcpm"/> lets through.</summary>
    public static (double Lowest, double Highest) EcpmBounds(Turn turn)
    {
        double[] range = turn.Economy.ReportedEcpm;
        return (range[0], Math.Min(range[1], turn.Rules.TopVideoTier.ecpmmax - 1));
    }

    // A clock set back reads as no time passed, never as a long one.
    private static long SinceStart(Turn turn) => Math.Max(0, turn.Now - turn.Player.Videos.StartTime);
}
