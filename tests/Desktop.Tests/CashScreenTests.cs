/*
 * Runs the desktop program against a served farm and photographs its cash-out windows. Each test
 * first edits the stored player or the host's files, then plays a script that counts on those
 * edits, and last reads the server's payouts, so that a success window is checked against what was
 * really recorded. xUnit makes a new instance for each test, so none sees another's farm or
 * ledger.
 */
using Server;

namespace Desktop.Tests;

/// <summary>Photographs the cash-out windows, the success popups, the records and the gold-ingot window over the real farm.</summary>
public sealed class CashScreenTests : IDisposable
{
    private const string OpenId = "5b2e8f0c91d74a3e86c1f2d09a7b4e15";

    private readonly ServedProgram farm = new ServedProgram(OpenId).PastTheTutorial();

    public void Dispose() => farm.Dispose();

    [Fact]
    public void ABoundPlayerCashesOutToBothWalletsAndSeesTheRecordsAndTheIngotBonus()
    {
        farm.EditPlayer(player =>
        {
            (player.Cash, player.TownLevel, player.Videos.Total) = (2600, 11, 1);
            // The stored profile is what makes this player bound; the test of the refused binding
            // leaves it out.
            player.Profile = new Profile("快乐农夫", "ui://A_Common/UI_0_icon_app");
        });
        // The order matters: closing the gold window lets the cash-out window come up by itself,
        // the messaging wallet is drawn before the payment wallet, and the window is then closed
        // and opened anew to be photographed in its later state.
        const string Script = """
            click WinNewPlayerRed/btnGet
            click WinNewPlayerRed2/btnGet
            wait-for winGold
            wait 150
            shot gold-window
            # The first tier pays the ingot bonus, which the ingot window then counts up.
            click winGold/btnDrawGold
            wait-for winGetGold
            wait 40
            shot gold-bonus
            click winGetGold/btn_get
            wait-gone winGetGold
            wait-for winGold
            wait 150
            shot gold-window-drawn
            click winGold/btn_close
            wait-gone winGold
            # The farm opens the cash-out window by itself once the minimum is reached.
            wait-for winCashMain
            wait 60
            shot cash-main-both-wallets
            click winCashMain/btnDrawAll2
            wait-for winSuccessDrawCash
            wait 40
            shot cash-success-wx
            click winSuccessDrawCash/btn_GetCash
            wait-gone winSuccessDrawCash
            wait 70
            click winCashMain/btnDrawAllAli1
            wait-for winSuccessDrawCashAlipay
            wait 40
            shot cash-success-alipay
            click winSuccessDrawCashAlipay/btn_GetCash
            wait-gone winSuccessDrawCashAlipay
            click winCashMain/btn_back
            wait-gone winCashMain
            click mainCashComp
            wait-for winCashMain
            wait 60
            shot cash-main-wx-only
            click winCashMain/btn_info
            wait-for winCashMainRecord
            wait 40
            shot cash-records
            """;

        farm.RunScript(Script).AssertSucceeded();
        // The list is compared whole and in order, 31 fen to the messaging wallet and then 30 to
        // the payment wallet, so a ledger entry for the ingot bonus taken earlier would fail the
        // test.
        Assert.Equal(
            [("main", "wx", 31), ("main", "alipay", 30)],
            farm.Server.ReadPayouts(OpenId).Select(payout => (payout.Source, payout.Wallet, payout.Fen)));
    }

    [Fact]
    public void ABindingRefusedByTheServerAsksTheUnboundPlayerToBindAgain()
    {
        // A name too long for the server makes it refuse the binding.
        farm.WriteHostFile("settings.json", $$"""{ "nickName": "{{new string('农', 600)}}" }""");
        // The same cash and level as in the first test, but no profile, so the cash-out has to
        // bind the player first.
        farm.EditPlayer(player => (player.Cash, player.TownLevel) = (2600, 11));
        // With a day of play saved, the script starts on the farm, with no new player's envelopes
        // to click away.
        farm.SaveADayOfPlay(onlineSeconds: 0, rtaResult: 2);
        const string Script = """
            wait-for winCashMain
            wait 40
            click winCashMain/btnDrawAll2
            wait-for winTipForBindWX
            wait 40
            shot cash-bind-tip
            click winTipForBindWX/btn_close
            wait-gone winTipForBindWX
            """;

        farm.RunScript(Script).AssertSucceeded();
        // The refusal must also leave the ledger empty, which the bind-again window alone would
        // not show.
        Assert.Empty(farm.Server.ReadPayouts(OpenId));
    }

    [Fact]
    public void TheOneTimeEnvelopeShowsTheServersAmountAndPaysIt()
    {
        farm.EditPlayer(player =>
        {
            player.Profile = new Profile("快乐农夫", "ui://A_Common/UI_0_icon_app");
            farm.OpenTheThousandYuanPlan(player);
        });
        farm.SaveADayOfPlay(onlineSeconds: 300, rtaResult: 0);
        const string Script = """
            # The offer is asked for at the first of the checks that come every 30 s.
            skip 35
            wait-for WinAlipayRTA
            wait 90
            shot alipay-one-time-envelope
            click WinAlipayRTA
            wait-for winSuccessDrawCashAlipay
            wait 40
            shot alipay-one-time-reward
            """;

        farm.RunScript(Script).AssertSucceeded();
        // Exactly one entry may be there, so an offer paid twice would fail too.
        Assert.Equal([("one-time", 80)], farm.Server.ReadPayouts(OpenId).Select(payout => (payout.Source, payout.Fen)));
    }

    [Fact]
    public void TheRedEnvelopePopsUpDuringPlayAndPaysThePaymentWallet()
    {
        farm.EditPlayer(player =>
        {
            player.Profile = new Profile("快乐农夫", "ui://A_Common/UI_0_icon_app");
            farm.OpenTheThousandYuanPlan(player);
        });
        farm.SaveADayOfPlay(onlineSeconds: 300, rtaResult: 2);

        // At the latest the envelope is due after a check at 10 s and 89 s of play, 99 s in all,
        // which the skip of 110 s covers.
        const string Script = """
            # Due 40 to 89 s of play after the first of the checks that come every 10 s.
            skip 110
            wait-for WinAlipayRed
            wait 40
            shot alipay-red-envelope
            click WinAlipayRed/ButtonDrawAlipay
            wait-for winSuccessDrawCashAlipay
            wait 40
            shot alipay-red-envelope-reward
            """;

        farm.RunScript(Script).AssertSucceeded();
        // Single fails on a second payout as well as on none; the amount is not compared.
        Assert.Equal("red-envelope", Assert.Single(farm.Server.ReadPayouts(OpenId)).Source);
    }
}
