/*
 * Covers payments to the Alipay wallet and the ingot (gold) withdrawals. The constructor opens the
 * wallet switch, logs in and binds both accounts, so a test changes just the condition it is
 * about. Requests go to the scripted server, whose answers drive callbacks, windows, toasts and
 * saved state. Popups pass through a queue, which is why tests step time before looking at the
 * windows.
 */
using Game.Cash;
using Game.UI;

namespace Game.Tests;

public sealed class AlipayAndGoldTests : CoreTest
{
    /// <summary>
    /// Holds the bounds of each random draw, so a test can also show that no draw took place.
    /// </summary>
    private readonly List<(int Min, int Max)> draws = [];

    public AlipayAndGoldTests()
    {
        Configure(("alipay_fornewuser_open", "1"));
        LogIn();
        NoticeMgr.Instance.SetWindowListens(true);
        (Player.IsBind, Player.IsBindAlipay) = (true, true);
        // Returns the lower bound, which makes due times predictable: a check at 120 seconds
        // online with the range 40 to 90 gives 160. The upper bound is exclusive, hence at most
        // 89.
        Alipay.NextRandom = (min, max) =>
        {
            draws.Add((min, max));
            return min;
        };
    }

    private static AlipayMgr Alipay => AlipayMgr.Instance;

    /// <summary>
    /// A due time of 0 means nothing is scheduled. Starting from the row that yields 160, a full
    /// daily count, a draw already made today or a closed switch each stop the scheduling on their
    /// own.
    /// </summary>
    [Theory]
    [InlineData(119, 0, false, null, 0)]
    [InlineData(120, 0, false, "1", 160)]
    [InlineData(120, 3, false, "1", 0)]
    [InlineData(120, 0, true, "1", 0)]
    [InlineData(120, 0, false, "0", 0)]
    public void A_red_envelope_is_scheduled_40_to_89_seconds_ahead_while_the_day_allows(int online, int shownToday, bool drawnToday, string? walletSwitch, int due)
    {
        Configure(("alipay_fornewuser_open", walletSwitch));
        (Saved.DailyOnLineTime, Alipay.TodayRedAliCNT, Alipay.IsDrawAliToday) = (online, shownToday, drawnToday);
        // Any positive row value stands for a used-up day, so the count follows the constant when
        // that changes.
        if (shownToday > 0)
        {
            Alipay.TodayRedAliCNT = AlipayMgr.MaxRedBagsPerDay;
        }

        Alipay.CheckAlipayRedBagOpen();

        Assert.Equal(due, Alipay.nextRedBagJumpTime);
        Assert.Equal(due > 0 ? [(40, 90)] : [], draws);
    }

    [Fact]
    public void The_envelope_opens_at_the_first_check_after_its_due_time_and_at_most_three_a_day()
    {
        Saved.DailyOnLineTime = 120;
        // One pass more than the daily limit, to show that the extra one opens nothing. Despite
        // its name, day counts passes within a single day, as no daily reset happens here.
        for (int day = 0; day < AlipayMgr.MaxRedBagsPerDay + 1; day++)
        {
            Alipay.CheckAlipayRedBagOpen();
            // Being exactly at the due time is not enough. With 160 due, the check at 160 leaves
            // the window closed and the one at 161 asks for it.
            Saved.DailyOnLineTime = Alipay.nextRedBagJumpTime;
            Alipay.CheckAlipayRedBagOpen();
            Assert.DoesNotContain(nameof(WinAlipayRed), Windows.Open);
            Saved.DailyOnLineTime++;
            Alipay.CheckAlipayRedBagOpen();

            // It waits its turn in the popup queue.
            StepSeconds(0.3f);
            // Empties the open list so that the check in the next pass does not find this pass's
            // envelope; Shown keeps the full history for the final count.
            Windows.Open.Clear();
        }

        Assert.Equal(AlipayMgr.MaxRedBagsPerDay, Windows.Shown.Count(shown => shown.Window == nameof(WinAlipayRed)));
        Assert.Equal(AlipayMgr.MaxRedBagsPerDay, Alipay.TodayRedAliCNT);
    }

    /// <summary>
    /// A stored 2 is final and stops the question, while 0 and 3 still allow it. At 50 seconds
    /// online nothing is asked yet and the timer keeps running; at 120 the timer has ended.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 0)]
    [InlineData(0, 120, 1)]
    [InlineData(3, 120, 1)]
    [InlineData(2, 120, 0)]
    public void The_one_time_offer_is_asked_once_a_run_and_never_after_a_final_answer(int stored, int online, int asked)
    {
        (Saved.AliRTAResult, Saved.DailyOnLineTime) = (stored, online);
        Alipay.Init();
        Saved.DailyOnLineTime = online;

        // Long enough for the check timer to fire; a count of one also shows that it does not ask
        // again within this time.
        StepSeconds(65);

        Assert.Equal(asked, Server.Count(MessageType.GetAliPayRTAState));
        Assert.Equal(online < AlipayMgr.MinOnlineSeconds, TimeManager.IsUpdate(Alipay.checkTimerId));
    }

