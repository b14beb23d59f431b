/*
 * Plays the town's side of the game through the client's messages: handing in orders, cooking in
 * the tavern, and claiming guidance tasks. Arrange sets up stock or progress where earning it
 * would take too long, and Watch or StartVideo supplies the videos some steps demand. Expected
 * amounts come mostly from Rules, the login reply or the page itself. Refusals go through
 * AssertRefused, which also checks that the player is unchanged.
 */
using Protocol.Adverts;

namespace Server.Tests;

/// <summary>Orders, the tavern and the new player's guidance.</summary>
public sealed class TownTests : ServerTest
{
    [Fact]
    public void OrdersAreHandedInOnceEachInTurnAndOpenThePastureAndThePond()
    {
        // The pool pays out only to a bound wallet.
        Arrange(player => (player.Profile, player.WalletId) = (new Profile("农夫", ""), "wx_open"));
        // The depot is still empty, so even the order whose turn it is cannot be handed in.
        AssertRefused(ErrorCode.NotEnoughItems, MessageType.OrderGetReward, new { orderId = 0 });
        Dictionary<int, int> opened = [];
        foreach (OrderItemInfo order in Ask<OrderMainInfoReceiveData>(MessageType.OrderMainInfo).config)
        {
            // Stocks exactly what the order asks for, so the empty depot checked below proves that
            // the full amount was taken.
            Arrange(player => Array.ForEach(order.order, pair => player.Depot[pair[0]] = pair[1]));
            var reward = Ask<OrderGetRewardReceiveData>(MessageType.OrderGetReward, new { orderId = order.id });
            // The amounts are those of this order alone, not a running balance, with money
            // multiplied by 100. Handing in order 0 brings the town to level 1.
            Assert.Equal((order.money * 100, order.wxMoney, order.id + 1), (reward.currentUMoney, reward.currentWXMoney, reward.farmUpgradeLevel));
            Assert.Empty(Player.Depot);
            // A later order with the same unlock value overwrites the earlier level, so the last
            // one counts.
            opened[reward.unlock] = reward.farmUpgradeLevel;
        }

        // The main screen's toasts name these two levels.
        Assert.Equal((10, 12), (opened[1], opened[2]));
        // The authored chain fills the pool exactly to its pay-out, which empties it.
        var page = Ask<OrderMainInfoReceiveData>(MessageType.OrderMainInfo);
        // Only the authored orders are checked, since the page may list further ones after them.
        Assert.All(page.config.Take(Rules.Orders.Length), order => Assert.Equal(-1, order.state));
        Assert.Equal(Rules.Orders.Sum(order => order.WxMoney), Player.OrderChain.PaidOut);
        Assert.Equal((0, 1, page.totalWXMoneySum), (page.WXMoney, Player.OrderChain.Payouts, (int)Player.OrderChain.PaidOut));
    }

    [Fact]
    public void OnlyTheCurrentOrderPaysAndTheFirstEnvelopeNeedsItsVideo()
    {
        // More than the first order needs, so the refusals below come from its turn and its video,
        // not from missing goods.
        Arrange(player => player.Depot = new() { [Cabbage] = 50, [Carrot] = 50, [Corn] = 50 });
        var offer = Ask<FirstOrderInfoReceiveData>(MessageType.FirstOrderInfo);
        var withVideo = new RequestOrderGetRewardData { orderId = 0, videoType = 1 };
        AssertRefused(ErrorCode.NotEarned, MessageType.OrderGetReward, new { orderId = 1 });
        // The claim says that a video was watched, but none has been started, so the server must
        // not take its word.
        AssertRefused(ErrorCode.NotEarned, MessageType.OrderGetRewardV1, withVideo);

        StartVideo();
        Assert.Equal(offer.maxShowReward, Ask<OrderGetRewardReceiveData>(MessageType.OrderGetRewardV1, withVideo).currentUMoney);
        // Order 0 has been paid by the other message type, and that must count here too.
        AssertRefused(ErrorCode.NotEarned, MessageType.OrderGetReward, new { orderId = 0 });
        // An order already handed in shows -1, the one in turn 1 and a later one 0.
        Assert.Equal([-1, 1, 0], Ask<OrderMainInfoReceiveData>(MessageType.OrderMainInfo).config.Take(3).Select(order => order.state));
    }

