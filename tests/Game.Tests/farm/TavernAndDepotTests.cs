/*
 * Covers cooking in the tavern, the depot's item tabs and the texts for prices and received
 * things. The constructor fills small config tables and initialises the tavern; the Pots and Depot
 * helpers then deliver the server state that a test starts from. Cooking tests go through
 * TavernMediator and inspect the request sent, the window asked for or the events raised. Depot
 * tests read the lists of DepotMediator, while menu order and texts come from static methods of
 * the windows.
 */
using Game.Farm;
using Game.UI;

namespace Game.Tests;

// Dishes 10000 (two of material 1), 10001 (one of 1 and one of 2), 10002 (one of 3); 10002 is locked.
public sealed class TavernAndDepotTests : CoreTest
{
    private const int Soup = 10000;
    private const int Stew = 10001;
    private const int Pie = 10002;

    private static TavernMediator Tavern => TavernMediator.Instance;

    public TavernAndDepotTests()
    {
        GameMgr.Instance.ServerConfig.FoodConfig = new FoodConfig[]
        {
            new() { id = Soup, name = "汤", growTime = 10, redCash = [150], foodMaterials = [[1, 2]] },
            new() { id = Stew, name = "炖菜", growTime = 10, redCash = [100, 200], foodMaterials = [[1, 1], [2, 1]] },
            new() { id = Pie, name = "派", growTime = 10, redCash = [30, 50, 80], foodMaterials = [[3, 1]] },
        }.ToDictionary(dish => dish.id);
        GameMgr.Instance.ServerConfig.CropConfig = new (int Id, int Type)[] { (1, 0), (2, 0), (3, 0), (21, 1), (30, 2) }
            .ToDictionary(row => row.Id, row => new CropConfig { id = row.Id, type = row.Type, sellProfit = 7 });
        GameMgr.Instance.ServerConfig.RareConfig = new() { [1001] = new RareConfig { type = 2, sellProfit = 40 }, [1002] = new RareConfig { type = 7 } };
        MainMediator.Instance.CropTypeIndexData.OnInit();
        Tavern.Init();
    }

    /// <summary>
    /// The pots arrive empty, with foodId -1. In unlockData 0 means unlocked, so only Pie is
    /// locked.
    /// </summary>
    private void Pots(params (int Id, int State)[] pots) => Server.Answer(MessageType.TavernMainInfo, new TavernMainInfoReceiveData
    {
        data = [.. pots.Select(pot => new PotSeverData { id = pot.Id, state = pot.State, foodId = -1 })],
        unlockData = new() { [Soup] = 0, [Stew] = 0, [Pie] = 1 },
    });

    private void Depot(Dictionary<int, int> stock, int index = 0)
    {
        DepotMediator.Instance.RequestDepotInfo();
        Server.Answer(MessageType.DepotMainInfo, new DepotInfoReceiveData { data = stock, index = index });
    }

    [Fact]
    public void Pots_are_kept_by_id_and_a_refused_home_page_changes_nothing()
    {
        Pots((3, 0), (1, 1), (4, 0), (2, 2));
        // The pots come in the order 3, 1, 4, 2 and are sorted when they are stored.
        Assert.Equal([1, 2, 3, 4], Tavern.potSeverData.Select(pot => pot.id));

        Tavern.RequestTavernInfo();
        Server.Answer(MessageType.TavernMainInfo, new TavernMainInfoReceiveData { error = 1 });
        // The refusal leaves the four pots in place, unlike a farm page, whose refusal clears the
        // plots. Pots in state 1 or 2 count as unlocked, those in state 0 do not.
        Assert.Equal((4, 2), (Tavern.potSeverData.Length, Tavern.GetUnlockPotCount()));
        // A dish that the server never mentioned counts as locked.
        Assert.False(Tavern.CheckFoodIsUnlockById(12345));
    }

    /// <summary>
    /// Two of material 1 make Soup cookable and leave Stew short of material 2. A needed dish goes
    /// first even when it is locked, as Pie does; the unknown id 5 changes nothing.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new[] { Soup, Stew, Pie })]
    [InlineData(new[] { Pie }, new[] { Pie, Soup, Stew })]
    [InlineData(new[] { Stew, 5 }, new[] { Stew, Soup, Pie })]
    public void The_menu_puts_what_the_order_needs_first_then_cookable_short_and_locked(int[] needed, int[] expected)
    {
        Pots((1, 1));
        Depot(new() { [1] = 2 });
        // Starts in the reverse of the default order, so the expected result can come only from
        // the scores.
        List<FoodConfig> menu = [.. GameMgr.Instance.ServerConfig.FoodConfig.Values.Reverse()];

        menu.Sort((a, b) => WinTavern.GetConfigSortScore(a, needed).CompareTo(WinTavern.GetConfigSortScore(b, needed)));

        Assert.Equal(expected, menu.Select(dish => dish.id));
    }

