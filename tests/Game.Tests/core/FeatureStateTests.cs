/*
 * Drives several feature managers through scripted server replies and game events, then reads the
 * state they expose. Server.Answer completes the latest request of a type, so the manager under
 * test has to have sent that request first; data for which no request exists is published through
 * Modules.Data instead. Announcements gathered by Listen are read after a Step, which lets queued
 * events arrive. The tests use shared Instance objects, so the set-up order inside a test matters.
 */
using Game.Cash;
using Game.Farm;
using Game.Rewards;

namespace Game.Tests;

public sealed class FeatureStateTests : CoreTest
{
    [Fact]
    public void Accepted_heartbeats_move_the_red_points_and_only_changes_are_announced()
    {
        ServerHeartBeatMgr.Instance.Init();
        ThousandYuanMgr.Instance.Init();
        OmbrelMgr.Instance.Init();
        List<object?> handBook = Listen(EventDefine.HandBookRedPoint);
        Server.Answer(MessageType.GetHandBookData, new OmbrelHandBookReceiveData { config = [new() { farming = 1 }, new() { farming = 5 }], getRecord = [-1, 0, 0] });

        // An answered request stays in the scripted server's list, so the one heartbeat request
        // can be answered three times without waiting for another. At four crops the handbook
        // entry needing 5 is out of reach and the point is 0; at five it becomes 1. The entry
        // needing 1 is met both times, yet its record of -1 raises nothing.
        Server.Answer(MessageType.HeartBeat, new HeartBeatReceiveData { cropUnLockCount = 4 });
        Server.Answer(MessageType.HeartBeat, new HeartBeatReceiveData { cropUnLockCount = 5, thousandRedPoint = 2, ombrelFarmUpgradePoint = 3 });
        // A refused heartbeat carries no counters; if it were taken, it would overwrite the 2 and
        // 3 checked below.
        Server.Answer(MessageType.HeartBeat, new HeartBeatReceiveData { error = 5 });
        Step();

        Assert.Equal([0, 1], handBook);
        Assert.Equal((2, 0, 3), (ThousandYuanMgr.Instance.RedPoint, OmbrelMgr.Instance.FarmPrizeRedPoint, OmbrelMgr.Instance.FarmUpgradeRedPoint));
    }

    /// <summary>
    /// A 0 among the days makes signing possible, a -1 leaves the ladder unfinished without
    /// offering anything, and 1 and 2 both count as done. With the switch missing, even a 0 cannot
    /// be signed and the ladder reports itself finished.
    /// </summary>
    [Theory]
    [InlineData("1", new[] { 1, 0, -1 }, true, false)]
    [InlineData("1", new[] { 1, -1 }, false, false)]
    [InlineData("1", new[] { 1, 2 }, false, true)]
    [InlineData(null, new[] { 0 }, false, true)]
    public void Signing_in_follows_the_ladder_while_the_wallet_is_switched_on(string? walletSwitch, int[] days, bool canSign, bool allSigned)
    {
        Configure(("alipay_fornewuser_open", walletSwitch));
        SignInMediator.Instance.Init();

        Server.Answer(MessageType.SignHomePage, new SignHomePageReceiveData { drawHistroy = days });

        Assert.Equal((canSign, allSigned), (SignInMediator.Instance.CheckCanSign(), SignInMediator.Instance.CheckIsSignAll()));
    }

