/*
 * Plays through the daily rewards as a client would: the prize wheel, the sign-in ladder, the gift
 * box, the daily task video and the activity chests. Amounts and limits mostly come from Rules,
 * while fixed dice make the draws predictable. Requests sent twice at once check that a reward is
 * paid a single time. Days and waiting periods pass by moving the clock, and some tests use
 * Arrange to put the player straight into the state they need.
 */
using Protocol.Adverts;

namespace Server.Tests;

public sealed class DailyRewardTests : ServerTest
{
    private static WheelRules Wheel => Rules.DailyRewards.Wheel;

    private static GiftTier[] Tiers => Rules.DailyRewards.GiftBox.Tiers;

    // The prizes' weights add up to 100, so the dice at 0.5 land on the prize whose weights pass 50.
    [Theory]
    [InlineData(0.1, 1, 10, 0)]
    [InlineData(0.5, 2, 30, 0)]
    [InlineData(0.7, 3, 80, 0)]
    [InlineData(0.8, 4, 0, 0)]
    [InlineData(0.9, 5, 0, 30)]
    public void TheLotteryDrawsByWeightAndPaysWithTheDraw(double dice, int type, int cash, int walletCash)
    {
        // The dice must be set before the draw, since the prize is decided and paid within that
        // one request.
        SetDice(dice);
        var draw = Ask<TurnTableLotteryNetReceiveData>(MessageType.SpinTableLottery);
        // Type 4 pays nothing by itself; it flags the ten-fold offer, which a video has to redeem.
        Assert.Equal((type, cash, walletCash, type == 4), (draw.type, draw.currentUMoney, draw.money, draw.winTenfold));
        Assert.Equal((cash, walletCash), (Player.Cash, Player.Rewards.WalletPaid));
        // The free turn is gone, so canplayCount is 0, while leftCount still holds the turns that
        // videos can open.
        Assert.Equal((0, Wheel.TurnsPerPeriod - 1), (draw.canplayCount, draw.leftCount));
    }

    [Fact]
    public void TurnsBeyondTheFreeOneCostAVideoEachAndComeBackWithTheNextPeriod()
    {
        var home = Ask<TurnTableHomeNetReceiveData>(MessageType.SpinTableHome);
        Assert.Equal((1, Wheel.TurnsPerPeriod, Wheel.DailyCashPrizes), (home.canplayCount, home.leftCount, home.cashNum));
        // While the free turn is unspent, a video cannot be cashed in for another one.
        StartVideo();
        AssertRefused(ErrorCode.WrongState, MessageType.EndVideo, new { type = (int)VideoEndType.Spintable });

        // Turn 0 is the free one. From turn 1 on, a draw is refused until a video has been watched
        // for it.
        for (int turn = 0; turn < Wheel.TurnsPerPeriod; turn++)
        {
            if (turn > 0)
            {
                AssertRefused(ErrorCode.NotEarned, MessageType.SpinTableLottery);
                Watch(VideoEndType.Spintable);
            }

            Do(MessageType.SpinTableLottery);
        }

        // With the period's turns spent, the refusal changes from WrongState to LimitReached, so a
        // video cannot buy a turn beyond the limit.
        StartVideo();
        AssertRefused(ErrorCode.LimitReached, MessageType.EndVideo, new { type = (int)VideoEndType.Spintable });
        Assert.Equal(0, Ask<TurnTableHomeNetReceiveData>(MessageType.SpinTableHome).leftCount);

        Wait(Wheel.PeriodHours * 3600);
        home = Ask<TurnTableHomeNetReceiveData>(MessageType.SpinTableHome);
        Assert.Equal((1, Wheel.TurnsPerPeriod), (home.canplayCount, home.leftCount));
    }

    [Fact]
    public void WalletPrizesStopAtTheDailyNumberAndTheTenFoldOfferPaysOnce()
    {
        // Close to 1, the dice land on the last prize in the range, which is the wallet prize of
        // type 5 as long as the day has some left.
        SetDice(0.999);
        for (int prize = 0; prize < Wheel.DailyCashPrizes; prize++)
        {
            Assert.Equal(5, Spin().type);
        }

        // Without the wallet prize the top of the range is the ten-fold offer.
        TurnTableLotteryNetReceiveData offer = Spin();
        Assert.Equal((4, 0), (offer.type, offer.cashNum));
        int cash = Player.Cash;
        // The reply adds the pay for the video itself to the ten-fold cash, and the balance rises
        // by the same sum.
        Assert.Equal(Wheel.TenFoldCash + Rules.Economy.VideoCash, Watch(VideoEndType.SpineTableTenfold).currentUMoney);
        Assert.Equal(cash + Wheel.TenFoldCash + Rules.Economy.VideoCash, Player.Cash);
        // The offer was used up by the video above, so a second one finds nothing to claim.
        StartVideo();
        AssertRefused(ErrorCode.NotEarned, MessageType.EndVideo, new { type = (int)VideoEndType.SpineTableTenfold });
    }

