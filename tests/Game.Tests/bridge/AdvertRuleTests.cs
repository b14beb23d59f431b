/*
 * Drives the advert rules through a scripted host: a test sends a configuration, asks a rule for
 * an advert, then speaks the host's answers and looks at which placement codes were asked for. A
 * rule walks its placements one by one, moving on when the current one fails, and the caller hears
 * an error when the last has failed. Further tests cover preloading, the gate before express
 * adverts, and the tier that picks a user's list.
 */
using Game.Bridge;
using static Game.Tests.ScriptedHost;

namespace Game.Tests;

public class AdvertRuleTests : BridgeTest
{
    private readonly ScriptedHost host;

    public AdvertRuleTests() => host = Ready();

    /// <summary>
    /// Read anew from the host's record at each use, so the last entry is the placement now waiting
    /// for an answer.
    /// </summary>
    private string[] VideosAsked => host.CodesSentTo("showrewardvideo");

    [Theory]
    [InlineData("""[{"code":"t1"},{"code":"t2"}]""", null, 0, "t1", 0)]
    [InlineData("""[{"code":"t1"},{"code":"t2"}]""", null, 2, "t1 t2 a", 0)]
    [InlineData("""{"code":"t"}""", null, 3, "t a b", 1)]
    [InlineData(null, null, 4, "a b a b", 1)]
    [InlineData("", null, 2, "a b", 1)]
    [InlineData("[broken", null, 2, "a b", 1)]
    [InlineData("""[{"code":"t"},null]""", null, 1, "t", 0)]
    [InlineData("""{"code":"t"}""", "own", 1, "own", 1)]
    public void VideoWalksItsTierThenTheDefaults(string? tierList, string? ownCode, int failures, string asked, int errors)
    {
        // The account here falls in tier 5, so "rewardads_5" is tried before "rewardads". Without
        // that key the defaults stand in for the tier too and are walked twice, "a b a b"; an
        // empty or broken list is skipped, leaving "a b". A code of the caller's own replaces both
        // lists, so its first failure is final.
        var config = new Dictionary<string, string> { ["rewardads"] = Placements("a", "b") };
        if (tierList is not null)
        {
            config["rewardads_5"] = tierList;
        }

        host.Configure(config);
        var info = new RewardAdInfo { Code = ownCode };
        var calls = Trace(info);
        VL.Rule.RewardRule.Show(info);
        for (var i = 0; i < failures; i++)
        {
            // The failure always names the placement asked for last, so each one moves the walk on
            // by one step.
            host.Say($"showrewardvideoback_{VideosAsked[^1]}(error)");
        }

        Assert.Equal(asked, string.Join(' ', VideosAsked));
        Assert.Equal(Enumerable.Repeat("Error", errors), calls);
    }

    [Fact]
    public void WithoutPlacementsTheCallerHearsAnError()
    {
        var info = new SplashAdInfo();
        var calls = Trace(info);
        VL.Rule.SplashRule.Show(info);
        // A show without a caller's info must get through the same failure without throwing.
        VL.Rule.InterstitialRule.Show(null);
        Assert.Equal(["Error"], calls);
        Assert.Empty(host.Calls);
    }

    [Fact]
    public void LateAndRepeatedErrorsDoNotMoveTheCurrentWalk()
    {
        // The empty tier list keeps the walk to a, b, c once.
        host.Configure(new { rewardads = Placements("a", "b", "c"), rewardads_5 = "" });
        RewardAdInfo first = new(), second = new();
        List<string> firstCalls = Trace(first), secondCalls = Trace(second);
        VL.Rule.RewardRule.Show(first);
        host.Say("showrewardvideoback_a(error)");
        // The walk already stands at b, so a repeated error of a must not push it on to c.
        host.Say("showrewardvideoback_a(error)");
        VL.Rule.RewardRule.Show(second);
        // Belongs to the first show, while the second stands at a, so nothing more is asked.
        host.Say("showrewardvideoback_b(error)");
        Assert.Equal(["a", "b", "a"], VideosAsked);

        host.Say("showrewardvideoback_a(error)");
        host.Say("showrewardvideoback_b(start)");
        Assert.Equal(["Error"], firstCalls);
        Assert.Equal(["Start"], secondCalls);
    }

    [Fact]
    public void AnUnaskedInterstitialPlayedAgainTellsALateErrorOfAnEarlierShowFromItsOwn()
    {
        host.Configure(new { interstitialads = Placements("a", "b", "c") });
        string[] Asked() => host.CodesSentTo("showinterstitialad");

        // What the copies need is made when the configuration arrives, and nothing is asked of the host before a show.
        Assert.DoesNotContain(host.Calls, call => call.Contains("interstitial"));
        // No info is passed, so there is no caller's object by which an answer could be matched to
        // its show.
        VL.Rule.InterstitialRule.Show(null);
        host.Say("showinterstitialback_a(error)");
        VL.Rule.InterstitialRule.Show(null);

        // The first show's "b" is no longer the one with the host; the second show's "a" failing twice moves it on once.
        host.Say("showinterstitialback_b(error)");
        host.Say("showinterstitialback_a(error)");
        host.Say("showinterstitialback_a(error)");
        Assert.Equal(["a", "b", "a", "b"], Asked());

        // The kept "b" plays for the second show now, and its error is that show's own.
        host.Say("showinterstitialback_b(error)");
        // The last placement has failed, so neither of its errors asks for anything more.
        host.Say("showinterstitialback_c(error)");
        host.Say("showinterstitialback_c(error)");
        Assert.Equal(["a", "b", "a", "b", "c"], Asked());
    }

