/*
 * Checks when ADManager.ShowVideo lets a rewarded video start, and what follows when it loads
 * slowly, fails or ends. The constructor configures one placement, v, and logs in with two ecpm
 * tiers that set daily limits and cool-downs. Request starts a video and tells whether it was
 * refused on the spot; Video then plays the host's part by sending its callback words. Effects are
 * read from the requests sent, the windows asked for and the count of failures.
 */
using Tier = Protocol.Net.UserLoginNetReceiveData.RedRewardLimitBean;

namespace Game.Tests;

public sealed class RewardedVideoPolicyTests : CoreTest
{
    private const string Spinner = "WinVideoLoadingEffectContainer";

    /// <summary>
    /// Counts failures over the whole test, including those reported after Request has returned.
    /// </summary>
    private int failures;

    public RewardedVideoPolicyTests()
    {
        Configure(("rewardads", """[{"code":"v"}]"""));
        LogIn(reply => reply.redRewardLimitMap = new()
        {
            [1] = new Tier { ecpmmax = 30, videolimit = 100 },
            [2] = new Tier { ecpmmin = 40, ecpmmax = 500, videolimit = 200, config = [new() { videomax = 10, time = 30 }, new() { videomax = 50, time = 60 }] },
        });
    }

    /// <summary>
    /// The tier is chosen by ecpmmax alone: 29 falls under the limit of 100, and 30 already under
    /// that of 200, although the second tier's ecpmmin is 40. An ecpm of 500 is below no maximum,
    /// so even the first video is refused.
    /// </summary>
    [Theory]
    [InlineData(29, 99, true)]
    [InlineData(29, 100, false)]
    [InlineData(30, 199, true)]
    [InlineData(45, 200, false)]
    [InlineData(500, 0, false)]
    public void The_daily_limit_is_that_of_the_first_tier_above_the_players_ecpm(double ecpm, int watched, bool allowed)
    {
        (Player.userNearestEcpm20, Player.VideoCount) = (ecpm, watched);

        Assert.Equal(allowed, Request());
        Assert.Equal(allowed ? 1 : 0, Server.Count(MessageType.StartVideo));
        Assert.Equal(allowed ? 1 : 0, HostCalls("showrewardvideo").Count);
    }

    /// <summary>
    /// Exactly 5 seconds after the last video is too soon, 5.01 is enough. The second tier adds 30
    /// seconds below 10 videos and 60 below 50, where the exact second does suffice. From 50 videos
    /// on no step applies and the click interval is left.
    /// </summary>
    [Theory]
    [InlineData(10, 12, 5f, false)]
    [InlineData(10, 12, 5.01f, true)]
    [InlineData(45, 9, 31f, true)]
    [InlineData(45, 12, 59f, false)]
    [InlineData(45, 12, 60f, true)]
    [InlineData(45, 50, 6f, true)]
    public void The_next_video_waits_for_the_click_interval_and_the_tiers_cool_down(double ecpm, int watched, float secondsLater, bool allowed)
    {
        (Player.userNearestEcpm20, Player.VideoCount) = (ecpm, watched);
        Request();
        Video("start", "close");

        Step(1, secondsLater);

        Assert.Equal(allowed, Request());
    }

    /// <summary>
    /// The spinner comes up between 0.5 and 3 seconds of loading and must be closed in every row.
    /// The time-out is raised twice to show that it is rewarded once, and not at all after a start
    /// or failure. Two host errors still report a single failure.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "start", false, 0)]
    [InlineData(0.5f, "fail", false, 0)]
    [InlineData(0.5f, "error error", false, 0)] // The placement is tried for the player's tier, then as the default.
    [InlineData(3f, "start", true, 0)]
    [InlineData(3f, "fail", true, 0)]
    [InlineData(3f, "loading", true, 1)]
    public void Only_a_video_still_loading_gets_the_spinner_and_one_time_out_reward(float after, string hostWords, bool spinner, int rewards)
    {
        Request();
        StepSeconds(after);
        Video(hostWords.Split(' '));
        StepSeconds(2);

        Modules.Events.Dispatch(EventDefine.RewardAdTimeOut);
        Modules.Events.Dispatch(EventDefine.RewardAdTimeOut);
        Step();

        Assert.Equal(spinner, AskedFor(Spinner));
        Assert.DoesNotContain(Spinner, Windows.Open);
        Assert.Equal(rewards, Server.Count(MessageType.VideoTimeOut));
        Assert.Equal(hostWords is "start" or "loading" ? 0 : 1, failures);
    }

