using Game.UI;
using static Game.Core.ReportDefine;

namespace Game.Farm;

/// <summary>Mirrors the tavern's pots and recipe locks, notices when a dish is done and sends the tavern's requests.</summary>
public sealed partial class TavernMediator : Singleton<TavernMediator>
{
    /// <summary>The number of pots the tavern window lays out.</summary>
    public const int PotMaxCount = 4;

    private static readonly Dictionary<int, string> CookingRefusals = new()
    {
        [1000] = "网络故障",
        [1001] = "这个灶台未解锁",
        [1002] = "这个灶台正在使用",
        [1003] = "这个菜谱还未解锁",
    };

    private readonly Dictionary<int, string> foodIcons = [];

    /// <summary>The pots, by ascending id.</summary>
    public PotSeverData[] potSeverData { get; private set; } = [];

    /// <summary>All-pots speed-ups left today.</summary>
    public int SpeedUpCount { get; private set; }

    /// <summary>The lock flag of each dish id, 0 when unlocked; null before the first home page.</summary>
    public IReadOnlyDictionary<int, int>? UnlockFoodData { get; private set; }

    /// <summary>Fetches the tavern and starts the cooking clock.</summary>
    public void Init()
    {
        Modules.Data.SetPreProcessing<TavernMainInfoReceiveData>(MessageType.TavernMainInfo, PreHandleTavernMainInfo);
        TimeManager.Start(-1, 1f, OnOneSecondsUpdate);
        RequestTavernInfo();
    }

    /// <summary>Fetches the tavern's home page.</summary>
    public void RequestTavernInfo(Action<bool, TavernMainInfoReceiveData?>? callback = null) =>
        Modules.Net.Request(MessageType.TavernMainInfo, null, callback);

    /// <summary>Collects the tea house's coins; the callback gets the reply on success only.</summary>
    public void RequestTavernCoin(Action<bool, TavernCoinReceiveData?>? callback) =>
        Modules.Net.Request<TavernCoinReceiveData>(MessageType.TavernCoin, null, (success, reply) => callback?.Invoke(success, success ? reply : null));

    /// <summary>Cooks a dish in a pot. Every answer reaches the callback, a lost one as false, and every refusal is told to the player.</summary>
    public void RequestCooking(int potId, int id, Action<bool>? callback) =>
        Modules.Net.Send<NoDataReceiveData>(MessageType.TavernCooking, new RequestTavernCooking { id = id, hotelId = potId }, result =>
        {
            if (result.IsSuccess)
            {
                RefreshTavernAndDepot();
                callback?.Invoke(true);
                Modules.Events.Dispatch(EventDefine.CookDishes, id);
                ReportUtil.Report(Solvane_hotel_Define.EventName, Solvane_hotel_Define.cook, id);
                return;
            }

            NoticeMgr.Instance.Show(result.Status == 200 && CookingRefusals.TryGetValue(result.Data?.error ?? 0, out string? text) ? text : "制作失败，请稍后再试");
            callback?.Invoke(false);
        });

    /// <summary>Collects the dishes of some pots; the tavern and the depot are read again whatever the answer.</summary>
    public void RequestHarvest(int[]? potIdList, Action<bool>? callback)
    {
        if (potIdList is null)
        {
            return;
        }

        Modules.Net.Request<NoDataReceiveData>(MessageType.TavernHarvest, new RequestTavernHarvest { hotelIds = potIdList }, (success, _) =>
        {
            callback?.Invoke(success);
            RefreshTavernAndDepot();
        });
    }

    /// <summary>Cooks several dishes at once, paired with the pots by position.</summary>
    public void RequestBatchCook(int[] potIdArray, int[] foodIdArray, Action<bool, NoDataReceiveData?>? callback) =>
        Modules.Net.Request<NoDataReceiveData>(MessageType.TavernBatchCooking, new RequestTavernBatchCooking { hotelIds = potIdArray, ids = foodIdArray }, (success, reply) =>
        {
            callback?.Invoke(success, reply);
            if (success)
            {
                Array.ForEach(foodIdArray, id => Modules.Events.Dispatch(EventDefine.CookDishes, id));
                RefreshTavernAndDepot();
            }
        });

    /// <summary>Opens the pot-unlock window when a pot is still locked.</summary>
    public bool CheckShowUnlockPot()
    {
        if (!Array.Exists(potSeverData, pot => pot.state == PotState.Locked))
        {
            return false;
        }

        Modules.UI.Show<WinUnlockPot>();
        return true;
    }

    /// <summary>Whether a recipe is unlocked.</summary>
    public bool CheckFoodIsUnlockById(int id) => UnlockFoodData is not null && UnlockFoodData.TryGetValue(id, out int locked) && locked == 0;

    /// <summary>Whether the depot holds every material of a dish.</summary>
    public bool CheckFoodIsEnoughMaterialById(int id) =>
        GetFoodConfigById(id) is { } dish
        && dish.foodMaterials.All(pair => pair is not [int material, int count, ..] || DepotMediator.Instance.GetDepotItemCountById(material) >= count);

    /// <summary>Whether some pot is cooking, so that finishing every pot would finish something.</summary>
    public bool HasCookingPot => Array.Exists(potSeverData, pot => pot.state == PotState.Cooking);

    /// <summary>The number of pots the player owns.</summary>
    public int GetUnlockPotCount() => potSeverData.Count(pot => pot.state != PotState.Locked);

    /// <summary>A dish's recipe, if the server knows the dish.</summary>
    public FoodConfig? GetFoodConfigById(int id) => GameMgr.Instance.ServerConfig.FoodConfig.GetValueOrDefault(id);

    /// <summary>The address of a dish's picture.</summary>
    public string GetFoodIconUrl(int foodId)
    {
        // Kept, as the pots show theirs anew at every second of cooking.
        if (!foodIcons.TryGetValue(foodId, out string? url))
        {
            foodIcons[foodId] = url = $"ui://GameIcon/IconFood_{foodId}";
        }

        return url;
    }

    private void RefreshTavernAndDepot()
    {
        RequestTavernInfo();
        DepotMediator.Instance.RequestDepotInfo();
    }

    private void PreHandleTavernMainInfo(TavernMainInfoReceiveData tavern)
    {
        if (tavern.error == 0)
        {
            Array.Sort(tavern.data, (left, right) => left.id.CompareTo(right.id));
            potSeverData = tavern.data;
            SpeedUpCount = tavern.count;
            UnlockFoodData = tavern.unlockData;
        }
    }

    private void OnOneSecondsUpdate()
    {
        if (Array.Exists(potSeverData, hasFinishedCooking ??= HasFinishedCooking))
        {
            RequestTavernInfo();
        }
        else if (potSeverData.Length > 0)
        {
            Modules.Events.Dispatch(EventDefine.PotStateChanged);
        }
    }

    // Made once: a method group makes a new delegate at every use, and this check runs every second.
    private Predicate<PotSeverData>? hasFinishedCooking;

    private bool HasFinishedCooking(PotSeverData pot) =>
        pot.state == PotState.Cooking
        && pot.foodId >= 0
        && GetFoodConfigById(pot.foodId) is { } dish
        && GameMgr.NowTime - pot.cookTime >= dish.growTime * 1000L;
}
