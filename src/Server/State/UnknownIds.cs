namespace Server;

/// <summary>
/// Drops from a stored player whatever names an id that the rules no longer have, one log line each, so that a
/// rebalanced table costs that one thing and never every page the player opens.
/// </summary>
internal static class UnknownIds
{
    /// <summary>
    /// Drops what the rules no longer have and clamps stored reports anew; true when that changed anything. It runs
    /// before every message and mostly finds nothing, so it only looks until it finds something to drop.
    /// </summary>
    public static bool Drop(Turn turn)
    {
        PlayerState player = turn.Player;
        GameRules rules = turn.Rules;
        bool dropped = false;
        foreach (int id in Unknown(player.Fields.Keys, id => !rules.Buildings.ContainsKey(id)))
        {
            player.Fields.Remove(id);
            dropped = Log("building", id);
        }

        foreach (Field field in player.Fields.Values)
        {
            if (field.Species != Field.Nothing && !rules.Species.ContainsKey(field.Species))
            {
                dropped = Log("species", field.Species);
                field.Clear();
            }
            else if (field.RareSpecies != 0 && !rules.RareSpecies.ContainsKey(field.RareSpecies))
            {
                dropped = Log("rare species", field.RareSpecies);
                field.RareSpecies = 0;
            }
        }

        foreach (Pot pot in player.Pots.Values)
        {
            if (pot.Dish != Field.Nothing && !rules.Dishes.ContainsKey(pot.Dish))
            {
                dropped = Log("dish", pot.Dish);
                pot.Dish = Field.Nothing;
                pot.CookTime = 0;
            }
        }

        foreach (int item in Unknown(player.Depot.Keys, item => !IsItem(rules, item)))
        {
            player.Depot.Remove(item);
            dropped = Log("item", item);
        }

        foreach (int id in Unknown(player.Unlocked, id => !rules.Species.ContainsKey(id) && !rules.Dishes.ContainsKey(id)))
        {
            player.Unlocked.Remove(id);
            dropped = Log("unlocked id", id);
        }

        // Reports stored before the clamp, or under another range, count as the range allows now.
        List<double> ecpms = player.Videos.RecentEcpms;
        (double lowest, double highest) = Videos.EcpmBounds(turn);
        for (int i = 0; i < ecpms.Count; i++)
        {
            double clamped = double.IsFinite(ecpms[i]) ? Math.Clamp(ecpms[i], lowest, highest) : 0;

            // Compared as bits, since a stored NaN equals nothing, not even itself.
            dropped |= BitConverter.DoubleToInt64Bits(clamped) != BitConverter.DoubleToInt64Bits(ecpms[i]);
            ecpms[i] = clamped;
        }

        return dropped;
    }

    // The ids to drop, copied so that they can be removed; nothing is allocated while there are none.
    private static IReadOnlyList<int> Unknown(IEnumerable<int> ids, Func<int, bool> isUnknown)
    {
        List<int>? unknown = null;
        foreach (int id in ids)
        {
            if (isUnknown(id))
            {
                (unknown ??= []).Add(id);
            }
        }

        return (IReadOnlyList<int>?)unknown ?? [];
    }

    private static bool IsItem(GameRules rules, int id) =>
        rules.Species.ContainsKey(id) || rules.RareSpecies.ContainsKey(id) || rules.Dishes.ContainsKey(id);

    private static bool Log(string what, int id)
    {
        ServerLog.Log($"UnknownIds::Drop-> {what} {id} is not in the rules; dropped");
        return true;
    }
}
