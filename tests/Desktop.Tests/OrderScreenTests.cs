/*
 * Drives the order list, the tavern and the depot by script, from a saved player edited
 * beforehand. Each test sets the town level, the depot and the pots so that the wanted popups
 * appear, and afterwards reads the player from the server to see that the clicks were really
 * booked. Pots are numbered from 1 in the saved player but from 0 on the screen, so Pots[3] is
 * potComp2.
 */
using Server;

namespace Desktop.Tests;

/// <summary>Photographs the order list, the completion popups, the tavern with its popups and the depot over the real farm.</summary>
public sealed class OrderScreenTests : IDisposable
{
    private const string OpenId = "7b1d4e9a03c64f28b5e7a91c2d3f6e80";
    private const int SaladOrder = 5;
    private const int Cabbage = 0;
    private const int Carrot = 1;
    private const int Corn = 2;
    private const int Salad = 10000;
    /// <summary>
    /// Serves as the dish that must not finish during a test.
    /// </summary>
    private const int SlowestDish = 10015;

    private readonly ServedProgram farm = new(OpenId);

    public void Dispose() => farm.Dispose();

    [Fact]
    public void TheTavernCooksAndCollectsAndItsPopupsAreDrawn()
    {
        long now = farm.Now;
        // Pot 1 has just started and pot 3 was started an hour ago, so one is cooking and the
        // other can be collected. Pot 2 is not unlocked here, and clicking it as potComp1 brings
        // up winUnlockPot. The depot holds one cabbage and two corn, too little for some dish,
        // which gives the script its 原料不足 button.
        farm.EditPlayer(player =>
        {
            player.Guidance.TutorialStep = TutorialScript.Finished;
            (player.TownLevel, player.Depot) = (SaladOrder, new() { [Cabbage] = 1, [Corn] = 2 });
            player.Pots[1].Dish = Salad;
            player.Pots[1].CookTime = now;
            player.Pots[3].Unlocked = true;
            player.Pots[3].Dish = Salad + 1;
            player.Pots[3].CookTime = now - 3_600_000;
        });
        const string Script = """
            click WinNewPlayerRed/btnGet
            click WinNewPlayerRed2/btnGet
            click winGold/btn_close
            wait-gone winGold
            wait 120
            click ButtonTavern
            wait-for winTavern
            wait 40
            shot tavern
            click winTavern/potComp1
            wait-for winUnlockPot
            wait 30
            shot tavern-unlock-pot
            click winUnlockPot/ButtonClose
            wait-gone winUnlockPot
            click winTavern/text:原料不足
            wait-for winNotEnoughFoodMaterial
            wait 30
            shot tavern-short-of-materials
            click winNotEnoughFoodMaterial/ButtonClose
            wait-gone winNotEnoughFoodMaterial
            click winTavern/ButtonUnlock
            wait-for winUnlockFood
            wait 30
            shot tavern-unlock-dish
            click winUnlockFood/ButtonClose
            wait-gone winUnlockFood
            click winTavern/ButtonAllSpeedUp
            wait-for WinPotAllSpeedUp
            wait 30
            shot tavern-speed-up
            click WinPotAllSpeedUp/ButtonClose
            wait-gone WinPotAllSpeedUp
            click winTavern/potComp2
            wait-for winGetThing
            wait 40
            shot get-thing
            click winGetThing/ButtonGet
            wait-gone winGetThing
            """;

        farm.RunScript(Script).AssertSucceeded();
        // Only the dish from pot 3 was collected, and the depot held none of it before.
        Assert.Equal(1, farm.Server.ReadPlayer(OpenId)!.Depot[Salad + 1]);
    }

