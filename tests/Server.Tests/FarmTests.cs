/*
 * Plays the farm through the protocol: planting, ripening, harvesting, selling, upgrading and
 * unlocking, along with pests, rare species, the pasture and the pond. Replies are compared with
 * the config handed out at login, with the server's Rules and with the Player state, so that
 * client and server agree on prices and times. Growth depends on the clock, which the tests move
 * by hand, and SetLuck makes chance events certain.
 */
using Protocol.Adverts;

namespace Server.Tests;

public sealed class FarmTests : ServerTest
{
    [Fact]
    public void ANewPlayerPlantsWaitsHarvestsAndSellsWithBothSidesAgreeing()
    {
        CropConfig cabbage = Login.farmlandConfigMap[Cabbage];
        Assert.Equal(Login.nowTime, Login.CreateTime);
        // The list starts with plot 1: it is empty, plot 2 is ripe and plot 3 is growing. The
        // theory of refused actions below leans on this starting state.
        Assert.Equal<short>(
            [FieldState.Empty, FieldState.Ripe, FieldState.Growing, 0, 0, 0, 0],
            Ask<FarmingFieldMainInfoReceiveData>(MessageType.FarmMainInfo).data.Select(plot => plot.state));

        int coins = Plant(1, Cabbage);
        Assert.Equal(Login.coin - cabbage.price, coins);

        var harvestPlot = new RequestGetCrop { farmlandIds = [1] };
        // One millisecond before the grow time the plot must still refuse a harvest, and the next
        // millisecond ripens it.
        Wait(cabbage.growTime - 0.001);
        Assert.Equal(FieldState.Growing, Plot(1).state);
        Assert.Equal((int)ErrorCode.WrongState, Exchange<GetVegetableReceiveData>(MessageType.GetCrop, harvestPlot).Data?.error);

        Wait(0.001);
        Assert.Equal(FieldState.Ripe, Plot(1).state);
        var harvest = Ask<GetVegetableReceiveData>(MessageType.GetCrop, harvestPlot);
        Assert.Equal([Cabbage], harvest.data!.ids);
        // These reply fields carry what the harvest earned, not the new balance; the balance is
        // added up further down.
        Assert.Equal((cabbage.goldEcpm[0], cabbage.redEcpm[0]), (harvest.currentCoin, harvest.currentUMoney));
        Assert.Equal((FieldState.Empty, -1), (Plot(1).state, Plot(1).vegeId));
        Assert.Equal(1, Stock()[Cabbage]);

        var sale = Ask<DepotSellInfoReceiveData>(MessageType.DepotSellInfo, new RequestDepotSellData { id = Cabbage, count = 1 });
        Assert.Equal(cabbage.price, sale.currentCoin);
        // Selling the last item removes its entry from the stock instead of leaving a count of 0.
        Assert.Empty(Stock());
        Assert.Equal((coins + harvest.currentCoin + sale.currentCoin, harvest.currentUMoney), (Player.Coins, Player.Cash));
        Assert.Equal(Player.Cash, Ask<MainCashInfoReceiveData>(MessageType.MainCashInfo).uMoney);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The cases use a new player's farm. A batch is refused as a whole: [1,2] fails on ripe plot 2
    /// although plot 1 is empty. Naming ripe plot 2 twice in one harvest is refused too.
    /// </summary>
    [Theory]
    [InlineData(MessageType.CultivationCrop, """{"farmlandId":2,"id":0}""", ErrorCode.WrongState)]
    [InlineData(MessageType.CultivationCrop, """{"farmlandId":4,"id":0}""", ErrorCode.Locked)]
    [InlineData(MessageType.CultivationCrop, """{"farmlandId":1,"id":3}""", ErrorCode.Locked)]
    [InlineData(MessageType.CultivationCrop, """{"farmlandId":1,"id":21}""", ErrorCode.NoSuchThing)]
    [InlineData(MessageType.CultivationCrop, """{"farmlandId":10,"id":21}""", ErrorCode.NoSuchThing)]
    [InlineData(MessageType.CultivationCrop, """{"farmlandId":[],"id":0}""", ErrorCode.BadRequest)]
    [InlineData(MessageType.BatchCultivationCrop, """{"farmlandIds":[1,2],"ids":[0,0]}""", ErrorCode.WrongState)]
    [InlineData(MessageType.BatchCultivationCrop, """{"farmlandIds":[1],"ids":[0,0]}""", ErrorCode.BadRequest)]
    [InlineData(MessageType.BatchCultivationCrop, "{}", ErrorCode.BadRequest)]
    [InlineData(MessageType.GetCrop, """{"farmlandIds":[2,2]}""", ErrorCode.WrongState)]
    [InlineData(MessageType.GetCrop, """{"farmlandIds":null}""", ErrorCode.BadRequest)]
    [InlineData(MessageType.PlantAnimal, """{"id":21}""", ErrorCode.Locked)]
    [InlineData(MessageType.AcceleratedMaturity, """{"farmlandId":2}""", ErrorCode.WrongState)]
    [InlineData(MessageType.AccelerateCrop, """{"id":3}""", ErrorCode.NoSuchThing)]
    [InlineData(MessageType.UnlockCrop, """{"id":0}""", ErrorCode.WrongState)]
    [InlineData(MessageType.UnlockCrop, """{"id":20}""", ErrorCode.NotEnoughCoins)]
    [InlineData(MessageType.UpgradeFarm, """{"farmlandId":4}""", ErrorCode.Locked)]
    [InlineData(MessageType.UpgradeFarm, """{"farmlandId":8}""", ErrorCode.NoSuchThing)]
    [InlineData(MessageType.DepotSellInfo, """{"id":0,"count":1}""", ErrorCode.NotEnoughItems)]
    [InlineData(MessageType.DepotSellInfo, """{"id":0,"count":-5}""", ErrorCode.BadRequest)]
    public void AnImpossibleActionChangesNothing(string messageType, string request, ErrorCode expected) =>
        AssertRefused(expected, messageType, System.Text.Json.Nodes.JsonNode.Parse(request));

    [Fact]
    public void ASpeedUpCostsCoinsExceptOnceInTheTutorial()
    {
        // The first balance is taken after the seed is paid for, so the difference is the speed-up
        // alone. The harvest comes last to empty plot 1 for the next call, and its coins fall
        // outside the measured span.
        int SpeedUpCost()
        {
            int before = Ask<CultivationVegetableReceiveData>(MessageType.CultivationCrop, new { farmlandId = 1, id = Cabbage, type = 1 }).coin;
            int after = Ask<AcceleratedMaturityReceiveData>(MessageType.AcceleratedMaturity, new { farmlandId = 1 }).coin;
            Do(MessageType.GetCrop, new RequestGetCrop { farmlandIds = [1] });
            return before - after;
        }

        Assert.Equal(0, SpeedUpCost());
        Assert.Equal(Rules.Species[Cabbage].quickenConsume, SpeedUpCost());
    }

    [Fact]
    public void UpgradesChargeTheShownPriceAndRipenCropsWhenTheClientExpects()
    {
        BuildConfig building = Login.farmlandBuildMap[1];
        // Exactly enough for every upgrade and one seed, so the 0 coins after planting prove that
        // nothing else was charged.
        Arrange(player => player.Coins = building.gold.Sum() + Rules.Species[Cabbage].price);
        // speed holds the starting level as well, so the upgrade at step level costs gold[level -
        // 1].
        for (int level = 1; level < building.speed.Length; level++)
        {
            int before = Player.Coins;
            Assert.Equal(before - building.gold[level - 1], Ask<FarmUpgradeReceiveData>(MessageType.UpgradeFarm, new { farmlandId = 1 }).coin);
        }

        AssertRefused(ErrorCode.LimitReached, MessageType.UpgradeFarm, new { farmlandId = 1 });
        Assert.Equal(0, Plant(1, Cabbage));
        int fullTime = Rules.Species[Cabbage].growTime * 1000;
        // The client counts the full grow time from plantTime, so the server has to report an
        // earlier plantTime on a faster plot. At a speed of 0.25, a 100 second crop would show 100
        // / 1.25 = 80 seconds left.
        long countdown = Plot(1).plantTime + fullTime - Login.nowTime;
        Assert.Equal(fullTime / (1.0 + building.speed[^1]), countdown, tolerance: 1);
        // Advancing by just that countdown shows that the server ripens the crop at the moment the
        // client reaches zero.
        Clock.Advance(TimeSpan.FromMilliseconds(countdown));
        Assert.Equal(FieldState.Ripe, Plot(1).state);
    }

    [Fact]
    public void ASpeciesBoughtOrEarnedByVideoCanBePlanted()
    {
        var bought = Ask<UnlockVegetableReceiveData>(MessageType.UnlockCrop, new RequestCropUnlock { id = Potato });
        Assert.Equal((Login.coin - Rules.Species[Potato].unlockPrice, Player.Cash), (bought.coin, bought.currentUMoney));
        Watch(VideoEndType.CropUnlock, id: 4);
        Watch(VideoEndType.FarmUnlock, id: 4);

        Dictionary<int, int> locks = Ask<GetUnlockInfoReceiveData>(MessageType.GetUnlockInfo).data;
        // 0 means unlocked and 1 locked. Species 5 was neither bought nor earned and stays locked.
        Assert.Equal((0, 0, 1), (locks[Potato], locks[4], locks[5]));
        // Needs both unlocks by video, the one for species 4 and the one for plot 4, which is
        // locked for a new player.
        Do(MessageType.BatchCultivationCrop, new RequestBatchCultivationVegetable { farmlandIds = [1, 4], ids = [Potato, 4] });
        Assert.Equal((Potato, 4), (Plot(1).vegeId, Plot(4).vegeId));
    }

    [Fact]
    public void ThePastureAndThePondGrowLikePlots()
    {
        Arrange(player => player.TownLevel = Rules.Economy.PondTownLevel);
        Do(MessageType.PlantAnimal, new RequestPlantAnimal { id = Chick });
        Do(MessageType.PlantFish, new RequestPlantFishData { id = Carp });
        // The chick is ripe after its own grow time while the carp needs longer, so the pond is
        // sped up before its harvest.
        Wait(Rules.Species[Chick].growTime);
        Assert.Equal(FieldState.Ripe, Ask<AnimalMainInfoReceiveData>(MessageType.AnimalMainInfo).data[0].state);
        Assert.Equal(FieldState.Growing, Ask<FishMainInfoReceiveData>(MessageType.FishMainInfo).data[0].state);

        Do(MessageType.AccelerateCrop, new RequestAccelerateCrop { id = GameDef.FishFieldId });
        Do(MessageType.HarvestAnimal);
        Do(MessageType.HarvestFish);
        Assert.Equal(new Dictionary<int, int> { [Chick] = 2, [Carp] = 2 }, Stock());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PestsHoldAHarvestUntilDrivenOffOrGone(bool byVideo)
    {
        Arrange(player => player.TownLevel = Rules.Economy.PestTownLevel);
        // With luck forced, the pests are certain to come, and the plot shows Bugs at the moment
        // it would have been ripe.
        SetLuck(everythingHappens: true);
        Plant(1, Cabbage);
        Wait(Rules.Species[Cabbage].growTime);
        Assert.Equal(FieldState.Bugs, Plot(1).state);
        AssertRefused(ErrorCode.WrongState, MessageType.GetCrop, new RequestGetCrop { farmlandIds = [1] });

        if (byVideo)
        {
            Watch(VideoEndType.Deworming, id: 1);
        }
        else
        {
            // Left alone, the pests go after PestSeconds, and the crop is still there to harvest.
            Wait(Rules.Economy.PestSeconds);
        }

        Assert.Equal((FieldState.Ripe, 0L), (Plot(1).state, Plot(1).bugTime));
    }

    [Fact]
    public void ARareSpeciesShowsWhenRipeAndIsCollectedByVideo()
    {
        Arrange(player => player.TownLevel = Rules.Economy.RareTownLevel);
        SetLuck(everythingHappens: true);
        Plant(1, Cabbage);
        // The rare species stays hidden while the crop grows: rareId is 0 until the plot is ripe.
        Assert.Equal(0, Plot(1).rareId);
        Watch(VideoEndType.CropAccelerate);

        int rare = Plot(1).rareId;
        Assert.Equal(1, Login.rarecropsConfigMap[rare].type);
        // Collecting the rare species clears the plot and puts it in the depot, where it sells for
        // the sellProfit of its own config.
        Watch(VideoEndType.VideoGetRareCrop, farmlandId: 1);
        Assert.Equal(FieldState.Empty, Plot(1).state);
        var sale = Ask<DepotSellInfoReceiveData>(MessageType.DepotSellInfo, new RequestDepotSellData { id = rare, count = 1 });
        Assert.Equal(Login.rarecropsConfigMap[rare].sellProfit, sale.currentCoin);
    }
}
