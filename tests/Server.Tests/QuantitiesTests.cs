/*
 * Holds the game's amounts and limits to fixed numbers by playing them out against the test
 * server. Figures pairs a sentence with a number, and the theory runs once for each pair, choosing
 * by the sentence the scenario that measures it. A scenario sets the player's stored state with
 * Arrange where playing up to it would be long, sends requests, moves the test clock, and compares
 * a reply or a count of paid requests with the number. The sentence alone ties a row to its case,
 * so a change of wording has to be made in both places.
 */
using Protocol.Adverts;

namespace Server.Tests;

/// <summary>
/// The game's amounts and limits as figures, each met as a player meets it, through the server's replies. The other tests
/// take their amounts from the rules tables the server reads, so that a changed table passes them; here it fails until the
/// figure is changed too. A rule that counts per day has a row for the next day; one that pays once a count or a time
/// reaches a figure is tried just short of it and at it.
/// </summary>
public sealed partial class QuantitiesTests : ServerTest
{
    // Amounts are in fen, coins or ingots, times in seconds and shares in percent.
    public static TheoryData<string, double> Figures => new()
    {
        { "fen a video pays", 30 },
        { "ingots a video pays", 2000 },
        { "seconds a video plays before it pays", 4.5 },
        { "fen a video that never started pays", 5 },
        { "seconds before a video that never started pays", 8 },
        { "time-outs paid a day", 10 },
        { "time-outs paid the next day", 10 },
        { "coins a coin video pays", 300 },
        { "coin videos a day", 10 },
        { "coin videos the next day", 10 },
        { "videos that ripen every field a day", 15 },
        { "videos that ripen every field the next day", 15 },
        { "videos that finish every pot a day", 10 },
        { "videos that finish every pot the next day", 10 },
        { "coins to speed up a cabbage", 25 },
        { "coins to speed up a carrot", 30 },
        { "coins to speed up corn", 40 },
        { "percent withdrawable at town level 0", 1 },
        { "percent withdrawable at town level 1", 1 },
        { "percent withdrawable at town level 2", 1.2 },
        { "percent withdrawable at town level 19", 1.2 },
        { "percent withdrawable at town level 20", 1.5 },
        { "percent withdrawable at town level 29", 1.5 },
        { "percent withdrawable at town level 30", 5 },
        { "percent withdrawable at town level 34", 5 },
        { "percent withdrawable at town level 35", 20 },
        { "percent withdrawable at town level 39", 20 },
        { "percent withdrawable at town level 40", 100 },
        { "fen the messaging wallet takes at least", 30 },
        { "messaging-wallet draws a day", 3 },
        { "messaging-wallet draws the next day", 3 },
        { "fen the payment wallet takes at least", 1 },
        { "fen the payment wallet takes at most", 100 },
        { "payment-wallet draws a day", 1 },
        { "payment-wallet draws the next day", 1 },
        { "payment-wallet draws in all", 5 },
        { "payment-wallet red envelopes a day", 3 },
        { "payment-wallet red envelopes the next day", 3 },
        { "fen in a red envelope at least", 10 },
        { "fen in a red envelope at most", 50 },
        { "fen of the one-time payment-wallet draw", 80 },
        { "fen the order pool pays out at", 24750 },
        { "fen the first order pays with its video", 300 },
        { "fen signed in on day 1", 200 },
        { "fen signed in on day 2", 200 },
        { "fen signed in on day 3", 300 },
        { "fen signed in on day 4", 500 },
        { "fen signed in on day 5", 800 },
        { "fen signed in on day 6", 1000 },
        { "fen signed in on day 7", 8800 },
        { "wheel turns in a period", 10 },
        { "hours before the wheel's turns come back", 6 },
        { "wheel wallet prizes a day", 2 },
        { "wheel wallet prizes the next day", 2 },
        { "fen of a wheel wallet prize", 30 },
        { "fen of the wheel's ten-fold prize", 100 },
        { "gift-box videos for the first tier", 2 },
        { "fen of the first gift-box tier", 30 },
        { "seconds between gift-box draws", 3600 },
        { "gift-box draws a day", 3 },
        { "gift-box draws the next day", 3 },
        { "rewarded videos a day at the lowest tier", 100 },
        { "rewarded videos the next day at the lowest tier", 100 },
        { "cranes a day", 10 },
        { "cranes the next day", 10 },
        { "videos for the first farm prize", 10 },
        { "yuan of the first farm prize", 1 },
        { "videos for the second farm prize", 20 },
        { "yuan of the second farm prize", 2 },
        { "town levels for the first town-upgrade reward", 2 },
        { "town levels for the second town-upgrade reward", 5 },
        { "yuan of the first town-upgrade reward", 1 },
        { "species for the second handbook reward", 8 },
        { "activity for the first chest", 20 },
        { "fen of the first chest", 10 },
        { "fen of the first chest the next day", 10 },
        { "fen of the task video's first stage", 30 },
        { "seconds away before the farm pays", 300 },
        { "coins an hour away", 120 },
        { "seconds away counted at most", 28800 },
    };

