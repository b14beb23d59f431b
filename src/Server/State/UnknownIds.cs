namespace Server;

/// <summary>
/// Drops from a stored player whatever names an id that the rules no longer have, one log line each, so that a
/// rebalanced table costs that one thing and never every page the player opens.
/// </summary>
internal static class UnknownIds
{
    /// <summary>Drops what the rules no longer have and clamps stored reports anew; true when that changed anything.</summary>
    public static bool Drop(Turn turn)
    {
        PlayerState player = turn.Player;
        GameRules rules = turn.Rules;
        bool dropped = false;
        foreach (int id in player.Fields.Keys.Where(id => !rules.Buildings.ContainsKey(id)).ToList())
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

        foreach (Pot pot in player.Pots.Values.Where(pot => pot.Dish != Field.Nothing && !rules.Dishes.ContainsKey(pot.Dish)))
        {
            dropped = Log("dish", pot.Dish);
            pot.Dish = Field.Nothing;
            pot.CookTime = 0;
        }

        foreach (int item in player.Depot.Keys.Where(item => !IsItem(rules, item)).ToList())
        {
            player.Depot.Remove(item);
            dropped = Log("item", item);
        }

        foreach (int id in player.Unlocked.Where(id => !rules.Species.ContainsKey(id) && !rules.Dishes.ContainsKey(id)).ToList())
        {
            player.Unlocked.Remove(id);
            dropped = Log("unlocked id", id);
        }

        // Reports stored before the clamp, or under another range, count as the range allows now.
        List<double> ecpms = player.Videos.RecentEcpms;
        for (int i = 0; i < ecpms.Count; i++)
        {
            double clamped = double.IsFinite(ecpms[i]) ? Videos.ClampEcpm(turn, ecpms[i]) : 0;

            // Compared as bits, since a stored NaN equals nothing, not even itself.
            dropped |= BitConverter.DoubleToInt64Bits(clamped) != BitConverter.DoubleToInt64Bits(ecpms[i]);
            ecpms[i] = clamped;
        }

        return dropped;
    }

    private static bool IsItem(GameRules rules, int id) =>
        rules.Species.ContainsKey(id) || rules.RareSpecies.ContainsKey(id) || rules.Dishes.ContainsKey(id);

    private static bool Log(string what, int id)
    {
        ServerLog.Log($"UnknownIds::Drop-> {what} {id} is not in the rules; dropped");
        return true;
    }
}