    [Fact]
    public void An_offer_opens_the_envelope_and_its_draw_is_paid_once()
    {
        Saved.DailyOnLineTime = 120;
        Alipay.checkRTA();
        Server.Answer(MessageType.GetAliPayRTAState, new AlipayRTAStateNetReceiveData { RTAState = 0, RTAMoney = 88 });
        StepSeconds(0.3f);
        Assert.Equal((0, true), (Saved.AliRTAResult, AskedFor(nameof(WinAlipayRTA))));

        (bool, int)? outcome = null;
        // The -1 would reveal a missing reply, so a result of 88 proves that the server's answer
        // reached the callback.
        Alipay.AlipayDrawRTA((paid, reply) => outcome = (paid, reply?.money ?? -1));
        Server.Answer(MessageType.DrawAlipayRTA, new DrawAlipayRTANetReceiveData { money = 88 });
        Assert.Equal((true, 88), outcome);
        // A paid draw changes the stored result from 0 to 1, counts one success and uses up
        // today's wallet draw.
        Assert.Equal((1, 1, true), (Saved.AliRTAResult, Alipay.drawAliSuccCNT, Alipay.IsDrawAliToday));
    }

    [Fact]
    public void A_failed_payment_wallet_login_ends_the_draw_before_any_request()
    {
        // Without a bound wallet the draw must log in first, and the host's loginerror reply ends
        // it there. Today's draw stays available because nothing was requested.
        Player.IsBindAlipay = false;
        bool? paid = null;
        Alipay.CommonRedAlipayGet((success, _) => paid = success);
        HostSays("loginerror", "{\"code\":1}");

        Assert.Equal((false, 0, false), (paid, Server.Count(MessageType.DrawRedAlipay), Alipay.IsDrawAliToday));
    }

    /// <summary>
    /// Amounts are in fen, and the hundredths are dropped, not rounded: 888 is 8.88 yuan and shows
    /// 8 and 8, while 1234 shows 12 and 3. Zero or a missing page leaves both digits blank.
    /// </summary>
    [Theory]
    [InlineData(888, "8", "8")]
    [InlineData(50, "0", "5")]
    [InlineData(1234, "12", "3")]
    [InlineData(0, "", "")]
    public void The_one_time_envelope_shows_the_servers_amount_and_no_digits_without_one(int fen, string yuan, string tenths)
    {
        Assert.Equal((yuan, tenths), WinAlipayRTA.Digits(new AlipayRTAStateNetReceiveData { RTAMoney = fen }));
        Assert.Equal(("", ""), WinAlipayRTA.Digits(null));
    }

    /// <summary>
    /// Error codes choose between a tip window, a toast, and a download window followed by a tip.
    /// Without an error, type 0 is a cash payout and type 1 pays in gold.
    /// </summary>
    [Theory]
    [InlineData(1003, 0, "WinTip", "过关等级不够", null)]
    [InlineData(-1001, 0, null, null, "已提现")]
    [InlineData(1005, 0, "WinDownloadNewGame,WinTip", "今日提现次数已用尽", null)]
    [InlineData(0, 0, "WinSuccessDrawCash", null, null)]
    [InlineData(0, 1, "WinGetGold", null, null)]
    public void The_ingot_draw_reply_decides_what_the_player_sees(int error, int type, string? window, string? tip, string? toast)
    {
        List<object?> toasts = Listen(EventDefine.NoticeShow);
        bool? accepted = null;
        GoldMediator.Instance.RequestDrawCash(1, result => accepted = result);
        Server.Answer(MessageType.GoldDrawMoney, new GoldDrawNetReceiveData { error = error, type = type, money = 30, uWing = 7 });
        StepSeconds(0.2f);

        Assert.Equal(error == 0, accepted);
        Assert.Equal(window is null ? [] : window.Split(','), Windows.Shown.Select(shown => shown.Window));
        if (tip is not null)
        {
            Assert.StartsWith(tip, Windows.Shown.Select(shown => shown.Data).OfType<WinTipData>().Single().tips);
        }

        Assert.Equal(toast is null ? [] : [toast], toasts.OfType<ShowNoticeData>().Select(notice => notice.Message));
        // Only a cash payout is recorded and asks for the home page again. A gold payout instead
        // sets the balance from uWing, here 7.
        Assert.Equal(error == 0 && type == 0 ? 1 : 0, CashMediator.Records.Copy(CashRecordType.Default).Count);
        Assert.Equal(error == 0 && type == 0 ? 1 : 0, Server.Count(MessageType.GoldHomePage));
        Assert.Equal(error == 0 && type == 1 ? 7 : 0, GoldMediator.Instance.Gold);
    }

    /// <summary>
    /// Gold is checked before the town level: 100 against a price of 3000 is reported first. With
    /// enough gold, town level 0 against the required 1 is named next, and a refusal text exists
    /// exactly while one of the two is unmet.
    /// </summary>
    [Theory]
    [InlineData(100, 3000, 5, "需要消耗")]
    [InlineData(5000, 3000, 0, "小镇需升到[color=#ff2f2f]1级[/color]")]
    [InlineData(5000, 3000, 1, "已达成条件，可立即提现")]
    public void The_ingot_window_names_the_first_unmet_condition(int gold, int cash, int townLevel, string description)
    {
        var tier = new GoldBeanConfig { id = 2, cash = cash, level = 1, day = 1, video = 0 };
        var page = new GoldHomeNetReceiveData { loginCount = 1 };

        Assert.StartsWith(description, GoldTierText.Describe(tier, gold, townLevel, page, out _));
        Assert.Equal(townLevel == 0 || gold < cash, GoldTierText.DrawRefusal(tier, gold, townLevel, page) is not null);
    }

    [Fact]
    public void A_tier_without_a_price_is_reached_rather_than_divided_by()
    {
        // Progress is a fraction capped at 1: 500 of 1000 is 0.5 and 5000 of 1000 stays at 1. A
        // price of 0 counts as reached.
        Assert.Equal((1.0, 0.5, 1.0), (GoldTierText.Progress(500, 0), GoldTierText.Progress(500, 1000), GoldTierText.Progress(5000, 1000)));
    }
}
