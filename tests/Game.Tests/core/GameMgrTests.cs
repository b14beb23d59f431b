/*
 * Covers the game clock, the daily reset, the handling of incoming replies and the crediting of
 * rewards. LogIn seeds the player and the server time, later replies are published through
 * Modules.Data, and the results are read from Player, Saved and the recorded windows.
 * Clock.Advance moves the device clock by itself, while Step passes frame time, which lets the
 * tests tell apart the two sources of time.
 */
using Game.Cash;

namespace Game.Tests;

public sealed class GameMgrTests : CoreTest
{
    [Fact]
    public void The_clock_follows_the_device_until_a_login_anchors_it_to_the_server()
    {
        Step(1, 7f);
        // A refused login must not anchor anything: its time of 5 is ignored and the game still
        // reads the device clock.
        LogIn(reply => (reply.error, reply.nowTime) = (150, 5));
        Assert.Equal(Clock.GetUtcNow().ToUnixTimeMilliseconds(), GameMgr.NowTime);

        LogIn(reply => reply.nowTime = 1_000_000);
        // Once anchored, the clock grows by frame time alone. The three-day jump of the device is
        // ignored and 1,000,000 + 2,500 ms remains.
        Clock.Advance(TimeSpan.FromDays(3));
        Step(1, 2.5f);

        Assert.Equal(1_002_500, GameMgr.NowTime);
    }

    [Fact]
    public void A_new_day_resets_the_daily_counters_once_and_only_after_the_login()
    {
        // With the later one-second step this makes 2.5 seconds online, counted as 2 whole
        // seconds. The date has changed by then, but without a login the video count keeps its 1.
        StepSeconds(1.5f);
        (Saved.DailyVideoCount, Saved.DailyCraneEvent, Saved.DailyThiefEvent, Saved.DailyPandaEvent) = (1, 2, 3, 4);
        (Saved.PushSignByVideoCount, Saved.TodayRedAliWinCNT, Saved.TodayAliDrawCNT) = (5, 6, true);
        (Saved.dailyCashSucCount, Saved.Sign, Saved.GetFreeLobbyRed, Saved.ShowEcpmList) = (7, true, true, [8]);
        Clock.Advance(TimeSpan.FromDays(1));
        StepSeconds(1);
        Assert.Equal((1, 2), (Saved.DailyVideoCount, Saved.DailyOnLineTime));

        LogIn();
        StepSeconds(3);

        // Starting from a fresh object means that each value set above and not listed here must be
        // back at its default, while Sign, GetFreeLobbyRed and ShowEcpmList must survive. The
        // login time is copied because it depends on the run, and the 2 seconds online are those
        // counted after the reset.
        var expected = new GameLocalData
        {
            loginTime = Saved.loginTime,
            DailyOnLineTime = 2,
            Sign = true,
            GetFreeLobbyRed = true,
            ShowEcpmList = [8],
        };
        Assert.Equal(Json.Write(expected), Json.Write(Saved));
        Assert.Equal(1, Server.Count(MessageType.ShareMoneyHome));
    }

    [Fact]
    public void What_a_reply_leaves_out_or_refuses_keeps_its_value()
    {
        LogIn(reply => (reply.videoCount, reply.roi, reply.videoRevenue, reply.userNearestEcpm20) = (3, 0.5f, 12, 45));
        Modules.Data.SetObserverData(MessageType.OrderMainInfo, new OrderMainInfoReceiveData { WXMoney = 250 });

        // Reading from JSON leaves the other fields truly absent, as in a reply off the wire. They
        // must not replace the values from the login, while uWing does become the gold balance of
        // 9.
        Modules.Data.SetObserverData(MessageType.EndVideo, WireJson.Read<EndVideoNetReceiveData>("""{"uWing":9}""")!);
        Modules.Data.SetObserverData(MessageType.EndVideo, new EndVideoNetReceiveData { error = 1, VideoCount = 50 });
        Modules.Data.SetObserverData(MessageType.OrderMainInfo, new OrderMainInfoReceiveData { error = 1 });
        Modules.Data.SetObserverData(MessageType.OrderGetReward, new OrderGetRewardReceiveData { error = 1 });

        Assert.Equal((3, 0.5, 12, 45), (Player.VideoCount, Player.roi, Player.videoRevenue, Player.userNearestEcpm20));
        Assert.Equal((250, 9), (Player.WeiXinMoney, GoldMediator.Instance.Gold));
    }