    [Fact]
    public void ClosingBannersStopsTheirWalk()
    {
        host.Configure(new { bannerads = Placements("a", "b") });
        VL.Rule.BannerRule.Show(null);
        // Closed while a is still with the host; its late error would otherwise lead on to b.
        VL.Rule.BannerRule.CloseAll();
        host.Say("showbannerback_a(error)");
        Assert.Equal(["a"], host.CodesSentTo("showbannerad"));
    }

    [Fact]
    public void PreloadWaitsForPlacementsAndHappensOnce()
    {
        var config = new { rewardads = Placements("a", "b"), rewardads_high = """{"code":"high"}""" };
        VL.Rule.RewardRule.PreLoad();
        host.Configure(new { });
        // Neither the early PreLoad nor a configuration without placements may reach the host. The
        // wish to preload is kept until placements arrive.
        Assert.Empty(host.Calls);
        host.Configure(config);
        // The same configuration again must not start the preloading over.
        host.Configure(config);
        Assert.Equal(["a", "high", "a"], host.CodesSentTo("loadrewardvideoad"));
    }

    /// <summary>
    /// The first switch decides for serial 0 and the second for serial 6: in these rows 0, or no
    /// setting, shows the advert and 1 refuses it. The rows with serial 1 go by ecpm. Up to 5
    /// videos the loaded advert's value counts, so 49.9 passes and 50 does not; from 6 on the
    /// user's own does, so 10 passes and 70 does not. Without the experiment's rates it is refused.
    /// </summary>
    [Theory]
    [InlineData(null, 0, true)]
    [InlineData("0,1", 0, true)]
    [InlineData("1,0", 0, false)]
    [InlineData("0", 0, true)]
    [InlineData("1,0", 6, true)]
    [InlineData("0,1", 6, false)]
    [InlineData("1,1", 1, false, 5, 50)]
    [InlineData("1,1", 1, true, 5, 49.9, 70)]
    [InlineData("1,1", 1, false, 6, 10, 70)]
    [InlineData("1,1", 1, true, 6, 70, 10)]
    [InlineData("1,1", 1, false, 6, 10, 100)]
    [InlineData("1,1", 1, false, 0, 10, 10, false)]
    public void GateDecidesBySwitchPositionAndEcpm(
        string? switches, int serial, bool shown, int videos = 0, double loadedEcpm = 10, double ownEcpm = 10, bool experiment = true)
    {
        host.Configure(new { pic_ad_open = switches, expressads = Placements("a") });
        // Two loaded adverts are reported; the first, at 1.0, must not be the one that decides, or
        // the row with 50 would pass.
        host.Results["getrewardloadedinfo"] = Json.Write(new[] { new { ecpm = 1.0 }, new { ecpm = loadedEcpm } });
        GameMgr.Instance.RemoteData.VideoCount = videos;
        GameMgr.Instance.RemoteData.userNearestEcpm20 = ownEcpm;
        if (experiment)
        {
            // A value below 50 gets rate 100 and one from 50 to below 100 gets rate 0, which is
            // why the rows sit at 49.9, 50, 70 and 100.
            const string Rates = """{"4":[{"ecpm":50,"rate":100},{"ecpm":100,"rate":0}]}""";
            ABTestMgr.Instance.Init();
            host.Say($"getabtestconfigback({Json.Write(new[] { new { id = 44, test_A = Rates } })})");
        }

        VL.Rule.ExpressRule.Show(new ExpressAdInfo { Serial = serial });
        // The pattern wants exactly one request, for a; no request and a repeated one both count
        // as not shown.
        Assert.Equal(shown, host.CodesSentTo("showexpressad") is ["a"]);
    }

    /// <summary>
    /// The rows come in pairs around a limit. At ecpm 75 in group 1, 10 videos still give tier 1
    /// and 11 give tier 2; at 80 in group 2, 50 videos give tier 4 and 51 give tier 5. An ecpm of
    /// 30 still reaches tier 3, while 29.99 falls to 5 even with no videos watched.
    /// </summary>
    [Theory]
    [InlineData(100, 60, 5, 1)]
    [InlineData(75, 10, 1, 1)]
    [InlineData(75, 11, 1, 2)]
    [InlineData(60, 15, 3, 3)]
    [InlineData(50, 0, 0, 2)]
    [InlineData(50, 21, 6, 3)]
    [InlineData(30, 0, 2, 3)]
    [InlineData(80, 50, 2, 4)]
    [InlineData(80, 51, 2, 5)]
    [InlineData(29.99, 0, 1, 5)]
    public void TierFollowsEcpmAndVideoCount(double ecpm, int videos, int group, int tier) =>
        Assert.Equal(tier, new UserAccount { EcpmAve = ecpm, TodayVideoCount = videos }.GetADTag(group));
}
