/*
 * Drives the farm through MainMediator against the local server: planting and harvesting,
 * purchases, and rewards bought with videos. Tests that need a special starting state edit the
 * stored player before EnterGame, so the login already delivers it. Requests report to Note, which
 * collects their results in outcomes, and Settle lets each answer arrive before the next step. The
 * checks then compare outcomes with the client's observer data and the server's stored player.
 */
using Game.Farm;
using Server;
using Protocol.Adverts;

namespace EndToEnd;

public sealed class FarmMediatorTests : GameTest
{
    private const int Cabbage = 0;
    private const int Carrot = 1;
    private const int Potato = 3;
    private const int Chick = 21;
    private const int Carp = 30;
    private const int RareCrop = 1000;

    /// <summary>
    /// Results in the order the callbacks ran. xUnit makes a new instance for each test case, so
    /// the list starts empty.
    /// </summary>
    private readonly List<bool> outcomes = [];

    private static MainMediator Farm => MainMediator.Instance;

    /// <summary>
    /// Looked up anew at each use, so a condition polled by PlayUntil sees the latest data. It
    /// needs the farm's main info to have arrived, which EnterGame waits for.
    /// </summary>
    private static FarmFieldData[] Plots => Modules.Data.GetObserverData<FarmingFieldMainInfoReceiveData>(MessageType.FarmMainInfo)!.data;

    private static int PastureState => Modules.Data.GetObserverData<AnimalMainInfoReceiveData>(MessageType.AnimalMainInfo)!.data[0].state;

    private static int PondState => Modules.Data.GetObserverData<FishMainInfoReceiveData>(MessageType.FishMainInfo)!.data[0].state;

    [Fact]
    public void A_planted_farm_ripens_by_itself_and_is_harvested_into_the_depot()
    {
        // The pasture and the pond have to be unlocked, or there would be nowhere to put the chick
        // and the carp.
        GameServer.EditPlayer(OpenId, player => player.Fields[GameDef.AnimalFieldId].Unlocked = player.Fields[GameDef.FishFieldId].Unlocked = true);
        EnterGame();

        Farm.AutoPlant(new() { FarmIdQueue = new([Farm.GetFreeFarm()]), NeedCropId = [Cabbage], AnimalId = Chick, FishId = Carp }, outcomes.Add);
        Settle();
        Assert.Equal([FieldState.Growing, FieldState.Growing, FieldState.Growing], new[] { Plots[0].state, PastureState, PondState });
        // Planting must leave the client's coins equal to the server's.
        Assert.Equal(StoredPlayer.Coins, Player.Coin);

        // One long frame takes the crops past ripening while timers barely move, so the client
        // gets a few seconds of ordinary play to notice.
        Skip(TimeSpan.FromMinutes(5));
        PlayUntil(() => Plots[0].state == FieldState.Ripe && PastureState == FieldState.Ripe && PondState == FieldState.Ripe, withinSeconds: 3);
        Farm.RequestBatchGetVegetable([1, 2], Note);
        Settle();
        Farm.RequestHarvestAnimal(Note);
        Settle();
        Farm.HarvestFish(Note);
        Settle();

        // One result from AutoPlant and one from each of the three harvests.
        Assert.Equal([true, true, true, true], outcomes);
        Assert.Equal([FieldState.Empty, FieldState.Empty], new[] { PastureState, PondState });
        Assert.All([Cabbage, Carrot, Chick, Carp], id => Assert.True(DepotMediator.Instance.GetDepotItemCountById(id) > 0));
    }

