/*
 * Pins down the rules behind the reward windows: lottery sectors, sign-in days, gift tiers, daily
 * tasks and chests. Most tests call static functions with plain numbers and compare the result.
 * The task test instead feeds a whole page of data to the shared TaskMediator instance and reads
 * its sorted list back. Amounts go in as fen and come out as yuan.
 */
using Game.Rewards;
using Game.UI;

namespace Game.Tests;

public sealed class DailyRewardRuleTests : EngineTest
{
    /// <summary>
    /// The stop angle is one full turn plus 60 degrees per sector, so sector 3 stops at 360 + 180 =
    /// 540. Type 5 alone is tried on both sides of a split: 0.5 still gives sector 5, 0.51 gives
    /// sector 1. Types 0 and 7 are unknown and fall to sector 2.
    /// </summary>
    [Theory]
    [InlineData(3, 0.3, 0, 360)]
    [InlineData(5, 0.51, 1, 420)]
    [InlineData(1, 0.3, 2, 480)]
    [InlineData(4, 0.3, 3, 540)]
    [InlineData(2, 0.3, 4, 600)]
    [InlineData(5, 0.5, 5, 660)]
    [InlineData(7, 0.9, 2, 480)]
    [InlineData(0, 0.1, 2, 480)]
    public void Each_lottery_type_stops_on_its_sector_and_an_unknown_one_on_the_small_red_coins(int type, double random, int sector, int angle)
    {
        Assert.Equal(sector, SpinTableSectors.PaidSector(type, random));
        Assert.Equal(angle, SpinTableSectors.StopAngle(sector));
    }

    /// <summary>
    /// A positive entry gives 0, zero gives 1 and a negative one gives 2. A day past the end of the
    /// history counts as 1, like a zero.
    /// </summary>
    [Theory]
    [InlineData(new[] { -1, 0, 1 }, 0, 2)]
    [InlineData(new[] { -1, 0, 1 }, 1, 1)]
    [InlineData(new[] { -1, 0, 1 }, 2, 0)]
    [InlineData(new[] { 5 }, 0, 0)]
    [InlineData(new int[0], 3, 1)]
    public void A_sign_in_day_looks_signed_open_or_to_come(int[] history, int day, int state) => Assert.Equal(state, WinSignIn.DayState(history, day));

    [Theory]
    [InlineData(8800, "88")]
    [InlineData(250, "2.5")]
    [InlineData(205, "2.05")]
    [InlineData(0, "0")]
    public void A_sign_in_amount_is_shown_in_yuan_with_up_to_two_decimals(int fen, string shown) => Assert.Equal(shown, WinSignIn.DayCash([fen], 0));

    [Fact]
    public void The_gift_ladder_puts_ready_tiers_first_and_drawn_ones_last()
    {
        GiftBoxItemData[] tiers =
        [
            new() { id = 1, unlock = 1, state = 2 },
            new() { id = 2, unlock = 0, day = 3 },
            new() { id = 3, unlock = 0, day = 2 },
            new() { id = 4, unlock = 2 },
            new() { id = 5, unlock = 1, state = 0 },
            new() { id = 6, unlock = 1, state = 1 },
            new() { id = 7, unlock = 5 },
        ];

        // Unlocked tiers come first, state 1 before state 0, then those with unlock 2 or more,
        // then those with unlock 0, and state 2 closes the list. Within a rank the day decides,
        // which puts tier 3 (day 2) ahead of tier 2 (day 3).
        Assert.Equal([6, 5, 4, 7, 3, 2, 1], tiers.OrderBy(GiftBoxMediator.RankOf).ThenBy(tier => tier.day).Select(tier => tier.id));
    }

    /// <summary>
    /// Each pair of rows sits on the two ends of a band, so a limit moved by one video fails here.
    /// </summary>
    [Theory]
    [InlineData(0, 3000)]
    [InlineData(5, 3000)]
    [InlineData(6, 5000)]
    [InlineData(10, 5000)]
    [InlineData(11, 8000)]
    [InlineData(20, 8000)]
    [InlineData(21, 10000)]
    [InlineData(30, 10000)]
    [InlineData(31, 15000)]
    public void Gift_videos_come_further_apart_as_the_day_goes_on(int dailyVideos, long interval) =>
        Assert.Equal(interval, GiftBoxMediator.GetShowVideoInterval(dailyVideos));

