/*
 * Tests the main cash-out flow, from the click guard and the choice of tier to the server's reply
 * and the payout records. A draw is requested with a callback, the scripted server answers for the
 * chosen wallet, and the test then inspects the callback, events, windows and records. Replies
 * fall into three kinds that behave differently: refused, paid, and lost in transport.
 */
using Game.Cash;
using Game.UI;

namespace Game.Tests;

public sealed class CashMediatorTests : CoreTest
{
    /// <summary>
    /// Compared as a prefix, since the tip goes on with a group number after this text.
    /// </summary>
    private const string LimitTip = "今日提现次数已用尽，请明日再来；或尝试观看一次视频再提现（如有疑问，添加客服群：";

    private readonly List<object?> toasts;

    public CashMediatorTests()
    {
        LogIn();
        NoticeMgr.Instance.SetWindowListens(true);
        toasts = Listen(EventDefine.NoticeShow);
        (Player.IsBind, Player.IsBindAlipay) = (true, true);
    }

    private static CashMediator Cash => CashMediator.Instance;

    /// <summary>
    /// CheckCashCondition returns true when the click is blocked. The limit is exclusive: 0.99
    /// seconds after the first click is refused, a full second is accepted.
    /// </summary>
    [Theory]
    [InlineData(0.99f, true)]
    [InlineData(1f, false)]
    public void A_second_click_within_a_second_is_refused_with_a_toast(float gap, bool blocked)
    {
        Assert.False(Cash.CheckCashCondition(true));
        Step(1, gap);

        Assert.Equal(blocked, Cash.CheckCashCondition(true));
        Step();
        Assert.Equal(blocked ? ["两次点击间隔的时间太短，请稍后再试"] : [], Toasts());
    }

    /// <summary>
    /// Level 19 still belongs to tier 1 and level 20 starts tier 2; likewise 34 and 35 fall on
    /// either side of a boundary. A level below the first tier gives index 0 and not a negative
    /// one.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(19, 1)]
    [InlineData(20, 2)]
    [InlineData(34, 3)]
    [InlineData(35, 4)]
    [InlineData(100, 5)]
    public void The_tier_is_the_last_one_the_town_level_reaches(int townLevel, int tier)
    {
        Player.farmUpgradeLevel = townLevel;

        Assert.Equal(tier, Cash.GetCurConfigIndex());
    }

    [Fact]
    public void The_tier_rows_name_their_levels_and_the_days_still_to_go()
    {
        Assert.Equal(
            ["0-1级", "2-19级（当前）", "20-29级（预计3天）", "40级（预计10天）"],
            new[] { 0, 1, 2, 5 }.Select(row => WinCashMain.TierText(row, current: 1)));
    }

    /// <summary>
    /// With an empty errorInfo the code chooses the text, and the 1000 tip also names the wallet.
    /// Code 1007 shows the server's own words.
    /// </summary>
    [Theory]
    [InlineData(DrawCashType.WX, 1000, "", "满[color=#EF5824]0.3元[/color]可全部提现到微信")]
    [InlineData(DrawCashType.Alipay, 1001, "", "今日提现已达上限，请明日再来")]
    [InlineData(DrawCashType.Alipay, 1007, "请先绑定微信", "请先绑定微信")]
    [InlineData(DrawCashType.WX, 1005, "", LimitTip)]
    public void A_refused_draw_tells_the_player_and_reports_the_failure(DrawCashType wallet, int error, string errorInfo, string tip)
    {
        List<object?> failed = Listen(EventDefine.CashOutFailed);
        bool? paid = null;
        Cash.RequestCashOut(result => paid = result, wallet);
        Server.Answer(wallet == DrawCashType.WX ? MessageType.MainCashOut : MessageType.MainCashOutAlipay, new MainCashOutReceiveData { error = error, errorInfo = errorInfo });
        StepSeconds(0.2f);

        Assert.StartsWith(tip, Tips().Single());
        Assert.Equal((false, 1), (paid, failed.Count));
        // Any refusal of an Alipay draw in these rows, even the 1007 one that asks for a WeChat
        // binding, uses up today's wallet draw. A WeChat refusal leaves it alone.
        Assert.Equal(wallet == DrawCashType.Alipay, AlipayMgr.Instance.IsDrawAliToday);
        Assert.Equal(0, Server.Count(MessageType.MainCashInfo));
    }

