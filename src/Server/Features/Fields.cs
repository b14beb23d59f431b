namespace Server;

/// <summary>How things grow, the same on a plot, in the pond and on the pasture.</summary>
internal static class Fields
{
    /// <summary>The building ids of the pond and the pasture, as the client knows them.</summary>
    public const int PondId = 9;

    public const int PastureId = 10;

    public static Field Pasture(Turn turn) => turn.Player.Fields[PastureId];

    public static Field Pond(Turn turn) => turn.Player.Fields[PondId];

    /// <summary>Any building a request names.</summary>
    public static Field Find(Turn turn, int id)
    {
        Turn.Require(turn.Rules.Buildings.ContainsKey(id), ErrorCode.NoSuchThing);
        return turn.Player.Fields[id];
    }

    /// <summary>The farmland plot a request names.</summary>
    public static Field FindPlot(Turn turn, int id)
    {
        Field field = Find(turn, id);
        Turn.Require(turn.Rules.KindOf(field) == BuildingKind.Plot, ErrorCode.NoSuchThing);
        return field;
    }

    /// <summary>The <see cref="FieldState"/> of a field at this moment.</summary>
    public static short StateOf(Turn turn, Field field)
    {
        if (!field.Unlocked)
        {
            return FieldState.Locked;
        }

        if (field.Species == Field.Nothing)
        {
            return FieldState.Empty;
        }

        if (PestTimeOf(turn, field) is > 0 and var pestTime && turn.Now >= pestTime)
        {
            return FieldState.Bugs;
        }

        return turn.Now - field.PlantTime >= turn.Rules.GrowingTime(field) ? FieldState.Ripe : FieldState.Growing;
    }

    /// <summary>When pests come or came; 0 once they have left, because the client draws pests for any time past.</summary>
    public static long PestTimeOf(Turn turn, Field field) =>
        turn.Now < field.PestTime + (turn.Economy.PestSeconds * 1000L) ? field.PestTime : 0;

    public static void RequireState(Turn turn, Field field, short state)
    {
        Turn.Require(field.Unlocked, ErrorCode.Locked);
        Turn.Require(StateOf(turn, field) == state, ErrorCode.WrongState);
    }

    /// <summary>The growth bonus of a field's level, as a fraction.</summary>
    public static float SpeedBonus(Turn turn, Field field) => turn.Rules.Buildings[field.Id].speed.ElementAtOrDefault(field.Level - 1);

    public static bool OpenByTownLevel(Turn turn) =>
        Open(Pasture(turn), turn.Player.TownLevel >= turn.Economy.PastureTownLevel)
        | Open(Pond(turn), turn.Player.TownLevel >= turn.Economy.PondTownLevel);

    // True when the field was closed and now opens.
    private static bool Open(Field field, bool due)
    {
        bool opens = due && !field.Unlocked;
        field.Unlocked |= due;
        return opens;
    }

    /// <summary>Buys a species and plants it; pests and rare species are decided now, so no reload can redraw them.</summary>
    public static void Plant(Turn turn, Field field, int speciesId)
    {
        CropConfig species = turn.Rules.RequireSpecies(speciesId);
        SpeciesKind kind = turn.Rules.SpeciesKindOf(field);
        Turn.Require((SpeciesKind)species.type == kind, ErrorCode.NoSuchThing);
        Turn.Require(turn.Player.Unlocked.Contains(speciesId), ErrorCode.Locked);
        RequireState(turn, field, FieldState.Empty);
        turn.SpendCoins(species.price);

        field.Species = speciesId;
        long fullTime = turn.Rules.GrowingTime(field);
        long actualTime = (long)Math.Round(fullTime / (1.0 + SpeedBonus(turn, field)));
        field.PlantTime = turn.Now - (fullTime - actualTime);
        field.RareSpecies = DrawRareSpecies(turn, kind);
        if (kind == SpeciesKind.Crop
            && turn.Player.TownLevel >= turn.Economy.PestTownLevel
            && turn.Random.NextDouble() < turn.Economy.PestChance)
        {
            field.PestTime = turn.Now + (actualTime / 2);
        }

        Deed deed = kind switch
        {
            SpeciesKind.Livestock => Deed.RaiseLivestock,
            SpeciesKind.Aquatic => Deed.RaiseAquatic,
            _ => Deed.PlantCrop,
        };
        turn.Player.Guidance.Record(deed, speciesId);
    }

    /// <summary>
    /// Refuses a species the player could not raise itself: one still locked, or one whose kind of field it does
    /// not own. Whatever hands out produce for a video checks this, so a video never skips an unlock.
    /// </summary>
    public static void RequireRaisable(Turn turn, CropConfig species)
    {
        Turn.Require(turn.Player.Unlocked.Contains(species.id), ErrorCode.Locked);
        Turn.Require(
            turn.Player.Fields.Values.Any(field => field.Unlocked && turn.Rules.SpeciesKindOf(field) == (SpeciesKind)species.type),
            ErrorCode.Locked);
    }

    /// <summary>Ripens a growing field for coins.</summary>
    public static void BuySpeedUp(Turn turn, Field field)
    {
        RequireState(turn, field, FieldState.Growing);
        turn.SpendCoins(field.FreeSpeedUp ? 0 : turn.Rules.Species[field.Species].quickenConsume);
        if (!field.FreeSpeedUp)
        {
            // What a field gains by waiting, its cash and any rare species it evolves, cannot be bought.
            field.BoughtRipe = true;
            field.RareSpecies = 0;
        }

        Ripen(turn, field);
    }

    /// <summary>Ripens a growing field at once, ahead of any pests.</summary>
    public static void Ripen(Turn turn, Field field)
    {
        field.PlantTime = turn.Now - turn.Rules.GrowingTime(field);
        field.PestTime = 0;
    }

    /// <summary>Moves a ripe field's produce to the depot and pays its coins and cash.</summary>
    public static (int Coins, int Cash) Harvest(Turn turn, Field field)
    {
        RequireState(turn, field, FieldState.Ripe);
        CropConfig species = turn.Rules.Species[field.Species];
        bool isPlot = turn.Rules.KindOf(field) == BuildingKind.Plot;
        Depot.Add(turn, species.id, isPlot ? turn.Economy.PlotYield : turn.Economy.PastureAndPondYield);
        int cash = field.BoughtRipe ? 0 : species.redEcpm[0];
        FarmWork.RecordHarvest(turn, turn.Rules.SpeciesKindOf(field), field.RareSpecies);
        field.Clear();
        return (turn.PayCoins(species.goldEcpm[0]), turn.PayCash(cash));
    }

    private static int DrawRareSpecies(Turn turn, SpeciesKind kind)
    {
        if (turn.Player.TownLevel < turn.Economy.RareTownLevel)
        {
            return 0;
        }

        // Rare species number their kinds from 1, ordinary ones from 0.
        return turn.Rules.RareSpecies
            .FirstOrDefault(rare => rare.Value.type == (int)kind + 1 && turn.Random.NextDouble() < rare.Value.probability)
            .Key;
    }
}
