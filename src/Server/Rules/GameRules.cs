using System.Text.Json;
using VideoTier = Protocol.Net.UserLoginNetReceiveData.RedRewardLimitBean;

namespace Server;

/// <summary>The game's tables, read once from the rules folder and shared, unchanged, by every player.</summary>
internal sealed class GameRules
{
    // Each table's first reading builds its forms by reflection, which is most of the server's start: started side by
    // side, the tables take about the time of the longest, and the game's login waits that much less.
    public GameRules(string folder)
    {
        Task<Economy> economy = Start<Economy>(folder, "economy");
        Task<EventRules> events = Start<EventRules>(folder, "characters");
        Task<PromotedGames> promotions = Start<PromotedGames>(folder, "promoted-games");
        Task<CropConfig[]> species = Start<CropConfig[]>(folder, "species");
        Task<Dictionary<int, RareConfig>> rareSpecies = Start<Dictionary<int, RareConfig>>(folder, "rare-species");
        Task<FoodConfig[]> dishes = Start<FoodConfig[]>(folder, "dishes");
        Task<BuildConfig[]> buildings = Start<BuildConfig[]>(folder, "buildings");
        Task<VideoTier[]> videoTiers = Start<VideoTier[]>(folder, "video-tiers");
        Task<CashOutRules> cashOut = Start<CashOutRules>(folder, "cash-out");
        Task<GoldBeanConfig[]> ingotTiers = Start<GoldBeanConfig[]>(folder, "ingot-tiers");
        Task<PlotUnlockRule[]> plotUnlocks = Start<PlotUnlockRule[]>(folder, "plot-unlocks");
        Task<OrderRule[]> orders = Start<OrderRule[]>(folder, "orders");
        Task<TaskRule[]> tasks = Start<TaskRule[]>(folder, "tasks");
        Task<ProgressRules> progress = Start<ProgressRules>(folder, "cash-progress");
        Task<DailyRewardRules> dailyRewards = Start<DailyRewardRules>(folder, "daily-rewards");

        // Taken in turn, so that the first table that fails is the one reported, as when they were read one by one.
        Economy = Take(economy);
        Events = Take(events);
        Promotions = Take(promotions);
        Species = Take(species).ToDictionary(row => row.id);
        RareSpecies = Take(rareSpecies);
        Dishes = Take(dishes).ToDictionary(row => row.id);
        Buildings = Take(buildings).ToDictionary(row => row.id);
        FreeIds = [.. Species.Values.Where(row => row.unlock == 0).Select(row => row.id), .. Dishes.Values.Where(row => row.unlock == 0).Select(row => row.id)];

        // One upgrade price in cash for every building, which the client shows before the upgrade pays it.
        foreach (BuildConfig building in Buildings.Values)
        {
            building.upgradeCash = Economy.UpgradeCash;
        }
        VideoTiers = Take(videoTiers).ToDictionary(row => row.id);
        TopVideoTier = VideoTiers.Values.LastOrDefault() ?? throw new InvalidDataException("The table of video tiers is empty.");
        CashOut = Take(cashOut);
        IngotTiers = Take(ingotTiers).ToDictionary(row => row.id);
        PlotUnlocks = Take(plotUnlocks).ToDictionary(row => row.Id);
        Orders = Take(orders);
        Tasks = Take(tasks);
        Progress = Take(progress);
        DailyRewards = Take(dailyRewards);
    }

    public Economy Economy { get; }

    public EventRules Events { get; }

    public PromotedGames Promotions { get; }

    /// <summary>The client derives each kind's id range from this map's order, so the kinds must be ascending runs.</summary>
    public Dictionary<int, CropConfig> Species { get; }

    public Dictionary<int, RareConfig> RareSpecies { get; }

    public Dictionary<int, FoodConfig> Dishes { get; }

    public Dictionary<int, BuildConfig> Buildings { get; }

    /// <summary>The species and dishes that every player has from the start, which need no unlocking.</summary>
    public int[] FreeIds { get; }

    public Dictionary<int, VideoTier> VideoTiers { get; }

    /// <summary>The last of <see cref="VideoTiers"/>, whose top bounds every eCPM counted; looked up before every message.</summary>
    public VideoTier TopVideoTier { get; }

    public CashOutRules CashOut { get; }

    public Dictionary<int, GoldBeanConfig> IngotTiers { get; }

    /// <summary>The plots a video unlocks, by id.</summary>
    public Dictionary<int, PlotUnlockRule> PlotUnlocks { get; }

    /// <summary>The order chain; an order's id is its position.</summary>
    public OrderRule[] Orders { get; }

    /// <summary>The task chain; a task's id is its position.</summary>
    public TaskRule[] Tasks { get; }

    public ProgressRules Progress { get; }

    /// <summary>The wheel, sign-in, gift box and daily tasks.</summary>
    public DailyRewardRules DailyRewards { get; }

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

    private static Task<T> Start<T>(string folder, string table) => System.Threading.Tasks.Task.Run(() => Read<T>(folder, table));

    private static T Take<T>(Task<T> read) => read.GetAwaiter().GetResult();
}
