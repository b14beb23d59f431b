/*
 * Tests how the farm decides what to plant and what it does when it cannot. A plan is first worked
 * out from the order or a task, counting stock, free plots and coins; AutoPlant then carries the
 * plan out or shows the obstacle. Some tests read or build plans directly, others press the order
 * button and go through both stages. Results are checked on the server's stored player, on the
 * plots and by the window or message shown.
 */
using Game.Farm;
using Game.UI;

namespace EndToEnd;

// A new farm has plot 1 empty, carrots ripe on plot 2 and corn growing on plot 3.
public sealed class AutoPlantTests : MainSceneTest
{
    private const int Carrot = 1;
    private const int Potato = 3;
    private const int Chick = 21;
    private const int Salad = 10000;
    private const int LockedDish = 10002;

    private static MainMediator Farm => MainMediator.Instance;

    [Fact]
    public void The_order_button_plants_what_the_order_needs()
    {
        EnterFarm();
        Click("ButtonGet");

        // Plot 1 is the only empty one, so the cabbage must land there.
        Assert.Equal(Cabbage, StoredPlayer.Fields[1].Species);
        Assert.Equal(FieldState.Growing, Plot(1).state.SelectedIndex);
        Assert.Equal($"{StoredPlayer.Coins}", Screen.CoinComp.TextCoin.Text);
        Assert.DoesNotContain(Logs, line => line.Contains("WinOrder"));

        // Plot 1 is now taken, so a second press finds no room and asks for more land.
        Click("ButtonGet");
        Assert.True(Shows("解锁更多的土地，以便种植"));
    }

    [Fact]
    public void A_plan_counts_stock_room_and_coins()
    {
        (string Case, int[][] Order, int Coins, int[] Crops, int Animal, int Fish)[] cases =
        [
            ("the depot and the plots count", [[Cabbage, 3], [Carrot, 2], [Corn, 1]], 500, [Cabbage, Carrot], -1, -1),
            ("no more than there is room for", [[Carrot, 9]], 500, [Carrot, Carrot, Carrot, Carrot], -1, -1),
            ("no more than can be paid", [[Carrot, 9], [Cabbage, 3]], 25, [Carrot, Cabbage], -1, -1),
            ("a dish takes only the materials not held", [[Salad, 3]], 500, [Cabbage, Cabbage, Carrot], -1, -1),
            ("stock held for one need is not counted for the next", [[Cabbage, 2], [Salad, 2]], 500, [Cabbage, Cabbage], -1, -1),
            ("locked and rare goods are passed over", [[Potato, 1], [1000, 1], [Chick, 5], [Carp, 5]], 500, [], Chick, Carp),
        ];
        // This gives four free plots (1, 4, 5 and 6), two cabbages and one salad in stock, and one
        // carrot and one corn on the plots. The first case thus lacks 3 - 2 = 1 cabbage and 2 - 1
        // = 1 carrot; the second lacks eight carrots but has room for four.
        EnterFarm(player =>
        {
            Array.ForEach([4, 5, 6, GameDef.FishFieldId, GameDef.AnimalFieldId], id => player.Fields[id].Unlocked = true);
            (player.TownLevel, player.Depot) = (12, new() { [Cabbage] = 2, [Salad] = 1 });
        });
        foreach ((string name, int[][] order, int coins, int[] crops, int animal, int fish) in cases)
        {
            (OrderMediator.Instance.GetCurrentOrder()!.order, Player.Coin) = (order, coins);
            // In the fifth case the order itself uses up both cabbages, so the one salad still
            // missing needs two new ones, while its carrot is covered by plot 2.
            MainMediator.AutoPlantData plan = Farm.GetAutoPlantDataByOrder(0);
            Assert.Equal((name, string.Join(',', crops), animal, fish), (name, string.Join(',', plan.NeedCropId), plan.AnimalId, plan.FishId));
        }

        // The depot already holds two cabbages, yet the plan still has two: a task's count is not
        // reduced by stock.
        Assert.Equal([Cabbage, Cabbage], Farm.GetAutoPlantByTask(Cabbage, 2).NeedCropId);
        Assert.Equal(Carp, Farm.GetAutoPlantByTask(Carp, 1).FishId);
        // Asking for 99 still gives back a plan, which CanPlant must turn down.
        Assert.False(Farm.CanPlant(Farm.GetAutoPlantDataByOrder(99)));
    }

