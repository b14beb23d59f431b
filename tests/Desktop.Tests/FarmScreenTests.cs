/*
 * Plays the farm screen through scripts of clicks, waits, state checks and shots, with
 * ServedProgram supplying both the game and its server. One test starts a new farm and runs the
 * program a second time on the same data; the other first writes a grown farm into the saved
 * player through Grow. Both begin with Welcome, which passes the consent page and the welcome
 * gifts.
 */
using Server;

namespace Desktop.Tests;

public sealed class FarmScreenTests : IDisposable
{
    private const string OpenId = "screenshot-player";

    /// <summary>
    /// The blank line at the end leaves a line break after "wait 100"; without it the first command
    /// of the appended script would join that line.
    /// </summary>
    private const string Welcome = """
        click btnSelect1
        click btnLogin
        click WinNewPlayerRed/btnGet
        click WinNewPlayerRed2/btnGet
        wait-gone WinNewPlayerRed2
        click winGold/btn_close
        wait-gone winGold
        wait 100

        """;

    private readonly ServedProgram farm = new(OpenId, consented: false);

    public void Dispose() => farm.Dispose();

    [Fact]
    public void ANewFarmIsPlayedWithTheMouseAndOpensFromTheCloudsNextTime()
    {
        farm.PastTheTutorial();
        farm.RunScript(Welcome + """
            shot farm-new
            click Farmland_2/ButtonFarmland
            wait-gone Farmland_2/IconVegetable
            wait 30
            expect Farmland_2/ButtonFarmland state=1
            shot farm-harvest
            wait-gone flyRedCoin
            click Farmland_3/ButtonFarmland
            wheel 300 700 2
            wheel 300 700 2
            wait 5
            shot farm-zoomed
            """).AssertSucceeded();

        // This run leaves Welcome out: it relies on the consent and gifts of the first run having
        // been kept, and goes straight to the clouds.
        farm.RunScript("""
            wait-for cloudMaskComp
            wait 90
            shot farm-opening
            wait-gone cloudMaskComp
            click ButtonMorePlay
            wait-for morePlayComp
            shot farm-more-play
            """).AssertSucceeded();
    }

    [Fact]
    public void AGrownFarmShowsEveryPlotThePastureAndThePond()
    {
        // The player has to be edited before the program starts. Each expected state follows from
        // Grow: ripe plots show 3, the growing plot 3 shows 2, and plot 5 with its pests shows 4.
        farm.EditPlayer(Grow);

        // This much cash may be withdrawn, so the farm opens its cash-out window first.
        farm.RunScript(Welcome + """
            click winCashMain/btn_back
            wait-gone winCashMain
            click Farmland_3/ButtonFarmland
            wait 200
            expect Farmland_1/ButtonFarmland state=3
            expect Farmland_2/ButtonFarmland state=3
            expect Farmland_3/ButtonFarmland state=2
            expect Farmland_4/ButtonFarmland state=3
            expect Farmland_5/ButtonFarmland state=4
            expect Farmland_6/ButtonFarmland state=3
            expect Farmland_7/ButtonFarmland state=3
            shot farm-grown
            click LeftBubble
            wait 40
            expect animalBuild state=3
            shot farm-pasture
            click RightBubble
            wait 40
            expect AquaticBuild state=3
            shot farm-pond
            """).AssertSucceeded();
    }

    private void Grow(PlayerState player)
    {
        player.Guidance.TutorialStep = TutorialScript.Finished;
        long now = farm.Now;
        (int Field, int Species, bool Ripe)[] stock =
            [(1, 13, true), (2, 4, true), (3, 20, false), (4, 14, true), (5, 19, false), (6, 12, true), (7, 2, true), (9, 30, true), (10, 27, true)];
        // Ripe fields get a planting time one hour back, the others the present moment. Field 8 is
        // not in the list and keeps whatever the saved player has.
        foreach ((int id, int species, bool ripe) in stock)
        {
            Field field = player.Fields[id];
            (field.Unlocked, field.Species, field.PlantTime) = (true, species, ripe ? now - 3_600_000 : now);
        }

        player.Fields[5].PestTime = now;
        (player.TownLevel, player.Coins, player.Cash) = (22, 128_450, 3_865);
    }
}