    /// <summary>
    /// The stock is 3, 5 and 1 of materials 1, 2 and 3, and dishes take their share in the order
    /// given. Soup uses two of material 1, the first Stew the last one, and the second Stew is left
    /// out. Three Stews would have enough materials, but one idle pot cooks just one. Without an
    /// idle pot the tavern offers to unlock the locked one, and a locked recipe opens its own
    /// window instead.
    /// </summary>
    [Theory]
    [InlineData("shared material", new[] { Soup, Stew, Stew }, 3, new[] { Soup, Stew }, null)]
    [InlineData("one idle pot for three", new[] { Stew, Stew, Stew }, 1, new[] { Stew }, null)]
    [InlineData("no idle pot, one locked", new[] { Stew }, 0, new int[0], nameof(WinUnlockPot))]
    [InlineData("locked recipe", new[] { Pie }, 2, new int[0], nameof(WinUnlockFood))]
    [InlineData("short of materials", new[] { Soup, Soup }, 2, new[] { Soup }, null)]
    [InlineData("nothing cookable", new[] { Soup, Soup, Soup }, 0, new int[0], nameof(WinUnlockPot))]
    public void A_batch_cooks_what_the_materials_and_idle_pots_allow(string name, int[] dishes, int idlePots, int[] cooked, string? window)
    {
        // Pots 1 to idlePots are idle, pot 4 is locked and those between are cooking.
        Pots([.. Enumerable.Range(1, 4).Select(id => (id, id <= idlePots ? PotState.Idle : id == 4 ? PotState.Locked : PotState.Cooking))]);
        Depot(new() { [1] = 3, [2] = 5, [3] = 1 });
        int before = Server.Count(MessageType.TavernBatchCooking);

        bool sent = Tavern.TryToBatchCook(dishes);

        // The name is part of both tuples only so that a failed assertion tells which case broke.
        Assert.Equal((name, cooked.Length > 0), (name, sent));
        if (sent)
        {
            var request = Server.Last<RequestTavernBatchCooking>(MessageType.TavernBatchCooking);
            Assert.Equal((name, string.Join(',', cooked)), (name, string.Join(',', request.ids!)));
            // Each cooked dish needs a pot of its own.
            Assert.Equal(cooked.Length, request.hotelIds!.Count());
        }
        else
        {
            Assert.Equal(before, Server.Count(MessageType.TavernBatchCooking));
        }

        Assert.Equal((name, window is not null), (name, window is not null && AskedFor(window)));
    }

    [Fact]
    public void A_successful_batch_raises_one_cook_event_per_dish_and_reads_tavern_and_depot_again()
    {
        Pots((1, 1), (2, 1), (3, 1));
        var seen = Listen(EventDefine.CookDishes);
        Tavern.RequestBatchCook([1, 2, 3], [Stew, Soup, Stew], null);
        Server.Answer(MessageType.TavernBatchCooking, new NoDataReceiveData());
        StepSeconds(0.1f);

        // Events keep the order of the dishes, and the repeated Stew raises two.
        Assert.Equal([Stew, Soup, Stew], seen.Cast<int>());
        // Cooking changes pots and stock, so both pages are requested again, the tavern first.
        Assert.Equal([MessageType.TavernMainInfo, MessageType.DepotMainInfo], Server.Sent.TakeLast(2));
    }

    [Fact]
    public void The_depot_sorts_its_items_into_tabs_and_rare_species_by_their_type()
    {
        Depot(new() { [1] = 4, [Stew] = 1, [21] = 2, [30] = 3, [1001] = 1, [1002] = 1, [777] = 9 });
        DepotMediator depot = DepotMediator.Instance;

        // The full list keeps everything, even 777, which is in no config table, and 1002, whose
        // rare type 7 has no tab.
        Assert.Equal(7, depot.DepotAllItemList.Count);
        Assert.Equal([1], depot.DepotCropItemList.Select(item => item.id));
        Assert.Equal([Stew], depot.DepotFoodItemList.Select(item => item.id));
        // Rare type 2 puts 1001 among the animals, marked with rare 1, after the ordinary animal
        // 21.
        Assert.Equal([(21, 0), (1001, 1)], depot.DepotAnimalItemList.Select(item => (item.id, item.rare)));
        Assert.Equal([30], depot.DepotFishItemList.Select(item => item.id));
        Assert.Equal(0, depot.GetDepotItemCountById(5));
    }

    /// <summary>
    /// Dishes are priced in hundredths: three Soups at 150 make 450, shown as 4.5元. The tier picks
    /// the entry of redCash, and one past its end gives 0. Species multiply sellProfit by the
    /// count, so two at 40 give 80 without a unit. An id in no table gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(Soup, 0, 3, "4.5元")]
    [InlineData(Stew, 0, 1, "1元")]
    [InlineData(Stew, 1, 2, "4元")]
    [InlineData(Stew, 5, 2, "0元")]
    [InlineData(1001, 0, 2, "80")]
    [InlineData(1, 0, 3, "21")]
    [InlineData(999, 0, 1, "")]
    public void A_sale_is_priced_in_cash_for_dishes_and_coins_at_the_sale_value_for_species(int id, int tier, int count, string text)
    {
        ServerConfigData config = GameMgr.Instance.ServerConfig;
        // The id is looked up in three tables, and the lookups that miss pass null; the one that
        // hits decides the currency.
        string price = WinDepotSell.PriceText(
            config.FoodConfig.GetValueOrDefault(id), config.RareConfig.GetValueOrDefault(id), config.CropConfig.GetValueOrDefault(id), count, tier);

        Assert.Equal(text, price);
    }

    /// <summary>
    /// Whole amounts lose their decimals, and 0.3f must not show its rounding error.
    /// </summary>
    [Theory]
    [InlineData(2, "元", "+2元")]
    [InlineData(1, "", "+1")]
    [InlineData(0.3f, "", "+0.3")]
    public void A_received_thing_reads_as_a_plus_its_amount_and_its_unit(float count, string unit, string text) =>
        Assert.Equal(text, WinGetThing.CountText(new ThingListItemShowData { count = count, unit = unit }));
}
