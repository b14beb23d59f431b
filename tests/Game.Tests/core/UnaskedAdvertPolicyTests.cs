/*
 * Checks when adverts the player did not ask for appear: banners, interstitials, express adverts
 * and the splash on a return to the game. As needed, a test sets remote values with Configure,
 * logs in with a chosen ecpm or account age, then calls ADManager or plays the host with HostSays.
 * Results are read mostly from the calls that reach the host, and for the express advert also from
 * the saved ecpm list. The helpers at the end build the reward tier and the interstitial
 * experiment.
 */
using System.Text.Json.Nodes;
using Game.Bridge;
using Tier = Protocol.Net.UserLoginNetReceiveData.RedRewardLimitBean;

namespace Game.Tests;

public sealed class UnaskedAdvertPolicyTests : CoreTest
{
    /// <summary>
    /// At width 1000, height 1900 still counts as short and 1901 does not. The other rows leave
    /// cancelIfShort off, so height 1280 passes and the tier decides: switch 1 allows the banner, 2
    /// forbids it, and ecpm 29 falls below the tier's start at 30. With tierDecides off, switch 2
    /// has no effect.
    /// </summary>
    [Theory]
    [InlineData(1900, true, false, 45, 1, false)]
    [InlineData(1901, true, false, 45, 1, true)]
    [InlineData(1280, false, false, 45, 2, true)]
    [InlineData(1280, false, true, 45, 1, true)]
    [InlineData(1280, false, true, 45, 2, false)]
    [InlineData(1280, false, true, 29, 1, false)]
    public void A_banner_needs_room_and_a_tier_that_allows_it(int height, bool cancelIfShort, bool tierDecides, double ecpm, int tierSwitch, bool shown)
    {
        Configure(("bannerads", """[{"code":"b"}]"""));
        Windows.Resolution = new Vector2(1000, height);
        LogInWithTier(ecpm, tierSwitch, tierDecides);

        ADManager.ShowBanner(null, cancelIfShort);

        Assert.Equal(shown ? 1 : 0, HostCalls("showbannerad").Count);
    }

    /// <summary>
    /// An unreadable row is skipped: "x,;2,70,20" still gives the reward trigger 70 and 20. The
    /// last text has no complete row for its trigger, and the result is then 15, not the 35 of an
    /// untuned player with the same ecpm.
    /// </summary>
    [Theory]
    [InlineData(30, OpenInterstitialType.lobby, null, 30, 10)]
    [InlineData(45, OpenInterstitialType.sure, null, 35, 10)]
    [InlineData(20000, OpenInterstitialType.lobby, null, 5, 10)]
    [InlineData(45, OpenInterstitialType.reward, "x,;2,70,20", 70, 20)]
    [InlineData(45, OpenInterstitialType.sure, "1,70,20;3,9", 15, 10)]
    public void Interstitial_chances_come_from_the_players_row(double ecpm, OpenInterstitialType trigger, string? tunedRate, int show, int second)
    {
        Player.userNearestEcpm20 = ecpm;
        TuneInterstitials(tunedRate);

        Assert.Equal((show, second), ShowInterstitialCondition.GetChances(trigger));
    }

    /// <summary>
    /// The range is in milliseconds, the delays in seconds. An unreadable or absent bound keeps its
    /// default of 0.5 or 2, and the two are then put in order: "4000" pairs 4 with the default 2
    /// and gives 2 to 4.
    /// </summary>
    [Theory]
    [InlineData(null, 0.5f, 2f)]
    [InlineData("1000,3000", 1f, 3f)]
    [InlineData("3000,1000", 1f, 3f)]
    [InlineData("x,700", 0.5f, 0.7f)]
    [InlineData("4000", 2f, 4f)]
    public void Interstitial_delays_spread_over_the_configured_range(string? range, float from, float to)
    {
        Configure(("chaping_time", range));
        LogIn();
        TuneInterstitials("1,100,0");

        float[] delays = [.. Enumerable.Range(0, 100).SelectMany(_ => new ShowInterstitialCondition().GetShowDelay(OpenInterstitialType.lobby)!)];

        Assert.All(delays, delay => Assert.InRange(delay, from, to));
        // Staying inside the range is not enough, as a constant would too; 100 draws must cover
        // over half of it.
        Assert.True(delays.Max() - delays.Min() > (to - from) / 2);
    }

