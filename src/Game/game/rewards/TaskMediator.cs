using System.Globalization;
using static Game.Core.ReportDefine;

namespace Game.Rewards;

/// <summary>Holds the day's tasks for the task window, reports the progress only the client sees, and claims rewards.</summary>
public sealed class TaskMediator : Singleton<TaskMediator>
{
    private const int RedCoins = 1;

    private readonly List<DailyTaskHomePageConfig> taskList = [];
    private readonly Dictionary<string, TaskInfo> taskInfos = [];

    /// <summary>A task reward was claimed and the new activity total is still to be reported.</summary>
    public bool isReportActiveSum;

    /// <summary>The tasks of the last home page, claimable first, then those under way, then finished ones.</summary>
    public IReadOnlyList<DailyTaskHomePageConfig> TaskList => taskList;

    /// <summary>Task id as text to its progress.</summary>
    public IReadOnlyDictionary<string, TaskInfo> TaskInfos => taskInfos;

    /// <summary>0 claimable, 1 under way, 2 finished. The video task is claimed by watching, so it stands with the claimable ones.</summary>
    public static int StateOf(DailyTaskHomePageConfig task, TaskInfo info) => info.count switch
    {
        <= 0 => 2,
        _ when task.id == (int)TaskType.VideoTask => 0,
        _ => info.initial >= task.condition.ElementAtOrDefault(task.condition.Length - info.count) ? 0 : 1,
    };

    /// <summary>Asks for the home page, which reaches the task window through the data bus.</summary>
    public void UpdateHomeData() => Modules.Net.Send<DailyTaskHomePageReceiveData>(MessageType.DailyTaskHomePage, new { version = 1 });

    /// <summary>Counts one more step of a daily task; the callback runs on success only.</summary>
    public void UpdateDailyTaskCount(int taskId, Action<BaseNetReceiveData>? callBack = null) =>
        Modules.Net.Send<BaseNetReceiveData>(MessageType.AddDailyTaskCount, new RequestAddDailyTaskCountData { id = taskId }, result =>
        {
            if (result.IsSuccess)
            {
                callBack?.Invoke(result.Data);
            }
        });

    /// <summary>Claims the stage a task has reached.</summary>
    public void GetTaskReward(int taskId) =>
        Modules.Net.Send<DailyTaskGetRewardReceiveData>(MessageType.DailyReceiveProgress, new RequestAddDailyTaskCountData { id = taskId }, result =>
        {
            if (!result.IsSuccess)
            {
                return;
            }

            DailyTaskGetRewardReceiveData reward = result.Data;
            int type = taskList.FirstOrDefault(task => task.id == taskId)?.type ?? 0;
            ReportUtil.Report(Solvane_task_Define.EventName, Solvane_task_Define.completeTask, taskId);
            ReportUtil.Report(Solvane_task_Define.EventName, Solvane_task_Define.completeTask_RewardType, type);
            ReportUtil.Report(Solvane_task_Define.EventName, Solvane_task_Define.completeTask_RewardNum, type == RedCoins ? reward.redCoin : reward.PlayerGold);
            ReportUtil.Report(Solvane_task_Define.EventName, Solvane_task_Define.completeTask_ActiveNum, reward.active);
            isReportActiveSum = true;
            GameMgr.Instance.AddCoin(new AddRewardData { Money = reward.redCoin, Coin = reward.PlayerGold, ShowGetRewardWindow = true });
            UpdateHomeData();
        });

    /// <summary>Opens an activity chest and shows what it held.</summary>
    public void GetBoxReward(int boxid) =>
        Modules.Net.Send<DailyActiveRewardReceiveData>(MessageType.GetDailyActiveReward, new RequestAddDailyTaskCountData { id = boxid }, result =>
        {
            if (!result.IsSuccess)
            {
                return;
            }

            DailyActiveRewardReceiveData chest = result.Data;
            ReportUtil.Report(Solvane_task_Define.EventName, Solvane_task_Define.getBoxTask, boxid);
            foreach ((int amount, int type) in new[] { (chest.redCoin, 1), (chest.PlayerGold, 2), (chest.currentWing, 3) })
            {
                if (amount > 0)
                {
                    ReportUtil.Report(Solvane_task_Define.EventName, Solvane_task_Define.boxTask_RewardType, type);
                    ReportUtil.Report(Solvane_task_Define.EventName, Solvane_task_Define.boxTask_RewardNum, amount);
                }
            }

            GameMgr.Instance.AddCoin(new AddRewardData { Money = chest.redCoin, Gold = chest.currentWing, Coin = chest.PlayerGold, ShowGetRewardWindow = true });
            UpdateHomeData();
        });

    /// <summary>Takes a home page: the progress by task, and the configured tasks in their order.</summary>
    public void HandleHomeData(DailyTaskHomePageReceiveData data)
    {
        taskInfos.Clear();
        foreach ((string id, string json) in data.data ?? [])
        {
            if (WireJson.Read<TaskInfo>(json) is { } info)
            {
                taskInfos[id] = info;
            }
            else
            {
                LogUtil.LogWaring("TaskMediator::HandleHomeData-> unreadable progress of task " + id);
            }
        }

        taskList.Clear();
        foreach (DailyTaskHomePageConfig task in (data.configTask ?? []).Values)
        {
            // A task the server gives no progress for cannot be shown truthfully, so it is left out.
            if (GetTaskInfoById(task.id) is { } info && task.condition.Length > 0)
            {
                taskList.Add(task);
            }
            else
            {
                LogUtil.LogWaring($"TaskMediator::HandleHomeData-> task {task.id} has no progress; skipped");
            }
        }

        // Stable, so that tasks of one state, and the video task, keep the server's order.
        List<DailyTaskHomePageConfig> sorted = [.. taskList.OrderBy(task => StateOf(task, taskInfos[Key(task.id)]))];
        taskList.Clear();
        taskList.AddRange(sorted);
    }

    /// <summary>The progress of a task, if the last home page gave one.</summary>
    public TaskInfo? GetTaskInfoById(int id) => taskInfos.GetValueOrDefault(Key(id));

    private static string Key(int id) => id.ToString(CultureInfo.InvariantCulture);
}
