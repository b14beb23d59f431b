/*
 * Compares figures that the player can see in two places, or on a screen and in the server's
 * records. Each test enters the farm with a chosen or default player, calls QuietDay, opens the
 * window concerned and reads its texts. Expected values come mostly from the stored player, the
 * payouts, the game's own formatters or a second widget, so a change in one place that misses the
 * other shows up here.
 */
using System.Globalization;
using Game.Cash;
using Game.Farm;
using Game.UI;
using Server;

namespace EndToEnd;

/// <summary>Money figures that two parts of one screen, or a screen and the server, must agree on.</summary>
public sealed class MoneyFiguresTests : MainSceneTest
{
    private static fui_winGoldContent Ingots => UI.GetUI<WinGold>()!.Component<fui_winGold>().content;

    /// <summary>
    /// 10,000 ingots make one yuan, and the third decimal rounds half up: 906,250 is 90.625 and
    /// reads 90.63, 906,249 reads 90.62, and 3,050 is 0.305 and reads 0.31.
    /// </summary>
    [Theory]
    [InlineData(906_250, "90.63")]
    [InlineData(906_249, "90.62")]
    [InlineData(3_050, "0.31")]
    public void The_ingot_balance_reads_the_same_in_the_top_bar_the_window_and_its_bar(int ingots, string yuan)
    {
        EnterFarm(player => (player.Ingots, player.TownLevel) = (ingots, 1));
        QuietDay();
        Open<WinGold>();
        Settle();
        Play(0.5f);

        Assert.Equal((yuan + "元", yuan, yuan + "元/0.3元"), (Screen.btnGold.t_gold.Text, Ingots.t_gold.Text, Ingots.progress.t_text.Text));

        // At the tier's town level the next unmet condition is another one.
        Assert.DoesNotContain("小镇需升到", Ingots.t_desc.Text);
    }

    [Fact]
    public void A_tapped_ingot_tier_is_the_one_marked_and_its_price_the_one_the_bar_counts_towards()
    {
        EnterFarm(player => (player.Ingots, player.TownLevel) = (3_050, 1));
        QuietDay();
        Open<WinGold>();
        Settle();
        Play(0.5f);
        fui_winGoldItem[] rows = [.. Ingots.list.Children.Cast<fui_winGoldItem>()];

        Click(rows[2].GlobalBounds.Center);

        // Only the tapped third row may be marked, so the mark must also be absent from the two
        // rows above it.
        Assert.Equal([0, 0, 1], rows.Take(3).Select(row => row.chooseState.SelectedIndex));
        // The bar is checked against the price of Config[2], so the rows must stand in the same
        // order as the configured tiers.
        Assert.Equal(GoldTierText.BarText(3_050, GoldMediator.Instance.Config[2].cash), Ingots.progress.t_text.Text);
    }

    [Fact]
    public void The_records_total_is_everything_the_server_paid_whichever_feature_paid_it()
    {
        EnterFarm(player =>
        {
            (player.TownLevel, player.Videos.Total) = (1, 1);
        });
        QuietDay();

        // The envelope logs the guest in and binds the wallet that the main cash-out then pays; the cash is given once the
        // farm is open, or the farm would open the cash-out window by itself.
        AlipayMgr.Instance.AlipayDrawRTA((_, _) => { });
        Settle();
        UI.CloseAllByCondition(window => window is WinSuccessDrawCashAlipay);
        GameServer.EditPlayer(OpenId, player => player.Cash = 10_000);
        Play(1.1f);
        CashMediator.Instance.MainCashOut(null);
        Settle();
        // Clears whatever the cash-out opened, so that the total below is read from a freshly
        // opened record window.
        UI.CloseAllByCondition(window => window is not MainScene);
        Settle();
        // Read from the store after both payouts, the one-time and the main one, so it covers more
        // than one feature.
        int total = StoredPlayer.Withdrawals.Total;
        Assert.Equal(["one-time", "main"], GameServer.ReadPayouts(OpenId).Select(payout => payout.Source));

        Open<WinCashMainRecord>(new ShowCashMainRecordData { cashRecordType = CashRecordType.Default });
        Settle();

        // Without this check an unpaid run could pass with zero on both sides.
        Assert.True(total > 0);
        // The total is in fen and shown in yuan with two decimals, so 130 would read 1.30元.
        Assert.Equal((total / 100.0).ToString("f2", CultureInfo.InvariantCulture) + "元", TextOf("tfTotal"));
    }

