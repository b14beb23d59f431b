/*
 * Drives MainMediator, which keeps the farm's plots, pasture and pond up to date, against a server
 * whose replies the test supplies. The constructor fixes the clock and crop table, enters the main
 * scene and remembers how many requests that sent, so that NewRequests holds only later ones.
 * Tests then answer a page, let time pass or start an action, and compare requests, events, logs
 * and callbacks. Replies come as JSON text, where null stands for a failed transfer and a non-zero
 * error for a refusal.
 */
using Game.Farm;

namespace Game.Tests;

public sealed class MainMediatorTests : CoreTest
{
    private const string Plots = MessageType.FarmMainInfo;
    private const string Pasture = MessageType.AnimalMainInfo;
    private const string Pond = MessageType.FishMainInfo;

    // Everything takes a minute to grow, and the clock starts at 100 s.
    private const string Growing = """{"state":2,"vegeId":0,"plantTime":99000}""";
    private const string Overdue = """{"state":2,"vegeId":0,"plantTime":40000}""";
    private const string Unknown = """{"state":2,"vegeId":77}""";

    private readonly MainMediator farm;
    private int sentBefore;

    public MainMediatorTests()
    {
        Player.LoginTime = 100_000;
        // Types 0, 1 and 2 are vegetables, animals and fish; 50 has a type that belongs to none of
        // them.
        GameMgr.Instance.ServerConfig.CropConfig = new (int Id, int Type)[] { (20, 0), (0, 0), (21, 1), (29, 1), (30, 2), (50, 9) }
            .ToDictionary(row => row.Id, row => new CropConfig { id = row.Id, type = row.Type, growTime = 60 });
        farm = MainMediator.Instance;
        farm.EnterMainScene();
        sentBefore = Server.Sent.Count;
    }

    /// <summary>
    /// Evaluated anew on each use, so it follows later changes of sentBefore as well as new
    /// requests.
    /// </summary>
    private IEnumerable<string> NewRequests => Server.Sent.Skip(sentBefore);

