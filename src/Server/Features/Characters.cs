namespace Server;

/// <summary>
/// The crane, the thief and the panda. Each visitor is announced or drawn here and paid once: the amounts wait in the
/// player's state between the announcement and the claim, and a claim with nothing waiting is refused.
/// </summary>
internal static class Characters
{
    /// <summary>The code with which a thief who is still on the farm is sent back.</summary>
    public const int ThiefStillOut = 1000;

    /// <summary>The code with which a panda reward that needs a video is answered.</summary>
    public const int PandaNeedsVideo = 1001;

    /// <summary>The player's visitor state, its counters started again on a new day.</summary>
    public static EventState Today(Turn turn)
    {
        EventState events = turn.Player.Events;
        if (turn.IsNewDay(events.Day))
        {
            events.Day = turn.Day;
            events.Cranes = 0;
            events.Thieves = 0;
            events.Pandas = 0;
        }

        return events;
    }

    /// <summary>A whole number from the inclusive range drawn with the turn's dice.</summary>
    public static int Draw(Turn turn, int[] range)
    {
        Turn.Require(range is [_, _] && range[0] <= range[1], ErrorCode.ServerFault);
        return range[0] + (int)Math.Min(range[1] - range[0], turn.Random.NextDouble() * (range[1] - range[0] + 1));
    }

    /// <summary>
    /// Announces a crane and keeps what it carries until it is claimed. A crane not yet claimed comes back with the same
    /// gift, so asking again and again cannot pick the best of many draws.
    /// </summary>
    public static PredictCraneRewardReceiveData PredictCrane(Turn turn)
    {
        EventState events = Today(turn);
        EventRules rules = turn.Rules.Events;
        Turn.Require(events.Cranes < rules.DailyLimit, ErrorCode.LimitReached);
        if (events.CraneCash <= 0)
        {
            events.CraneCash = Draw(turn, rules.CraneCash);
            events.CraneVideoCash = Draw(turn, rules.CraneVideoCash);
            events.CraneIngots = rules.CraneIngots;
            events.CraneCoins = rules.CraneCoins;
        }

        return new PredictCraneRewardReceiveData
        {
            currentCoin = turn.Player.Coins,
            predictredCoin = events.CraneCash,

            // The window shows this one as "up to N yuan", so it is rounded up to whole yuan, and it counts the cash that
            // every video pays besides.
            predictredCoinVideo = (events.CraneVideoCash + turn.Economy.VideoCash + 99) / 100,
            predictcurrentWing = events.CraneIngots,
            predictcurrentCoin = events.CraneCoins,
        };
    }

    public static GetCraneRewardReceiveData ClaimCrane(Turn turn)
    {
        EventState events = Today(turn);
        Turn.Require(events.CraneCash > 0, ErrorCode.NotEarned);
        var reply = new GetCraneRewardReceiveData
        {
            redCoin = turn.PayCash(events.CraneCash),
            currentWing = turn.PayIngots(events.CraneIngots),
            PlayerGold = turn.PayCoins(events.CraneCoins),
        };
        ForgetCrane(events);
        reply.craneVideoCount = ++events.Cranes;
        return reply;
    }

    /// <summary>The crane's video: its larger cash in place of the free gift.</summary>
    public static int ClaimCraneByVideo(Turn turn)
    {
        EventState events = Today(turn);
        Turn.Require(events.CraneCash > 0, ErrorCode.NotEarned);
        int cash = turn.PayCash(events.CraneVideoCash);
        ForgetCrane(events);
        events.Cranes++;
        return cash;
    }