    [Fact]
    public void TheLadderSignsOneDayPerCalendarDayAndPaysEachOnce()
    {
        int[] amounts = Rules.DailyRewards.SignIn.Amounts;
        Arrange(player => player.Profile = new Profile("阿花", ""));
        // In the history 1 is a signed day, 0 the day that can be signed now, and -1 a day not yet
        // reached.
        Assert.Equal([0, -1, -1, -1, -1, -1, -1], Ask<SignHomePageReceiveData>(MessageType.SignHomePage).drawHistroy);
        NetResult<SignDrawByDayReceiveData>[] both = ExchangeTwiceAtOnce<SignDrawByDayReceiveData>(MessageType.SignDrawByDay);
        // Either of the two requests may win, so the codes are sorted before comparing: success is
        // 0 and comes first.
        Assert.Equal([0, (int)ErrorCode.LimitReached], both.Select(result => result.Data!.error).Order());
        Assert.Equal(amounts[0], both.Single(result => result.IsSuccess).Data!.money);
        Assert.Equal([1, -1, -1, -1, -1, -1, -1], Ask<SignHomePageReceiveData>(MessageType.SignHomePage).drawHistroy);

        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal([1, 0, -1, -1, -1, -1, -1], Ask<SignHomePageReceiveData>(MessageType.SignHomePage).drawHistroy);
        // Day 0 was signed above, so the loop signs the remaining days. The clock moves after each
        // signing, which leaves it on a fresh day at the end.
        for (int day = 1; day < amounts.Length; day++)
        {
            Assert.Equal(amounts[day], Ask<SignDrawByDayReceiveData>(MessageType.SignDrawByDay).money);
            Clock.Advance(TimeSpan.FromDays(1));
        }

        Assert.All(Ask<SignHomePageReceiveData>(MessageType.SignHomePage).drawHistroy, state => Assert.Equal(1, state));
        // Today has not been signed, yet the answer is LimitReached: a finished ladder does not
        // start over.
        AssertRefused(ErrorCode.LimitReached, MessageType.SignDrawByDay);
        Assert.Equal(amounts.Sum(), Player.Rewards.WalletPaid);
    }

    [Fact]
    public void WalletPrizesAreWrittenToTheCashOutLedgerAndSigningNeedsABoundAccount()
    {
        // Signing comes before the profile is set here, to show that it needs a bound account.
        AssertRefused(ErrorCode.NotBound, MessageType.SignDrawByDay);
        Arrange(player => player.Profile = new Profile("阿花", ""));
        SetDice(0.9);
        Assert.Equal(5, Spin().type);
        int signed = Ask<SignDrawByDayReceiveData>(MessageType.SignDrawByDay).money;
        WatchGiftVideos(Tiers[0].Videos);
        GiftBoxDrawReceiveData gift = Ask<GiftBoxDrawReceiveData>(MessageType.GiftBoxDraw, new RequestGiftBoxDrawData { cash = Tiers[0].Id });

        (string, string, int)[] ledger = [("wheel", "wx", 30), ("sign-in", "alipay", signed), ("gift-box", "wx", Tiers[0].Cash)];
        Assert.Equal(ledger, Server.ReadPayouts(OpenId).Select(payout => (payout.Source, payout.Wallet, payout.Fen)));
        // Compares two totals with drawSum at once: the sum of the ledger and the player's own
        // withdrawal total. The gift box thus reports payouts from the wheel and the sign-in too.
        Assert.Equal((ledger.Sum(entry => entry.Item3), Player.Withdrawals.Total), (gift.drawSum, gift.drawSum));
    }

