using Game.Farm;
using Game.UI;

namespace EndToEnd;

/// <summary>A new player on the order chain, with the order's own tools: auto-plant, cooking, harvests and hand-ins.</summary>
public abstract class OrderPlayTest : MainSceneTest
{
    protected static MainMediator Farm => MainMediator.Instance;

    protected static TavernMediator Tavern => TavernMediator.Instance;

    /// <summary>Binds the wallet, as the order pool pays out to a bound one only.</summary>
    protected void BindWallet()
    {
        bool bound = false;
        Game.Cash.CashMediator.Instance.DrawCashFilterBindWX(() => bound = true);
        PlayUntil(() => bound);
    }

    // Videos are a few seconds apart and limited by the day; when today's are used up the player comes back tomorrow.
    protected void Video(Action request)
    {
        for (int day = 0; day < 2; day++)
        {
            Skip(TimeSpan.FromSeconds(6));
            request();

            // On a busy machine the replies the video waits on may come later than half a second of frames.
            Settle();
            Play(0.5f);
            if (Host.Screen.Find(HostPanelKind.RewardedVideo) is not null)
            {
                WatchVideo();
                return;
            }

            Skip(TimeSpan.FromDays(1));
            Play(2);
        }

        Assert.Fail($"No video could be watched under {OpenWindows()}, host panels {string.Join(", ", Host.Screen.Panels.Where(panel => panel.IsOpen).Select(panel => panel.Kind))}. Log:\n{string.Join('\n', Logs.TakeLast(30))}");
    }

    /// <summary>The windows open now, bottom to top of their layers, for a message on a stuck play.</summary>
    protected static string OpenWindows()
    {
        List<string> open = [];
        UI.IsOpenByPredicate(window =>
        {
            if (window.IsOpen)
            {
                open.Add(window.GetType().Name);
            }

            return false;
        });
        return string.Join(", ", open);
    }

    protected void TakePopups()
    {
        // As a player closes the host's full-screen advert of a popup that came by itself: it would keep every video away.
        Host.Screen.Find(HostPanelKind.Interstitial)?.Close();

        // Clicks land on whatever is on top, so the popups that offer something else go first.
        UI.CloseAllByCondition(Offers);
        Settle();
        if (UI.IsOpen<WinFirstRed>())
        {
            Click("btn_noCash");
        }

        if (UI.GetUI<WinOrderComplete>() is { IsOpen: true } complete)
        {
            // An offer of auto-plant's, opened or raised after the order's popup came, would take the click.
            UI.CloseAllByCondition(static window => window is WinGetCoin or WinFarmAllSpeedUp or WinUnlockVegetable or WinUnlockAnimal or WinUnlockFish);
            Settle();
            Click(complete.Component<fui_WinOrderComplete>().Content.ButtonGet);
        }

        UI.CloseAllByCondition(Offers);
        Settle();
    }

    private static bool Offers(IUIWindow window) =>
        window is WinGetReward or WinGetThing or WinAdvancement or WinUnlockFood or WinUnlockPot or WinNotEnoughFoodMaterial;

    // Dishes the order needs are cooked once their materials are in; a locked recipe is unlocked by video first.
    protected void Cook(OrderItemInfo order)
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

    protected void Harvest()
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
