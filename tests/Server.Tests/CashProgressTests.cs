/*
 * The reward tests set counters that the server keeps for the player, then read a progress page,
 * claim a reward and read the page again. A claim names a row by its index in the rule table, and
 * that row's getRecord value tells its state: a plain count before a claim, and -1 once nothing is
 * left to claim. A stage must not pay twice, even when two claims arrive together.
 */
namespace Server.Tests;

/// <summary>The farm prize, the town-upgrade rewards and the handbook pay what the server counted, once each.</summary>
public sealed class CashProgressTests : ServerTest
{
    private const int VideoRow = 0;

    [Fact]
    public void FarmPrizeStagesFollowTheServersCountsAndPayOnce()
    {
        OmbrelFarmPrizeConfig row = Rules.Progress.FarmPrize[VideoRow];
        Arrange(player => player.Videos.Total = row.first);
        Assert.Equal(row.first, Ask<OmbrelFarmPrizeReceiveData>(MessageType.GetFarmPrizeData).getRecord[VideoRow]);
        // The heartbeat flag is up while a claim is waiting, and it falls to 0 after the payment
        // below.
        Assert.Equal(1, Ask<HeartBeatReceiveData>(MessageType.HeartBeat).ombrelFarmPrizeRedPoint);

        var paid = Ask<OmbrelMoneyNetReceiveData>(MessageType.GetFarmPrizeMoney, new RequestOmbrelData { id = VideoRow });

        Assert.Equal((row.reward, row.reward), (paid.addMoney, paid.currentMoney));
        // A claim adds 10000 to the reported count while the row still has stages, so a count of 5
        // would read 10005.
        Assert.Equal(10000 + row.first, Ask<OmbrelFarmPrizeReceiveData>(MessageType.GetFarmPrizeData).getRecord[VideoRow]);
        Assert.Equal(0, Ask<HeartBeatReceiveData>(MessageType.HeartBeat).ombrelFarmPrizeRedPoint);
        AssertRefused(ErrorCode.NotEarned, MessageType.GetFarmPrizeMoney, new RequestOmbrelData { id = VideoRow });
        AssertRefused(ErrorCode.NoSuchThing, MessageType.GetFarmPrizeMoney, new RequestOmbrelData { id = 99 });
    }

    [Fact]
    public void AFarmPrizeRowEndsClaimedAfterItsLastStage()
    {
        OmbrelFarmPrizeConfig row = Rules.Progress.FarmPrize[VideoRow];
        Arrange(player => player.Videos.Total = 9999);
        int total = 0;
        // A row has rewardTwice + 1 stages. With reward 10, rewardAdd 5 and rewardTwice 3, the
        // loop claims four times and rewardLast must be 25.
        for (int stage = 0; stage <= row.rewardTwice; stage++)
        {
            total += Ask<OmbrelMoneyNetReceiveData>(MessageType.GetFarmPrizeMoney, new RequestOmbrelData { id = VideoRow }).addMoney;
        }

        var page = Ask<OmbrelFarmPrizeReceiveData>(MessageType.GetFarmPrizeData);
        Assert.Equal(-1, page.getRecord[VideoRow]);
        Assert.Equal(row.rewardLast, row.reward + (row.rewardAdd * row.rewardTwice));
        Assert.Equal(total, page.currentMoney);
        AssertRefused(ErrorCode.NotEarned, MessageType.GetFarmPrizeMoney, new RequestOmbrelData { id = VideoRow });
    }

