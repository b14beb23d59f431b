namespace Game.Farm;

/// <summary>Mirrors the tavern's pots and recipe locks, and notices when a dish is done.</summary>
public sealed class TavernMediator : Singleton<TavernMediator>
{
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

    /// <summary>Whether a recipe is unlocked.</summary>
    public bool CheckFoodIsUnlockById(int id) => UnlockFoodData is not null && UnlockFoodData.TryGetValue(id, out int locked) && locked == 0;

    /// <summary>A dish's recipe, if the server knows the dish.</summary>
    public FoodConfig? GetFoodConfigById(int id) => GameMgr.Instance.ServerConfig.FoodConfig.GetValueOrDefault(id);

    /// <summary>The address of a dish's picture.</summary>
    public string GetFoodIconUrl(int foodId) => $"ui://GameIcon/IconFood_{foodId}";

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
        if (Array.Exists(potSeverData, HasFinishedCooking))
        {
            RequestTavernInfo();
        }
        else if (potSeverData.Length > 0)
        {
            Modules.Events.Dispatch(EventDefine.PotStateChanged);
        }
    }

    private bool HasFinishedCooking(PotSeverData pot) =>
        pot.state == PotState.Cooking
        && GetFoodConfigById(pot.foodId) is { } dish
        && GameMgr.NowTime - pot.cookTime >= dish.growTime * 1000L;
}