    /// <summary>
    /// Money with ShowGetRewardWindow opens WinGetReward unless OnlyFly is set; coins or order cash
    /// alone lead to WinFlyReward. With neither flag the reward is credited silently. A negative
    /// amount is not deducted and shows nothing.
    /// </summary>
    [Theory]
    [InlineData(50, 10, 0, true, false, "WinGetReward")]
    [InlineData(0, 10, 0, true, false, "WinFlyReward")]
    [InlineData(50, 0, 0, true, true, "WinFlyReward")]
    [InlineData(0, 0, 30, false, true, "WinFlyReward")]
    [InlineData(50, 10, 0, false, false, null)]
    [InlineData(-5, 0, 0, true, true, null)]
    public void A_reward_is_credited_and_shown_as_asked(int money, int coins, int orderCash, bool showWindow, bool onlyFly, string? window)
    {
        JoinExperiment(ABTestType.OrderCompTest, group: 0);
        LogIn(reply => (reply.uMoney, reply.coin) = (100, 200));
        int callbacks = 0;

        GameMgr.Instance.AddCoin(new AddRewardData
        {
            Money = money,
            Coin = coins,
            OrderWX = orderCash,
            ShowGetRewardWindow = showWindow,
            OnlyFly = onlyFly,
            Callback = () => callbacks++,
        });

        // Order cash is for display here: the WeiXinMoney balance stays 0 even in the row that
        // passes 30.
        Assert.Equal((100 + Math.Max(money, 0), 200 + coins, 0), (Player.Money, Player.Coin, Player.WeiXinMoney));
        // SingleOrDefault throws if both windows were asked for, so this also proves that they
        // exclude each other.
        Assert.Equal(window, new[] { "WinGetReward", "WinFlyReward" }.SingleOrDefault(AskedFor));
        // When a window is shown the callback is left to it, and the recorder never runs it.
        // Without a window AddCoin has to call it itself, or the caller would wait forever.
        Assert.Equal(Windows.Shown.Count == 0 ? 1 : 0, callbacks);
    }

    [Fact]
    public void Order_cash_is_not_shown_to_the_experiment_group()
    {
        JoinExperiment(ABTestType.OrderCompTest, group: 1);

        // The same kind of reward opens WinFlyReward in group 0, so the group is what suppresses
        // it.
        GameMgr.Instance.AddCoin(new AddRewardData { OrderWX = 30, OnlyFly = true });

        Assert.False(AskedFor("WinFlyReward"));
    }

    [Fact]
    public void The_gold_of_a_video_goes_with_the_next_reward_only()
    {
        // The rewards below carry no money or coins, so this gold is what makes the window appear.
        // The first reward uses it up and the second finds none, hence one MainCashInfo request.
        // The balance is uWing as sent; the 5 is not added to it.
        Modules.Data.SetObserverData(MessageType.EndVideo, new EndVideoNetReceiveData { uWing = 25, currentWing = 5 });

        GameMgr.Instance.AddCoin(new AddRewardData { OnlyFly = true });
        GameMgr.Instance.AddCoin(new AddRewardData { OnlyFly = true });

        Assert.True(AskedFor("WinFlyReward"));
        Assert.Equal(1, Server.Count(MessageType.MainCashInfo));
        Assert.Equal(25, GoldMediator.Instance.Gold);
    }
}