    [Fact]
    public void ADishIsCookedFromTheDepotCollectedAndSoldForCash()
    {
        // Pot 1 is named twice and the others are locked, so the single salad collected below
        // shows that neither pays out extra.
        var allPots = new RequestTavernHarvest { hotelIds = [1, 1, 2, 3, 4] };
        AssertRefused(ErrorCode.NotEnoughItems, MessageType.TavernCooking, new { hotelId = 1, id = Salad });
        // Supplies the materials for just one salad, which is why the stock is empty once it is
        // cooking.
        Watch(VideoEndType.TavernSupplementFoodMaterial, id: Salad);
        // With the materials now at hand, these two refusals can only be about the pot and the
        // recipe.
        AssertRefused(ErrorCode.PotLocked, MessageType.TavernCooking, new { hotelId = 2, id = Salad });
        AssertRefused(ErrorCode.DishLocked, MessageType.TavernCooking, new { hotelId = 1, id = Salad + 5 });

        Do(MessageType.TavernCooking, new RequestTavernCooking { hotelId = 1, id = Salad });
        Assert.Empty(Stock());
        AssertRefused(ErrorCode.PotBusy, MessageType.TavernCooking, new { hotelId = 1, id = Salad });
        AssertRefused(ErrorCode.WrongState, MessageType.TavernHarvest, allPots);

        // Exactly the growing time, so the dish must be ready at that moment and not a tick later.
        Wait(Login.foodConfigMap[Salad].growTime);
        Do(MessageType.TavernHarvest, allPots);
        Assert.Equal(1, Stock()[Salad]);
        var sale = Ask<DepotSellInfoReceiveData>(MessageType.DepotSellInfo, new RequestDepotSellData { id = Salad, count = 1 });
        // A dish brings cash and no coins, so the coin field stays 0.
        Assert.Equal((0, Login.foodConfigMap[Salad].redCash[0]), (sale.currentCoin, sale.currentUMoney));
    }

    [Fact]
    public void VideosOpenPotsAndRecipesAndFinishTheCooking()
    {
        const int Pasta = Salad + 2;
        Watch(VideoEndType.TavernPotUnlock, id: 3);
        Watch(VideoEndType.TavernFoodUnlock, id: Pasta);
        StartVideo();
        // The recipe is open, but a crop it needs is not, so its materials are refused until
        // CropUnlock opens crop 4 on the next line.
        AssertRefused(ErrorCode.Locked, MessageType.EndVideo, new { type = (int)VideoEndType.TavernSupplementFoodMaterial, id = Pasta });
        Watch(VideoEndType.CropUnlock, id: 4);
        Watch(VideoEndType.TavernSupplementFoodMaterial, id: Pasta);
        Watch(VideoEndType.TavernSupplementFoodMaterial, id: Salad);
        // The two lists are matched by position: salad goes into pot 1 and pasta into pot 3.
        Do(MessageType.TavernBatchCooking, new RequestTavernBatchCooking { hotelIds = [1, 3], ids = [Salad, Pasta] });
        // One video finishes both pots and uses up one of the day's speed-ups, as the remaining
        // count below shows.
        Watch(VideoEndType.TavernSpeedUp);

        var page = Ask<TavernMainInfoReceiveData>(MessageType.TavernMainInfo);
        Assert.Equal([PotState.Done, PotState.Locked, PotState.Done, PotState.Locked], page.data.Select(pot => pot.state));
        Assert.Equal((0, Rules.Economy.DailyPotSpeedUps - 1), (page.unlockData[Pasta], page.count));
    }

    [Fact]
    public void TheTavernCoinNeedsTimeToRefill()
    {
        int paid = Ask<TavernCoinReceiveData>(MessageType.TavernCoin).currentCoin;
        AssertRefused(ErrorCode.LimitReached, MessageType.TavernCoin);
        Wait(10);
        Do(MessageType.TavernCoin);
        // Two payments and no third: the refused request in between must have added nothing.
        Assert.Equal(Login.coin + (2 * paid), Player.Coins);
    }

