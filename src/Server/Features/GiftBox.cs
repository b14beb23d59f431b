/*
 * Counts the videos watched for a ladder of cash tiers and pays the tiers one after another.
 * StartVideo only checks the day's allowance, EndVideo counts the finished video for the day and
 * for the current tier, and Draw pays that tier once its count is full. CurrentTier decides which
 * tier collects, and Home and Describe show the same state to the client. The day's counters sit
 * in the RewardDay, while counts per tier, drawn tiers and the last draw time sit in the player's
 * Rewards.
 */
namespace Server;

/// <summary>
/// The cash gift box: a ladder of tiers, each paid to the messaging wallet once its videos are watched; at most one
/// draw an hour and a few a day.
/// </summary>
internal static class GiftBox
{
    /// <summary>
    /// Values of a tier's unlock field; a drawn tier keeps Current.
    /// </summary>
    private const int LaterDay = 0;
    private const int Current = 1;
    private const int WaitsForPrevious = 2;
    /// <summary>
    /// Values of a tier's state field, which Describe pairs with the unlock value.
    /// </summary>
    private const int Collecting = 0;
    private const int Ready = 1;
    private const int Drawn = 2;

    public static GiftBoxHomeInfoReceiveData Home(Turn turn)
    {
        RewardDay today = turn.Player.Rewards.On(turn.Day);
        GiftBoxRules rules = turn.Rules.DailyRewards.GiftBox;
        return new GiftBoxHomeInfoReceiveData
        {
            leftDrawCount = Math.Max(rules.DailyDraws - today.GiftDraws, 0),
            leftVideoCount = Math.Max(rules.DailyVideos - today.GiftVideos, 0),
            drawTime = turn.Player.Rewards.LastGiftDraw,
            userTotalEcpm = (float)turn.Player.Videos.AverageEcpm(),
            dailyVideoCount = turn.Player.Today.Videos,
            list = rules.Tiers.ToDictionary(tier => tier.Id, tier => WireJson.Write(Describe(turn, tier))),
        };
    }

    /// <summary>Opens a gift-box video, which counts as any other rewarded video.</summary>
    public static BaseNetReceiveData StartVideo(Turn turn)
    {
        // Nothing is counted here, so a video that is opened but never finished uses up none of
        // the day's allowance.
        Turn.Require(turn.Player.Rewards.On(turn.Day).GiftVideos < turn.Rules.DailyRewards.GiftBox.DailyVideos, ErrorCode.LimitReached);
        return Videos.Start(turn);
    }

    public static GiftBoxEndVideoReceiveData EndVideo(Turn turn)
    {
        RewardDay today = turn.Player.Rewards.On(turn.Day);
        GiftBoxRules rules = turn.Rules.DailyRewards.GiftBox;
        // The count rises before the test: with 5 videos a day, the fifth passes as 5 <= 5 and a
        // sixth is refused before it is redeemed.
        Turn.Require(++today.GiftVideos <= rules.DailyVideos, ErrorCode.LimitReached);
        Videos.Redeem(turn);
        var reply = new GiftBoxEndVideoReceiveData();
        // With no current tier, because all are drawn or the next one's day is not reached, the
        // video counts for the day only and the cash fields keep their defaults.
        if (CurrentTier(turn) is { } tier)
        {
            int watched = turn.Player.Rewards.GiftVideos.GetValueOrDefault(tier.Id);
            // The count stops at the tier's target, so surplus videos are not carried over to the
            // next tier.
            if (watched < tier.Videos)
            {
                turn.Player.Rewards.GiftVideos[tier.Id] = ++watched;
            }

            (reply.cashDay, reply.cashMoney, reply.cashVideo) = (tier.Day, tier.Cash, watched);
        }

        double ecpm = turn.Player.Videos.AverageEcpm();
        reply.leftDrawCount = Math.Max(rules.DailyDraws - today.GiftDraws, 0);
        reply.leftVideoCount = Math.Max(rules.DailyVideos - today.GiftVideos, 0);
        reply.userNearestEcpm20 = (float)ecpm;
        reply.userTotalEcpm = (float)ecpm;
        return reply;
    }

    /// <summary>Pays the current tier; the request names the tier by its id.</summary>
    public static GiftBoxDrawReceiveData Draw(Turn turn, RequestGiftBoxDrawData request)
    {
        DailyRewardsState state = turn.Player.Rewards;
        RewardDay today = state.On(turn.Day);
        GiftBoxRules rules = turn.Rules.DailyRewards.GiftBox;
        GiftTier tier = rules.Tiers.FirstOrDefault(tier => tier.Id == request.cash) ?? throw new RefusedException(ErrorCode.NoSuchThing);
        Turn.Require(turn.Player.Profile is not null, ErrorCode.WrongState);
        // Refuses a tier already drawn, one behind an undrawn tier and one whose day has not come,
        // as well as one short of videos.
        Turn.Require(CurrentTier(turn) == tier && state.GiftVideos.GetValueOrDefault(tier.Id) >= tier.Videos, ErrorCode.NotEarned);
        Turn.Require(today.GiftDraws < rules.DailyDraws, ErrorCode.LimitReached);
        // A last draw of 0 means none yet. Times are in milliseconds, so a DrawSeconds of 3600
        // asks for a gap of 3,600,000.
        Turn.Require(state.LastGiftDraw == 0 || turn.Now - state.LastGiftDraw >= rules.DrawSeconds * 1000L, ErrorCode.LimitReached);
        // Every check stands above this line, so a refused draw changes none of these records.
        // Adding the id to GiftsDrawn is what moves CurrentTier on.
        today.GiftDraws++;
        state.GiftsDrawn.Add(tier.Id);
        state.LastGiftDraw = turn.Now;
        state.WalletPaid += tier.Cash;
        CashOut.Paid(turn, "gift-box", CashOut.WXWallet, tier.Cash);

        // The client shows this as the total of all cash-outs, as the main cash-out's reply does.
        return new GiftBoxDrawReceiveData { drawSum = turn.Player.Withdrawals.Total, money = tier.Cash };
    }

    /// <summary>The first tier not yet drawn, if the player's days of play have reached it.</summary>
    private static GiftTier? CurrentTier(Turn turn) =>
        turn.Rules.DailyRewards.GiftBox.Tiers.FirstOrDefault(tier => !turn.Player.Rewards.GiftsDrawn.Contains(tier.Id)) is { } next
            && next.Day <= turn.Player.LoginDays ? next : null;

    /// <summary>
    /// The first matching case wins. With 3 login days and the first tier drawn, an undrawn second
    /// tier of day 2 is Current, a third of day 3 waits for it, and a fourth of day 5 shows
    /// LaterDay.
    /// </summary>
    private static GiftBoxItemData Describe(Turn turn, GiftTier tier)
    {
        DailyRewardsState state = turn.Player.Rewards;
        int watched = state.GiftVideos.GetValueOrDefault(tier.Id);
        var item = new GiftBoxItemData { id = tier.Id, cash = tier.Cash, day = tier.Day, video = watched, videoTotal = tier.Videos };
        (item.unlock, item.state) = true switch
        {
            _ when state.GiftsDrawn.Contains(tier.Id) => (Current, Drawn),
            _ when tier.Day > turn.Player.LoginDays => (LaterDay, Collecting),
            _ when CurrentTier(turn) == tier => (Current, watched >= tier.Videos ? Ready : Collecting),
            _ => (WaitsForPrevious, Collecting),
        };
        return item;
    }
}
