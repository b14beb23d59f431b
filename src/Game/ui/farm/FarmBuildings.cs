using Game.Farm;

namespace Game.UI;

/// <summary>A building's level and lock state from the cached farm pages, and the texts of its bonus.</summary>
internal static class FarmBuildings
{
    /// <summary>The building's record, or null while its page is unknown or was refused.</summary>
    public static (int Level, int State)? Find(int id)
    {
        var bus = Modules.Data;
        if (id == GameDef.AnimalFieldId)
        {
            return bus.GetObserverData<AnimalMainInfoReceiveData>(MessageType.AnimalMainInfo) is { error: 0, data: [var pasture, ..] }
                ? (pasture.level, pasture.state)
                : null;
        }

        if (id == GameDef.FishFieldId)
        {
            return bus.GetObserverData<FishMainInfoReceiveData>(MessageType.FishMainInfo) is { error: 0, data: [var pond, ..] }
                ? (pond.level, pond.state)
                : null;
        }

        return bus.GetObserverData<FarmingFieldMainInfoReceiveData>(MessageType.FarmMainInfo) is { error: 0 } farm
            && farm.data.ElementAtOrDefault(id - 1) is { } plot
                ? (plot.level, plot.state)
                : null;
    }

    /// <summary>A plot's record from the cached farmland page.</summary>
    public static FarmFieldData? Plot(int id) =>
        Modules.Data.GetObserverData<FarmingFieldMainInfoReceiveData>(MessageType.FarmMainInfo) is { error: 0 } farm
            ? farm.data.FirstOrDefault(plot => plot.id == id)
            : null;

    public static BuildConfig? Row(int id) => GameMgr.Instance.ServerConfig.FarmlandConfig.GetValueOrDefault(id);

    /// <summary>A bonus fraction as a percentage without trailing zeros: 0.05 gives 5.</summary>
    public static string Percent(float fraction) =>
        MathF.Round(fraction * 100, 2).ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The cost of the next upgrade at that level, as the server's table has it; null at the top level or past the table.</summary>
    public static int? UpgradeCost(BuildConfig row, int level) =>
        level >= 1 && level < row.speed.Length && level <= row.gold.Length ? row.gold[level - 1] : null;

    public static string Icon(int id) => MainMediator.Instance.GetBuildIcon(id);
}