    [Fact]
    public void A_town_upgrade_row_is_named_by_the_town_level_its_orders_reach()
    {
        EnterFarm(player => player.TownLevel = 8);
        QuietDay();
        OmbrelMgr.Instance.OpenFarmUpgradeWindow();
        PlayUntil(UI.IsOpen<WinFarmUpgrade>, withinSeconds: 2);
        Play(0.5f);

        // Every row not yet reached names a level above the town's, and every reached one a level at or below it.
        foreach (fui_FarmUpgradeListItem1 row in Shown<WinFarmUpgrade, fui_FarmUpgradeListItem1>())
        {
            int level = int.Parse(row.txt_name.Text.Replace("级小镇", ""), CultureInfo.InvariantCulture);
            // The comparisons bind tighter than the equality, so this reads (Value < Max) ==
            // (level > 8): with the town at 8, the row for level 9 must be unfinished and the row
            // for level 8 full.
            Assert.True(row.prog_1.Value < row.prog_1.Max == level > 8, $"{row.txt_name.Text} at {row.prog_1.Value}/{row.prog_1.Max}");
        }
    }

    [Fact]
    public void The_handbook_rows_name_what_they_count()
    {
        EnterFarm();
        QuietDay();
        OmbrelMgr.Instance.OpenHandBookWindow();
        PlayUntil(UI.IsOpen<WinHandBook>, withinSeconds: 2);
        Play(0.5f);
        fui_CompHandBook book = UI.GetUI<WinHandBook>()!.Component<fui_WinHandBook>().content;
        // A tab title has the form (3/20); the brackets are trimmed and the number before the
        // slash is taken, here 3, then summed over the three tabs.
        int collected = new[] { book.tab1, book.tab2, book.tab3 }.Sum(tab => int.Parse(tab.Title.Trim('(', ')').Split('/')[0], CultureInfo.InvariantCulture));

        // The rows count the species of all three tabs, so they do not name the first tab's kind alone.
        fui_HandBookListItem1 row = Shown<WinHandBook, fui_HandBookListItem1>().First();
        // The bar stops at its maximum, so a collection larger than the row's goal is cut to that
        // goal before comparing.
        Assert.Equal(Math.Min(collected, row.prog_1.Max), row.prog_1.Value);
        Assert.DoesNotContain("种作物", row.txt_desc.Text);
    }

    [Fact]
    public void A_player_without_dividend_shares_is_shown_no_dividend()
    {
        EnterFarm();
        QuietDay();
        Open<WinShareCashRank>();
        Settle();
        Play(0.5f);
        fui_shareCashRankItem me = UI.GetUI<WinShareCashRank>()!.Component<fui_winShareCashRank>().fuiwin.comMe;

        // Share count and amount are checked together, because a zero count beside a positive
        // amount is the contradiction to catch.
        Assert.Equal(("0份", "0.00元"), (me.num.Text, me.t_money.Text));
    }

    [Fact]
    public void A_building_upgrade_shows_the_cash_it_then_pays()
    {
        EnterFarm(player => player.Coins = 1000);
        QuietDay();
        int cashBefore = StoredPlayer.Cash;
        Open<WinFarmFieldDetails>(new WinFarmFieldDetailsContext { id = 1 });
        // Read before the upgrade, while the details window still shows its promise.
        string promised = TextOf("WinFarmFieldDetails/TextUpgradeReward");

        Click("WinFarmFieldDetails/ButtonUpgrade");
        Settle();

        // The real reward is the change in the stored cash, put through the game's own formatter;
        // the success window must then repeat the same text.
        Assert.Equal(WinUnlockSuccess.RewardText(StoredPlayer.Cash - cashBefore), promised);
        Assert.Equal(promised, TextOf("WinFarmFieldSuccess/TextReward"));
    }

    /// <summary>
    /// Finds a window's rows of one type at any depth and leaves out those not shown. The window
    /// must be open, since its lookup is used without a null check.
    /// </summary>
    private static IEnumerable<TItem> Shown<TWindow, TItem>()
        where TWindow : BaseFGUIWindow
        where TItem : Engine.UI.UIComponent =>
        UI.GetUI<TWindow>()!.GetContainer().Descendants().OfType<TItem>().Where(item => item.IsShown);
}
