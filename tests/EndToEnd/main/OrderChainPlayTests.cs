using Game.Farm;
using Game.UI;

namespace EndToEnd;

/// <summary>A new player plays the order chain with nothing but the order's own tools: auto-plant, cooking and hand-ins.</summary>
public sealed class OrderChainPlayTests : MainSceneTest
{
    private const int Goal = 40;

    // Enough for the dearest seed.
    private const int CoinsWanted = 500;

    private static MainMediator Farm => MainMediator.Instance;

    private static TavernMediator Tavern => TavernMediator.Instance;

    [Fact]
    public void Forty_orders_in_a_row_never_run_the_chain_dry()
    {
        EnterFarm();

        // The order pool pays out to a bound wallet only.
        bool bound = false;
        Game.Cash.CashMediator.Instance.DrawCashFilterBindWX(() => bound = true);
        PlayUntil(() => bound);
        for (int round = 0; StoredPlayer.TownLevel < Goal; round++)
        {
            Assert.True(round < 1500, $"Stuck at order {StoredPlayer.TownLevel}: {string.Join('\n', Logs.Where(line => !line.Contains("EncryptMessage") && !line.Contains("requestUrl") && !line.Contains("Express") && !line.Contains("NativeListener")).TakeLast(30))}");
            TakePopups();
            if (OrderMediator.Instance.GetCurrentOrder() is not { state: 1 } order)
            {
                Skip(TimeSpan.FromSeconds(5));
                continue;
            }

            Cook(order);
            SellSurplus(order);
            Plant();
            Harvest();
            Skip(TimeSpan.FromSeconds(30));
        }

        TakePopups();
        OrderMediator.Instance.RequestMainInfo();
        Settle();
        Assert.Empty(Errors);
        Assert.Equal(Goal, StoredPlayer.TownLevel);
        Assert.Equal(1, StoredPlayer.OrderChain.Payouts);
        Assert.True(OrderMediator.Instance.GetCurrentOrder() is { state: 1, id: Goal, order.Length: > 0 });
    }

    // Videos are a few seconds apart and limited by the day; when today's are used up the player comes back tomorrow.
    private void Video(Action request)
    {
        for (int day = 0; day < 2; day++)
        {
            Skip(TimeSpan.FromSeconds(6));
            request();
            Play(0.5f);
            if (Host.Screen.Find(HostPanelKind.RewardedVideo) is not null)
            {
                WatchVideo();
                return;
            }

            Skip(TimeSpan.FromDays(1));
            Play(2);
        }

        Assert.Fail("No video could be watched.");
    }

    private void TakePopups()
    {
        // Clicks land on whatever is on top, so the popups that offer something else go first.
        UI.CloseAllByCondition(window => window is WinGetReward or WinGetThing or WinAdvancement or WinUnlockFood or WinUnlockPot or WinNotEnoughFoodMaterial);
        Settle();
        if (UI.IsOpen<WinFirstRed>())
        {
            Click("btn_noCash");
        }

        if (UI.GetUI<WinOrderComplete>() is { IsOpen: true } complete)
        {
            Click(complete.Component<fui_WinOrderComplete>().Content.ButtonGet);
        }

        UI.CloseAllByCondition(window => window is WinGetReward or WinGetThing or WinAdvancement or WinUnlockFood or WinUnlockPot or WinNotEnoughFoodMaterial);
        Settle();
    }

