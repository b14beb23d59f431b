using System.Globalization;
using System.Text;

namespace Server.Tests;

/// <summary>
/// The rates of the rules at best, worked out from the tables alone: what honest play earns an hour by town level, what
/// one cycle gains when a speed-up is bought, and what videos pay a day. A loop pays when a bought cycle gains anything.
/// </summary>
internal sealed class RatesTable(GameRules rules)
{
    private const double SecondsAnHour = 3600;

    private Economy Economy => rules.Economy;

    /// <summary>The town levels at which the fields on offer change.</summary>
    public IEnumerable<int> TownLevels => new[] { 0, Economy.PastureTownLevel, Economy.PondTownLevel }.Distinct().Order();

    /// <summary>Species whose cycle of planting, bought speed-up, harvest and sale gains coins: each is a loop that pays.</summary>
    public IEnumerable<string> PayingLoops() => rules.Species.Values
        .Where(species => BoughtCycleCoins(species) >= 0)
        .Select(species => $"{species.name} ({species.id}) gains {BoughtCycleCoins(species)} coins a bought cycle");

    /// <summary>
    /// The coins a cycle gains with a bought speed-up, its produce sold at the best price (a video doubles a sale of
    /// any size, so a stock of bought produce can wait for one). It pays no cash, so this is all it gains.
    /// </summary>
    public int BoughtCycleCoins(CropConfig species, int saleMultiplier = VideoRewards.SaleMultiplier) =>
        CycleCoins(species, saleMultiplier) - species.quickenConsume;

    /// <summary>The coins an honest cycle gains: the harvest's coins and the sale of its produce, less the seed.</summary>
    public int CycleCoins(CropConfig species, int saleMultiplier = 1) =>
        species.goldEcpm[0] + (saleMultiplier * Yield(species) * species.price) - species.price;

    /// <summary>The table as it stands in the server's documentation.</summary>
    public string Markdown()
    {
        var text = new StringBuilder();
        text.AppendLine("| town level | fields | coins an hour at best | fen an hour at best | a bought speed-up at best |");
        text.AppendLine("|---|---|---|---|---|");
        foreach (int level in TownLevels)
        {
            (double hourCoins, double hourFen) = HourAtBest(level);
            int bought = Open(level).Max(species => BoughtCycleCoins(species));
            text.AppendLine(Invariant($"| {level} | {Fields(level)} | {hourCoins:N0} | {hourFen:N0} | {bought} coins, 0 fen a cycle |"));
        }

        (int videos, int fen, int coins) = VideosADay();
        text.AppendLine();
        text.AppendLine(Invariant(
            $"Videos add at most {videos} a day at the highest eCPM a report can count ({Economy.ReportedEcpm[1]}): {fen:N0} fen and {coins:N0} coins, and {Economy.DailyTimeouts} consolations of {Economy.TimeoutCash} fen."));
        return text.ToString();
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    private int Yield(CropConfig species) => (SpeciesKind)species.type == SpeciesKind.Crop ? Economy.PlotYield : Economy.PastureAndPondYield;

    private int Plots => rules.Buildings.Values.Count(building => (BuildingKind)building.type == BuildingKind.Plot);

    private IEnumerable<SpeciesKind> Kinds(int level) =>
        new[]
        {
            (SpeciesKind.Crop, true),
            (SpeciesKind.Livestock, level >= Economy.PastureTownLevel),
            (SpeciesKind.Aquatic, level >= Economy.PondTownLevel),
        }.Where(kind => kind.Item2).Select(kind => kind.Item1);

    private IEnumerable<CropConfig> Open(int level) => rules.Species.Values.Where(species => Kinds(level).Contains((SpeciesKind)species.type));

    private string Fields(int level) => string.Join(", ", Kinds(level).Select(kind => kind switch
    {
        SpeciesKind.Crop => $"{Plots} plots",
        SpeciesKind.Livestock => "pasture",
        _ => "pond",
    }));

    /// <summary>Every field at its fastest with its best species, every pot with its best dish, the tea house tapped at once.</summary>
    private (double Coins, double Fen) HourAtBest(int level)
    {
        double coins = Economy.TavernCoins * SecondsAnHour / Economy.TavernCoinSeconds;
        double fen = 0;
        foreach (SpeciesKind kind in Kinds(level))
        {
            int fields = kind == SpeciesKind.Crop ? Plots : 1;
            BuildConfig building = rules.Buildings.Values.First(row => FieldKind(row) == kind);
            CropConfig[] species = [.. rules.Species.Values.Where(row => (SpeciesKind)row.type == kind)];
            double Cycles(CropConfig row) => SecondsAnHour * (1 + building.speed.Max()) / row.growTime;
            coins += fields * species.Max(row => Cycles(row) * CycleCoins(row));
            fen += fields * species.Max(row => Cycles(row) * row.redEcpm[0]);
        }

        fen += Economy.Pots * rules.Dishes.Values.Max(dish => SecondsAnHour * dish.redCash[0] / dish.growTime);
        return (coins, fen);
    }

    private static SpeciesKind FieldKind(BuildConfig building) => (BuildingKind)building.type switch
    {
        BuildingKind.Pasture => SpeciesKind.Livestock,
        BuildingKind.Pond => SpeciesKind.Aquatic,
        _ => SpeciesKind.Crop,
    };

    private (int Videos, int Fen, int Coins) VideosADay()
    {
        double highest = Math.Min(Economy.ReportedEcpm[1], rules.VideoTiers.Values.Last().ecpmmax - 1);
        int videos = rules.VideoTierFor(highest).videolimit;
        return (videos, videos * Economy.VideoCash, Economy.DailyCoinVideos * Economy.VideoCoins);
    }
}
