/*
 * Plays the ways a client could try to gain faster than by honest play and checks what the server
 * lets each one earn. The speed-up tests arrange a rich player, run PlantSpeedUpHarvest in a loop
 * and compare the coins per cycle with RatesTable. The video tests move the clock or set the day's
 * counters, then check which error refuses a claim. A claim needs a started video that has run its
 * full time, so the order of start, wait and end matters throughout.
 */
using Protocol.Adverts;

namespace Server.Tests;

/// <summary>A cheating player's script, sent through the game's own client with well-formed messages only.</summary>
public sealed class ScriptedClientTests : ServerTest
{
    private const int Cycles = 20;
    private const int PlotId = 1;

    private static readonly RatesTable Rates = new(Rules);

    /// <summary>
    /// One species for each kind of field. The field number also picks the branch in
    /// PlantSpeedUpHarvest.
    /// </summary>
    public static TheoryData<int, int> FieldKinds => new() { { Cabbage, PlotId }, { Chick, Fields.PastureId }, { Carp, Fields.PondId } };

    [Theory]
    [MemberData(nameof(FieldKinds))]
    public void ASpeedUpLoopLosesCoinsAndEarnsNoCash(int species, int field)
    {
        SetLuck(everythingHappens: true);
        Arrange(player =>
        {
            // One arrangement serves all three cases: a town level that opens the pond, coins
            // enough to lose on each of the 20 cycles, and an empty plot to plant.
            player.TownLevel = Rules.Economy.PondTownLevel;
            player.Coins = 100_000;
            player.Fields[PlotId].Clear();
        });
        PlayerState before = Player;

        for (int i = 0; i < Cycles; i++)
        {
            PlantSpeedUpHarvest(species, field);
            // Selling the whole stock after each harvest keeps the cycles alike, so the average
            // below is the figure of a single cycle.
            Do(MessageType.DepotSellInfo, new RequestDepotSellData { id = species, count = Stock()[species] });
        }

        PlayerState after = Player;
        int perCycle = (after.Coins - before.Coins) / Cycles;
        // The depot sale here is a plain one, so the table is asked for multiplier 1 instead of
        // its default, the doubled sale. Cash must stand exactly where it was.
        Assert.Equal((Rates.BoughtCycleCoins(Rules.Species[species], saleMultiplier: 1), before.Cash), (perCycle, after.Cash));
        // The equality alone would also hold for a table that shows a gain, so the sign is checked
        // as well.
        Assert.True(perCycle < 0, $"a bought cycle gains {perCycle} coins");
        Assert.Empty(Stock());
    }

    [Theory]
    [MemberData(nameof(FieldKinds))]
    public void ADoubledSaleOfBoughtProduceStillLoses(int species, int field)
    {
        Arrange(player =>
        {
            player.TownLevel = Rules.Economy.PondTownLevel;
            player.Coins = 100_000;
            player.Fields[PlotId].Clear();
        });
        int before = Player.Coins;
        for (int i = 0; i < Cycles; i++)
        {
            PlantSpeedUpHarvest(species, field);
        }

        // The produce of all 20 cycles goes into one sale, so a single video doubles the whole
        // pile. This is the best case for the loop.
        Watch(VideoEndType.DepotDoubleSell, id: species, count: Stock()[species]);
        int perCycle = (Player.Coins - before) / Cycles;
        // The table's figure is an upper bound, and never a looser one than -1: a table figure of
        // -5 demands -5 or less, and one of 3 would still demand -1. Integer division rounds
        // toward zero, so a total loss under 20 coins counts as 0 and fails.
        Assert.InRange(perCycle, int.MinValue, Math.Min(-1, Rates.BoughtCycleCoins(Rules.Species[species])));
    }

    [Fact]
    public void ARareSpeciesIsNotForSaleWithASpeedUp()
    {
        SetLuck(everythingHappens: true);
        Arrange(player =>
        {
            player.TownLevel = Rules.Economy.RareTownLevel;
            player.Fields[PlotId].Clear();
        });
        Plant(PlotId, Cabbage);
        Do(MessageType.AcceleratedMaturity, new RequestVegetableAccelerate { farmlandId = PlotId });

        // Even with luck set so that everything happens, the sped-up crop is not rare. The video's
        // claim must then fail with WrongState, which comes from the plot, and not with NotEarned,
        // which would only mean that the video was too short.
        Assert.Equal(0, Plot(PlotId).rareId);
        StartVideo();
        AssertRefused(ErrorCode.WrongState, MessageType.EndVideo, new { type = (int)VideoEndType.VideoGetRareCrop, farmlandId = PlotId });
    }

    [Fact]
    public void AnInstantVideoPaysNothingAndAnHonestOnePaysOnce()
    {
        var envelope = new RequestEndVideoData { type = (int)VideoEndType.Default };
        Do(MessageType.StartVideo);
        AssertRefused(ErrorCode.NotEarned, MessageType.EndVideo, envelope);
        AssertRefused(ErrorCode.NotEarned, MessageType.VideoTimeOut);

        Wait(Rules.Economy.VideoSeconds - 0.01);
        AssertRefused(ErrorCode.NotEarned, MessageType.EndVideo, envelope);

        // A restart begins the count again.
        Do(MessageType.StartVideo);
        // By now the full VideoSeconds have passed since the first start, but only 0.01 since the
        // second. The refusal shows that the count runs from the latest start.
        Wait(0.01);
        AssertRefused(ErrorCode.NotEarned, MessageType.EndVideo, envelope);
        Wait(Rules.Economy.VideoSeconds);
        Assert.Equal(Rules.Economy.VideoCash, Ask<EndVideoNetReceiveData>(MessageType.EndVideo, envelope).currentUMoney);
        // The payment used up the start, so the same claim sent again earns nothing.
        AssertRefused(ErrorCode.NotEarned, MessageType.EndVideo, envelope);
    }