    /// <summary>
    /// The opening threshold is 30 throughout. Against a closing threshold of 20, an ecpm of 40
    /// opens the box while 25 is not enough. With the closing threshold at 50, 40 passes the first
    /// test but fails the second. A switch of 2 keeps the box shut at values that would otherwise
    /// open it.
    /// </summary>
    [Theory]
    [InlineData("1", 20, 40, true)]
    [InlineData("1", 20, 25, false)]
    [InlineData("1", 50, 40, false)]
    [InlineData("2", 20, 40, false)]
    public void The_gift_box_opens_by_the_ecpm_of_the_video_just_ended(string remoteSwitch, int closeBelow, double ecpm, bool open)
    {
        Configure(("add_high_price_active", remoteSwitch));
        LogIn(reply => (reply.openGiftEcpmMin, reply.closeGiftEcpmMin) = (30, closeBelow));
        GiftBoxMediator.Instance.RequestHomeInfo(false);

        // Published directly because no EndVideo request was sent, and Server.Answer would throw
        // without one.
        Modules.Data.SetObserverData(MessageType.EndVideo, new EndVideoNetReceiveData { userNearestEcpm20 = ecpm });

        Assert.Equal(open, GiftBoxMediator.Instance.IsOpenActivity());
    }

    [Fact]
    public void The_tavern_is_fetched_again_when_a_dish_is_due()
    {
        LogIn(reply => reply.foodConfigMap[10000] = new FoodConfig { growTime = 3 });
        TavernMediator.Instance.Init();
        // Pot 2 has cooked for 0.5 of its 3 seconds, so it is due 2.5 seconds from now: no second
        // fetch by then, one a second later. Pot 1 is cooking without a dish and must not cause a
        // fetch of its own. The reply lists pot 2 first to show that the kept list is sorted by
        // id.
        Server.Answer(MessageType.TavernMainInfo, new TavernMainInfoReceiveData
        {
            data = [new() { id = 2, state = PotState.Cooking, foodId = 10000, cookTime = GameMgr.NowTime - 500 }, new() { id = 1, state = PotState.Cooking, foodId = -1 }],
        });

        StepSeconds(2.5f);
        Assert.Equal(1, Server.Count(MessageType.TavernMainInfo));
        StepSeconds(1);

        Assert.Equal(2, Server.Count(MessageType.TavernMainInfo));
        Assert.Equal([1, 2], TavernMediator.Instance.potSeverData.Select(pot => pot.id));
    }

    /// <summary>
    /// Three deeds are counted against a target of 2. Claiming takes the target from planting (3 -
    /// 2 = 1), one from orders (3 - 1 = 2) and nothing from unlocked farms (3).
    /// </summary>
    [Theory]
    [InlineData(GuideTaskType.PlantVegetable, EventDefine.PlantVegetable, 1)]
    [InlineData(GuideTaskType.OpenOrder, EventDefine.CompleteOrder, 2)]
    [InlineData(GuideTaskType.UnlockFarm, EventDefine.UnlockFarm, 3)]
    public void A_claimed_goal_uses_up_its_progress_by_its_kind(GuideTaskType kind, EventDefine deed, int leftOfThree)
    {
        // The goal row can be read and altered only once the configuration has loaded.
        StepUntil(() => Modules.Config.Loaded);
        Guide goal = Modules.Config.GetConfig<Guide>(0)!;
        (goal.type, goal.taskConditions) = ((int)kind, [2, 2]);
        TaskGuideMediator chain = TaskGuideMediator.Instance;
        for (int i = 0; i < 3; i++)
        {
            Modules.Events.DispatchNow(deed.ToInt(), 2);
        }

        // Three claims make two requests: the refusal allows a new claim, and the last call is
        // dropped while the second is still pending. The accepted reply alone moves CurrentId from
        // 0 to 1 and sets the coins.
        chain.GetReward();
        Server.Answer(MessageType.GetTaskGuideCoin, new TaskGuideRewardReceiveData { error = 1 });
        chain.GetReward();
        chain.GetReward();
        Server.Answer(MessageType.GetTaskGuideCoin, new TaskGuideRewardReceiveData { currentCoin = 100 });

        chain.GetCompleteCountAndTargetCount(goal, out int progress, out int target);
        Assert.Equal((leftOfThree, 2), (progress, target));
        Assert.Equal((2, 1, 100), (Server.Count(MessageType.GetTaskGuideCoin), chain.localData.CurrentId, Player.Coin));
    }
}
