using Game.UI;

namespace Game.Farm;

/// <summary>Runs the new-player task chain: counts farm actions, keeps the server's copy of the counts and claims each goal's coins.</summary>
public sealed partial class TaskGuideMediator : Singleton<TaskGuideMediator>
{
    private const int TaskChainRecordType = 1;
    private const int AnyItem = 0;

    private static readonly Vector2 DefaultCoinStart = new(360, 700);

    private static readonly (EventDefine Event, GuideTaskType Type)[] CountedEvents =
    [
        (EventDefine.PlantVegetable, GuideTaskType.PlantVegetable),
        (EventDefine.UnlockFarm, GuideTaskType.UnlockFarm),
        (EventDefine.FarmAllUpdate, GuideTaskType.AccelerateFarm),
        (EventDefine.CompleteOrder, GuideTaskType.OpenOrder),
        (EventDefine.CultivateAquatic, GuideTaskType.CultivateAquatic),
        (EventDefine.CultivateAnimal, GuideTaskType.CultivateAnimal),
        (EventDefine.CookDishes, GuideTaskType.CookFood),
        (EventDefine.UnlockPot, GuideTaskType.UnlockPot),
    ];

    private bool claiming;
    private bool claimLost;

    /// <summary>The position of the current goal and everything counted so far.</summary>
    public TaskGuideLocalData localData { get; private set; } = new();

    /// <summary>The current goal; null once the chain is finished.</summary>
    public Guide? CurrentTask => Modules.Config.GetConfig<Guide>(localData.CurrentId);

    /// <summary>Whether every goal has been claimed.</summary>
    public bool IsAllCompleted() => localData.CurrentId >= (Modules.Config.GetConfigList<Guide>()?.Length ?? 0);

    /// <summary>The player's progress towards a goal, and the goal's target.</summary>
    public void GetCompleteCountAndTargetCount(Guide guideData, out int completeCount, out int targetCount)
    {
        (int item, targetCount) = GoalOf(guideData);
        completeCount = localData.Record.GetValueOrDefault(guideData.type)?.GetValueOrDefault(item) ?? 0;
    }

    /// <summary>The progress record.</summary>
    public TaskGuideLocalData GetCurrentTask() => localData;

    /// <summary>Claims the current goal's coins, which fly from the given screen point; ignored while a claim is under way.</summary>
    public void GetReward(Vector2? coinGlobalStartPos = null)
    {
        if (claiming)
        {
            return;
        }

        claiming = true;
        claimLost = false;
        RequestReward(localData.CurrentId, paid =>
        {
            if (paid)
            {
                CompleteTask();
            }

            Modules.Events.Dispatch(EventDefine.TaskGuideUpdate);
            claiming = false;
        }, coinGlobalStartPos);
    }

    /// <summary>
    /// Sends a claim again whose reply was lost. The server pays a goal once and answers a claim it has paid already
    /// without paying, so the chain moves on either way.
    /// </summary>
    public void SettleLostClaim()
    {
        if (claimLost && !claiming)
        {
            LogUtil.Log("TaskGuideMediator::SettleLostClaim-> asking again about a claim whose reply was lost");
            GetReward();
        }
    }

    /// <summary>Claims the coins of a goal; the callback says whether the server paid them.</summary>
    public void RequestReward(int taskId, Action<bool>? callback, Vector2? coinGlobalStartPos = null) =>
        Modules.Net.Send<TaskGuideRewardReceiveData>(MessageType.GetTaskGuideCoin, new RequestTaskGuideReward { id = taskId }, result =>
        {
            if (!result.IsSuccess)
            {
                claimLost = result.Status != NetStatus.Ok;
                callback?.Invoke(false);
                return;
            }

            int coins = result.Data.currentCoin;
            ReportUtil.Report(ReportDefine.Solvane_mai_guide_Define.EventName, ReportDefine.Solvane_mai_guide_Define.GetReward, coins);
            Vector2 start = coinGlobalStartPos ?? Modules.UI.GetUI<MainScene>()?.TaskGotoPoint ?? DefaultCoinStart;
            GameMgr.Instance.AddCoin(new AddRewardData { Coin = coins, OnlyFly = true, CoinGlobalStartPos = start });
            callback?.Invoke(true);
        });

    /// <summary>Adds to a count of the record and tells the server.</summary>
    public void RecordeData(int type, int id, int count)
    {
        localData.Record.TryAdd(type, []);
        Dictionary<int, int> counts = localData.Record[type];
        counts[id] = counts.GetValueOrDefault(id) + count;
        Upload();
    }

    /// <inheritdoc/>
    protected override void OnInit()
    {
        localData = GameMgr.Instance.LoginReply?.taskGuide ?? InitializeLocalData();
        if (localData.CurrentId < 0)
        {
            return;
        }

        foreach ((EventDefine counted, GuideTaskType type) in CountedEvents)
        {
            Modules.Events.Subscribe(counted, (object? argument) => Count(type, argument));
        }
    }

    private static TaskGuideLocalData InitializeLocalData()
    {
        var record = new TaskGuideLocalData();
        Modules.Data.SaveData(LocalDataKey.TaskGuideLocalData, record);
        return record;
    }

    private static bool IsCountedPerItem(GuideTaskType type) =>
        type is GuideTaskType.PlantVegetable or GuideTaskType.CultivateAquatic or GuideTaskType.CultivateAnimal or GuideTaskType.CookFood;

    private static (int Item, int Target) GoalOf(Guide task) => (GuideTaskType)task.type switch
    {
        var type when !Enum.IsDefined(type) => (AnyItem, 0),
        var type when IsCountedPerItem(type) => (task.taskConditions.ElementAtOrDefault(0), task.taskConditions.ElementAtOrDefault(1)),
        _ => (AnyItem, task.taskConditions.ElementAtOrDefault(0)),
    };

    private void Count(GuideTaskType type, object? argument)
    {
        RecordeData((int)type, IsCountedPerItem(type) && argument is int id ? id : AnyItem, 1);
        Modules.Events.Dispatch(EventDefine.TaskGuideUpdate);
    }

    private void CompleteTask()
    {
        if (CurrentTask is { } task)
        {
            ConsumeProgress(task);
        }

        localData.CurrentId++;
        Upload();
        Modules.Events.Dispatch(EventDefine.TaskGuideCompleted);
    }

    // Unlocks and speed-ups are running totals that carry into later goals; a claim uses up one order, whatever its target.
    private void ConsumeProgress(Guide task)
    {
        var type = (GuideTaskType)task.type;
        (int item, int target) = GoalOf(task);
        int used = IsCountedPerItem(type) ? target : type == GuideTaskType.OpenOrder ? 1 : 0;
        if (localData.Record.GetValueOrDefault(task.type) is { } counts && counts.ContainsKey(item))
        {
            counts[item] -= used;
        }
    }

    private void Upload() =>
        Modules.Net.SendObjectAsync(MessageType.NewPlayerGuideData, new RequestGuideData { type = TaskChainRecordType, value = localData }, null);
}
