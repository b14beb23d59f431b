using Game.Farm;

namespace EndToEnd;

/// <summary>
/// The coins of a player who plants as the order leads, takes the tea house's coins, and sells what the order does not
/// need only when a planting is left out for want of coins; the coin video is the last resort.
/// </summary>
public sealed class CoinFlowPlayTests(Xunit.Abstractions.ITestOutputHelper output) : OrderPlayTest
{
    private const int Goal = 40;

    // Measured four, all at steps up to dearer seeds and while the client's counter still lagged behind its flying coins;
    // a rebalancing that starves the farm asks for one at nearly every order.
    private const int CoinVideosAllowed = 6;

    private readonly Dictionary<string, int> earned = new() { ["seeds"] = 0, ["harvests"] = 0, ["sales"] = 0, ["tea house"] = 0, ["video coins"] = 0 };

    private int coinVideos;

    [Fact]
    public void Forty_orders_played_as_the_game_leads_seldom_need_the_coin_video()
    {
        EnterFarm();
        BindWallet();
        int start = StoredPlayer.Coins;
        output.WriteLine($"order\tcoins\tcoin videos\t{string.Join('\t', earned.Keys)}\tother");
        for (int round = 0, level = -1; StoredPlayer.TownLevel < Goal; round++)
        {
            Assert.True(round < 1500, $"Stuck at order {StoredPlayer.TownLevel} under {OpenWindows()}");
            if (StoredPlayer.TownLevel != level)
            {
                level = StoredPlayer.TownLevel;
                Report(start);
            }

            TakePopups();
            if (OrderMediator.Instance.GetCurrentOrder() is not { state: 1 } order)
            {
                Skip(TimeSpan.FromSeconds(5));
                continue;
            }

            Cook(order);
            Count("tea house", () => Tavern.RequestTavernCoin(null));
            Plant(order);
            Count("harvests", Harvest);
            Skip(TimeSpan.FromSeconds(30));
        }

        Report(start);
        Assert.Empty(Errors);
        Assert.InRange(coinVideos, 0, CoinVideosAllowed);
    }

    // "other" is what came in beside the counted sources: task and chest rewards, less what visitors took.
    private void Report(int start) =>
        output.WriteLine($"{StoredPlayer.TownLevel}\t{StoredPlayer.Coins}\t{coinVideos}\t{string.Join('\t', earned.Values)}\t{StoredPlayer.Coins - start - earned.Values.Sum()}");

    // What the server's balance moved by while an action ran; the client's counter lags behind its flying coins.
    private void Count(string source, Action action)
    {
        int before = StoredPlayer.Coins;
        action();
        Settle();
        earned[source] += StoredPlayer.Coins - before;
    }

    private void Plant(OrderItemInfo order)
    {
        MainMediator.AutoPlantData plan = Farm.GetAutoPlantDataByOrder(0);
        if (plan.UnlockId >= 0)
        {
            Video(() => Farm.RequestCropUnlockByVideo(plan.UnlockId, null, ReportDefine.Solvane_unlock_crops_Define.EventName, ReportDefine.Solvane_unlock_crops_Define.ad_isok));
            Farm.RequestUnlockInfo();
            Settle();
            plan = Farm.GetAutoPlantDataByOrder(0);
        }

        if (plan.CoinLess)
        {
            Count("sales", () => SellAllBut(order));
            plan = Farm.GetAutoPlantDataByOrder(0);
        }

        if (plan.CoinLess)
        {
            coinVideos++;
            Count("video coins", () => Video(() => Farm.RequestGetCoin(null)));
        }

        Count("seeds", () => Farm.AutoPlantByOrder(0, null));
    }

    private static void SellAllBut(OrderItemInfo order)
    {
        HashSet<int> needed = [.. order.order.Select(pair => pair[0])];
        needed.UnionWith(order.order.SelectMany(pair => Tavern.GetFoodConfigById(pair[0])?.foodMaterials.Select(material => material[0]) ?? []));
        foreach (DepotItemData item in DepotMediator.Instance.DepotAllItemList.Where(item => !needed.Contains(item.id)).ToList())
        {
            DepotMediator.Instance.RequestNormalSellInfo(item.id, item.count, null);
        }
    }
}