    [Fact]
    public void TheGiftBoxClimbsItsLadderInOrderOneDrawAnHour()
    {
        Arrange(player => player.Profile = new Profile("阿花", ""));
        // An unlock of 1 marks an open tier; closed ones show 2 or 0. The state goes from 0 to 1
        // when the videos are watched and to 2 once the tier is drawn.
        Assert.Equal([(1, 0), (2, 0), (2, 0), (0, 0), (0, 0)], Ladder().Select(tier => (tier.unlock, tier.state)));
        AssertRefused(ErrorCode.NotEarned, MessageType.GiftBoxDraw, new RequestGiftBoxDrawData { cash = Tiers[0].Id });

        WatchGiftVideos(Tiers[0].Videos);
        Assert.Equal((1, 1), (Ladder()[0].unlock, Ladder()[0].state));
        // The first tier is ready but not drawn, so the second one cannot be taken ahead of it.
        AssertRefused(ErrorCode.NotEarned, MessageType.GiftBoxDraw, new RequestGiftBoxDrawData { cash = Tiers[1].Id });
        NetResult<GiftBoxDrawReceiveData>[] both =
            ExchangeTwiceAtOnce<GiftBoxDrawReceiveData>(MessageType.GiftBoxDraw, new RequestGiftBoxDrawData { cash = Tiers[0].Id });
        Assert.Single(both, result => result.IsSuccess);
        Assert.Equal((Tiers[0].Cash, Tiers[0].Cash), (Player.Rewards.WalletPaid, both.Single(result => result.IsSuccess).Data!.drawSum));
        Assert.Equal([(1, 2), (1, 0), (2, 0), (0, 0), (0, 0)], Ladder().Select(tier => (tier.unlock, tier.state)));

        // The second tier needs its own videos; those watched for the first do not carry over.
        WatchGiftVideos(Tiers[1].Videos);
        // Watching already moved the clock by Videos * VideoSeconds since the first draw. Waiting
        // for the rest less one second stops just short of DrawSeconds, and the next second opens
        // the draw. The videos must take less time than DrawSeconds - 1, or the wait would be
        // negative.
        Wait(Rules.DailyRewards.GiftBox.DrawSeconds - 1 - (Tiers[1].Videos * Rules.Economy.VideoSeconds));
        AssertRefused(ErrorCode.LimitReached, MessageType.GiftBoxDraw, new RequestGiftBoxDrawData { cash = Tiers[1].Id });
        Wait(1);
        Do(MessageType.GiftBoxDraw, new RequestGiftBoxDrawData { cash = Tiers[1].Id });
        var home = Ask<GiftBoxHomeInfoReceiveData>(MessageType.GiftBoxHomeInfo);
        Assert.Equal((Rules.DailyRewards.GiftBox.DailyDraws - 2, Tiers[0].Videos + Tiers[1].Videos), (home.leftDrawCount, home.dailyVideoCount));
    }

    [Fact]
    public void AGiftDrawNeedsABoundAccountAndTheDaysDrawsLeft()
    {
        WatchGiftVideos(Tiers[0].Videos);
        // The tier is earned by now, so the refusal comes from the missing account.
        AssertRefused(ErrorCode.WrongState, MessageType.GiftBoxDraw, new RequestGiftBoxDrawData { cash = Tiers[0].Id });
        Arrange(player =>
        {
            player.Profile = new Profile("阿花", "");
            // Sets the counter on today's record, which stands in for making the day's draws one
            // by one.
            player.Rewards.On(Player.Today.Day).GiftDraws = Rules.DailyRewards.GiftBox.DailyDraws;
        });
        AssertRefused(ErrorCode.LimitReached, MessageType.GiftBoxDraw, new RequestGiftBoxDrawData { cash = Tiers[0].Id });
        // An unknown tier is reported as such even though the day's draws are used up.
        AssertRefused(ErrorCode.NoSuchThing, MessageType.GiftBoxDraw, new RequestGiftBoxDrawData { cash = 999 });
    }

    [Fact]
    public void TheTaskVideoCountsOnlyVideosTheServerPaidAndEachStagePaysOnce()
    {
        var taskVideo = new RequestAddDailyTaskCountData { id = 0 };
        // No paid video exists yet, so there is nothing to count and no stage to collect.
        AssertRefused(ErrorCode.NotEarned, MessageType.AddDailyTaskCount, taskVideo);
        AssertRefused(ErrorCode.NotEarned, MessageType.DailyReceiveProgress, taskVideo);
        AssertRefused(ErrorCode.NoSuchThing, MessageType.AddDailyTaskCount, new RequestAddDailyTaskCountData { id = 4 });

        Watch(VideoEndType.Default);
        Do(MessageType.AddDailyTaskCount, taskVideo);
        // The one paid video was counted by the call above and cannot be counted again.
        AssertRefused(ErrorCode.NotEarned, MessageType.AddDailyTaskCount, taskVideo);
        int cash = Player.Cash;
        NetResult<DailyTaskGetRewardReceiveData>[] both = ExchangeTwiceAtOnce<DailyTaskGetRewardReceiveData>(MessageType.DailyReceiveProgress, taskVideo);
        DailyTaskGetRewardReceiveData paid = Assert.Single(both, result => result.IsSuccess).Data!;
        Assert.Equal((30, 10, cash + 30), (paid.redCoin, paid.active, Player.Cash));
        Assert.Equal((1, 2), Info(paid.data));

        DailyTaskHomePageReceiveData home = Ask<DailyTaskHomePageReceiveData>(MessageType.DailyTaskHomePage);
        Assert.Equal((10, 0), (home.progress, home.activeState));
        Assert.Equal((1, 3), Info(home.data["2"]));
        Assert.Equal((1, 1), Info(home.data["1"]));
    }

