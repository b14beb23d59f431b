/*
 * Plays through the reward windows by script in the real program, against a server started with
 * its debug option on. The two farm tests edit the player on the server before the run, so that
 * the login meets the wanted state, and then let the script click, wait and take pictures. The
 * last test needs no farm and draws its popup from the gallery.
 */
using Server;

namespace Desktop.Tests;

/// <summary>Photographs the reward windows, the settings and the debug window over the real farm.</summary>
public sealed class RewardScreenTests : IDisposable
{
    private const string OpenId = "3f9c1e7a52d84b06a1c47e90b5d2f638";
    /// <summary>
    /// The index of the plot in the player's fields, and also the number in Farmland_2, which the
    /// script clicks. The two must change together.
    /// </summary>
    private const int RipePlot = 2;
    private const int Cabbage = 0;

    /// <summary>
    /// The data folder given here is not used, because ServedProgram puts one under the program's
    /// own data folder in its place.
    /// </summary>
    private readonly ServedProgram farm = new(OpenId, new ServerOptions { DataFolder = "", Debug = true });

    /// <summary>
    /// Written in the constructor, so the file is there before a script starts the program.
    /// </summary>
    public RewardScreenTests() => farm.WriteHostFile("sdk-config.json", """{ "QQ_number": 12345 }""");

    public void Dispose() => farm.Dispose();

    [Fact]
    public void ANewPlayerTakesTheLobbyEnvelopesAndTheFirstOrdersRedEnvelope()
    {
        // The first order asks for one cabbage.
        farm.EditPlayer(player => (player.Fields[RipePlot].Species, player.Guidance.TutorialStep) = (Cabbage, TutorialScript.Finished));
        // Coins from an earlier reward are waited away before the order's envelope is
        // photographed. Later the script waits for the new ones to appear, and only then counts
        // the 52 to the picture in flight.
        const string Script = """
            wait-for WinNewPlayerRed
            wait 90
            shot lobby-envelope
            click WinNewPlayerRed/btnGet
            wait-for WinNewPlayerRed2
            wait 100
            shot lobby-envelope-open
            click WinNewPlayerRed2/btnGet
            wait-for winGold
            click winGold/btn_close
            wait-gone winGold
            click Farmland_2
            wait-for winFirstGetRed
            wait 30
            wait-gone flyRedCoin
            shot first-order-envelope
            click btn_noCash
            wait-for flyRedCoin/TextWeiXinMoney
            wait 52
            shot fly-order-reward
            wait-gone flyRedCoin
            wait-for winAdvancement
            wait 60
            shot cash-advancement
            """;

        farm.RunScript(Script).AssertSucceeded();
        // Read from the server, so the level is known to have risen there and not just on the
        // screen.
        Assert.Equal(1, farm.Server.ReadPlayer(OpenId)!.TownLevel);
    }

    [Fact]
    public void TheSettingsUnlockTheDebugWindowWhoseRewardsFlyToTheTopBar()
    {
        farm.EditPlayer(player => (player.Profile, player.Guidance.TutorialStep) = (new Profile("快乐农夫", "ui://A_Common/UI_0_icon_app"), TutorialScript.Finished));
        // The clicks on btnGM unlock the debug window. The settings are then closed and the notice
        // waited away, so that neither is in the way when ButtonGM is clicked.
        const string Script = """
            click WinNewPlayerRed/btnGet
            click WinNewPlayerRed2/btnGet
            click winGold/btn_close
            wait-gone winGold
            click MainScene/headComp
            click btnMusic
            wait 10
            expect btnMusic c1=1
            shot settings
            click tfCopy
            wait 20
            shot settings-copied
            click btnGM
            click btnGM
            click btnGM
            click btnGM
            click btnGM
            click Setting/btnClose
            wait-gone text:开发者模式
            click ButtonGM
            wait-for winGM
            shot debug-window
            click text:飞红包
            wait 30
            shot fly-under-popup
            click winGM/btn_close
            wait 48
            shot fly-rewards
            wait-gone flyRedCoin
            """;

        // The program gets its own debug switch here, besides the server's option set above.
        farm.RunScript(Script, "--debug").AssertSucceeded();
    }

    /// <summary>
    /// Calls the program's RunScript and not the farm's, so no server address is passed and no
    /// login is needed.
    /// </summary>
    [Fact]
    public void TheCashPopupIsDrawn() => farm.Program.RunScript("wait-for btn_Get\nwait 30\nshot reward-popup", "--gallery", "CashSuccess/winGetReward").AssertSucceeded();
}
