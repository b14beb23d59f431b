namespace Server;

/// <summary>The tutorial's saved step and the rewards of the new-player task chain.</summary>
internal static class Guidance
{
    private const int Tutorial = 0;
    private const int TaskChain = 1;

    public static BaseNetReceiveData SaveProgress(Turn turn, Request request)
    {
        GuidanceState guidance = turn.Player.Guidance;
        Request progress = request.Field("value");
        switch (request.Field("type").As<int>())
        {
            case Tutorial:
                // Steps that end on entry are uploaded a frame apart and can overtake each other.
                guidance.TutorialStep = Math.Max(guidance.TutorialStep, progress.As<NewPlayerGuideData>().CurrentStep);
                break;
            case TaskChain:
                guidance.ReportedCounts = progress.As<TaskGuideLocalData>().Record;
                break;
            default:
                throw new RefusedException(ErrorCode.BadRequest);
        }

        return new BaseNetReceiveData();
    }

    /// <summary>Pays the current task once the server's own counts show its goal was reached.</summary>
    public static TaskGuideRewardReceiveData RewardTask(Turn turn, RequestTaskGuideReward request)
    {
        GuidanceState guidance = turn.Player.Guidance;
        TaskRule task = turn.Rules.Tasks.ElementAtOrDefault(request.id) ?? throw new RefusedException(ErrorCode.NoSuchThing);
        int item = task.TaskConditions.Length > 1 ? task.TaskConditions[0] : 0;
        Turn.Require(request.id == guidance.TasksRewarded && guidance.Count(task.Type, item) >= task.TaskConditions[^1], ErrorCode.NotEarned);
        guidance.TasksRewarded++;
        return new TaskGuideRewardReceiveData { currentCoin = turn.PayCoins(task.Reward) };
    }
}