    /// <summary>Sends a thief who takes a share of the coins, or names the one still on the farm.</summary>
    public static ThiefGetMoneyReceiveData SendThief(Turn turn)
    {
        EventState events = Today(turn);
        EventRules rules = turn.Rules.Events;
        if (events.ThiefCoins > 0 && events.ThiefReturned == 0)
        {
            return new ThiefGetMoneyReceiveData
            {
                error = ThiefStillOut,
                playerCoin = turn.Player.Coins,
                thiefMoney = events.ThiefCoins,
                thiefState = 1,
                dailyThiefVideoCount = ThievesBefore(events),
            };
        }

        Turn.Require(events.Thieves < rules.DailyLimit, ErrorCode.LimitReached);
        int wanted = Math.Clamp((int)(turn.Player.Coins * rules.ThiefShare), rules.ThiefCoins[0], rules.ThiefCoins[1]);
        int taken = Math.Min(wanted, turn.Player.Coins);
        Turn.Require(taken > 0, ErrorCode.NotEnoughCoins);
        turn.SpendCoins(taken);
        events.ThiefCoins = taken;
        events.ThiefReturned = 0;
        events.Thieves++;
        return new ThiefGetMoneyReceiveData
        {
            playerCoin = turn.Player.Coins,
            thiefMoney = taken,
            thiefState = 1,
            dailyThiefVideoCount = ThievesBefore(events),
        };
    }

    /// <summary>The thief hit and his coins taken back: the encounter is over.</summary>
    public static HitThiefReceiveData HitThief(Turn turn)
    {
        EventState events = Today(turn);
        Turn.Require(events.ThiefCoins > 0 && events.ThiefReturned == 0, ErrorCode.NotEarned);
        var reply = new HitThiefReceiveData { currentCoin = turn.PayCoins(events.ThiefCoins) };
        ForgetThief(events);
        return reply;
    }

    /// <summary>The dog sent after the thief: his coins come back at once, and a video may still double them.</summary>
    public static int CatchThiefByVideo(Turn turn)
    {
        EventState events = Today(turn);
        Turn.Require(events.ThiefCoins > 0 && events.ThiefReturned == 0, ErrorCode.NotEarned);
        events.ThiefReturned = turn.PayCoins(events.ThiefCoins);
        return events.ThiefReturned;
    }

    /// <summary>The doubling video: twice the coins in all, whether the dog already brought one share back or not.</summary>
    public static int DoubleThiefByVideo(Turn turn)
    {
        EventState events = Today(turn);
        Turn.Require(events.ThiefCoins > 0, ErrorCode.NotEarned);
        int owed = (2 * events.ThiefCoins) - events.ThiefReturned;
        Turn.Require(owed > 0, ErrorCode.NotEarned);
        int paid = turn.PayCoins(owed);
        ForgetThief(events);
        return paid;
    }

    /// <summary>
    /// The panda's gift. The server draws whether it is free; one that needs a video stays that way until the video is
    /// watched, so asking again cannot turn it into a free one.
    /// </summary>
    public static GetPandaRewardReceiveData ClaimPanda(Turn turn)
    {
        EventState events = Today(turn);
        EventRules rules = turn.Rules.Events;
        Turn.Require(events.Pandas < rules.DailyLimit, ErrorCode.LimitReached);
        if (events.PandaNeedsVideo || turn.Random.NextDouble() >= rules.PandaFreeChance)
        {
            events.PandaNeedsVideo = true;
            return new GetPandaRewardReceiveData { error = PandaNeedsVideo, pandaVideoCount = events.Pandas };
        }

        return new GetPandaRewardReceiveData
        {
            redCoin = turn.PayCash(Draw(turn, rules.PandaCash)),
            currentWing = turn.PayIngots(rules.PandaIngots),
            PlayerGold = turn.PayCoins(rules.PandaCoins),
            pandaVideoCount = ++events.Pandas,
        };
    }

    public static int ClaimPandaByVideo(Turn turn)
    {
        EventState events = Today(turn);
        Turn.Require(events.PandaNeedsVideo, ErrorCode.NotEarned);
        events.PandaNeedsVideo = false;
        events.Pandas++;
        return turn.PayCash(Draw(turn, turn.Rules.Events.PandaVideoCash));
    }

    // The client counts the thief itself once he is settled, so it is told of those before him.
    private static int ThievesBefore(EventState events) => Math.Max(0, events.Thieves - 1);

    private static void ForgetCrane(EventState events) =>
        (events.CraneCash, events.CraneVideoCash, events.CraneIngots, events.CraneCoins) = (0, 0, 0, 0);

    private static void ForgetThief(EventState events) => (events.ThiefCoins, events.ThiefReturned) = (0, 0);
}
