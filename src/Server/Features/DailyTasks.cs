namespace Server;

/// <summary>
/// The daily tasks and their activity chests. Progress comes from the server's own records: the video tasks from the
/// rewarded videos it has paid, never from the client's word.
/// </summary>
internal static class DailyTasks
{
    private const int RedCoins = 1;

    public static DailyTaskHomePageReceiveData Home(Turn turn)
    {
        RewardDay today = turn.Player.Rewards.On(turn.Day);
        DailyTaskRules rules = turn.Rules.DailyRewards.DailyTasks;
        return new DailyTaskHomePageReceiveData
        {
            progress = today.Activity,
            activeState = today.ChestsOpened,
            data = rules.Tasks.ToDictionary(task => Key(task.id), task => WireJson.Write(Describe(turn, task))),
            configTask = rules.Tasks.ToDictionary(task => Key(task.id)),
            configBox = rules.Chests.ToDictionary(chest => Key(chest.id)),
        };
    }

    /// <summary>
    /// Counts what only the client sees. The watch-a-video task counts one video per video the server has paid since
    /// its last count; the video total needs no report, and nothing else is counted on the client's word.
    /// </summary>
    public static BaseNetReceiveData Count(Turn turn, RequestAddDailyTaskCountData request)
    {
        RewardDay today = turn.Player.Rewards.On(turn.Day);
        switch ((DailyTask)request.id)
        {
            case DailyTask.Video:
                Turn.Require(turn.Player.Today.Videos > today.TaskVideoMark, ErrorCode.NotEarned);
                today.TaskVideoMark = turn.Player.Today.Videos;
                today.TaskVideos++;
                break;
            case DailyTask.VideoCount:
                break;
            default:
                throw new RefusedException(ErrorCode.NoSuchThing);
        }

        return new BaseNetReceiveData();
    }

    /// <summary>Pays the stage a task has reached, once.</summary>
    public static DailyTaskGetRewardReceiveData Claim(Turn turn, RequestAddDailyTaskCountData request)
    {
        RewardDay today = turn.Player.Rewards.On(turn.Day);
        DailyTaskHomePageConfig task = turn.Rules.DailyRewards.DailyTasks.Tasks.FirstOrDefault(task => task.id == request.id)
            ?? throw new RefusedException(ErrorCode.NoSuchThing);
        int stage = today.TaskStages.GetValueOrDefault(task.id);
        Turn.Require(stage < task.condition.Length && Progress(turn, task.id) >= task.condition[stage], ErrorCode.NotEarned);
        today.TaskStages[task.id] = stage + 1;
        today.Activity += task.active[stage];
        var reply = new DailyTaskGetRewardReceiveData { id = task.id, active = task.active[stage] };
        int reward = (int)task.reward[stage];
        if (task.type == RedCoins)
        {
            reply.redCoin = turn.PayCash(reward);
        }
        else
        {
            reply.PlayerGold = turn.PayCoins(reward);
        }

        reply.data = WireJson.Write(Describe(turn, task));
        return reply;
    }

    /// <summary>Opens the next chest, when the day's activity has reached it.</summary>
    public static DailyActiveRewardReceiveData OpenChest(Turn turn, RequestAddDailyTaskCountData request)
    {
        RewardDay today = turn.Player.Rewards.On(turn.Day);
        DailyTaskHomePageBoxConfig chest = turn.Rules.DailyRewards.DailyTasks.Chests.FirstOrDefault(chest => chest.id == request.id)
            ?? throw new RefusedException(ErrorCode.NoSuchThing);
        Turn.Require(chest.id == today.ChestsOpened + 1 && today.Activity >= chest.active, ErrorCode.NotEarned);
        today.ChestsOpened++;
        int coins = chest.reward_2 is [int least, int most] && most > 0 ? turn.Random.Next(least, most + 1) : 0;
        return new DailyActiveRewardReceiveData
        {
            redCoin = turn.PayCash((int)chest.reward_1),
            PlayerGold = turn.PayCoins(coins),
            currentWing = turn.PayIngots((int)chest.reward_3),
        };
    }

    private static string Key(int id) => id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static int Progress(Turn turn, int taskId) => (DailyTask)taskId switch
    {
        DailyTask.Video => turn.Player.Rewards.Today.TaskVideos,
        DailyTask.Login => 1,
        DailyTask.VideoCount => turn.Player.Today.Videos,
        DailyTask.SpeedUp => turn.Player.Today.FarmSpeedUps + turn.Player.Today.PotSpeedUps,
        _ => 0,
    };

    private static TaskInfo Describe(Turn turn, DailyTaskHomePageConfig task)
    {
        int stage = turn.Player.Rewards.Today.TaskStages.GetValueOrDefault(task.id);
        int shown = Math.Min(stage, task.reward.Length - 1);
        int reward = shown < 0 ? 0 : (int)task.reward[shown];
        return new TaskInfo
        {
            id = task.id,
            initial = Progress(turn, task.id),
            count = task.condition.Length - stage,
            redCoin = task.type == RedCoins ? reward : 0,
            PlayerGold = task.type == RedCoins ? 0 : reward,
        };
    }

    /// <summary>The tasks whose progress the server keeps.</summary>
    private enum DailyTask
    {
        Video = 0,
        Login = 1,
        VideoCount = 2,
        SpeedUp = 7,
    }
}