    /// <summary>
    /// A reply with money 0 still counts as paid: the callback gets true, DrawSum is updated and
    /// the page is asked for again. The popup, the success event, the record and the daily Alipay
    /// mark need a positive amount.
    /// </summary>
    [Theory]
    [InlineData(DrawCashType.WX, 30, "WinSuccessDrawCash")]
    [InlineData(DrawCashType.Alipay, 100, "WinSuccessDrawCashAlipay")]
    [InlineData(DrawCashType.WX, 0, null)]
    public void A_paid_draw_is_announced_recorded_and_refreshes_the_page(DrawCashType wallet, int money, string? popup)
    {
        List<object?> succeeded = Listen(EventDefine.CashOutSuccess);
        bool? paid = null;
        Cash.RequestCashOut(result => paid = result, wallet);
        Server.Answer(wallet == DrawCashType.WX ? MessageType.MainCashOut : MessageType.MainCashOutAlipay, new MainCashOutReceiveData { money = money, drawSum = 500 });
        Step();

        Assert.Equal((true, 500, 1), (paid, Player.DrawSum, Server.Count(MessageType.MainCashInfo)));
        // The event carries the amount in fen, whereas the record below holds yuan: 30 is
        // announced as 30 and stored as 0.3.
        Assert.Equal(money > 0 ? [(float)money] : [], succeeded);
        Assert.Equal(popup is null ? [] : [popup], Windows.Shown.Select(shown => shown.Window));
        Assert.Equal(money > 0 ? [money / 100f] : [], CashMediator.Records.Copy(CashRecordType.MainCash).Select(entry => entry.money));
        Assert.Equal(wallet == DrawCashType.Alipay && money > 0, AlipayMgr.Instance.IsDrawAliToday);
    }

    [Fact]
    public void A_draw_lost_in_transport_is_told_to_the_player_and_changes_nothing()
    {
        List<object?> outcomes = Listen(EventDefine.CashOutFailed);
        bool? paid = null;
        Cash.RequestCashOut(result => paid = result);
        Server.Answer(MessageType.MainCashOut, null);
        Step();

        // With a null reply the callback is not run at all, so paid stays null instead of false,
        // and no failure event is raised. The player gets one toast and no window.
        Assert.Equal((null, 0), (paid, outcomes.Count));
        Assert.Single(Toasts());
        Assert.Empty(Windows.Shown);
    }

    [Fact]
    public void Each_source_keeps_its_latest_twenty_payouts_and_the_success_count_restarts_daily()
    {
        Cash.ShowCashOutSuccess(50, CashRecordType.MainCash, false);
        // Writes 21 payouts to one source, one more than it keeps. The oldest, 0.01 yuan, drops
        // out, which leaves 0.02 first and 0.21 last.
        for (int fen = 1; fen <= CashRecordData.MaxPerType + 1; fen++)
        {
            Cash.ShowCashOutSuccess(fen, CashRecordType.SpinTable, false);
        }

        List<CashLogVO> wheel = CashMediator.Records.Copy(CashRecordType.SpinTable);
        Assert.Equal((20, 0.02f, 0.21f), (wheel.Count, wheel[0].money, wheel[^1].money));
        // The limit applies per source, so filling the wheel's list does not push out the main
        // cash entry.
        Assert.Single(CashMediator.Records.Copy(CashRecordType.MainCash));
        Assert.Contains("\"2\":[{\"time\":", Json.Write(CashMediator.Records));
        // One main payout and 21 from the wheel make 22; the count includes the entry whose record
        // was dropped.
        Assert.Equal(22, Saved.dailyCashSucCount);
        Saved.ResetDailyData();
        Assert.Equal(0, Saved.dailyCashSucCount);
    }

    [Fact]
    public void The_record_window_lists_newest_first_and_nothing_without_a_source()
    {
        Cash.ShowCashOutSuccess(10, CashRecordType.GiftBox, false);
        // Moves the clock 31 days on, so the two entries have clearly different times and the
        // older one is shown to stay listed.
        Step(1, 3600 * 24 * 31);
        Cash.ShowCashOutSuccess(20, CashRecordType.GiftBox, false);

        Assert.Equal([0.2f, 0.1f], WinCashMainRecord.Listed(new ShowCashMainRecordData { cashRecordType = CashRecordType.GiftBox }).Select(entry => entry.money));
        Assert.Empty(WinCashMainRecord.Listed(null));
    }

    private List<string> Toasts() => [.. toasts.OfType<ShowNoticeData>().Select(notice => notice.Message)];

    /// <summary>
    /// Keeps just the windows opened with tip data, so other popups are ignored; a tip without text
    /// reads as empty.
    /// </summary>
    private List<string> Tips() => [.. Windows.Shown.Select(shown => shown.Data).OfType<WinTipData>().Select(tip => tip.tips ?? "")];
}