    [Fact]
    public void InstantVideosCarryANewPlayerNowhere()
    {
        int coins = Player.Coins;
        for (int i = 0; i < 10; i++)
        {
            Do(MessageType.StartVideo);
            Assert.Equal((int)ErrorCode.NotEarned, Exchange<EndVideoNetReceiveData>(MessageType.EndVideo, new { type = (int)VideoEndType.VideoGetCoin }).Data?.error);
            Assert.Equal((int)ErrorCode.NotEarned, Exchange<EndVideoNetReceiveData>(MessageType.EndVideo, new { type = (int)VideoEndType.CropAccelerate }).Data?.error);
            Assert.Equal((int)ErrorCode.NotEarned, Exchange<EndVideoNetReceiveData>(MessageType.EndVideo, new { type = (int)VideoEndType.TavernSpeedUp }).Data?.error);
        }

        // Refused claims must not count as watched videos either, so the day's counter stays at 0
        // after 30 of them.
        Assert.Equal((coins, 0, 0), (Player.Coins, Player.Cash, Player.Today.Videos));
    }

    [Fact]
    public void StartsRunOutWithTheDaysVideos()
    {
        int limit = Rules.VideoTierFor(0).videolimit;
        Arrange(player => player.Today.Videos = limit);
        AssertRefused(ErrorCode.LimitReached, MessageType.StartVideo);

        // The watched videos go back to 0 so that only the number of starts can cause this
        // refusal. Starts may exceed the video limit by the day's consolations, as a video that
        // times out uses a start too.
        Arrange(player => (player.Today.Videos, player.Today.VideoStarts) = (0, limit + Rules.Economy.DailyTimeouts));
        AssertRefused(ErrorCode.LimitReached, MessageType.StartVideo);
    }

    [Theory]
    [InlineData(99999, 150)]
    [InlineData(-5, 0)]
    [InlineData(40, 40)]
    public void AReportedEcpmIsClampedAndChoosesTheTier(double reported, double counted)
    {
        // The reply carries the average, so each of the 20 reports must already be clamped when it
        // is counted: 99999 enters as 150, and -5 as 0.
        for (int i = 0; i < 20; i++)
        {
            Assert.Equal(counted, Ask<GameAdInfoNetReceiveData>(MessageType.VideoReportAdInfo, new RequestGameAdInfoData { ecpm = reported }).ecpmAve);
        }

        Arrange(player => player.Today.Videos = Rules.VideoTierFor(counted).videolimit);
        AssertRefused(ErrorCode.LimitReached, MessageType.StartVideo);
        // Keeps the case meaningful: a huge report must not reach the tier with the highest daily
        // limit.
        Assert.True(Rules.VideoTierFor(counted).videolimit < Rules.VideoTiers.Values.Max(tier => tier.videolimit));
    }

    /// <summary>
    /// The values travel as text because JSON has no number for NaN or Infinity. 1e400 is past the
    /// largest double, about 1.8e308.
    /// </summary>
    [Theory]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("1e400")]
    public void AnEcpmThatIsNoNumberIsRefused(string reported) =>
        AssertRefused(ErrorCode.BadRequest, MessageType.VideoReportAdInfo, new { ecpm = reported });

    [Fact]
    public void AnOrderVideoGivesOnlyUnlockedSpecies()
    {
        // The fifth order asks for potatoes, which are still locked.
        Arrange(player => player.TownLevel = 4);
        StartVideo();
        AssertRefused(ErrorCode.Locked, MessageType.EndVideo, new { type = (int)VideoEndType.VideoGet20Crop, id = Potato });

        Arrange(player => player.Unlocked.Add(Potato));
        // No new video is started: the refusal for a locked species left the first one unspent, so
        // it can still be claimed once the species is unlocked.
        Do(MessageType.EndVideo, new { type = (int)VideoEndType.VideoGet20Crop, id = Potato });
        Assert.Equal(Rules.Economy.VideoCropCount, Stock()[Potato]);
    }

    /// <summary>
    /// Runs one cycle up to the harvest and leaves the produce in stock for the caller to sell.
    /// Plots have their own speed-up message, while pasture and pond share one that names the
    /// field. The animal and fish harvests check here that no cash is paid; for a plot that is left
    /// to the caller's comparison.
    /// </summary>
    private void PlantSpeedUpHarvest(int species, int field)
    {
        switch (field)
        {
            case PlotId:
                Plant(PlotId, species);
                Do(MessageType.AcceleratedMaturity, new RequestVegetableAccelerate { farmlandId = PlotId });
                Do(MessageType.GetCrop, new RequestGetCrop { farmlandIds = [PlotId] });
                break;
            case Fields.PastureId:
                Do(MessageType.PlantAnimal, new RequestPlantAnimal { id = species });
                Do(MessageType.AccelerateCrop, new RequestAccelerateCrop { id = field });
                Assert.Equal(0, Ask<HarvestAnimalReceiveData>(MessageType.HarvestAnimal).currentUMoney);
                break;
            default:
                Do(MessageType.PlantFish, new RequestPlantFishData { id = species });
                Do(MessageType.AccelerateCrop, new RequestAccelerateCrop { id = field });
                Assert.Equal(0, Ask<FishHarvestFishReceiveData>(MessageType.HarvestFish).currentUMoney);
                break;
        }
    }
}
