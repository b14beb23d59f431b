using System.Text.Json;
using VideoTier = Game.Core.UserLoginNetReceiveData.RedRewardLimitBean;

namespace Server;

/// <summary>The game's tables, read once from the rules folder and shared, unchanged, by every player.</summary>
internal sealed class GameRules(string folder)
{
    public Economy Economy { get; } = Read<Economy>(folder, "economy");

    public EventRules Events { get; } = Read<EventRules>(folder, "characters");

    public PromotedGames Promotions { get; } = Read<PromotedGames>(folder, "promoted-games");

    /// <summary>The client derives each kind's id range from this map's order, so the kinds must be ascending runs.</summary>
    public Dictionary<int, CropConfig> Species { get; } = Read<CropConfig[]>(folder, "species").ToDictionary(row => row.id);

    public Dictionary<int, RareConfig> RareSpecies { get; } = Read<Dictionary<int, RareConfig>>(folder, "rare-species");

    public Dictionary<int, FoodConfig> Dishes { get; } = Read<FoodConfig[]>(folder, "dishes").ToDictionary(row => row.id);

    public Dictionary<int, BuildConfig> Buildings { get; } = Read<BuildConfig[]>(folder, "buildings").ToDictionary(row => row.id);

    public Dictionary<int, VideoTier> VideoTiers { get; } = Read<VideoTier[]>(folder, "video-tiers").ToDictionary(row => row.id);

    public CashOutRules CashOut { get; } = Read<CashOutRules>(folder, "cash-out");

    public Dictionary<int, GoldBeanConfig> IngotTiers { get; } = Read<GoldBeanConfig[]>(folder, "ingot-tiers").ToDictionary(row => row.id);

    /// <summary>The plots a video unlocks, by id.</summary>
    public Dictionary<int, PlotUnlockRule> PlotUnlocks { get; } = Read<PlotUnlockRule[]>(folder, "plot-unlocks").ToDictionary(row => row.Id);

    /// <summary>The order chain; an order's id is its position.</summary>
    public OrderRule[] Orders { get; } = Read<OrderRule[]>(folder, "orders");

    /// <summary>The task chain; a task's id is its position.</summary>
    public TaskRule[] Tasks { get; } = Read<TaskRule[]>(folder, "tasks");

    public ProgressRules Progress { get; } = Read<ProgressRules>(folder, "cash-progress");

    /// <summary>The wheel, sign-in, gift box and daily tasks.</summary>
    public DailyRewardRules DailyRewards { get; } = Read<DailyRewardRules>(folder, "daily-rewards");

    /// <summary>The species a request names, or a refusal when there is none.</summary>
    public CropConfig RequireSpecies(int id) => Species.GetValueOrDefault(id) ?? throw new RefusedException(ErrorCode.NoSuchThing);

    /// <summary>The dish a request names, or a refusal when there is none.</summary>
    public FoodConfig RequireDish(int id) => Dishes.GetValueOrDefault(id) ?? throw new RefusedException(ErrorCode.NoSuchThing);

    public BuildingKind KindOf(Field field) => (BuildingKind)Buildings[field.Id].type;

    /// <summary>What can be raised on a field.</summary>
    public SpeciesKind SpeciesKindOf(Field field) => KindOf(field) switch
    {
        BuildingKind.Pasture => SpeciesKind.Livestock,
        BuildingKind.Pond => SpeciesKind.Aquatic,
        _ => SpeciesKind.Crop,
    };

    /// <summary>The full growing time of what stands on a field, in milliseconds.</summary>
    public long GrowingTime(Field field) => Species[field.Species].growTime * 1000L;

    /// <summary>The video limits for a recent eCPM, chosen as the client chooses them.</summary>
    public VideoTier VideoTierFor(double ecpm) => VideoTiers.Values.FirstOrDefault(tier => tier.ecpmmax > ecpm) ?? VideoTiers.Values.Last();

    private static T Read<T>(string folder, string table)
    {
        string path = Path.Combine(folder, table + ".json");
        try
        {
            return WireJson.Read<T>(File.ReadAllText(path)) ?? throw new JsonException("The table is null.");
        }
        catch (JsonException problem)
        {
            throw new InvalidDataException($"{path}: {problem.Message}", problem);
        }
    }
}