    [Fact]
    public void TheDepotSellsAndAFilledOrderShowsItsPopupsAndTheList()
    {
        // The salad that the order lacks is done a few seconds in.
        long readySoon = farm.Now - 12_000;
        // The depot has corn and another dish but no salad, so the order stays open while the
        // list, rule and guide are photographed. The salad in pot 1 has 12 seconds of its cooking
        // behind it at the start.
        farm.EditPlayer(player =>
        {
            player.Guidance.TutorialStep = TutorialScript.Finished;
            (player.TownLevel, player.Depot) = (SaladOrder, new() { [Corn] = 5, [Salad + 1] = 2 });
            (player.Pots[1].Dish, player.Pots[1].CookTime) = (Salad, readySoon);
        });
        // The order of steps matters: collecting potComp0 fills the order and starts
        // WinOrderEffect, after which WinOrderComplete follows by itself. The script waits for the
        // text 可领取 first, since a click on a pot still cooking would not collect.
        const string Script = """
            click WinNewPlayerRed/btnGet
            click WinNewPlayerRed2/btnGet
            click winGold/btn_close
            wait-gone winGold
            wait 120
            click ButtonDepot
            wait-for winDepot
            wait 40
            shot depot
            click winDepot/text:玉米
            wait-for winDepotSell
            click winDepotSell/ButtonAdd
            wait 30
            shot depot-sell
            click winDepotSell/ButtonNormalSell
            wait-gone winDepotSell
            click winDepot/ButtonClose
            wait-gone winDepot
            click TextOrder
            wait-for WinOrder
            wait 120
            shot order-list
            click WinOrder/ButtonRule
            wait-for WinOrderRule
            wait 30
            shot order-rule
            click WinOrderRule/ButtonIknow
            wait-gone WinOrderRule
            click WinOrder/ButtonClose
            wait-gone WinOrder
            click OrderComp/Item2
            wait-for WinOrderGuide
            wait 30
            shot order-guide
            click WinOrderGuide/ButtonClose
            wait-gone WinOrderGuide
            click ButtonTavern
            wait-for winTavern
            wait-for winTavern/potComp0/text:可领取
            click winTavern/potComp0
            wait-for WinOrderEffect
            wait 30
            shot order-effect
            wait-for WinOrderComplete
            wait 40
            shot order-complete
            click WinOrderComplete/ButtonGet
            wait-gone WinOrderComplete
            """;

        farm.RunScript(Script).AssertSucceeded();
        // Completing the order raises the town level by one, from 5 to 6.
        Assert.Equal(SaladOrder + 1, farm.Server.ReadPlayer(OpenId)!.TownLevel);
    }

    [Fact]
    public void WithNoPotFreeTheTavernOffersToCollectTheFinishedDishes()
    {
        long now = farm.Now;
        // The depot is stocked because the script expects winNotEnoughPot, and a lack of materials
        // would lead to another popup.
        farm.EditPlayer(player =>
        {
            player.Guidance.TutorialStep = TutorialScript.Finished;
            (player.TownLevel, player.Depot) = (SaladOrder, new() { [Cabbage] = 2, [Carrot] = 1 });
            // Every pot is unlocked and occupied, leaving none free. Pot 2 alone holds a finished
            // salad, started an hour ago, and is the potComp1 the script waits for.
            foreach ((int id, Pot pot) in player.Pots)
            {
                // The others cook the slowest dish, so that they are still cooking however slowly the run goes.
                (pot.Unlocked, pot.Dish, pot.CookTime) = id == 2 ? (true, Salad, now - 3_600_000) : (true, SlowestDish, now);
            }
        });
        const string Script = """
            click WinNewPlayerRed/btnGet
            click WinNewPlayerRed2/btnGet
            wait-for winGold
            click winGold/btn_close
            wait-gone winGold
            click ButtonTavern
            wait-for winTavern
            wait-for winTavern/potComp1/text:可领取
            click winTavern/ButtonCook
            wait-for winNotEnoughPot
            wait 30
            shot tavern-no-free-pot
            click winNotEnoughPot/ButtonAllCollect
            wait-for winGetThing
            click winGetThing/ButtonGet
            wait-gone winGetThing
            """;

        farm.RunScript(Script).AssertSucceeded();
        // One salad in the depot means that the single finished pot was collected once and the
        // cooking ones gave nothing.
        Assert.Equal(1, farm.Server.ReadPlayer(OpenId)!.Depot[Salad]);
    }
}
