/*
 * Runs withdrawals from earning to payout: orders bring in cash, the wallet buttons of the real
 * window are tapped, and the client's figures are compared with the stored player and the server's
 * ledger. The long first test is one sequence whose steps depend on the earlier ones, because the
 * binding, the daily counts and the ledger entries carry over. The other two tests cover the
 * amount shown on the one-time envelope and a wallet binding that the server refuses.
 */
using Game.Cash;
using Game.Farm;
using Game.UI;
using Server;

namespace EndToEnd;

/// <summary>Cash earned through orders, withdrawn to both wallets through the real windows, server and ledger.</summary>
public sealed class CashOutTests : WindowTest
{
    private const int OrdersToTownLevel11 = 11;

    /// <summary>
    /// Read from the server's own settings, so that the case with one draw left today still holds
    /// when the limit changes.
    /// </summary>
    private static readonly int DailyWXDraws = System.Text.Json.JsonDocument.Parse(
        File.ReadAllText(Path.Combine(Paths.Assets, "server", "cash-out.json"))).RootElement.GetProperty("dailyWXDraws").GetInt32();

    private static fui_winCashMainContent CashMain => UI.GetUI<WinCashMain>()!.Component<fui_winCashMain>().content;

    /// <summary>
    /// Each wallet has one button on either page of c1, and the two properties mirror each other:
    /// page 0 uses btnDrawAll1 and btnDrawAllAli2, page 1 uses btnDrawAll2 and btnDrawAllAli1. The
    /// page is read at each use, so the button always belongs to the page now selected.
    /// </summary>
    private static Engine.UI.UIObject WXButton => CashMain.c1.SelectedIndex == 0 ? CashMain.btnDrawAll1 : CashMain.btnDrawAll2;

    private static Engine.UI.UIObject AlipayButton => CashMain.c1.SelectedIndex == 1 ? CashMain.btnDrawAllAli1 : CashMain.btnDrawAllAli2;

    [Fact]
    public void Orders_pay_cash_that_goes_to_each_wallet_once_and_every_refusal_reaches_the_player()
    {
        Enter();
        HandInOrders(OrdersToTownLevel11);
        Open<WinCashMain>();
        Settle();
        // Cash converts to fen at 12 per 1000 with the fraction dropped: 2500 gives 30 fen, 2499
        // gives 29.
        int withdrawable = StoredPlayer.Cash * 12 / 1000;
        Assert.Equal((StoredPlayer.Cash, withdrawable), (Player.Money, Player.DrawMoney));
        Assert.Equal("￥" + AmountText.Yuan(withdrawable), CashMain.t_drawMoney.Text);
        Assert.Equal(1, CashMain.c1.SelectedIndex);

        // The server pays the payment wallet only to a player whose binding it has recorded.
        Draw(AlipayButton);
        AssertTip("请先绑定微信，再提现到支付宝");
        Assert.Empty(Ledger());
        Play(1.1f);

        Draw(WXButton);
        Assert.True(UI.IsOpen<WinSuccessDrawCash>(), string.Join('\n', Logs.TakeLast(20)));
        Assert.Equal([("main", "wx", withdrawable)], Ledger());
        Assert.Contains(Sounds, sound => sound.Contains("wxCash"));
        AssertBalancesAgree();
        UI.Close<WinSuccessDrawCash>();

        Play(1.1f);
        // Noted before the tap, to be compared with the newest ledger entry after it.
        int second = Player.DrawMoney;
        Draw(AlipayButton);
        Assert.True(UI.IsOpen<WinSuccessDrawCashAlipay>());
        Assert.Equal(("main", "alipay", second), Ledger()[^1]);
        Assert.True(AlipayMgr.Instance.IsDrawAliToday);
        AssertBalancesAgree();
        UI.Close<WinSuccessDrawCashAlipay>();

        // Over the daily limit of the payment wallet: the server refuses and the player is told.
        Play(1.1f);
        Draw(AlipayButton);
        AssertTip("今日提现已达上限，请明日再来");
        Assert.Equal(2, Ledger().Count);

        // Below the minimum, as the server sees it even when the client's figure is stale.
        GameServer.EditPlayer(OpenId, player => player.Cash = 100);
        // Calls the mediator without the window. The 100 cash now stored is worth 100 * 12 / 1000
        // = 1 fen, under the 30 fen that the tip names.
        CashMediator.Instance.MainCashOut(null);
        Settle();
        AssertTip("满[color=#EF5824]0.3元[/color]可全部提现到微信");
        Assert.Equal(2, Ledger().Count);

        // Two draws at the same moment with one left today: exactly one is paid.
        GameServer.EditPlayer(OpenId, player =>
        {
            player.Cash = 100_000;
            player.Withdrawals.WXDrawsToday = DailyWXDraws - 1;
        });
        // Both requests go out before Settle lets any reply in, so they compete for the last draw
        // of the day.
        bool? first = null, other = null;
        CashMediator.Instance.MainCashOut(paid => first = paid);
        CashMediator.Instance.MainCashOut(paid => other = paid);
        Settle();
        // Sorting puts false before true, so it does not matter which call wins. A call left
        // unanswered stays null, sorts first and fails the check.
        Assert.Equal([false, true], new[] { first, other }.Order());
        AssertTip("今日提现已达上限，请明日再来");
        Assert.Equal(3, Ledger().Count);
        // The client's own record list must have grown with the ledger, one entry for each paid
        // draw.
        Assert.Equal(3, CashMediator.Records.Copy(CashRecordType.MainCash).Count);
        AssertBalancesAgree();

        // The install's secret went with the login and was bound, and no log line shows it.
        Assert.Equal(64, HttpNetSetting.LoginSecret.Length);
        Assert.NotNull(StoredPlayer.LoginKey);
        Assert.DoesNotContain(Logs, line => line.Contains(HttpNetSetting.LoginSecret));
    }

