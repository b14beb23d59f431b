namespace Server;

/// <summary>
/// How much of each kind of farm work the player has done, as the farm prize counts it. Most of it follows from the
/// state itself; harvests and cash-outs are counted as they are served.
/// </summary>
internal static class FarmWork
{
    public const int Videos = 1;
    public const int CashOuts = 2;
    public const int Orders = 3;
    public const int TownUpgrades = 4;
    public const int FieldUpgrades = 5;
    public const int FarmSpeedUps = 6;
    public const int CropHarvests = 7;
    public const int Stories = 8;
    public const int Dishes = 9;
    public const int LivestockHarvests = 10;
    public const int AquaticHarvests = 11;

    public static int Count(Turn turn, int kind)
    {
        PlayerState player = turn.Player;
        return kind switch
        {
            Videos => player.Videos.Total,
            Orders or TownUpgrades => player.TownLevel,
            FieldUpgrades => player.Fields.Values.Sum(field => Math.Max(0, field.Level - 1)),
            FarmSpeedUps => player.Guidance.Deeds.GetValueOrDefault(Deed.SpeedUpFarm)?.Values.Sum() ?? 0,
            Stories => player.Guidance.TasksRewarded,
            Dishes => player.Guidance.Deeds.GetValueOrDefault(Deed.Cook)?.Values.Sum() ?? 0,
            _ => player.Progress.Work.GetValueOrDefault(kind),
        };
    }

    /// <summary>Counts a harvest of a field of the given kind, and a rare species as collected.</summary>
    public static void RecordHarvest(Turn turn, SpeciesKind kind, int rareSpecies)
    {
        turn.Player.Progress.Record(kind switch
        {
            SpeciesKind.Livestock => LivestockHarvests,
            SpeciesKind.Aquatic => AquaticHarvests,
            _ => CropHarvests,
        });
        if (rareSpecies != 0)
        {
            turn.Player.Progress.RareCollected.Add(rareSpecies);
        }
    }

    /// <summary>Counts a withdrawal that was paid.</summary>
    public static void RecordCashOut(Turn turn) => turn.Player.Progress.Record(CashOuts);

    /// <summary>The species the handbook counts: those unlocked and the rare ones harvested.</summary>
    public static List<int> CollectedSpecies(Turn turn) =>
        [.. FarmPages.UnlockedSpecies(turn), .. turn.Player.Progress.RareCollected.Where(turn.Rules.RareSpecies.ContainsKey).Order()];
}
