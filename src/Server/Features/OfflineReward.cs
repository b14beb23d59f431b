namespace Server;

/// <summary>
/// The coins the farm makes while the player is away, measured by the server's own clock between the last message and the
/// login. They are paid into the balance at the login, and a video may double them once.
/// </summary>
internal static class OfflineReward
{
    private const long MillisecondsPerMinute = 60_000;

    // Kept to the second: every message would otherwise rewrite the player for a time away that pays by the minute.
    private const long SeenResolution = 1_000;

    /// <summary>Notes that the player was seen playing; only the client's own messages count, and a clock set back counts nothing.</summary>
    public static T Seen<T>(Turn turn, T reply)
    {
        EventState events = turn.Player.Events;
        if (turn.Now - events.LastSeen >= SeenResolution)
        {
            events.LastSeen = turn.Now;
        }

        return reply;
    }

    /// <summary>Pays the time away into the login reply; an absence too short, or the first login, earns nothing.</summary>
    public static void Grant(Turn turn, UserLoginNetReceiveData reply)
    {
        EventState events = turn.Player.Events;
        EventRules rules = turn.Rules.Events;
        long away = events.LastSeen > 0 ? turn.Now - events.LastSeen : 0;
        Seen(turn, reply);
        events.OfflineCoinsToDouble = 0;
        if (away < rules.OfflineMinSeconds * 1000L)
        {
            return;
        }

        long counted = Math.Min(away, rules.OfflineMaxSeconds * 1000L);
        int coins = turn.PayCoins(counted / MillisecondsPerMinute * rules.OfflineCoinsPerMinute);
        if (coins <= 0)
        {
            return;
        }

        events.OfflineCoinsToDouble = coins;
        reply.offLineGoldCoin = coins;
        reply.offLineTime = (int)counted;
        reply.coin = turn.Player.Coins;
    }

    public static int Double(Turn turn)
    {
        EventState events = turn.Player.Events;
        Turn.Require(events.OfflineCoinsToDouble > 0, ErrorCode.NotEarned);
        int paid = turn.PayCoins(events.OfflineCoinsToDouble);
        events.OfflineCoinsToDouble = 0;
        return paid;
    }
}