    /// <summary>
    /// Most cases also set flags of rules further down the table, so only the order of the rules
    /// can explain the outcome. Where coins are short and something is growing, the coin window
    /// must win.
    /// </summary>
    [Fact]
    public void A_plan_is_carried_out_by_the_first_rule_that_matches()
    {
        const int Hen = 22;
        const int Shrimp = 31;
        (string Case, MainMediator.AutoPlantData Plan, string Outcome)[] cases =
        [
            ("something to plant beats every obstacle", Plan([1], [Cabbage], unlockId: Potato, coinLess: true, canAccelerate: true), "plot 1: 0"),
            ("a locked crop", Plan(null, [], unlockId: Potato, coinLess: true, canAccelerate: true), "WinUnlockVegetable"),
            ("a locked animal", Plan(null, [], unlockId: Hen), "WinUnlockAnimal"),
            ("a locked fish", Plan(null, [], unlockId: Shrimp), "WinUnlockFish"),
            ("no free plot while plots can be unlocked", Plan([], [], coinLess: true, canAccelerate: true), "解锁更多的土地，以便种植"),
            ("too few coins", Plan([4], [], coinLess: true, canAccelerate: true, needRare: true), "WinGetCoin"),
            ("something growing", Plan(null, [], canAccelerate: true, needRare: true), "WinFarmAllSpeedUp"),
            ("a rare crop", Plan([4], [], needRare: true), "稀有植物在收获时概率刷出"),
            ("free plots take the order's vegetables at random", Plan([4], []), "plot 4: 1"),
            ("nothing at all", new MainMediator.AutoPlantData { AnimalId = -2, FishId = -2 }, "没有可养殖的作物"),
        ];
        EnterFarm(player => player.Fields[4].Unlocked = true);
        // Takes the last candidate in place of a random one; for the order below that is the
        // carrot, hence "plot 4: 1".
        Farm.RandomIndex = count => count - 1;
        OrderMediator.Instance.GetCurrentOrder()!.order = [[Cabbage, 1], [Potato, 1], [Carrot, 1]];
        foreach ((string name, MainMediator.AutoPlantData plan, string outcome) in cases)
        {
            Farm.AutoPlant(plan, null);
            Settle();
            Play(0.2f);
            // When neither a window nor a text matches, lists what is planted, such as "plot 1: 0,
            // plot 2: 1". The expected plot then only has to appear somewhere in that list, and a
            // failure prints what was found instead.
            string seen = UI.IsOpenByPredicate(open => open is BaseFGUIWindow { UIName: var window } && window == outcome) || Shows(outcome)
                ? outcome
                : string.Join(", ", StoredPlayer.Fields.Where(field => field.Value.Species >= 0).Select(field => $"plot {field.Key}: {field.Value.Species}"));
            Assert.Equal((name, outcome), (name, seen.Contains(outcome, StringComparison.Ordinal) ? outcome : seen));
            UI.CloseAllByCondition(open => open is not BaseFGUIScene);
            // Time for messages to go, since Shows would also accept one left over from the case
            // before.
            Play(3);
        }
    }

    /// <summary>
    /// Null and an empty array differ: null leaves the plots unknown, while an empty array says
    /// they are known and none is free, which leads to the message about unlocking land.
    /// </summary>
    private static MainMediator.AutoPlantData Plan(
        int[]? freePlots, int[] crops, int unlockId = -1, bool coinLess = false, bool canAccelerate = false, bool needRare = false) => new()
    {
        FarmIdQueue = new(freePlots ?? []),
        PlotsAreKnown = freePlots is not null,
        NeedCropId = [.. crops],
        UnlockId = unlockId,
        CoinLess = coinLess,
        CanAccelerate = canAccelerate,
        NeedRareCrop = needRare,
    };

    /// <summary>
    /// Each row leaves a different obstacle: a locked crop, a locked dish, nine coins for a
    /// cabbage, and a carrot need that ripe plot 2 already covers, which leaves only speeding up.
    /// </summary>
    [Theory]
    [InlineData(Potato, 500, "WinUnlockVegetable")]
    [InlineData(LockedDish, 500, "winUnlockFood")]
    [InlineData(Cabbage, 9, "WinGetCoin")]
    [InlineData(Carrot, 500, "WinFarmAllSpeedUp")]
    public void With_nothing_to_plant_the_obstacle_is_named(int item, int coins, string window)
    {
        EnterFarm();
        (OrderMediator.Instance.GetCurrentOrder()!.order, Player.Coin) = ([[item, 1]], coins);
        Click("ButtonGet");

        Play(0.1f);
        Assert.True(UI.IsOpenByPredicate(open => open is BaseFGUIWindow { UIName: var name } && name == window), window);
        // Plot 1 was free all along, so it must still be empty: naming the obstacle plants
        // nothing.
        Assert.Equal(FieldState.Empty, Plot(1).state.SelectedIndex);
    }

    [Theory]
    [InlineData(500, FieldState.Growing)]
    [InlineData(0, FieldState.Empty)]
    public void Free_plots_are_filled_with_the_orders_vegetables_once_its_needs_are_planted(int coins, int expectedState)
    {
        EnterFarm(player =>
        {
            // The ripe cabbage on plot 2 covers the first order's need, and clearing plot 3 leaves
            // plots 1 and 3 free to fill.
            Stock(player, 2, Cabbage, secondsAgo: 100);
            player.Fields[3].Clear();
            (player.Coins, player.Guidance.TutorialCropPlanted) = (coins, true);
        });
        Click("ButtonGet");

        Assert.All([1, 3], id => Assert.Equal(expectedState, Plot(id).state.SelectedIndex));
        // The failure message must appear without coins and must stay away when the planting
        // worked.
        Assert.Equal(coins == 0, Shows("种植失败"));
    }
}