    /// <summary>
    /// In 3.5 seconds there are three checks, each leading to one request for the page or one tick.
    /// A crop planted at 41.5 s is ripe at 101.5 s, so the check at 101 s ticks and those at 102
    /// and 103 s ask. Two overdue plots still cause one request per second. A bugTime in the past
    /// makes a growing plot ask, but not one in state 4. A crop missing from the config only ticks.
    /// </summary>
    [Theory]
    [InlineData(Plots, Growing, 0, 3)]
    [InlineData(Plots, Overdue + "," + Overdue, 3, 0)]
    [InlineData(Plots, """{"state":2,"vegeId":0,"plantTime":41500}""", 2, 1)]
    [InlineData(Plots, """{"state":2,"vegeId":0,"plantTime":99000,"bugTime":99500}""", 3, 0)]
    [InlineData(Plots, """{"state":4,"vegeId":0,"bugTime":99500}""", 0, 3)]
    [InlineData(Plots, Unknown, 0, 3)]
    [InlineData(Plots, "", 0, 0)]
    [InlineData(Pasture, Overdue, 3, 0)]
    [InlineData(Pasture, """{"state":3}""", 0, 3)]
    [InlineData(Pasture, """{"state":0}""", 0, 0)]
    [InlineData(Pasture, "", 0, 0)]
    [InlineData(Pond, Overdue, 3, 0)]
    [InlineData(Pond, Growing, 0, 3)]
    [InlineData(Pond, Unknown, 0, 3)]
    [InlineData(Pond, "null", 0, 0)]
    public void Each_second_a_field_is_either_asked_about_or_ticks(string page, string fields, int requests, int ticks)
    {
        var json = $$"""{"data":[{{fields}}]}""";
        (EventDefine Tick, BaseNetReceiveData? Reply) field = page switch
        {
            Plots => (EventDefine.FarmStateChanged, WireJson.Read<FarmingFieldMainInfoReceiveData>(json)),
            Pasture => (EventDefine.AnimalStateChanged, WireJson.Read<AnimalMainInfoReceiveData>(json)),
            _ => (EventDefine.FishStateChanged, WireJson.Read<FishMainInfoReceiveData>(json)),
        };
        var raised = Listen(field.Tick);

        Server.Answer(page, field.Reply);
        StepSeconds(3.5f);

        Assert.Equal(Enumerable.Repeat(page, requests), NewRequests);
        Assert.Equal(ticks, raised.Count);
        // The unknown crop is logged once, not on each of the three checks.
        Assert.Equal(fields == Unknown ? 1 : 0, Logs.Count(line => line.Contains("crop 77")));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Plots_are_sorted_before_anyone_sees_them_and_a_refusal_answers_no_query()
    {
        int[] seen = [];
        // The mediator already exists, so this later subscriber sees the reply after the mediator
        // has sorted it.
        Modules.Data.Subscribe<FarmingFieldMainInfoReceiveData>(Plots, reply => seen = [.. reply.data.Select(plot => plot.id)]);
        Assert.Equal((-1, 0), (farm.GetFreeFarm(), farm.UnlockFarmCount));

        Answer<FarmingFieldMainInfoReceiveData>(
            Plots, """{"data":[{"id":5},{"id":4,"state":1,"vegeId":-1},{"id":3,"state":1,"vegeId":-1},{"id":1,"state":3},{"id":2,"state":1}]}""");
        Assert.Equal([1, 2, 3, 4, 5], seen);
        // Plots 3 and 4 are both free, and the lower id wins. Plot 2 has the same state but no
        // vegeId of -1, so it is passed over.
        Assert.Equal((3, 1), (farm.GetFreeFarm(), farm.UnlockFarmCount));

        farm.RequestFarmMainInfo();
        Answer<FarmingFieldMainInfoReceiveData>(Plots, """{"error":1,"data":null}""");
        StepSeconds(1.5f);
        // A refused page empties the plots: both queries go back to their answers from before the
        // first reply. The second that passes shows that the per-second check copes with missing
        // data.
        Assert.Equal((-1, 0), (farm.GetFreeFarm(), farm.UnlockFarmCount));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Lock_flags_are_split_by_kind_and_survive_a_refusal()
    {
        Assert.False(farm.IsUnlock(0));

        Answer<GetUnlockInfoReceiveData>(MessageType.GetUnlockInfo, """{"data":{"20":1,"0":0,"29":1,"30":0,"50":0,"1000":0}}""");
        farm.RequestUnlockInfo();
        Answer<GetUnlockInfoReceiveData>(MessageType.GetUnlockInfo, """{"error":1}""");

        // A flag's list follows the type of its crop in the config, in the order of the reply. Id
        // 50 with type 9 and id 1000 without a config row land in no list.
        Assert.Equal([(20, 1), (0, 0)], farm.CropUnlockData.VegetableUnlock);
        Assert.Equal([(29, 1)], farm.CropUnlockData.AnimalUnlock);
        Assert.Equal([(30, 0)], farm.CropUnlockData.FishUnlock);
        // Flag 0 means unlocked and 1 locked; an id without a flag, such as 5, counts as locked.
        Assert.Equal([true, false, false], new[] { 0, 20, 5 }.Select(farm.IsUnlock));
    }

    [Theory]
    [InlineData("{}", true)]
    [InlineData("""{"error":3}""", false)]
    [InlineData(null, false)]
    public void Follow_ups_and_counts_come_only_after_success(string? reply, bool success)
    {
        Check<PlantAnimalReceiveData>(done => farm.RequestPlantAnimal(21, done), before: [], after: [Pasture]);
        Check<FishHarvestFishReceiveData>(farm.HarvestFish, before: [], after: [Pond, MessageType.DepotMainInfo]);
        Check<AccelerateCropReceiveData>(done => farm.RequestAccelerateCrop(GameDef.AnimalFieldId, done), before: [Pasture], after: []);
        Check<AccelerateCropReceiveData>(done => farm.RequestAccelerateCrop(GameDef.FishFieldId, done), before: [Pond], after: []);
        Check<CultivationVegetableReceiveData>(done => farm.RequestCultivationVegetable(3, 7, done), before: [], after: []);
        Assert.Equal(success, Logs.Any(line => line.Contains("""{"click_plant":1}""")));

        // The requests that are to go out before and after the caller is called back.
        void Check<TReply>(Action<Action<bool, TReply?>> request, string[] before, string[] after)
            where TReply : BaseNetReceiveData
        {
            var calls = new List<(bool Accepted, int Sent)>();
            request((accepted, _) => calls.Add((accepted, NewRequests.Count())));
            // Moved past the request itself, so that only its follow-ups count. The callback above
            // reads the new value, because it runs during the answer below.
            sentBefore = Server.Sent.Count;
            Answer<TReply>(Server.Sent[^1], reply);
            // The caller is called back exactly once, after the before requests and ahead of the
            // after ones; on a failure nothing follows at all.
            Assert.Equal([(success, success ? before.Length : 0)], calls);
            Assert.Equal(success ? before.Concat(after) : [], NewRequests);
        }
    }

    [Fact]
    public void A_plan_reports_once_after_its_last_reply_and_credits_only_what_succeeded()
    {
        var crops = Listen(EventDefine.PlantVegetable);
        var animals = Listen(EventDefine.CultivateAnimal);
        var outcomes = new List<bool>();

        // Three crops are wanted but only two plots are given, so crop 5 is never planted.
        farm.AutoPlant(new() { FarmIdQueue = new([1, 2]), NeedCropId = [20, 0, 5], AnimalId = 21, FishId = 30 }, outcomes.Add);
        Server.Answer(MessageType.BatchCultivationCrop, new BatchCultivationVegetableReceiveData { coin = 40 });
        Server.Answer(MessageType.PlantFish, null);
        // Two of the three replies are in, and the plan must still wait for the animal.
        Assert.Empty(outcomes);
        Server.Answer(MessageType.PlantAnimal, new PlantAnimalReceiveData { error = 2 });

        farm.AutoPlant(new() { AnimalId = 21 }, outcomes.Add);
        Server.Answer(MessageType.PlantAnimal, null);
        StepSeconds(0.1f);

        // One success is enough for true: the first plan planted crops although fish and animal
        // failed. The second had only its failed animal.
        Assert.Equal([true, false], outcomes);
        Assert.Equal([20, 0], crops);
        Assert.Empty(animals);
        Assert.Equal(40, Player.Coin);
    }

    private void Answer<TReply>(string msgType, string? json)
        where TReply : BaseNetReceiveData =>
        Server.Answer(msgType, json is null ? null : WireJson.Read<TReply>(json));
}
