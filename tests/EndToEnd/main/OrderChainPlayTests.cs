using Game.Farm;
using Game.UI;

namespace EndToEnd;

/// <summary>A new player plays the order chain with nothing but the order's own tools: auto-plant, cooking and hand-ins.</summary>
public sealed class OrderChainPlayTests : OrderPlayTest
{
    private const int Goal = 40;

    // Enough for the dearest seed.
    private const int CoinsWanted = 500;

    [Fact]
    public void Forty_orders_in_a_row_never_run_the_chain_dry()
    {
        EnterFarm();

        BindWallet();
        for (int round = 0; StoredPlayer.TownLevel < Goal; round++)
        {
            Assert.True(round < 1500, $"Stuck at order {StoredPlayer.TownLevel} under {OpenWindows()}: {string.Join('\n', Logs.Where(line => !line.Contains("EncryptMessage") && !line.Contains("requestUrl") && !line.Contains("Express") && !line.Contains("NativeListener")).TakeLast(30))}");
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
}