    // Dishes the order needs are cooked once their materials are in; a locked recipe is unlocked by video first.
    private void Cook(OrderItemInfo order)
    {
        int[] done = [.. Tavern.potSeverData.Where(pot => pot.state == PotState.Done).Select(pot => pot.id)];
        if (done.Length > 0)
        {
            Tavern.RequestHarvest(done, null);
            Settle();
        }

        int cooking = Tavern.potSeverData.Count(pot => pot.state == PotState.Cooking);
        int[] dishes =
        [
            .. order.order.Where(pair => pair[0] >= GameDef.FoodStartId)
                .SelectMany(pair => Enumerable.Repeat(pair[0], Math.Max(0, pair[1] - DepotMediator.Instance.GetDepotItemCountById(pair[0]) - cooking))),
        ];
        if (dishes.FirstOrDefault(dish => !Tavern.CheckFoodIsUnlockById(dish)) is > 0 and int locked)
        {
            Video(() => Tavern.RequestUnlockFood(locked, null));
        }
        else if (dishes.FirstOrDefault(dish => !Tavern.CheckFoodIsEnoughMaterialById(dish)) is > 0 and int shortOf)
        {
            Video(() => Tavern.RequestSupplementFoodMaterial(shortOf, null));
            DepotMediator.Instance.RequestDepotInfo();
            Settle();
        }
        else if (dishes.Length > 0)
        {
            Tavern.TryToBatchCook(dishes);
            Settle();
        }
    }

    // Seeds are paid in coins, which the depot's sales, the tea house and the coin video bring in.
    private void SellSurplus(OrderItemInfo order)
    {
        if (Player.Coin >= CoinsWanted)
        {
            return;
        }

        HashSet<int> needed = [.. order.order.Select(pair => pair[0])];
        needed.UnionWith(order.order.SelectMany(pair => Tavern.GetFoodConfigById(pair[0])?.foodMaterials.Select(material => material[0]) ?? []));
        foreach (DepotItemData item in DepotMediator.Instance.DepotAllItemList.Where(item => !needed.Contains(item.id)).ToList())
        {
            DepotMediator.Instance.RequestNormalSellInfo(item.id, item.count, null);
        }

        Tavern.RequestTavernCoin(null);
        Settle();
        if (Player.Coin < CoinsWanted)
        {
            Video(() => Farm.RequestGetCoin(null));
        }
    }

    private void Plant()
    {
        MainMediator.AutoPlantData plan = Farm.GetAutoPlantDataByOrder(0);
        // The species-unlock window is not part of the order's tools; its video does what the window would.
        if (plan.UnlockId >= 0)
        {
            Video(() => Farm.RequestCropUnlockByVideo(plan.UnlockId, null, ReportDefine.Solvane_unlock_crops_Define.EventName, ReportDefine.Solvane_unlock_crops_Define.ad_isok));
            Farm.RequestUnlockInfo();
            Settle();
        }

        Farm.AutoPlantByOrder(0, null);
        Settle();
    }

    private void Harvest()
    {
        Farm.RequestFarmMainInfo();
        Farm.RequestAnimalMainInfo();
        Farm.RequestFishMainInfo();
        Settle();
        FarmFieldData[] plots = Modules.Data.GetObserverData<FarmingFieldMainInfoReceiveData>(MessageType.FarmMainInfo)?.data ?? [];
        if (plots.Where(plot => plot.state == FieldState.Ripe).Select(plot => plot.id).ToList() is [_, ..] ripe)
        {
            Farm.RequestBatchGetVegetable(ripe, null);
        }

        if (Array.Find(plots, plot => plot.state == FieldState.Bugs) is { } infested)
        {
            Video(() => Farm.RequestDeworming(infested.id, null));
        }

        if (Modules.Data.GetObserverData<AnimalMainInfoReceiveData>(MessageType.AnimalMainInfo) is { data: [{ state: FieldState.Ripe }, ..] })
        {
            Farm.RequestHarvestAnimal(null);
        }

        if (Modules.Data.GetObserverData<FishMainInfoReceiveData>(MessageType.FishMainInfo) is { data: [{ state: FieldState.Ripe }, ..] })
        {
            Farm.HarvestFish(null);
        }

        // As the main screen does after a harvest: the depot's reply runs the completion check.
        Settle();
        DepotMediator.Instance.RequestDepotInfo();
        Settle();
    }
}
