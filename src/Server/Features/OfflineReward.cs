namespace Server;

/// <summary>
/// The coins and produce the farm makes while the player is away, measured by the server's own clock between the last message
/// and the login. They are paid into the balance and the depot at the login, and a video may double the coins once.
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
            turn.Touch();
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
        reply.offLineBotany = GrowWhileAway(turn, counted);
        reply.coin = turn.Player.Coins;
    }

    /// <summary>
    /// Each planted field yields one harvest of its species for every full period of the time away, into the depot, on top
    /// of what stands on it; the reply lists the same counts, so the window shows what was credited.
    /// </summary>
    private static Dictionary<int, int> GrowWhileAway(Turn turn, long counted)
    {
        var grown = new Dictionary<int, int>();
        long period = turn.Rules.Events.OfflineHarvestMinutes * MillisecondsPerMinute;
        long harvests = period > 0 ? counted / period : 0;
        if (harvests <= 0)
        {
            return grown;
        }

        foreach (Field field in turn.Player.Fields.Values)
        {
            if (!field.Unlocked || !turn.Rules.Species.ContainsKey(field.Species))
            {
                continue;
            }

            bool isPlot = turn.Rules.KindOf(field) == BuildingKind.Plot;
            int count = (int)harvests * (isPlot ? turn.Economy.PlotYield : turn.Economy.PastureAndPondYield);
            grown[field.Species] = grown.GetValueOrDefault(field.Species) + count;
        }

        foreach ((int species, int count) in grown)
        {
            Depot.Add(turn, species, count);
        }

        return grown;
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
