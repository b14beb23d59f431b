/*
 * Covers the visitors and the pay for time away, where the server decides an amount and keeps it
 * until it is claimed or replaced. One message announces or draws the reward, and a later one,
 * often EndVideo after a watched advert, pays it and uses it up. SetLuck and SetDice fix the draw:
 * luck true picks entry 0 of a reward pair and false picks entry 1. Wait moves the clock for daily
 * limits and absences.
 */
using Protocol.Adverts;

namespace Server.Tests;

public sealed class CharacterTests : ServerTest
{
    private static EventRules Events => Rules.Events;

    [Fact]
    public void ACranePaysWhatItAnnouncedOnceAndTenADay()
    {
        var offer = Ask<PredictCraneRewardReceiveData>(MessageType.PredictCraneReward);
        Assert.Equal(Events.CraneCash[1], offer.predictredCoin);

        int cash = Player.Cash;
        var gift = Ask<GetCraneRewardReceiveData>(MessageType.GetCraneReward);
        Assert.Equal((offer.predictredCoin, offer.predictcurrentWing, offer.predictcurrentCoin, 1), (gift.redCoin, gift.currentWing, gift.PlayerGold, gift.craneVideoCount));
        Assert.Equal(cash + gift.redCoin, Player.Cash);
        // One announcement covers one claim by either route, so after the free gift both the gift
        // message and the video are refused.
        AssertRefused(ErrorCode.NotEarned, MessageType.GetCraneReward);
        AssertRefused(ErrorCode.NotEarned, MessageType.EndVideo, new { type = (int)VideoEndType.VideoGetCrane });

        offer = Ask<PredictCraneRewardReceiveData>(MessageType.PredictCraneReward);
        EndVideoNetReceiveData video = Watch(VideoEndType.VideoGetCrane);
        Assert.Equal(Events.CraneVideoCash[1] + Rules.Economy.VideoCash, video.currentUMoney);

        // The window promises "up to N yuan" for the video.
        Assert.InRange(video.currentUMoney, (offer.predictredCoinVideo - 1) * 100 + 1, offer.predictredCoinVideo * 100);

        // Starts at 2 because the free claim and the video claim each used up one crane of the
        // day.
        for (int crane = 2; crane < Events.DailyLimit; crane++)
        {
            Do(MessageType.PredictCraneReward);
            Do(MessageType.GetCraneReward);
        }

        AssertRefused(ErrorCode.LimitReached, MessageType.PredictCraneReward);
        Wait(TimeUtil.DayMilliseconds / 1000);
        Do(MessageType.PredictCraneReward);
    }

    [Theory]
    [InlineData(MessageType.GetCraneReward)]
    [InlineData(MessageType.EndVideo)]
    public void AnAnnouncedCraneKeepsItsGiftUntilClaimedSoAskingAgainDrawsNothingNew(string claim)
    {
        SetLuck(true);
        var first = Ask<PredictCraneRewardReceiveData>(MessageType.PredictCraneReward);
        // Luck changes between the two requests, so equal amounts prove that the second returned
        // the stored gift and drew nothing.
        SetLuck(false);
        var again = Ask<PredictCraneRewardReceiveData>(MessageType.PredictCraneReward);
        Assert.Equal((first.predictredCoin, first.predictredCoinVideo), (again.predictredCoin, again.predictredCoinVideo));

        int cash = Player.Cash;
        if (claim == MessageType.EndVideo)
        {
            Assert.Equal(Events.CraneVideoCash[0] + Rules.Economy.VideoCash, Watch(VideoEndType.VideoGetCrane).currentUMoney);
        }
        else
        {
            Assert.Equal(Events.CraneCash[0], Ask<GetCraneRewardReceiveData>(MessageType.GetCraneReward).redCoin);
        }

        Assert.True(Player.Cash > cash);
        Assert.Equal(Events.CraneCash[1], Ask<PredictCraneRewardReceiveData>(MessageType.PredictCraneReward).predictredCoin);
    }

