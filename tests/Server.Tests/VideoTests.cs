/*
 * Checks what the server pays for an advert video and when it refuses to. A typical test starts a
 * video, sends EndVideo with the purpose in its type field, and compares the reply with Rules or
 * with the stored player. Where a state or a day would take long to reach by play, the test sets
 * it through Arrange or moves Clock.
 */
using Protocol.Adverts;

namespace Server.Tests;

public sealed class VideoTests : ServerTest
{
    private static readonly RequestEndVideoData Envelope = new() { type = (int)VideoEndType.Default };

    [Fact]
    public void ARewardNeedsAStartedVideoAndIsPaidOnce()
    {
        AssertRefused(ErrorCode.NotEarned, MessageType.EndVideo, Envelope);
        AssertRefused(ErrorCode.NotEarned, MessageType.VideoTimeOut);

        StartVideo();
        // Starting again before claiming must not earn a second reward: one EndVideo is paid below
        // and the next is refused.
        StartVideo();
        var reward = Ask<EndVideoNetReceiveData>(MessageType.EndVideo, Envelope);
        Assert.Equal((Rules.Economy.VideoCash, Login.uWing + reward.currentWing, 1), (reward.currentUMoney, reward.uWing, reward.VideoCount));
        Assert.Equal((reward.currentUMoney, reward.uWing), (Player.Cash, Ask<GoldHomeNetReceiveData>(MessageType.GoldHomePage).uWing));

        AssertRefused(ErrorCode.NotEarned, MessageType.EndVideo, Envelope);
        AssertRefused(ErrorCode.NotEarned, MessageType.VideoTimeOut);
    }

    [Fact]
    public void AVideoThatStartsLateEarnsOneConsolationAndItsReward()
    {
        StartVideo();
        Wait(Rules.Economy.VideoTimeoutSeconds - Rules.Economy.VideoSeconds);
        Assert.Equal(Rules.Economy.TimeoutCash, Ask<TimeOutVideoNetReceiveData>(MessageType.VideoTimeOut).currentUMoney);
        AssertRefused(ErrorCode.NotEarned, MessageType.VideoTimeOut);
        // The consolation does not use up the video, so its ordinary reward can still be claimed.
        Do(MessageType.EndVideo, Envelope);
    }

    [Theory]
    [InlineData(VideoEndType.Deworming, 3, ErrorCode.WrongState)]
    [InlineData(VideoEndType.FarmUnlock, 1, ErrorCode.WrongState)]
    [InlineData(VideoEndType.FarmUnlock, GameDef.AnimalFieldId, ErrorCode.NoSuchThing)]
    [InlineData(VideoEndType.CropUnlock, Salad + 2, ErrorCode.NoSuchThing)]
    [InlineData(VideoEndType.VideoGet20Crop, 20, ErrorCode.NotEarned)]
    [InlineData(VideoEndType.VideoGetRareCrop, 2, ErrorCode.WrongState)]
    [InlineData(VideoEndType.DepotDoubleSell, Cabbage, ErrorCode.NotEnoughItems)]
    [InlineData((VideoEndType)4242, 0, ErrorCode.NotOffered)]
    public void AVideoBuysNothingThatIsNotOnOffer(VideoEndType purpose, int id, ErrorCode expected)
    {
        StartVideo();
        // The id goes out under both names, so one row shape serves purposes that read either
        // field.
        AssertRefused(expected, MessageType.EndVideo, new { type = (int)purpose, id, farmlandId = id, count = 1 });
    }

    [Fact]
    public void AVideoSuppliesAnOrderItemAndDoublesItsSale()
    {
        Watch(VideoEndType.VideoGet20Crop, id: Cabbage);
        Assert.Equal(2 * 3 * Rules.Species[Cabbage].price, Watch(VideoEndType.DepotDoubleSell, id: Cabbage, count: 3).currentCoin);
        // A new player has no cabbage, as the NotEnoughItems case above shows, so the first video
        // supplied 5: 3 are sold at double price and 2 remain.
        Assert.Equal(2, Stock()[Cabbage]);
    }

    [Fact]
    public void AllowancesRunOutAndReturnOnlyWithALaterDay()
    {
        var offer = Ask<GetCoinReceiveData>(MessageType.GetGoldCoin);
        for (int i = 0; i < offer.count; i++)
        {
            Assert.Equal(offer.currentCoin, Watch(VideoEndType.VideoGetCoin).currentCoin);
        }

        // A fresh video is started so that the refusal can only come from the used-up allowance,
        // not from a missing video.
        StartVideo();
        AssertRefused(ErrorCode.LimitReached, MessageType.EndVideo, new { type = (int)VideoEndType.VideoGetCoin });
        Arrange(player => player.Today.Videos = Rules.VideoTierFor(0).videolimit);
        AssertRefused(ErrorCode.LimitReached, MessageType.EndVideo, Envelope);

        // Going back a day must not renew the allowance; the two days added next end one day after
        // the start, which does.
        Clock.Advance(TimeSpan.FromDays(-1));
        Assert.Equal(0, Ask<GetCoinReceiveData>(MessageType.GetGoldCoin).count);
        Clock.Advance(TimeSpan.FromDays(2));
        Assert.Equal(offer.count, Ask<GetCoinReceiveData>(MessageType.GetGoldCoin).count);
        UserLoginNetReceiveData nextDay = LogIn();
        // The daily count restarts at 0 while the lifetime count keeps the paid claims; refused
        // ones add nothing.
        Assert.Equal((2, 0, offer.count), (nextDay.LoginDayCount, nextDay.videoCount, nextDay.allVideoCount));
    }

    [Fact]
    public void NoReportedEcpmLeavesThePlayerWithoutALimitTier()
    {
        Do(MessageType.VideoReportAdInfo, new RequestGameAdInfoData { ecpm = 1e300 });
        UserLoginNetReceiveData login = LogIn();
        // Some tier must still lie above the player's average, however absurd the reported value,
        // or no tier would apply.
        Assert.Contains(login.redRewardLimitMap.Values, tier => tier.ecpmmax > login.userNearestEcpm20);
    }
}
