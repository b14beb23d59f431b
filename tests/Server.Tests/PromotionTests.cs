/*
 * Covers two promotions that pay cash: trying other games, and installing a new version of this
 * one. A trial is reported first and drawn afterwards, while a new version is paid in a single
 * request. Both are paced, so a second one is refused until TrialPaceSeconds have passed, and each
 * pays once. The tests move the clock with Wait and compare the listed states and the player's
 * cash before and after. The daily gift box is checked along with the trials.
 */
namespace Server.Tests;

public sealed class PromotionTests : ServerTest
{
    [Fact]
    public void ATrialIsReportedPacedDrawnOnceAndTheDailyGiftIsTakenOnce()
    {
        MoreGameItemData[] games = [.. Ask<MoreGameGameListReceiveData>(MessageType.MoreGameGameList).list.Values];
        // The unknown id at the end must be left out of the reply, whose count therefore equals
        // the number of real games.
        string ids = string.Join(",", games.Select(game => game.gameid)) + ",nope";
        MoreGameCashListReceiveData page = Ask<MoreGameCashListReceiveData>(MessageType.MoreGameCashList, new MoreGameCashListRequestData { ids = ids });
        Assert.Equal((0, games.Length), (page.boxState, page.list.Count));
        Assert.All(page.list.Values, state => Assert.Equal(0, state));

        // Exchange is used where a refusal is expected in the reply itself; a draw before the
        // trial is reported gives error 1001.
        var notTried = Exchange<MoreGameMoneyDrawReceiveData>(MessageType.MoreGameMoneyDraw, new MoreGameMoneyDrawRequestData { gid = games[0].gameid });
        Assert.Equal(1001, notTried.Data!.error);

        Do(MessageType.MoreGameUpdateState, new MoreGameUpdateStateRequestData { gid = games[0].gameid });
        AssertRefused(ErrorCode.LimitReached, MessageType.MoreGameUpdateState, new MoreGameUpdateStateRequestData { gid = games[1].gameid });
        // The pace is still running here, yet the answer is NoSuchThing, so the game is looked up
        // before the pace is checked.
        AssertRefused(ErrorCode.NoSuchThing, MessageType.MoreGameUpdateState, new MoreGameUpdateStateRequestData { gid = "nope" });
        Wait(Rules.Events.TrialPaceSeconds);
        Do(MessageType.MoreGameUpdateState, new MoreGameUpdateStateRequestData { gid = games[1].gameid });

        int cash = Player.Cash;
        var draw = Ask<MoreGameMoneyDrawReceiveData>(MessageType.MoreGameMoneyDraw, new MoreGameMoneyDrawRequestData { gid = games[0].gameid });
        // The draw pays the game's ecpm_max, and the reply's currentUMoney is the amount paid, not
        // the new balance.
        Assert.Equal((games[0].ecpm_max, cash + games[0].ecpm_max), (draw.currentUMoney, Player.Cash));
        var twice = Exchange<MoreGameMoneyDrawReceiveData>(MessageType.MoreGameMoneyDraw, new MoreGameMoneyDrawRequestData { gid = games[0].gameid });
        Assert.Equal((2001, cash + draw.currentUMoney), (twice.Data!.error, Player.Cash));
        var again = Exchange<MoreGameUpdateStateReceiveData>(MessageType.MoreGameUpdateState, new MoreGameUpdateStateRequestData { gid = games[0].gameid });
        Assert.Equal(2001, again.Data!.error);

        page = Ask<MoreGameCashListReceiveData>(MessageType.MoreGameCashList, new MoreGameCashListRequestData { ids = ids });
        // A game's state goes from 0, untouched, to 1 once its trial is reported and 2 once it is
        // drawn. The check needs at least three games in the list.
        Assert.Equal((2, 1, 0), (page.list[games[0].gameid], page.list[games[1].gameid], page.list[games[2].gameid]));

        Assert.True(Ask<MoreGameBoxRewardReceiveData>(MessageType.MoreGameBoxReward).currentUMoney > 0);
        AssertRefused(ErrorCode.LimitReached, MessageType.MoreGameBoxReward);
        Assert.Equal(1, Ask<MoreGameCashListReceiveData>(MessageType.MoreGameCashList, new MoreGameCashListRequestData { ids = ids }).boxState);
        // Wait takes seconds, hence the division; after a full day the box can be taken again.
        Wait(TimeUtil.DayMilliseconds / 1000);
        Do(MessageType.MoreGameBoxReward);
    }

    [Fact]
    public void ANewVersionPaysOnceAndOnlyForAPackageTheServerKnows()
    {
        const string Names = "com.velmo.harvest.v2,com.velmo.harvest.v3,com.other";
        // Three names are asked about and two come back, since com.other is not in the promotion
        // rules.
        Assert.Equal(2, Ask<NewGameListReceiveData>(MessageType.NewGameListState, new RequestNewGameListState { packageNames = Names }).packages.Count);

        var reward = Ask<NewGameListGetRewardReceiveData>(MessageType.NewGameListGetReward, new RequestNewGameListGetRewardData { packageName = "com.velmo.harvest.v2" });
        Assert.Equal(Rules.Promotions.NewVersions["com.velmo.harvest.v2"][1], reward.currentUMoney);
        // Both refusals come within the pace of the payment above but name their own reason, so a
        // package that is paid or unknown is recognised before the pace is checked.
        AssertRefused(ErrorCode.NotEarned, MessageType.NewGameListGetReward, new RequestNewGameListGetRewardData { packageName = "com.velmo.harvest.v2" });
        AssertRefused(ErrorCode.NoSuchThing, MessageType.NewGameListGetReward, new RequestNewGameListGetRewardData { packageName = "com.other" });

        var states = Ask<NewGameListReceiveData>(MessageType.NewGameListState, new RequestNewGameListState { packageNames = Names }).packages;
        Assert.Equal((1, 0), (states["com.velmo.harvest.v2"], states["com.velmo.harvest.v3"]));
    }

    [Fact]
    public void NewVersionRewardsArePacedLikeTrials()
    {
        Do(MessageType.NewGameListGetReward, new RequestNewGameListGetRewardData { packageName = "com.velmo.harvest.v2" });
        int cash = Player.Cash;
        AssertRefused(ErrorCode.LimitReached, MessageType.NewGameListGetReward, new RequestNewGameListGetRewardData { packageName = "com.velmo.harvest.v3" });
        // The refusal must change nothing: the cash stays, and the state below is still 0, so the
        // reward can be claimed once the pace has passed.
        Assert.Equal(cash, Player.Cash);
        Assert.Equal(0, Ask<NewGameListReceiveData>(MessageType.NewGameListState, new RequestNewGameListState { packageNames = "com.velmo.harvest.v3" }).packages["com.velmo.harvest.v3"]);

        Wait(Rules.Events.TrialPaceSeconds);
        Assert.True(Ask<NewGameListGetRewardReceiveData>(MessageType.NewGameListGetReward, new RequestNewGameListGetRewardData { packageName = "com.velmo.harvest.v3" }).currentUMoney > 0);
    }
}