    /// <summary>
    /// The first number in the text is what is left, 3 - 1 = 2, and the second is what has been
    /// watched. Button 1 goes only with a tier that can be drawn now.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, 3, "今日再看[color=#00a8ff]2次[/color]视频([color=#ff3333]1[/color]/3)", 0)]
    [InlineData(1, 1, 3, 3, "可立即提现到微信", 1)]
    [InlineData(1, 2, 3, 3, "已提现", 2)]
    [InlineData(0, 0, 0, 3, "明日可提现", 0)]
    [InlineData(2, 0, 0, 3, "请先提现上一档", 0)]
    public void A_gift_tier_says_what_it_waits_for(int unlock, int state, int video, int videoTotal, string desc, int button) =>
        Assert.Equal((desc, button), WinGiftBox.Describe(new GiftBoxItemData { unlock = unlock, state = state, video = video, videoTotal = videoTotal }));

    [Fact]
    public void The_countdown_and_the_tip_round_as_the_player_reads_them()
    {
        // Part seconds are cut off, not rounded up: 2999 ms reads as 2.
        Assert.Equal("2秒", WinGiftBox.CountdownText(2999));
        Assert.Equal("再看[color=#ff0000]2[/color]次视频，可提现[color=#ff0000]0.30元[/color]现金", WinGiftBoxTip.TipText(new GiftBoxItemData { cash = 30, video = 1, videoTotal = 3 }));
        // With all videos watched, the part about watching again is dropped.
        Assert.Equal("可提现[color=#ff0000]1.00元[/color]现金", WinGiftBoxTip.TipText(new GiftBoxItemData { cash = 100, video = 3, videoTotal = 3 }));
    }

    [Fact]
    public void Tasks_sort_claimable_first_finished_last_and_a_task_without_progress_is_left_out()
    {
        static DailyTaskHomePageConfig Task(int id) => new() { id = id, condition = [3, 6], active = [10, 20], reward = [1, 2], type = 2 };
        static string Progress(int initial, int count) => WireJson.Write(new TaskInfo { initial = initial, count = count });
        var page = new DailyTaskHomePageReceiveData
        {
            configTask = new() { ["2"] = Task(2), ["1"] = Task(1), ["7"] = Task(7), ["9"] = Task(9), ["0"] = Task(0), ["8"] = Task(8) },
            data = new() { ["2"] = Progress(4, 1), ["1"] = Progress(6, 0), ["7"] = Progress(3, 2), ["0"] = Progress(0, 2), ["8"] = Progress(5, 1) },
        };

        TaskMediator.Instance.HandleHomeData(page);
        // Task 7 has reached its first condition, 3, with a count of 2, and leads. Task 1 has
        // reached the last one, 6, with a count of 0, and closes the list. The three between them
        // come in id order, although the page lists 2 before 0.
        Assert.Equal([7, 0, 2, 8, 1], TaskMediator.Instance.TaskList.Select(task => task.id));
        // Task 9 is configured but has no entry in the data, so it is logged and skipped.
        Assert.Contains("task 9 has no progress", string.Join('\n', Logs));
    }

    [Fact]
    public void Chests_open_by_points_and_markers_warn_when_thirty_or_fewer_are_missing()
    {
        var page = new DailyTaskHomePageReceiveData
        {
            progress = 170,
            activeState = 2,
            configBox = new[] { 30, 60, 100, 150, 200 }.Select((need, i) => (need, i)).ToDictionary(
                pair => (pair.i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), pair => new DailyTaskHomePageBoxConfig { active = pair.need }),
        };

        // The first two chests are open because activeState is 2. 170 points reach the needs of
        // 100 and 150, giving 1, and not 200, giving 0.
        Assert.Equal([2, 2, 1, 1, 0], Enumerable.Range(1, 5).Select(k => WinTask.ChestState(page, k)));
        // A reached marker shows 2. The last one is 200 - 170 = 30 short, just inside the warning
        // range; at 169 it is 31 short and falls back to 0.
        Assert.Equal([2, 2, 2, 2, 1], Enumerable.Range(1, 5).Select(k => WinTask.MarkerState(page, k)));
        page.progress = 169;
        Assert.Equal(0, WinTask.MarkerState(page, 5));
    }
}