    [Theory]
    [InlineData(0, 30)]
    [InlineData(7, 0)]
    public void The_time_out_reward_is_credited_only_when_granted(int error, int credited)
    {
        // Taken inside the callback, so 30 proves that the money is credited before TimeOut runs.
        // It stays null when the reward is refused, because TimeOut is then not called.
        int? balanceAtTimeOut = null;
        Request(new ShowVideoContext { TimeOut = () => balanceAtTimeOut = Player.Money });
        StepSeconds(1.1f);
        Modules.Events.DispatchNow(EventDefine.RewardAdTimeOut.ToInt());

        Server.Answer(MessageType.VideoTimeOut, new TimeOutVideoNetReceiveData { error = error, currentUMoney = 30 });

        Assert.Equal(credited, Player.Money);
        Assert.Equal(error == 0 ? 30 : null, balanceAtTimeOut);
    }

    /// <summary>
    /// A null error stands for a lost reply, which must count as failure just like an error code.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1005, false)]
    [InlineData(null, false)]
    public void The_end_request_succeeds_only_when_the_server_accepts_it(int? error, bool expected)
    {
        bool? success = null;
        Request(new ShowVideoContext { EndVideoType = 1009, EndVideoNetCallback = (ok, _) => success = ok });
        Video("success", "start", "close");

        Server.Answer(MessageType.EndVideo, error is int code ? new EndVideoNetReceiveData { error = code } : null);

        Assert.Equal(expected, success);
        Assert.Equal(1009, Server.Last<RequestEndVideoData>(MessageType.EndVideo).type);
        // The daily task and the local count advance in all three rows, whatever the server
        // replies.
        Assert.Equal(2, Server.Last<RequestAddDailyTaskCountData>(MessageType.AddDailyTaskCount).id);
        Assert.Equal(1, Saved.DailyVideoCount);
    }

    [Fact]
    public void A_feature_may_send_its_own_start_and_end_requests()
    {
        int claims = 0;
        Request(new ShowVideoContext
        {
            VideoStartMessageType = MessageType.GiftBoxStartVideo,
            IsCustomRequestServer = true,
            OnCustomRequestServer = () => claims++,
            IsLimitCount = true,
        });

        // With these options one video adds 2 to the daily count, against 1 for the plain video in
        // the test before.
        Video("success", "start", "close");

        Assert.Equal((1, 1, 2), (Server.Count(MessageType.GiftBoxStartVideo), claims, Saved.DailyVideoCount));
        // The custom requests replace the standard ones; sending both would report the video
        // twice.
        Assert.Equal((0, 0), (Server.Count(MessageType.StartVideo), Server.Count(MessageType.EndVideo)));
    }

    /// <summary>
    /// Groups are tested in ascending order: 32769 has the bit of group 5 and also bit 1, so it
    /// belongs to group 1. A placement with no bits falls to group 1 as well.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1024, 2)]
    [InlineData(2048, 3)]
    [InlineData(16384, 4)]
    [InlineData(32768, 5)]
    [InlineData(32769, 1)]
    public void A_placement_belongs_to_the_first_group_it_has_a_bit_of(int placement, int group) =>
        Assert.Equal(group, ADManager.GetGroup((ADGroupID)placement));

    /// <summary>
    /// The setting reads as ecpm, then times. An unreadable second part costs only the times, which
    /// become 99999; a missing one also turns the ecpm into 100. The maximum is the configured 20,
    /// except in the row with an ecpm of 0, where it is 99999.
    /// </summary>
    [Theory]
    [InlineData("50;8", 8, 50, 20)]
    [InlineData("0;x", 99999, 0, 99999)]
    [InlineData("50", 99999, 100, 20)]
    public void The_remote_limits_fall_back_part_by_part(string setting, int times, int ecpm, int max)
    {
        Configure(("video_time_ecpm", setting), ("video_times", "20"));

        Assert.Equal((times, ecpm), ADManager.GetVideoTimesLimit());
        Assert.Equal(max, ADManager.GetVideoTimesMax());
    }

    private static void Video(params string[] hostWords)
    {
        foreach (string word in hostWords)
        {
            HostSays(word is "success" or "fail" ? "loadrewardvideoback_v" : "showrewardvideoback_v", word);
        }

        // A frame of no length lets the host's words take effect without using up time, which the
        // cool-down cases measure to a hundredth of a second.
        Step(1, 0);
    }

    private bool Request(ShowVideoContext context = default)
    {
        int before = failures;
        // Any Failed handler in the given context is replaced here, so a test cannot supply its
        // own.
        ADManager.ShowVideo(context with { Failed = () => failures++ });
        return failures == before;
    }
}
