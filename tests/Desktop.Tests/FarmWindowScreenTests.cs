/*
 * Opens the farm's windows one after another in a single run and takes a shot of each, waiting for
 * a named window or text before every picture. Arrange prepares the saved player beforehand so
 * that each plot leads to a different window. The script closes every window before it clicks the
 * farm again, so its steps depend on their order as well as on that preparation.
 */
using Server;

namespace Desktop.Tests;

public sealed class FarmWindowScreenTests : IDisposable
{
    private const string OpenId = "farm-window-player";

    private readonly ServedProgram farm = new(OpenId, consented: false);

    public void Dispose() => farm.Dispose();

    [Fact]
    public void EveryFarmWindowOpensFromTheFarmWithItsArtAndPrices()
    {
        farm.EditPlayer(Arrange);
        // A target such as WinVegetable/text:番茄 is found by the text shown inside the window, so
        // the script also fails when a crop, animal or price label it names is missing.
        farm.RunScript("""
            click btnSelect1
            click btnLogin
            click WinNewPlayerRed/btnGet
            click WinNewPlayerRed2/btnGet
            wait-gone WinNewPlayerRed2
            click winGold/btn_close
            wait-gone winGold
            wait 100
            click Farmland_2/ButtonFarmland
            wait-for WinVegetable/text:白菜
            wait 40
            shot farm-window-planting
            click WinVegetable/text:番茄
            wait-for WinUnlockVegetable
            wait 40
            shot farm-window-unlock
            click WinUnlockVegetable/ButtonCoin
            wait-for WinUnlockSuccess
            wait 40
            shot farm-window-unlock-success
            click WinUnlockSuccess/ButtonGet
            click btn_Get
            wait-gone WinFlyReward
            click WinVegetable/ButtonClose
            wait-gone WinVegetable
            click ButtonFarmBuild
            wait-for WinFarmBuild/text:1号农田
            wait 40
            shot farm-window-build
            click WinFarmBuild/ButtonUp
            wait-for WinFarmFieldDetails
            wait 40
            shot farm-window-details
            click WinFarmFieldDetails/ButtonUpgrade
            wait-for WinFarmFieldSuccess
            wait 40
            shot farm-window-upgrade-success
            click WinFarmFieldSuccess/ButtonGet
            click btn_Get
            wait-gone WinFlyReward
            click WinFarmBuild/ButtonClose
            wait-gone WinFarmBuild
            click ButtonFarmAllSppedUp
            wait-for WinFarmAllSpeedUp
            wait 40
            shot farm-window-speedup
            click WinFarmAllSpeedUp/ButtonClose
            wait-gone WinFarmAllSpeedUp
            click ButtonAdd
            wait-for WinGetCoin/text:+300
            wait 40
            shot farm-window-coin
            click WinGetCoin/ButtonClose
            wait-gone WinGetCoin
            click Farmland_5/ButtonFarmland
            wait-for WinDeworming
            wait 40
            shot farm-window-pests
            click WinDeworming/ButtonClose
            wait-gone WinDeworming
            click Farmland_7/ButtonFarmland
            wait-for WinFarmUnlock
            wait 40
            shot farm-window-plot-unlock
            click WinFarmUnlock/ButtonClose
            wait-gone WinFarmUnlock
            click Farmland_1/ButtonFarmland
            wait-for RareCrop
            wait 40
            shot farm-window-rare
            click RareCrop/ButtonClose
            wait-gone RareCrop
            wait 200
            click LeftBubble
            wait 40
            click animalBuild
            wait-for WinAnimal/text:小鸡
            wait 40
            shot farm-window-animals
            click WinAnimal/ButtonClose
            wait-gone WinAnimal
            click RightBubble
            wait 40
            click AquaticBuild
            wait-for WinFish/text:鲤鱼
            wait 40
            shot farm-window-fish
            """).AssertSucceeded();
    }

    /// <summary>
    /// Gives each plot the condition its click needs: 1 is ripe with a rare species, 2 is empty, 5
    /// has pests. Plot 7 is left out of the stock, and its click is expected to open WinFarmUnlock.
    /// </summary>
    private void Arrange(PlayerState player)
    {
        player.Guidance.TutorialStep = TutorialScript.Finished;
        long now = farm.Now;
        (int Field, int Species, bool Ripe)[] stock = [(1, 2, true), (3, 1, false), (4, 0, false), (5, 2, false), (6, 1, false)];
        // A planting time of one hour ago makes plot 1 ripe, while the rest are planted now and
        // are still growing when the script reaches them.
        foreach ((int id, int species, bool ripe) in stock)
        {
            Field field = player.Fields[id];
            (field.Unlocked, field.Species, field.PlantTime) = (true, species, ripe ? now - 3_600_000 : now);
        }

        // An empty plot is what brings up the planting window, so plot 2 must not be given a crop
        // here.
        player.Fields[2].Clear();
        // These two are unlocked without stock, since the script goes on to open the animal and
        // fish windows, not an unlocking one.
        player.Fields[9].Unlocked = player.Fields[10].Unlocked = true;
        player.Fields[1].RareSpecies = 1001;
        // Set after the loop has planted the field; the pests make a click on plot 5 open
        // WinDeworming.
        player.Fields[5].PestTime = now;
        (player.TownLevel, player.Coins) = (3, 1_250);
    }
}