    [Fact]
    public void AThiefTakesAShareOfTheCoinsAndComesBackWhileHeIsStillOut()
    {
        int before = Player.Coins;
        var thief = Ask<ThiefGetMoneyReceiveData>(MessageType.ThiefGetMoney);
        // The share is cut to whole coins and then held between the two bounds. With a share of
        // 0.1 and bounds of 20 and 100, 555 coins would lose 55 and 5000 would lose 100.
        int taken = Math.Clamp((int)(before * Events.ThiefShare), Events.ThiefCoins[0], Events.ThiefCoins[1]);
        Assert.Equal((before - taken, taken, 1, 0), (thief.playerCoin, thief.thiefMoney, thief.thiefState, thief.dailyThiefVideoCount));
        Assert.Equal(thief.playerCoin, Player.Coins);

        // The reply has status 200 and error 1000 but still carries data: the same thief with the
        // same loot, and no more coins are taken.
        NetResult<ThiefGetMoneyReceiveData> again = Exchange<ThiefGetMoneyReceiveData>(MessageType.ThiefGetMoney);
        Assert.Equal((200, 1000, taken, 1, 0, thief.playerCoin), (again.Status, again.Data!.error, again.Data.thiefMoney, again.Data.thiefState, again.Data.dailyThiefVideoCount, Player.Coins));

        Arrange(player => player.Coins = 0);
        Do(MessageType.HitThief);
        // Hitting the thief gives his coins back, so the balance must be emptied again before the
        // next one is asked for.
        Arrange(player => player.Coins = 0);
        AssertRefused(ErrorCode.NotEnoughCoins, MessageType.ThiefGetMoney);
    }

