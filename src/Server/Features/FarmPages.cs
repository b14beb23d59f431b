/*
 * Builds the replies from which the client draws plots, pasture and pond, and lists which species
 * are unlocked. Nothing here changes the player: state, pests and bonus are worked out through
 * Fields at the turn's time, the rest is copied from the stored field.
 */
namespace Server;

/// <summary>The farm as the client draws it.</summary>
internal static class FarmPages
{
    /// <summary>
    /// The plantTime sent may lie before the real planting, as Plant moves it back by the time the
    /// level bonus saves: a growing time of 100000 with a bonus of 0.25 takes 80000, so it is 20000
    /// earlier. A plot without an unlock rule gets unlockLevel 0.
    /// </summary>
    public static FarmingFieldMainInfoReceiveData Plots(Turn turn) => new()
    {
        count = SpeedUpsLeft(turn),
        data =
        [
            .. turn.Player.Fields.Values.Where(field => turn.Rules.KindOf(field) == BuildingKind.Plot).Select(plot => new FarmFieldData
            {
                id = plot.Id,
                state = Fields.StateOf(turn, plot),
                level = plot.Level,
                vegeId = plot.Species,
                plantTime = plot.PlantTime,
                bugTime = Fields.PestTimeOf(turn, plot),
                rareId = VisibleRareSpecies(turn, plot),
                buff = Fields.SpeedBonus(turn, plot),
                unlockLevel = turn.Rules.PlotUnlocks.GetValueOrDefault(plot.Id)?.TownLevel ?? 0,
            }),
        ],
    };

    public static AnimalMainInfoReceiveData Pasture(Turn turn)
    {
        Field pasture = Fields.Pasture(turn);
        var record = new AnimalFieldData
        {
            id = pasture.Id,
            state = Fields.StateOf(turn, pasture),
            level = pasture.Level,
            vegeId = pasture.Species,
            plantTime = pasture.PlantTime,
            rareId = VisibleRareSpecies(turn, pasture),
        };
        return new AnimalMainInfoReceiveData { data = [record], count = SpeedUpsLeft(turn) };
    }

    public static FishMainInfoReceiveData Pond(Turn turn)
    {
        Field pond = Fields.Pond(turn);
        var record = new FishFieldData
        {
            id = pond.Id,
            state = Fields.StateOf(turn, pond),
            level = pond.Level,
            vegeId = pond.Species,
            plantTime = pond.PlantTime,
            rareId = VisibleRareSpecies(turn, pond),
        };
        return new FishMainInfoReceiveData { data = [record] };
    }

    public static GetUnlockInfoReceiveData SpeciesLocks(Turn turn) => new() { data = LockFlags(turn, turn.Rules.Species.Keys) };

    /// <summary>Each id with its lock flag, 0 meaning unlocked.</summary>
    public static Dictionary<int, int> LockFlags(Turn turn, IEnumerable<int> ids) =>
        ids.ToDictionary(id => id, id => turn.Player.Unlocked.Contains(id) ? 0 : 1);

    /// <summary>
    /// Starts from the species table because the player's unlocked set holds dishes too.
    /// </summary>
    public static IEnumerable<int> UnlockedSpecies(Turn turn) => turn.Rules.Species.Keys.Where(turn.Player.Unlocked.Contains);

    private static int SpeedUpsLeft(Turn turn) => turn.Economy.DailyFarmSpeedUps - turn.Player.Today.FarmSpeedUps;

    /// <summary>
    /// The rare species is drawn at planting, so until the field is ripe 0 is sent in its place and
    /// the client cannot learn it early.
    /// </summary>
    private static int VisibleRareSpecies(Turn turn, Field field) => Fields.StateOf(turn, field) == FieldState.Ripe ? field.RareSpecies : 0;
}