    /// <summary>
    /// xunit makes a new instance of the class for each row, so a scenario arranges whatever it
    /// needs itself. The figure is a double because some rows are fractional, such as 4.5 or 1.2.
    /// Whole amounts in the replies widen to double and are compared exactly, with no tolerance.
    /// </summary>
    [Theory]
    [MemberData(nameof(Figures))]
    public void TheServerPaysAndLimitsByTheFigure(string quantity, double figure)
    {
        // Most rows are matched by their full text. Two guarded patterns take a whole family of
        // rows by its prefix and read the town level or the sign-in day from the last word.
        switch (quantity)
        {
            case "fen a video pays":
                // PlayVideo starts a video, lets 4.5 seconds pass and ends it, so the amount read
                // here comes from the reply to the ending.
                Assert.Equal(figure, PlayVideo().currentUMoney);
                break;
            case "ingots a video pays":
                Assert.Equal(figure, PlayVideo().currentWing);
                break;
            case "seconds a video plays before it pays":
                Do(MessageType.StartVideo);
                // With 4.5 the first wait ends at 4.49 seconds, where the video is refused, and
                // the second brings it to 4.5. No new video is started in between, so the refused
                // request must also leave the running one open.
                Wait(figure - 0.01);
                AssertRefused(ErrorCode.NotEarned, MessageType.EndVideo, new { type = (int)VideoEndType.Default });
                Wait(0.01);
                Do(MessageType.EndVideo, new { type = (int)VideoEndType.Default });
                break;
            case "fen a video that never started pays":
                Do(MessageType.StartVideo);
                // These 8 seconds are the figure of the row on how long such a video takes to pay;
                // if that figure rises, this wait has to rise with it.
                Wait(8);
                Assert.Equal(figure, Ask<TimeOutVideoNetReceiveData>(MessageType.VideoTimeOut).currentUMoney);
                break;
            case "seconds before a video that never started pays":
                Do(MessageType.StartVideo);
                // The same two-step wait as for a finished video: refused at 7.99 seconds, paid at
                // 8, both times for the one video started above.
                Wait(figure - 0.01);
                AssertRefused(ErrorCode.NotEarned, MessageType.VideoTimeOut);
                Wait(0.01);
                Do(MessageType.VideoTimeOut);
                break;
            case "time-outs paid a day":
                // CountTimeOuts repeats a start, an 8-second wait and a time-out until one of the
                // requests is not paid, so the result is the number of paid rounds. Count gives up
                // at 1000, which keeps a missing limit from looping forever and makes it fail here
                // instead.
                Assert.Equal(figure, CountTimeOuts());
                break;
            case "time-outs paid the next day":
                // The first count is run only to use up the day, and its result is dropped.
                // Without it the second count would meet an untouched allowance and prove nothing
                // about the reset.
                CountTimeOuts();
                NextDay();
                Assert.Equal(figure, CountTimeOuts());
                break;
            case "coins a coin video pays":
                Assert.Equal(figure, PlayVideo(VideoEndType.VideoGetCoin).currentCoin);
                break;
            case "coin videos a day":
                // CountVideos ends at the first video that is refused either at its start or at
                // its end. A round takes 4.5 seconds on the test clock, so ten paid rounds stay
                // far within the day.
                Assert.Equal(figure, CountVideos(VideoEndType.VideoGetCoin));
                break;
            case "coin videos the next day":
                CountVideos(VideoEndType.VideoGetCoin);
                NextDay();
                Assert.Equal(figure, CountVideos(VideoEndType.VideoGetCoin));
                break;
            case "videos that ripen every field a day":
                // No crop is planted first: the count rests on the videos being accepted, not on a
                // field having ripened.
                Assert.Equal(figure, CountVideos(VideoEndType.CropAccelerate));
                break;
            case "videos that ripen every field the next day":
                CountVideos(VideoEndType.CropAccelerate);
                NextDay();
                Assert.Equal(figure, CountVideos(VideoEndType.CropAccelerate));
                break;
            case "videos that finish every pot a day":
                // One dish is enough for the whole count, because nothing here harvests it between
                // the videos.
                CookASalad();
                Assert.Equal(figure, CountVideos(VideoEndType.TavernSpeedUp));
                break;
            case "videos that finish every pot the next day":
                // The dish cooked here also serves the count after NextDay, since it stays in the
                // pot unharvested.
                CookASalad();
                CountVideos(VideoEndType.TavernSpeedUp);
                NextDay();
                Assert.Equal(figure, CountVideos(VideoEndType.TavernSpeedUp));
                break;
            case "coins to speed up a cabbage":
                // SpeedUpCost takes the coins in the planting reply less the coins in the speed-up
                // reply, so the cost is a difference of two balances and does not depend on the
                // 10,000 coins it starts with.
                Assert.Equal(figure, SpeedUpCost(Cabbage));
                break;
            case "coins to speed up a carrot":
                Assert.Equal(figure, SpeedUpCost(Carrot));
                break;
            case "coins to speed up corn":
                Assert.Equal(figure, SpeedUpCost(Corn));
                break;
            case var share when share.StartsWith("percent withdrawable at town level ", StringComparison.Ordinal):
                // The level is the last word of the row, so "town level 20" gives 20. The balance
                // of 1,000,000 fen is chosen so that one percent of it is exactly 10,000.
                Arrange(player => (player.TownLevel, player.Cash) = (int.Parse(share.Split(' ')[^1]), 1_000_000));
                // A withdrawable 12,000 fen gives 1.2 percent. The divisor must stay a double, as
                // a division of whole numbers would cut that to 1.
                Assert.Equal(figure, Ask<MainCashInfoReceiveData>(MessageType.MainCashInfo).drawMoney / 10_000.0);
                break;
            case "fen the messaging wallet takes at least":
                // At town level 0 a hundredth of the balance is withdrawable.
                Bind();
                // For a minimum of 30 the balance is 2,999 fen, whose hundredth is just under 30
                // and is refused; one fen more makes it 30, which is paid in full.
                Arrange(player => player.Cash = (int)(figure * 100) - 1);
                AssertRefused(CashOut.BelowMinimum, MessageType.MainCashOut);
                Arrange(player => player.Cash = (int)(figure * 100));
                Assert.Equal(figure, Ask<MainCashOutReceiveData>(MessageType.MainCashOut).money);
                break;
            case "messaging-wallet draws a day":
                Bind();
                // CountDraws puts the balance back to 1,000,000 before each attempt, so the count
                // ends at the day's limit and not because the money has run out.
                Assert.Equal(figure, CountDraws(MessageType.MainCashOut));
                break;
            case "messaging-wallet draws the next day":
                Bind();
                CountDraws(MessageType.MainCashOut);
                NextDay();
                Assert.Equal(figure, CountDraws(MessageType.MainCashOut));
                break;
            case "fen the payment wallet takes at least":
                Bind();
                Arrange(player => player.Cash = (int)(figure * 100) - 1);
                // With 99 fen the withdrawable hundredth is below one fen. The reply is read
                // through Exchange and shows a payment of zero, where the messaging wallet is
                // checked for an error code; at 100 fen exactly one fen is paid.
                Assert.Equal(0, Exchange<MainCashOutReceiveData>(MessageType.MainCashOutAlipay).Data!.money);
                Arrange(player => player.Cash = (int)(figure * 100));
                Assert.Equal(figure, Ask<MainCashOutReceiveData>(MessageType.MainCashOutAlipay).money);
                break;
            case "fen the payment wallet takes at most":
                Bind();
                // A balance of 10,100 makes 101 fen withdrawable. Such a draw pays nothing at all
                // instead of being cut down to 100, and a balance of 10,000 then pays the full
                // 100.
                Arrange(player => player.Cash = (int)(figure + 1) * 100);
                Assert.Equal(0, Exchange<MainCashOutReceiveData>(MessageType.MainCashOutAlipay).Data!.money);
                Arrange(player => player.Cash = (int)figure * 100);
                Assert.Equal(figure, Ask<MainCashOutReceiveData>(MessageType.MainCashOutAlipay).money);
                break;
            case "payment-wallet draws a day":
                Bind();
                // At town level 0 a balance of 10,000 makes 100 fen withdrawable, the most this
                // wallet takes. The default balance of CountDraws would make it 10,000 fen, and
                // the count would end at zero.
                Assert.Equal(figure, CountDraws(MessageType.MainCashOutAlipay, balance: 10_000));
                break;
            case "payment-wallet draws the next day":
                Bind();
                CountDraws(MessageType.MainCashOutAlipay, balance: 10_000);
                NextDay();
                Assert.Equal(figure, CountDraws(MessageType.MainCashOutAlipay, balance: 10_000));
                break;
            case "payment-wallet draws in all":
                Bind();
                int days = 0;
                // The loop counts days on which at least one draw was paid, which equals the
                // number of draws only while the wallet allows one a day. With a limit of 5 the
                // sixth day pays nothing and ends it; the bound of twice the figure stops it if no
                // overall limit takes effect.
                while (days < 2 * figure && CountDraws(MessageType.MainCashOutAlipay, balance: 10_000) > 0)
                {
                    days++;
                    NextDay();
                }

                Assert.Equal(figure, days);
                break;
            case "payment-wallet red envelopes a day":
                Bind();
                // Envelopes are asked for one straight after another with no balance arranged, so
                // the day's limit is what is expected to end the count.
                Assert.Equal(figure, Count(() => Paid<DrawRedAlipayNetReceiveData>(MessageType.DrawRedAlipay)));
                break;
            case "payment-wallet red envelopes the next day":
                Bind();
                Count(() => Paid<DrawRedAlipayNetReceiveData>(MessageType.DrawRedAlipay));
                NextDay();
                Assert.Equal(figure, Count(() => Paid<DrawRedAlipayNetReceiveData>(MessageType.DrawRedAlipay)));
                break;
            case "fen in a red envelope at least" or "fen in a red envelope at most":
                // The last word of the row picks the dice: "most" draws the top of the range,
                // which is one below the upper bound passed to Next because that bound is
                // exclusive, and "least" draws the bottom. The dice are an option of the server,
                // hence the restart before the wallet is bound.
                Restart(options => options with { Random = new EdgeDice(top: quantity.EndsWith("most", StringComparison.Ordinal)) });
                Bind();
                Assert.Equal(figure, Ask<DrawRedAlipayNetReceiveData>(MessageType.DrawRedAlipay).addMoney);
                break;
            case "fen of the one-time payment-wallet draw":
                Bind();
                Assert.Equal(figure, Ask<DrawAlipayRTANetReceiveData>(MessageType.DrawAlipayRTA).money);
                break;
            case "fen the order pool pays out at":
                // The pool pays out only to a bound wallet.
                Bind();
                // The payout figure is checked first as the server announces it, then by what
                // handing in an order does to the pool.
                Assert.Equal(figure, Ask<OrderMainInfoReceiveData>(MessageType.OrderMainInfo).totalWXMoneySum);
                // One fen short, the pool ends at 24,749 and stays there. With nothing short it
                // reaches 24,750, is paid out and reads 0. The helper sets the town level, the
                // pool and the goods anew, so the second call does not build on what the first
                // left behind.
                Assert.Equal(figure - 1, HandInTheLastOrderWithThePoolShortBy((int)figure, 1));
                Assert.Equal(0, HandInTheLastOrderWithThePoolShortBy((int)figure, 0));
                break;
            case "fen the first order pays with its video":
                // The cabbage for order 0 goes straight into the depot, so no crop has to be grown
                // before the order can be handed in with its video.
                Arrange(player => player.Depot[Cabbage] = 1);
                StartVideo();
                Assert.Equal(figure, Ask<OrderGetRewardReceiveData>(MessageType.OrderGetRewardV1, new { orderId = 0, videoType = 1 }).currentUMoney);
                break;
            case var day when day.StartsWith("fen signed in on day ", StringComparison.Ordinal):
                Arrange(player => player.Profile = new Profile("阿花", ""));
                // Signs in on the days before the one measured: for day 3 the loop runs twice and
                // the third sign-in is checked below, while for day 1 it does not run.
                for (int signed = 1; signed < int.Parse(day.Split(' ')[^1]); signed++)
                {
                    Do(MessageType.SignDrawByDay);
                    // A second sign-in on the same day must be refused, which shows that it is the
                    // new day, and not merely another request, that moves the sequence on.
                    AssertRefused(ErrorCode.LimitReached, MessageType.SignDrawByDay);
                    NextDay();
                }

                Assert.Equal(figure, Ask<SignDrawByDayReceiveData>(MessageType.SignDrawByDay).money);
                break;
            case "wheel turns in a period":
                // CountSpins plays a wheel video whenever no turn is ready, and ends when that
                // video or the turn itself is not paid. The figure therefore covers turns that are
                // ready at once and turns earned by video alike.
                Assert.Equal(figure, CountSpins());
                break;
            case "hours before the wheel's turns come back":
                // The test's clock starts at noon, as a period does.
                DateTimeOffset periodEnds = Clock.GetUtcNow().AddHours(figure);
                CountSpins();
                Wait((periodEnds - Clock.GetUtcNow()).TotalSeconds - 1);
                Assert.Equal(0, Ask<TurnTableHomeNetReceiveData>(MessageType.SpinTableHome).leftCount);
                Wait(1);
                // The 10 is the full number of turns in a period and has to follow the row for
                // wheel turns if that changes. One second earlier the same request still shows 0.
                Assert.Equal(10, Ask<TurnTableHomeNetReceiveData>(MessageType.SpinTableHome).leftCount);
                break;
            case "wheel wallet prizes a day":
                SetDice(0.999);
                // CountWalletPrizes stops at the first turn that pays no wallet money. With two
                // prizes a day that is the third turn, even though the wheel still has turns left.
                Assert.Equal(figure, CountWalletPrizes());
                break;
            case "wheel wallet prizes the next day":
                SetDice(0.999);
                CountWalletPrizes();
                // The dice stay at the top across the change of day, so only the day's allowance
                // decides whether the prize comes again.
                NextDay();
                Assert.Equal(figure, CountWalletPrizes());
                break;
            case "fen of a wheel wallet prize":
                SetDice(0.999);
                Assert.Equal(figure, Ask<TurnTableLotteryNetReceiveData>(MessageType.SpinTableLottery).money);
                break;
            case "fen of the wheel's ten-fold prize":
                // The offer comes up at the top of the wheel once the day's wallet prizes are gone; its video pays as well.
                SetDice(0.999);
                // Called for its effect alone: it takes the day's wallet prizes and then one
                // further turn, the one that pays no money.
                CountWalletPrizes();
                // The reply holds both amounts in one sum, 100 for the prize and 30 for the video,
                // so 130 is expected. The 30 has to follow the wheel video's own pay.
                Assert.Equal(figure + 30, PlayVideo(VideoEndType.SpineTableTenfold).currentUMoney);
                break;
            case "gift-box videos for the first tier":
                Arrange(player => player.Profile = new Profile("阿花", ""));
                // For two videos, one is watched and the draw is refused, then one more opens it.
                // The refused draw must not cost the video already watched.
                WatchGiftVideos((int)figure - 1);
                AssertRefused(ErrorCode.NotEarned, MessageType.GiftBoxDraw, new RequestGiftBoxDrawData { cash = 1 });
                WatchGiftVideos(1);
                Do(MessageType.GiftBoxDraw, new RequestGiftBoxDrawData { cash = 1 });
                break;
            case "fen of the first gift-box tier":
                Arrange(player => player.Profile = new Profile("阿花", ""));
                WatchGiftVideos(2);
                Assert.Equal(figure, Ask<GiftBoxDrawReceiveData>(MessageType.GiftBoxDraw, new RequestGiftBoxDrawData { cash = 1 }).drawSum);
                break;
            case "seconds between gift-box draws":
                Arrange(player => player.Profile = new Profile("阿花", ""));
                WatchGiftVideos(2);
                // This draw starts the time that is measured, so everything after it has to be
                // counted against the 3,600 seconds.
                Do(MessageType.GiftBoxDraw, new RequestGiftBoxDrawData { cash = 1 });
                // The second tier's four videos are watched before the wait, so that the refusal
                // below is due to the time and not to missing videos. The error code tells the two
                // apart: LimitReached here, NotEarned for videos.
                WatchGiftVideos(4);
                // The four videos have already used 18 seconds, so the wait is 3,600 - 1 - 18 =
                // 3,581. The draw is tried at 3,599 seconds and refused, then at 3,600 and paid.
                Wait(figure - 1 - (4 * 4.5));
                AssertRefused(ErrorCode.LimitReached, MessageType.GiftBoxDraw, new RequestGiftBoxDrawData { cash = 2 });
                Wait(1);
                Do(MessageType.GiftBoxDraw, new RequestGiftBoxDrawData { cash = 2 });
                break;
            case "gift-box draws a day":
                // Days enough for every tier, so that only the day's draws stop the ladder.
                Arrange(player => (player.Profile, player.LoginDays) = (new Profile("阿花", ""), 5));
                // CountGiftDraws climbs the tiers with the videos watched and an hour waited
                // before each, and stops at the first refusal: tiers 1 to 3 are drawn and the
                // fourth is refused.
                Assert.Equal(figure, CountGiftDraws());
                break;
            case "gift-box draws the next day":
                Arrange(player => (player.Profile, player.LoginDays) = (new Profile("阿花", ""), 5));
                CountGiftDraws();
                NextDay();
                // CountGiftDraws starts from tier 1 each time it is called. The tiers drawn the
                // day before are cleared so that the second climb can begin there again and meets
                // only the daily limit.
                Arrange(player => player.Rewards.GiftsDrawn.Clear());
                Assert.Equal(figure, CountGiftDraws());
                break;
            case "rewarded videos a day at the lowest tier":
                // This is the highest of the counted figures. A figure of 1000 or more could not
                // be told from having no limit, as Count stops there.
                Assert.Equal(figure, CountVideos(VideoEndType.Default));
                break;
            case "rewarded videos the next day at the lowest tier":
                CountVideos(VideoEndType.Default);
                NextDay();
                Assert.Equal(figure, CountVideos(VideoEndType.Default));
                break;
            case "cranes a day":
                // A round counts only if both the prediction and the fetching of the reward are
                // paid.
                Assert.Equal(figure, CountCranes());
                break;
            case "cranes the next day":
                CountCranes();
                NextDay();
                Assert.Equal(figure, CountCranes());
                break;
            case "videos for the first farm prize":
                // The stored total is set directly instead of playing the videos: 9 is refused and
                // 10 is granted.
                Arrange(player => player.Videos.Total = (int)figure - 1);
                AssertRefused(ErrorCode.NotEarned, MessageType.GetFarmPrizeMoney, new RequestOmbrelData { id = 0 });
                Arrange(player => player.Videos.Total = (int)figure);
                Do(MessageType.GetFarmPrizeMoney, new RequestOmbrelData { id = 0 });
                break;
            case "yuan of the first farm prize":
                Arrange(player => player.Videos.Total = 10);
                Assert.Equal(figure, Ask<OmbrelMoneyNetReceiveData>(MessageType.GetFarmPrizeMoney, new RequestOmbrelData { id = 0 }).addMoney);
                break;
            case "videos for the second farm prize":
                Arrange(player => player.Videos.Total = 10);
                // The first prize must be taken before the second can be tried. Both are asked for
                // with id 0, so the server tells them apart by what has been taken already and not
                // by the request.
                Do(MessageType.GetFarmPrizeMoney, new RequestOmbrelData { id = 0 });
                Arrange(player => player.Videos.Total = (int)figure - 1);
                AssertRefused(ErrorCode.NotEarned, MessageType.GetFarmPrizeMoney, new RequestOmbrelData { id = 0 });
                Arrange(player => player.Videos.Total = (int)figure);
                Do(MessageType.GetFarmPrizeMoney, new RequestOmbrelData { id = 0 });
                break;
            case "yuan of the second farm prize":
                // A total of 20 is enough for both prizes, so they can be taken one after the
                // other; the first reply is dropped and the second is measured.
                Arrange(player => player.Videos.Total = 20);
                Do(MessageType.GetFarmPrizeMoney, new RequestOmbrelData { id = 0 });
                Assert.Equal(figure, Ask<OmbrelMoneyNetReceiveData>(MessageType.GetFarmPrizeMoney, new RequestOmbrelData { id = 0 }).addMoney);
                break;
            case "town levels for the first town-upgrade reward" or "town levels for the second town-upgrade reward":
                // Here the id does choose the reward, 0 for the first and 1 for the second, unlike
                // the farm prizes. The second is claimed at level 5 without the first having been
                // taken.
                int row = quantity.Contains("first", StringComparison.Ordinal) ? 0 : 1;
                Arrange(player => player.TownLevel = (int)figure - 1);
                AssertRefused(ErrorCode.NotEarned, MessageType.GetFarmUpgradeMoney, new RequestOmbrelFarmUpgradeData { id = row });
                Arrange(player => player.TownLevel = (int)figure);
                Do(MessageType.GetFarmUpgradeMoney, new RequestOmbrelFarmUpgradeData { id = row });
                break;
            case "yuan of the first town-upgrade reward":
                Arrange(player => player.TownLevel = 2);
                Assert.Equal(figure, Ask<OmbrelMoneyUpgradeNetReceiveData>(MessageType.GetFarmUpgradeMoney, new RequestOmbrelFarmUpgradeData { id = 0 }).addMoney);
                break;
            case "species for the second handbook reward":
                // The species every player has from the start count too.
                int owned = Ask<OmbrelHandBookReceiveData>(MessageType.GetHandBookData).unLockCropList.Count;
                // Fills up to one short of the figure. If a player started with 1 species, 8 - 1 -
                // 1 = 6 ids from Potato on would be added, making 7. The ids must not be among
                // those already owned; the next assertion fails if one is.
                Arrange(player => player.Unlocked.UnionWith(Enumerable.Range(Potato, (int)figure - 1 - owned)));
                Assert.Equal(figure - 1, Ask<OmbrelHandBookReceiveData>(MessageType.GetHandBookData).unLockCropList.Count);
                AssertRefused(ErrorCode.NotEarned, MessageType.GetHandBookMoney, new RequestOmbrelData { id = 1 });
                // The id directly after the range added above, so the count rises by exactly one
                // to the figure.
                Arrange(player => player.Unlocked.Add(Potato + (int)figure - 1 - owned));
                Do(MessageType.GetHandBookMoney, new RequestOmbrelData { id = 1 });
                break;
            case "activity for the first chest":
                // Activity is kept per day, so it is written to the record of the clock's present
                // day: 19 is refused and 20 opens the chest.
                Arrange(player => player.Rewards.On(Today).Activity = (int)figure - 1);
                AssertRefused(ErrorCode.NotEarned, MessageType.GetDailyActiveReward, new RequestAddDailyTaskCountData { id = 1 });
                Arrange(player => player.Rewards.On(Today).Activity = (int)figure);
                Do(MessageType.GetDailyActiveReward, new RequestAddDailyTaskCountData { id = 1 });
                break;
            case "fen of the first chest":
                Assert.Equal(figure, OpenFirstChest());
                break;
            case "fen of the first chest the next day":
                OpenFirstChest();
                NextDay();
                // Today is worked out anew at each use, so after NextDay the helper writes the
                // activity to the new day's record and the chest can be opened again.
                Assert.Equal(figure, OpenFirstChest());
                break;
            case "fen of the task video's first stage":
                // The order matters: the video is played, its task is then counted by a request of
                // its own, and only after that is the stage claimed.
                PlayVideo();
                Do(MessageType.AddDailyTaskCount, new RequestAddDailyTaskCountData { id = 0 });
                Assert.Equal(figure, Ask<DailyTaskGetRewardReceiveData>(MessageType.DailyReceiveProgress, new RequestAddDailyTaskCountData { id = 0 }).redCoin);
                break;
            case "seconds away before the farm pays":
                Wait(figure - 1);
                Assert.Equal(0, LogIn().offLineGoldCoin);
                // The whole 300 seconds are waited again, not just the missing one, because the
                // login above ends the first absence. At 120 coins an hour, or 2 a minute, five
                // minutes give 10; had the 299 seconds carried over, the amount would be higher.
                Wait(figure);
                Assert.Equal(10, LogIn().offLineGoldCoin);
                break;
            case "coins an hour away":
                Wait(3600);
                Assert.Equal(figure, LogIn().offLineGoldCoin);
                break;
            case "seconds away counted at most":
                // One minute below the cap, 28,740 seconds are 479 minutes, and at 2 coins a
                // minute they pay 958. This shows that the time still counts right up to the cap.
                Wait(figure - 60);
                Assert.Equal(((figure / 60) - 1) * 2, LogIn().offLineGoldCoin);
                // An hour beyond the cap, 32,400 seconds would give 1,080 coins if counted in
                // full; the 960 expected are those of 28,800 seconds.
                Wait(figure + 3600);
                Assert.Equal(figure / 60 * 2, LogIn().offLineGoldCoin);
                break;
            default:
                // A row added to Figures without a case ends here and fails by name, where an
                // empty default would let it pass unmeasured.
                Assert.Fail($"Nothing measures \"{quantity}\".");
                break;
        }
    }
}
