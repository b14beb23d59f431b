namespace Server;

/// <summary>The book-keeping of rewarded videos: one start buys at most one reward and one time-out consolation.</summary>
internal static class Videos
{
    private const int EcpmsKept = 20;

    /// <summary>Opens a video. Starts do not add up, so videos that failed to load cannot be saved for later.</summary>
    public static BaseNetReceiveData Start(Turn turn)
    {
        turn.Player.Videos.RewardOpen = true;
        turn.Player.Videos.TimeoutOpen = true;
        return new BaseNetReceiveData();
    }

    /// <summary>Uses up the open video, refusing when there is none or the day's limit is reached.</summary>
    public static void Redeem(Turn turn)
    {
        VideoState videos = turn.Player.Videos;
        Turn.Require(videos.RewardOpen, ErrorCode.NotEarned);
        Turn.Require(++turn.Player.Today.Videos <= turn.Rules.VideoTierFor(videos.AverageEcpm()).videolimit, ErrorCode.LimitReached);
        videos.RewardOpen = false;
        videos.TimeoutOpen = false;
        videos.Total++;
    }

    /// <summary>Consoles for a video that would not load. It may still start late, so its reward stays open.</summary>
    public static TimeOutVideoNetReceiveData TimeOut(Turn turn)
    {
        Turn.Require(turn.Player.Videos.TimeoutOpen, ErrorCode.NotEarned);
        Turn.Require(++turn.Player.Today.Timeouts <= turn.Economy.DailyTimeouts, ErrorCode.LimitReached);
        turn.Player.Videos.TimeoutOpen = false;
        return new TimeOutVideoNetReceiveData { currentUMoney = turn.PayCash(turn.Economy.TimeoutCash) };
    }

    /// <summary>Notes a played video's eCPM. It is the client's word, so it picks a limit tier but never an amount.</summary>
    public static GameAdInfoNetReceiveData Report(Turn turn, RequestGameAdInfoData request)
    {
        List<double> recent = turn.Player.Videos.RecentEcpms;

        // With an average beyond the last tier the client would refuse every video.
        recent.Add(Math.Clamp(request.ecpm, 0, turn.Rules.VideoTiers.Values.Last().ecpmmax - 1));
        if (recent.Count > EcpmsKept)
        {
            recent.RemoveAt(0);
        }

        return new GameAdInfoNetReceiveData { ecpmAve = turn.Player.Videos.AverageEcpm(), videoCount = turn.Player.Today.Videos };
    }
}