    [Fact]
    public void Purchases_reach_their_target_and_a_refused_one_calls_back_with_failure()
    {
        // Enough coins that the first refusal comes from the locked potato and not from the price.
        GameServer.EditPlayer(OpenId, player => player.Coins = 100_000);
        EnterGame();
        // Kept as delegates so that each request is sent only after the one before has been
        // answered. The order matters: planting a potato fails until it is unlocked, the same
        // request then succeeds, and the speed-up makes it ready to harvest.
        Action[] purchases =
        [
            () => Farm.RequestCultivationVegetable(1, Potato, Note),
            () => Farm.RequestCropUnlock(Potato, Note),
            () => Farm.RequestCultivationVegetable(1, Potato, Note),
            () => Farm.RequestVegetableAccelerate(1, Note),
            () => Farm.RequestGetVegetable(1, Note),
            () => Farm.RequestUpgradeBuild(2, Note),
            () => Farm.RequestGetCoinBefore(Note),
            () => Farm.RequestUnlockInfo(Note),
        ];

        foreach (var purchase in purchases)
        {
            purchase();
            Settle();
        }

        Assert.Equal([false, true, true, true, true, true, true, true], outcomes);
        Assert.True(Farm.IsUnlock(Potato));
        // The one harvested potato is in the stored depot, and field 2 has reached level 2.
        Assert.Equal((1, 2), (StoredPlayer.Depot[Potato], StoredPlayer.Fields[2].Level));
    }

    [Theory]
    [InlineData(VideoEndType.Deworming)]
    [InlineData(VideoEndType.FarmUnlock)]
    [InlineData(VideoEndType.CropUnlock)]
    [InlineData(VideoEndType.VideoGetRareCrop)]
    [InlineData(VideoEndType.CropAccelerate)]
    [InlineData(VideoEndType.VideoGetCoin)]
    public void A_video_broken_off_calls_back_with_failure_and_a_watched_one_buys_its_reward(VideoEndType purpose)
    {
        // One state serves all the cases: a cabbage with pests on field 1 and a rare crop on field
        // 2. PestTime is set to a creation time because 0 is what counts as dewormed.
        GameServer.EditPlayer(OpenId, player =>
        {
            player.Fields[1].Species = Cabbage;
            player.Fields[1].PestTime = player.CreateTime;
            player.Fields[2].RareSpecies = RareCrop;
        });
        EnterGame();
        // Read before any video, because the coin case compares with it: the gift counts only if
        // the stored coins rose above this and the client shows the same number.
        var coinsBefore = Player.Coin;
        (Action Show, Func<PlayerState, bool> IsGranted) video = purpose switch
        {
            VideoEndType.Deworming => (() => Farm.RequestDeworming(1, Note), player => player.Fields[1].PestTime == 0),
            VideoEndType.FarmUnlock => (() => Farm.RequestUnlockFarming(4, Note), player => player.Fields[4].Unlocked),
            VideoEndType.CropUnlock => (() => Farm.RequestCropUnlockByVideo(Potato, Note, "", ""), player => player.Unlocked.Contains(Potato)),
            VideoEndType.VideoGetRareCrop => (() => Farm.RequestRareCropGet(2, 1, Note), player => player.Depot.ContainsKey(RareCrop)),
            VideoEndType.CropAccelerate => (() => Farm.RequestVegetableAccelerate(Note), player => player.Today.FarmSpeedUps == 1),
            _ => (() => Farm.RequestGetCoin(Note), player => player.Coins > coinsBefore && player.Coins == Player.Coin),
        };

        var toasts = 0;
        Modules.Events.Subscribe(EventDefine.NoticeShow, () => toasts++);

        video.Show();
        PlayUntil(() => ADManager.IsShowVideo);
        // Closing while the video is still playing breaks it off; WatchVideo below waits for
        // IsFinished first.
        Host.Screen.Find(HostPanelKind.RewardedVideo)!.Close();
        Play(6);
        Assert.Equal([false], outcomes);
        // The same check runs after both attempts, so it must be false here for the later true to
        // prove that the watched video paid.
        Assert.False(video.IsGranted(StoredPlayer));

        // The speed-up and the coin gift leave it to their windows, which simply close.
        Assert.Equal(purpose is VideoEndType.CropAccelerate or VideoEndType.VideoGetCoin ? 0 : 1, toasts);

        video.Show();
        WatchVideo();
        // The broken-off attempt called back once only, and did not stop the same request from
        // working again.
        Assert.Equal([false, true], outcomes);
        Assert.True(video.IsGranted(StoredPlayer));
    }

    /// <summary>
    /// Matches the callback the mediator's requests take; the reply is ignored because the tests
    /// read the resulting state instead.
    /// </summary>
    private void Note(bool success, BaseNetReceiveData? reply) => outcomes.Add(success);
}
