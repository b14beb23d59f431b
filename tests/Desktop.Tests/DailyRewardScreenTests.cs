/*
 * Plays one visit to the farm's daily windows, with chance taken out so that the script meets the
 * same windows on each run. The server's dice are fixed for the wheel, and the constructor writes
 * the host's files before the script starts. At the end the stored player shows whether the server
 * took the spin and the claim.
 */
using Server;

namespace Desktop.Tests;

/// <summary>Photographs the wheel, the ten-fold offer, sign-in, the gift box and the daily tasks over the real farm.</summary>
public sealed class DailyRewardScreenTests : IDisposable
{
    private const string OpenId = "5b2d7c1e90a84f36b1e25d7f08c4a913";

    // Every draw of the server lands at 0.8, which the wheel's weights make the ten-fold offer.
    private readonly ServedProgram farm = new ServedProgram(OpenId, new ServerOptions { DataFolder = "", Random = new FixedDice() }).PastTheTutorial();

    public DailyRewardScreenTests()
    {
        farm.WriteHostFile("sdk-config.json", """{ "alipay_fornewuser_open": 1, "add_high_price_active": 1 }""");

        // Interstitials come by chance and would cover the windows at random.
        farm.WriteHostFile("experiments.json", """
            { "interstitialPacing": { "id": 2, "experimentId": "EID0000002",
              "test_A": { "4": [ { "ecpm": 9999, "rate": "1,0,0;2,0,0;3,0,0" } ] }, "test_B": { "4": [] } } }
            """);
    }

    public void Dispose() => farm.Dispose();

    [Fact]
    public void TheWheelSpinsToTheTenFoldOfferAndTheOtherDailyWindowsOpenFromTheFarm()
    {
        // The reward video is closed only after its Done mark appears, and the ten-fold window is
        // awaited before the wheel is closed. If other weights gave 0.8 another prize, the wait
        // for winToGetTenFold would fail.
        const string Script = """
            click WinNewPlayerRed/btnGet
            click WinNewPlayerRed2/btnGet
            click winGold/btn_close
            wait-gone winGold
            wait 120
            click ButtonMorePlay
            click ButtonSpinTable
            wait-for winSpinTable
            wait 40
            shot daily-wheel
            click btn_turn
            wait 150
            shot daily-wheel-spinning
            wait 200
            shot daily-wheel-stopped
            wait-for winToGetTenFold
            wait 40
            shot daily-tenfold
            click btn_videoGet
            wait-for HostRewardedVideo/Done
            click HostRewardedVideo/Close
            wait-for winGetTenFold
            wait 30
            shot daily-tenfold-got
            click btn_iknow
            wait-for winSpinTable
            wait 30
            click winSpinTable/btn_close
            wait-gone winSpinTable
            click ButtonSignIn
            wait-for winSignIn
            wait 40
            shot daily-signin
            click winSignIn/btn_close
            wait-gone winSignIn
            click ButtonGiftBox
            wait-for winCashGiftBox
            wait 60
            shot daily-giftbox
            click winCashGiftBox/btnClose
            wait-gone winCashGiftBox
            click ButtonTask
            wait-for winTask
            wait 40
            shot daily-tasks
            """;

        farm.RunScript(Script).AssertSucceeded();
        PlayerState player = farm.Server.ReadPlayer(OpenId)!;
        // The script has already seen the offer, so a closed one here means that it was claimed
        // and not that it never came.
        Assert.False(player.Rewards.TenFoldOpen);
        Assert.Equal(1, player.Rewards.WheelTurns);
    }

    /// <summary>
    /// Fixes NextDouble alone. The integer draws inherited from Random do not go through it and
    /// still vary, so a test can count only on what the server draws as a double.
    /// </summary>
    private sealed class FixedDice : Random
    {
        public override double NextDouble() => 0.8;
    }
}