    [Fact]
    public void TownLevelsCountTheirOwnOrders()
    {
        OmbrelFarmUpgradeConfig[] rows = Rules.Progress.FarmUpgrade;
        // Town levels fill the rows in turn: the first takes rows[0].order of them and the one
        // left over counts for the second, hence order, 1 and 0 below.
        Arrange(player => player.TownLevel = rows[0].order + 1);

        var page = Ask<OmbrelFarmUpgradeReceiveData>(MessageType.GetFarmUpgradeData);
        Assert.Equal([rows[0].order, 1, 0], page.getRecord[..3]);
        AssertRefused(ErrorCode.NotEarned, MessageType.GetFarmUpgradeMoney, new RequestOmbrelFarmUpgradeData { id = 1 });

        var paid = Ask<OmbrelMoneyUpgradeNetReceiveData>(MessageType.GetFarmUpgradeMoney, new RequestOmbrelFarmUpgradeData { id = 0 });
        Assert.Equal((rows[0].reward, rows[0].order + 1), (paid.addMoney, paid.level));
        Assert.Equal(-1, Ask<OmbrelFarmUpgradeReceiveData>(MessageType.GetFarmUpgradeData).getRecord[0]);
        AssertRefused(ErrorCode.NotEarned, MessageType.GetFarmUpgradeMoney, new RequestOmbrelFarmUpgradeData { id = 0 });
    }

    [Fact]
    public void TheHandbookCountsUnlockedAndHarvestedRareSpecies()
    {
        OmbrelHandBookConfig second = Rules.Progress.HandBook[1];
        int rare = Rules.RareSpecies.Keys.First();
        int unlocked = Ask<OmbrelHandBookReceiveData>(MessageType.GetHandBookData).unLockCropList.Count;
        // Brings the unlocked species to one short of the goal: with farming 10 and 4 unlocked, 5
        // are added to make 9, and the rare harvest supplies the tenth. The query is lazy and
        // looks into the set being filled, which works because it walks Species.Keys and not that
        // set.
        Arrange(player => player.Unlocked.UnionWith(Rules.Species.Keys.Where(id => !player.Unlocked.Contains(id)).Take(second.farming - 1 - unlocked)));
        AssertRefused(ErrorCode.NotEarned, MessageType.GetHandBookMoney, new RequestOmbrelData { id = 1 });

        Arrange(player => player.Progress.RareCollected.Add(rare));
        var book = Ask<OmbrelHandBookReceiveData>(MessageType.GetHandBookData);
        Assert.Equal(second.farming, book.unLockCropList.Count);
        Assert.Contains(rare, book.unLockCropList);

        Assert.Equal(second.reward, Ask<OmbrelMoneyNetReceiveData>(MessageType.GetHandBookMoney, new RequestOmbrelData { id = 1 }).addMoney);
        // Rows are claimed independently: row 1 is spent while row 0 still stands unclaimed.
        Assert.Equal([0, -1], Ask<OmbrelHandBookReceiveData>(MessageType.GetHandBookData).getRecord[..2]);
        AssertRefused(ErrorCode.NotEarned, MessageType.GetHandBookMoney, new RequestOmbrelData { id = 1 });
    }

    [Fact]
    public void AClaimSentTwiceAtOncePaysOnce()
    {
        Arrange(player => player.Videos.Total = Rules.Progress.FarmPrize[VideoRow].first);

        NetResult<OmbrelMoneyNetReceiveData>[] results = ExchangeAtOnce<OmbrelMoneyNetReceiveData>(
            MessageType.GetFarmPrizeMoney, new RequestOmbrelData { id = VideoRow }, times: 2);

        // The two requests race for one stage. Either may win, but the money must be added once.
        Assert.Single(results, result => result.IsSuccess);
        Assert.Equal(Rules.Progress.FarmPrize[VideoRow].reward, Player.Progress.PrizeMoney);
    }

    [Fact]
    public void HarvestsAreCountedByKind()
    {
        // PlantTime 0 moves the planting far enough back that the crop can be picked without a
        // wait.
        Arrange(player => player.Fields[2].PlantTime = 0);
        Ask<GetVegetableReceiveData>(MessageType.GetCrop, new RequestGetCrop { farmlandIds = [2] });

        Assert.Equal(1, Player.Progress.Work[7]);
    }
}
