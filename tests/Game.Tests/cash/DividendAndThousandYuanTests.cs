/*
 * Checks how the dividend page turns videos watched today into tiers and amounts, and how the
 * thousand-yuan plan decides what can be claimed. Most cases call the rules directly with literal
 * values. The others let the scripted server deliver a page, or place one in the data cache, and
 * then read the manager or the windows it opened.
 */
using Game.Cash;
using Game.UI;

namespace Game.Tests;

/// <summary>How the dividend and the thousand-yuan event read their pages.</summary>
public sealed class DividendAndThousandYuanTests : CoreTest
{
    private static readonly int[] Levels = [50, 100, 150];

    /// <summary>
    /// In the tiers array 2 marks a reached tier, 0 the next one and 1 those after it. At 120
    /// videos two tiers are lit and 150 - 120 = 30 are still needed; -1 in the last column means no
    /// tier has been reached.
    /// </summary>
    [Theory]
    [InlineData(0, 0, new[] { 0, 1, 1 }, 50, 1.0, -1)]
    [InlineData(50, 1, new[] { 2, 0, 1 }, 50, 3.0, 50)]
    [InlineData(120, 2, new[] { 2, 2, 0 }, 30, 6.0, 100)]
    [InlineData(200, 3, new[] { 2, 2, 2 }, 0, 6.0, 150)]
    public void Todays_videos_light_their_tier(int videos, int lights, int[] tiers, int stillNeeded, double multiple, int reported)
    {
        // With a reward of 1 the expected amount equals the multiplier, so the rows can state it
        // directly.
        ShareCashTiers.Progress progress = ShareCashTiers.Evaluate(Levels, videos, rewardMoney: 1);

        Assert.Equal((lights, stillNeeded, multiple), (progress.LightState, progress.StillNeeded, progress.Expected));
        Assert.Equal(tiers, progress.Tiers);
        Assert.Equal(reported < 0 ? null : (int?)reported, progress.ReachedTier);
    }

    /// <summary>
    /// Amounts under 0.3 are raised to 0.3 for display, and larger ones keep up to two decimals.
    /// </summary>
    [Theory]
    [InlineData(0.05, "0.3")]
    [InlineData(0.12, "0.3")]
    [InlineData(0.36, "0.36")]
    [InlineData(0.72, "0.72")]
    [InlineData(0.3, "0.3")]
    public void Small_shares_show_as_three_jiao(double amount, string shown) => Assert.Equal(shown, ShareCashText.Floored(amount, "0.##"));

    [Fact]
    public void No_shareholder_yesterday_shows_more_a_share_than_the_player_got() =>
        Assert.Equal(
            ["6.00", "1.00"],
            new[] { new ShareMoneyRankItemData { num = 20, money = 8 }, new ShareMoneyRankItemData { num = 10, money = 1 } }
                .Select(entry => WinShareCashRank.YesterdayMoney(entry, myAveragePrice: 0.3f)));

    [Fact]
    public void The_tiers_follow_the_players_kind()
    {
        ShareCashMgr.Instance.UpdateShareMoneyData();
        Server.Answer(MessageType.ShareMoneyHome, new ShareMoneyReceiveData { isNewUser = true });
        Assert.Equal([30, 60, 90], ShareCashMgr.Instance.shareCashLevelList);

        ShareCashMgr.Instance.UpdateShareMoneyData();
        Server.Answer(MessageType.ShareMoneyHome, new ShareMoneyReceiveData { isNewUser = false });
        Assert.Equal([50, 100, 150], ShareCashMgr.Instance.shareCashLevelList);
    }

    /// <summary>
    /// Type 1 can be claimed at progress 0, while type 2 needs progress to reach its count: 12 of
    /// 10 passes, 9 of 10 does not. A progress of -1 means already claimed.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, true)]
    [InlineData(1, 1, -1, false)]
    [InlineData(2, 10, 12, true)]
    [InlineData(2, 10, 9, false)]
    [InlineData(3, 5, -1, false)]
    public void A_task_is_claimable_once_done_and_unclaimed(int type, int count, int progress, bool claimable) =>
        Assert.Equal(claimable, ThousandYuanMgr.checkHasItemCanGet(new ThousandDayTaskItemBean { type = type, count = count }, progress));

    [Fact]
    public void Only_open_days_count_for_the_red_point_and_short_rows_read_as_nothing_done()
    {
        ThousandDayTaskBean Day(int videos) => new() { task1 = new() { type = 2, count = videos }, task2 = new() { type = 3, count = 1 } };
        // Day 0 has one record for two tasks: 2 of 5 is unfinished and the absent one reads as 0.
        // Day 1 is finished but not open while passDay is 0.
        var plan = new ThousandYuanDataNetReceiveData { config = [Day(5), Day(5)], getRecord = [[2], [9, 9]], passDay = 0 };
        Modules.Data.SetObserverData(MessageType.ThousandYuanGetData, plan);

        Assert.False(ThousandYuanMgr.Instance.UpdateHasCanGetByClinet());
        Assert.Equal(0, ThousandYuanMgr.RecordOf(plan.getRecord, day: 0, slot: 2));

        // Opens day 1, whose 9 against the needed 5 makes a task claimable and sets the red point.
        plan.passDay = 1;
        Assert.True(ThousandYuanMgr.Instance.UpdateHasCanGetByClinet());
        Assert.Equal(1, ThousandYuanMgr.Instance.RedPoint);
    }

    [Fact]
    public void A_plan_the_server_started_again_shows_the_time_out_and_then_the_opening()
    {
        ThousandYuanMgr.Instance.OpenTaskMainWindow();
        Server.Answer(MessageType.ThousandYuanGetData, new ThousandYuanDataNetReceiveData { reset = 1 });

        WinTipData tip = Windows.Shown.Select(shown => shown.Data).OfType<WinTipData>().Single();
        Assert.Equal(ThousandYuanMgr.TimedOut, tip.tips);
        // The opening window follows from closing the tip, so the close action has to be run by
        // hand here.
        tip.CloseAction!();
        Assert.Equal([nameof(WinTip), nameof(WinThousandYuanOpen)], Windows.Shown.Select(shown => shown.Window));
    }
}