    [Fact]
    public void The_one_time_envelope_shows_the_whole_amount_the_server_then_pays()
    {
        Enter();
        AlipayRTAStateNetReceiveData? offer = null;
        AlipayMgr.Instance.RequestAlipayRTAState((_, reply) => offer = reply);
        Settle();

        // The envelope has room for yuan and tenths only; a fen digit would be paid without being shown.
        (string yuan, string tenths) = WinAlipayRTA.Digits(offer);
        Assert.True(offer is { RTAState: 0, RTAMoney: > 0 });
        // Puts the shown digits back together in fen: 30 fen reads as 0 and 3 and gives 30 again,
        // while 35 would also give 30 and fail.
        Assert.Equal(offer.RTAMoney, (int.Parse(yuan) * 100) + (int.Parse(tenths) * 10));
    }

    [Fact]
    public void A_binding_the_server_refuses_for_another_wallet_is_told_to_the_player()
    {
        Enter();
        // The stored player already belongs to a different wallet, which is what makes the server
        // refuse the binding.
        GameServer.EditPlayer(OpenId, player => player.WalletId = "another wallet");
        // Null means no answer yet, so the wait ends on either callback and a refusal is not
        // mistaken for silence.
        bool? bound = null;
        CashMediator.Instance.LoginByBindWX(() => bound = true, () => bound = false);
        PlayUntil(() => bound is not null);
        Assert.False(bound);
        PlayUntil(() => Shows("绑定失败：每个微信只能绑定一个账号，每个账号只能绑定一个微信"), withinSeconds: 1);
        // A refused binding must leave no trace, neither on the client nor in the stored player.
        Assert.Equal((false, null), (Player.IsBind, StoredPlayer.Profile));
    }

    private static List<(string Source, string Wallet, int Fen)> LedgerOf(IEnumerable<Payout> payouts) =>
        [.. payouts.Select(payout => (payout.Source, payout.Wallet, payout.Fen))];

    private List<(string Source, string Wallet, int Fen)> Ledger() => LedgerOf(GameServer.ReadPayouts(OpenId));

    /// <summary>
    /// Settles first so that pending replies are in, then checks that client and store agree on
    /// cash and on the total withdrawn, and that this total equals the sum of the ledger.
    /// </summary>
    private void AssertBalancesAgree()
    {
        Settle();
        PlayerState stored = StoredPlayer;
        Assert.Equal((stored.Cash, stored.Withdrawals.Total), (Player.Money, Player.DrawSum));
        Assert.Equal(GameServer.ReadPayouts(OpenId).Sum(payout => payout.Fen), stored.Withdrawals.Total);
    }

    /// <summary>
    /// Closes the tip after reading it, so that a later call waits for a new tip and cannot match
    /// the old one.
    /// </summary>
    private void AssertTip(string text)
    {
        PlayUntil(UI.IsOpen<WinTip>, withinSeconds: 1);
        Assert.Equal(text, UI.GetUI<WinTip>()!.Component<fui_winTip>().tmp.t_value.Text);
        UI.Close<WinTip>();
        Play(0.2f);
    }

    private void Draw(Engine.UI.UIObject button)
    {
        Click(button.GlobalBounds.Center);
        Settle();
        Play(0.5f);
    }

    /// <summary>
    /// Stocks 100 of each item in three id ranges so that orders do not fail for lack of goods,
    /// then hands the orders in one by one. Each accepted order raises the town by one level, so
    /// the final check on the level also proves that none was refused.
    /// </summary>
    private void HandInOrders(int count)
    {
        GameServer.EditPlayer(OpenId, player =>
        {
            foreach (int item in Enumerable.Range(0, 40).Concat(Enumerable.Range(1000, 20)).Concat(Enumerable.Range(10000, 20)))
            {
                player.Depot[item] = 100;
            }
        });
        for (int order = 0; order < count; order++)
        {
            OrderMediator.Instance.RequestGetReward(order);
            Settle();
        }

        Assert.Equal(count, StoredPlayer.TownLevel);
    }
}