    /// <summary>
    /// The second interstitial depends on the first: chances 0 and 100 show none.
    /// </summary>
    [Theory]
    [InlineData("1,100,100", 1, 2)]
    [InlineData("1,100,0", 1, 1)]
    [InlineData("1,0,100", 1, 0)]
    [InlineData("1,100,100", 2, 0)]
    public void A_trigger_shows_up_to_two_interstitials_after_their_delays(string rate, int tierSwitch, int shown)
    {
        Configure(("interstitialads", """[{"code":"i"}]"""));
        LogInWithTier(45, tierSwitch);
        TuneInterstitials(rate);

        ADManager.ShowInterstitial(OpenInterstitialType.lobby);
        Assert.Empty(HostCalls("showinterstitialad"));
        // The default delays end at 2 seconds, so both adverts are due by now.
        StepSeconds(2.1f);

        Assert.Equal(shown, HostCalls("showinterstitialad").Count);
    }

    [Fact]
    public void Closing_the_express_advert_preloads_both_placements_and_records_what_they_pay()
    {
        ADManager.ShowExpress(new ExpressAdInfo());
        ADManager.CloseExpress();
        Assert.Empty(HostCalls("showexpressad").Concat(HostCalls("loadexpressad")));

        Saved.LoadEcpmList = [.. Enumerable.Repeat(1.0, 5000)];
        Configure(("expressads", """[{"code":"normal"}]"""), ("expressads_sp", """[{"code":"high"}]"""));
        ADManager.CloseExpress();
        HostSays("loadexpressback_normal", """{"cmd":"adInfo","ecpm":0}""");
        HostSays("loadexpressback_high", """{"cmd":"adInfo","ecpm":15}""");
        ADManager.ShowExpress(new ExpressAdInfo());

        // The ecpm of 0 is not recorded. The 15 goes to the end, and the oldest entries drop out
        // to keep the list at EcpmsKept.
        Assert.Equal([.. Enumerable.Repeat(1.0, GameLocalData.EcpmsKept - 1), 15], Saved.LoadEcpmList);
        Assert.Single(HostCalls("showexpressad"));
    }

    /// <summary>
    /// The built-in minimum of 200 needs an account created today and an ecpm above 200; exactly
    /// 200 gives -1, no minimum. A tuned 80 applies even at ecpm 10, and unreadable tuning falls
    /// back to 200.
    /// </summary>
    [Theory]
    [InlineData(0, 250, null, 200)]
    [InlineData(0, 200, null, -1)]
    [InlineData(1, 250, null, -1)]
    [InlineData(0, 10, """{"kaiping_ecpm":80}""", 80)]
    [InlineData(0, 250, "broken", 200)]
    public void A_return_to_the_game_asks_for_a_splash_with_a_minimum_for_valuable_new_players(int daysOld, double ecpm, string? tuning, float minimum)
    {
        Configure(("splashads", """{"code":"s"}"""), ("kaiping_control_new_fire", tuning));
        LogIn(reply => (reply.CreateTime, reply.userNearestEcpm20) = (reply.nowTime - (daysOld * TimeUtil.DayMilliseconds), ecpm));
        ADManager.CloseExpress();

        HostSays("onresume", "");
        Step();

        Assert.Equal(minimum, (float)JsonNode.Parse(Assert.Single(HostCalls("showsplashad"))!)!["minEcpm"]!);
    }

    private void LogInWithTier(double ecpm, int tierSwitch, bool tierDecidesBanner = true) => LogIn(reply =>
    {
        reply.userNearestEcpm20 = ecpm;
        reply.freshSubjectAB = tierDecidesBanner;
        reply.redRewardLimitMap[1] = new Tier { ecpmmin = 30, ecpmmax = 100, banner_and_insert = tierSwitch };
    });

    private void TuneInterstitials(string? rate) =>
        JoinExperiment(ABTestType.chap, group: 0, rate is null ? """{"4":[]}""" : $$"""{"4":[{"ecpm":1,"rate":"{{rate}}"}]}""");
}
