/*
 * Checks the wheel, the ten-fold offer, the gift box, sign-in and the daily video count where they
 * refuse, wait or start again. EditPlayer sets the server's side, usually before Enter so that the
 * client loads it on the way in; the windows are then opened and clicked. Results are read from
 * toasts, from the requests the server counted, and by comparing StoredPlayer with the client's
 * Player. Disposing of GameServer stands for a lost connection.
 */
using Engine.UI;
using Game.Cash;
using Game.Rewards;
using Game.UI;
using Server;

namespace EndToEnd;

/// <summary>The daily rewards' refusals and the faults they no longer have.</summary>
public sealed class DailyRewardMendTests : WindowTest
{
    /// <summary>
    /// Six hours, 21,600,000 ms. Whole division of Now by it numbers the current wheel period, and
    /// the tests store that number beside the turn counts so that they count for the present
    /// period.
    /// </summary>
    private const long PeriodMilliseconds = 6 * 3_600_000L;

    private static fui_spinTable_ui Wheel => UI.GetUI<WinSpinTable>()!.Component<fui_winSpinTable>().spin_ui;

    private long Now => Clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>
    /// The third row has both faults at once and expects the missing-data toast, which is what
    /// proves the order of the two checks.
    /// </summary>
    [Theory]
    [InlineData(true, false, "还未获取到服务器数据")]
    [InlineData(false, true, "没次数了，下个时间段再来")]
    [InlineData(true, true, "还未获取到服务器数据")]
    public void A_turn_is_refused_first_for_missing_data_then_for_missing_turns(bool serverDown, bool noTurns, string toast)
    {
        if (noTurns)
        {
            GameServer.EditPlayer(OpenId, player => (player.Rewards.WheelPeriod, player.Rewards.WheelTurns, player.Rewards.WheelFreeTurns) = (Now / PeriodMilliseconds, 10, 0));
        }

        Enter();
        if (noTurns)
        {
            // With the server still up, spent turns show as a greyed button in state 0. The window
            // is closed again so that the opening below happens after the server may have gone.
            Open<WinSpinTable>();
            Assert.Equal((true, 0), (Wheel.btn_turn.Grayed, Wheel.btn_turn.state.SelectedIndex));
            UI.Close<WinSpinTable>();
        }

        if (serverDown)
        {
            GameServer.Dispose();
        }

        Open<WinSpinTable>();
        Settle();
        // A greyed button still takes the click, since the toast for spent turns comes from it.
        Click(Wheel.btn_turn.GlobalBounds.Center);
        Assert.True(Shows(toast));
        Assert.Equal(0, GameServer.CountReceived(MessageType.SpinTableLottery));
    }

    [Fact]
    public void Without_a_free_turn_the_button_plays_a_video_that_buys_one()
    {
        GameServer.EditPlayer(OpenId, player => (player.Rewards.WheelPeriod, player.Rewards.WheelTurns, player.Rewards.WheelFreeTurns) = (Now / PeriodMilliseconds, 3, 0));
        Enter();
        Open<WinSpinTable>();
        // Three turns used and none free leaves the button live in state 1, the video state; ten
        // used, in the test above, greys it.
        Assert.Equal((false, 1), (Wheel.btn_turn.Grayed, Wheel.btn_turn.state.SelectedIndex));

        Click(Wheel.btn_turn.GlobalBounds.Center);
        WatchVideo();
        // The video only adds a free turn, from 0 to 1, and puts the button back in state 0. No
        // draw is sent until the player presses again.
        Assert.Equal(0, GameServer.CountReceived(MessageType.SpinTableLottery));
        Assert.Equal(1, StoredPlayer.Rewards.WheelFreeTurns);
        Assert.Equal(0, Wheel.btn_turn.state.SelectedIndex);
        Assert.Equal(StoredPlayer.Cash, Player.Money);
    }

    [Fact]
    public void A_refused_ten_fold_video_credits_nothing_but_still_confirms()
    {
        Enter();
        // Nothing here sets TenFoldOpen on the server's player, so the claim after the video is
        // refused. The confirmation window opens all the same, and both balances stay at 0.
        Open<WinToGetTenFold>();
        Click("btn_videoGet");
        WatchVideo();
        PlayUntil(UI.IsOpen<WinGetTenFold>, withinSeconds: 2);
        Assert.Equal((0, 0), (StoredPlayer.Cash, Player.Money));
    }