    /// <summary>
    /// shares counts the stolen sum over the steps together. A dog video leaves the doubling open,
    /// so dog then double totals 2, while a plain hit ends the matter and a later double adds
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("hit", 1)]
    [InlineData("double", 2)]
    [InlineData("dog double", 2)]
    [InlineData("dog hit", 1)]
    [InlineData("hit double", 1)]
    [InlineData("hit hit", 1)]
    public void AThiefGivesHisCoinsBackOnceOrTwiceWithTheDoublingVideo(string steps, int shares)
    {
        int taken = Ask<ThiefGetMoneyReceiveData>(MessageType.ThiefGetMoney).thiefMoney;
        int coins = Player.Coins;
        int returned = 0;
        foreach (string step in steps.Split(' '))
        {
            (string message, object? request) = step switch
            {
                "hit" => (MessageType.HitThief, null),
                "dog" => (MessageType.EndVideo, new { type = (int)VideoEndType.VideoCatchThief }),
                _ => (MessageType.EndVideo, (object?)new { type = (int)VideoEndType.VideoHitThief }),
            };
            if (message == MessageType.EndVideo)
            {
                StartVideo();
            }

            // HitThief's reply is read as EndVideoNetReceiveData too, since only its currentCoin
            // is needed. A refused step adds 0.
            var result = Exchange<EndVideoNetReceiveData>(message, request);
            returned += result.IsSuccess ? result.Data.currentCoin : 0;
        }

        Assert.Equal((shares * taken, coins + (shares * taken)), (returned, Player.Coins));
        // The tuple is evaluated left to right: Ask brings a second thief first, so Thieves is 2,
        // while the reply's count of 1 leaves the new one out.
        Assert.Equal((1, 2), (Ask<ThiefGetMoneyReceiveData>(MessageType.ThiefGetMoney).dailyThiefVideoCount, Player.Events.Thieves));
    }

    [Fact]
    public void ThePandaServerDrawsFreeOrVideoAndAVideoDrawStandsUntilWatched()
    {
        SetLuck(true);
        var free = Ask<GetPandaRewardReceiveData>(MessageType.GetPandaReward, new RequestPandaRewardData { talkId = 2 });
        Assert.Equal((Events.PandaCash[0], 1), (free.redCoin, free.pandaVideoCount));
        AssertRefused(ErrorCode.NotEarned, MessageType.EndVideo, new { type = (int)VideoEndType.VideoGetPanda });

        SetLuck(false);
        Assert.Equal(1001, Exchange<GetPandaRewardReceiveData>(MessageType.GetPandaReward, new RequestPandaRewardData()).Data!.error);
        // Good luck no longer helps: the earlier draw asked for a video, and that stands until one
        // is watched.
        SetLuck(true);
        int cash = Player.Cash;
        Assert.Equal(1001, Exchange<GetPandaRewardReceiveData>(MessageType.GetPandaReward, new RequestPandaRewardData()).Data!.error);
        Assert.Equal(cash, Player.Cash);

        EndVideoNetReceiveData video = Watch(VideoEndType.VideoGetPanda);
        Assert.Equal(Events.PandaVideoCash[0] + Rules.Economy.VideoCash, video.currentUMoney);
        Assert.Equal(2, Player.Events.Pandas);
        Assert.True(Ask<GetPandaRewardReceiveData>(MessageType.GetPandaReward, new RequestPandaRewardData()).redCoin > 0);
    }

    /// <summary>
    /// The free chance is 0.6 and the limit itself is excluded: 0.599 is free, 0.6 needs a video. A
    /// draw that needs one pays nothing yet and is not counted in Pandas.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(0.599, true)]
    [InlineData(0.6, false)]
    [InlineData(0.999, false)]
    public void ThePandasRewardIsFreeBelowTheServersFreeChance(double dice, bool free)
    {
        SetDice(dice);
        NetResult<GetPandaRewardReceiveData> reply = Exchange<GetPandaRewardReceiveData>(MessageType.GetPandaReward, new RequestPandaRewardData());
        Assert.Equal((free ? 0 : 1001, free, free ? 1 : 0), (reply.Data!.error, reply.Data.redCoin > 0, Player.Events.Pandas));
        Assert.Equal(!free, Player.Events.PandaNeedsVideo);
    }

    /// <summary>
    /// Each full 300 seconds give 10 coins: 3659 seconds hold 12 such steps and give 120, though
    /// the whole 3659000 ms are reported. Less than 300 seconds gives nothing, and both pay and
    /// time stop at 28800 seconds, which is 96 steps and 960 coins.
    /// </summary>
    [Theory]
    [InlineData(299, 0, 0)]
    [InlineData(300, 10, 300_000)]
    [InlineData(3_659, 120, 3_659_000)]
    [InlineData(28_800, 960, 28_800_000)]
    [InlineData(100_000, 960, 28_800_000)]
    public void TimeAwayPaysCoinsByTheServersClockOnceAndDoublesOnce(int secondsAway, int coins, int countedMs)
    {
        Wait(secondsAway);
        int before = Player.Coins;
        UserLoginNetReceiveData login = LogIn();
        Assert.Equal((coins, coins > 0 ? countedMs : 0), (login.offLineGoldCoin, login.offLineTime));
        Assert.Equal((before + coins, login.coin), (Player.Coins, Player.Coins));
        Assert.Equal(0, LogIn().offLineGoldCoin);

        if (coins == 0)
        {
            AssertRefused(ErrorCode.NotEarned, MessageType.EndVideo, new { type = (int)VideoEndType.VideoOffLineReward });
            return;
        }

        // The login just above paid nothing and left nothing to double, so a new absence is needed
        // first.
        Wait(secondsAway);
        login = LogIn();
        EndVideoNetReceiveData doubled = Watch(VideoEndType.VideoOffLineReward);
        Assert.Equal((login.offLineGoldCoin, 0), (doubled.currentCoin, doubled.currentUMoney));
        // login.coin already includes the offline coins, so the video adds the same sum once more,
        // and it pays no VideoCash.
        Assert.Equal(login.coin + login.offLineGoldCoin, Player.Coins);
        // A video is started first, so that the refusal comes from the reward having been doubled
        // already.
        StartVideo();
        Assert.Equal((int)ErrorCode.NotEarned, Exchange<EndVideoNetReceiveData>(MessageType.EndVideo, new { type = (int)VideoEndType.VideoOffLineReward }).Data?.error);
    }
}
