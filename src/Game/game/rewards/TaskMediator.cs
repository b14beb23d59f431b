namespace Game.Rewards;

/// <summary>Reports the daily-task progress that only the client can see.</summary>
public sealed class TaskMediator : Singleton<TaskMediator>
{
    /// <summary>Counts one more step of a daily task; the callback runs on success only.</summary>
    public void UpdateDailyTaskCount(int taskId, Action<BaseNetReceiveData>? callBack = null) =>
        Modules.Net.Send<BaseNetReceiveData>(MessageType.AddDailyTaskCount, new RequestAddDailyTaskCountData { id = taskId }, result =>
        {
            if (result.IsSuccess)
            {
                callBack?.Invoke(result.Data);
            }
        });
}