    [Fact]
    public void A_cash_prize_won_unbound_is_announced_once_the_wallet_is_bound()
    {
        // The server is started with fixed dice before Enter, so the game talks to this one. A
        // roll of 0.9 lands on a cash prize, the 30 checked below.
        StartServer(random: new FixedDice(0.9));
        Enter();
        Open<WinSpinTable>();
        Click(Wheel.btn_turn.GlobalBounds.Center);
        PlayUntil(UI.IsOpen<WinSuccessDrawCash>, withinSeconds: 15);
        Assert.True(Player.IsBind);
        Assert.Equal(30, StoredPlayer.Rewards.WalletPaid);
    }

    [Fact]
    public void A_gift_draw_waits_out_the_hour_and_a_lost_reply_is_a_network_fault()
    {
        GameServer.EditPlayer(OpenId, player => (player.Profile, player.Rewards.GiftVideos[1]) = (new Profile("阿花", ""), 2));
        Enter();
        Open<WinGiftBox>();
        GiftBoxMediator gifts = GiftBoxMediator.Instance;

        // 59 of the 60 minutes have passed, so 60,000 ms remain and the tip reads 00:01:00.
        gifts.lastDrawTime = GameMgr.NowTime - (59 * 60_000);
        gifts.CLickToRequestCashReward(1);
        PlayUntil(UI.IsOpen<WinTip>, withinSeconds: 1);
        Assert.True(Shows("00:01:00后可再次提现"));
        UI.Close<WinTip>();

        // At exactly 60 minutes the wait is over and the request goes out, but no server is left
        // to answer. The fault must show as a toast, with no tip window open.
        gifts.lastDrawTime = GameMgr.NowTime - (60 * 60_000);
        GameServer.Dispose();
        Play(1.1f);
        gifts.CLickToRequestCashReward(1);
        PlayUntil(() => Shows("服务器异常，请检查网络!"), withinSeconds: 90);
        Play(0.5f);
        Assert.False(UI.IsOpen<WinTip>());
    }

    [Fact]
    public void Sign_in_pushes_itself_after_the_fifth_and_tenth_video_while_today_is_open()
    {
        Enter();
        SignInMediator sign = SignInMediator.Instance;
        sign.Init();
        Settle();
        Assert.True(sign.CheckCanSign());
        bool[] pushes = [.. Enumerable.Range(1, 11).Select(_ => sign.CheckPushSignByVideo())];
        // The indexes count from zero, so 4 and 9 are the fifth and tenth videos.
        Assert.Equal([4, 9], pushes.Select((pushed, i) => (pushed, i)).Where(pair => pair.pushed).Select(pair => pair.i));
        PlayUntil(UI.IsOpen<WinSignIn>, withinSeconds: 2);

        // The server now holds today as signed, and the client learns it only by asking for the
        // home data again. From then on a video neither pushes the window nor raises the count.
        GameServer.EditPlayer(OpenId, player => (player.Rewards.SignedDays, player.Rewards.LastSignDay) = (1, player.Today.Day));
        sign.RequestSignInHomeData();
        Settle();
        int counted = GameMgr.Instance.Data.PushSignByVideoCount;
        Assert.False(sign.CheckPushSignByVideo());
        Assert.Equal(counted, GameMgr.Instance.Data.PushSignByVideoCount);
    }

    [Fact]
    public void The_days_video_count_starts_again_at_midnight_while_the_game_runs()
    {
        Enter();
        Play(1.5f);
        Player.VideoCount = 12;
        Skip(TimeSpan.FromHours(13));
        // The change of day is picked up by running frames, so some must play after the clock has
        // jumped past midnight.
        Play(1.5f);
        Assert.Equal(0, Player.VideoCount);
    }

    [Theory]
    [InlineData(typeof(WinSpinTable), "btn_cashList", CashRecordType.SpinTable)]
    [InlineData(typeof(WinSignIn), "btn_info", CashRecordType.SignCash)]
    public void The_record_button_lists_the_features_own_cash_outs(Type window, string button, CashRecordType records)
    {
        Enter();
        UI.CloseAll();
        // Open takes its window as a type argument, which a Type value from the test data cannot
        // fill, hence the branch.
        if (window == typeof(WinSpinTable))
        {
            Open<WinSpinTable>();
        }
        else
        {
            Open<WinSignIn>();
        }

        Settle();
        Click(button);
        PlayUntil(UI.IsOpen<WinCashMainRecord>, withinSeconds: 2);
        Assert.Equal(records, Assert.IsType<ShowCashMainRecordData>(UI.GetUI<WinCashMainRecord>()!.Data).cashRecordType);
    }

    /// <summary>
    /// Only NextDouble is fixed; a draw made through Next would still be random.
    /// </summary>
    private sealed class FixedDice(double value) : Random
    {
        public override double NextDouble() => value;
    }
}