    [Fact]
    public void ChestsOpenInOrderOnceTheDaysActivityReachesThem()
    {
        var first = new RequestAddDailyTaskCountData { id = 1 };
        var second = new RequestAddDailyTaskCountData { id = 2 };
        AssertRefused(ErrorCode.NotEarned, MessageType.GetDailyActiveReward, first);
        // 40 is enough for both chests, as the second opens below without more activity. Its
        // refusal here is therefore about the order.
        Arrange(player => player.Rewards.On(Player.Today.Day).Activity = 40);
        AssertRefused(ErrorCode.NotEarned, MessageType.GetDailyActiveReward, second);

        int cash = Player.Cash;
        NetResult<DailyActiveRewardReceiveData>[] both = ExchangeTwiceAtOnce<DailyActiveRewardReceiveData>(MessageType.GetDailyActiveReward, first);
        DailyActiveRewardReceiveData chest = Assert.Single(both, result => result.IsSuccess).Data!;
        Assert.Equal(10, chest.redCoin);
        // The gold is drawn from a range, so the test checks its bounds and not an exact amount.
        Assert.InRange(chest.PlayerGold, 100, 200);
        Assert.Equal(cash + 10, Player.Cash);
        Assert.Equal(1000, Ask<DailyActiveRewardReceiveData>(MessageType.GetDailyActiveReward, second).currentWing);
        // activeState tells how far the chests have been opened: 2 after both, and 0 again on the
        // next day.
        Assert.Equal(2, Ask<DailyTaskHomePageReceiveData>(MessageType.DailyTaskHomePage).activeState);

        Clock.Advance(TimeSpan.FromDays(1));
        DailyTaskHomePageReceiveData nextDay = Ask<DailyTaskHomePageReceiveData>(MessageType.DailyTaskHomePage);
        Assert.Equal((0, 0), (nextDay.progress, nextDay.activeState));
    }

    /// <summary>
    /// Text that reads as null gives (0, 0), so the caller's comparison fails instead of a null
    /// being dereferenced.
    /// </summary>
    private static (int Initial, int Count) Info(string json) => WireJson.Read<TaskInfo>(json) is { } info ? (info.initial, info.count) : default;

    /// <summary>
    /// Watches a video when no turn is open, so callers can spin in a row without tracking the free
    /// turn. Such a video can also add cash, so balances are best read after the call.
    /// </summary>
    private TurnTableLotteryNetReceiveData Spin()
    {
        if (Ask<TurnTableHomeNetReceiveData>(MessageType.SpinTableHome).canplayCount == 0)
        {
            Watch(VideoEndType.Spintable);
        }

        return Ask<TurnTableLotteryNetReceiveData>(MessageType.SpinTableLottery);
    }

    /// <summary>
    /// The values of the list are JSON texts of their own and are read one by one. Callers rely on
    /// their order: index 0 is taken as the first tier.
    /// </summary>
    private GiftBoxItemData[] Ladder() =>
        [.. Ask<GiftBoxHomeInfoReceiveData>(MessageType.GiftBoxHomeInfo).list.Values.Select(json => WireJson.Read<GiftBoxItemData>(json)!)];

    /// <summary>
    /// Moves the clock by VideoSeconds for each video, which callers that measure time have to
    /// subtract.
    /// </summary>
    private void WatchGiftVideos(int count)
    {
        for (int video = 0; video < count; video++)
        {
            Do(MessageType.GiftBoxStartVideo);
            Wait(Rules.Economy.VideoSeconds);
            Ask<GiftBoxEndVideoReceiveData>(MessageType.GiftBoxEndVideo);
        }
    }
}