    [Fact]
    public void ATaskPaysOnceAndOnlyForWhatTheServerSaw()
    {
        // The client claims to be at task 7 with 99 plantings, none of which the server has seen.
        var claimed = new TaskGuideLocalData { CurrentId = 7, Record = new() { [1] = new() { [Cabbage] = 99 } } };
        Do(MessageType.NewPlayerGuideData, new RequestGuideData { type = 1, value = claimed });
        AssertRefused(ErrorCode.NotEarned, MessageType.GetTaskGuideCoin, new { id = 0 });

        // Opens a second plot, because task 0 asks for two cabbages to be planted.
        Watch(VideoEndType.FarmUnlock, id: 4);
        Plant(1, Cabbage);
        Plant(4, Cabbage);
        Assert.Equal(Rules.Tasks[0].Reward, Ask<TaskGuideRewardReceiveData>(MessageType.GetTaskGuideCoin, new { id = 0 }).currentCoin);
        int paidOnce = Player.Coins;

        // A claim whose reply was lost is sent again; it is answered, and paid nothing more.
        Assert.Equal(0, Ask<TaskGuideRewardReceiveData>(MessageType.GetTaskGuideCoin, new { id = 0 }).currentCoin);
        Assert.Equal(paidOnce, Player.Coins);
        AssertRefused(ErrorCode.NotEarned, MessageType.GetTaskGuideCoin, new { id = 2 });

        TaskGuideLocalData resumed = LogIn().taskGuide!;
        // The current task follows what the server has paid, so it is 1 and not the claimed 7,
        // while the uploaded record comes back as it was sent.
        Assert.Equal((1, 99), (resumed.CurrentId, resumed.Record[1][Cabbage]));
    }

    [Fact]
    public void TheTutorialResumesAtTheFurthestStepUploaded()
    {
        Do(MessageType.NewPlayerGuideData, new RequestGuideData { value = new NewPlayerGuideData { CurrentStep = 6 } });
        // A lower step arriving late must not move the player back, so the login below still gives
        // 6.
        Do(MessageType.NewPlayerGuideData, new RequestGuideData { value = new NewPlayerGuideData { CurrentStep = 5 } });
        AssertRefused(ErrorCode.BadRequest, MessageType.NewPlayerGuideData, new RequestGuideData());
        Assert.Equal(6, LogIn().newPlayerGuide!.CurrentStep);
        Do(MessageType.NewPlayerGuideData, new RequestGuideData { value = new NewPlayerGuideData { CurrentStep = 99 } });
        // An uploaded step beyond the last is held at 10.
        Assert.Equal(10, LogIn().newPlayerGuide!.CurrentStep);
    }

    // Each claimed task uses up what the client's record uses up, so a later task of the same kind needs more.
    [Theory]
    [InlineData(7, Deed.PlantCrop, Cabbage, 2 + 5)]
    [InlineData(6, Deed.CompleteOrder, 0, 1 + 2)]
    [InlineData(9, Deed.UnlockPlot, 0, 2)]
    [InlineData(16, Deed.SpeedUpFarm, 0, 3)]
    public void ALaterTaskCountsOnlyWhatEarlierClaimsLeft(int task, Deed deed, int item, int needed)
    {
        Arrange(player =>
        {
            // Makes this task the next to be paid, with all earlier ones counted as claimed.
            player.Guidance.TasksRewarded = task;
            // One deed short. Task 7 needs 5 plantings on top of the 2 that task 0 used up, so 6
            // are refused and the seventh, recorded below, earns it.
            player.Guidance.Deeds[deed] = new() { [item] = needed - 1 };
        });
        AssertRefused(ErrorCode.NotEarned, MessageType.GetTaskGuideCoin, new { id = task });

        Arrange(player => player.Guidance.Record(deed, item));
        Assert.Equal(Rules.Tasks[task].Reward, Ask<TaskGuideRewardReceiveData>(MessageType.GetTaskGuideCoin, new { id = task }).currentCoin);
    }
}
