namespace Server;

/// <summary>The tutorial's saved step and the rewards of the new-player task chain.</summary>
internal static class Guidance
{
    private const int Tutorial = 0;
    private const int TaskChain = 1;

    // The step after the last one; the client never goes past it.
    private const int TutorialOver = 10;

    public static BaseNetReceiveData SaveProgress(Turn turn, Request request)
    {
        GuidanceState guidance = turn.Player.Guidance;
        Request progress = request.Field("value");
        switch (request.Field("type").As<int>())
        {
            case Tutorial:
                // Steps that end on entry are uploaded a frame apart and can overtake each other.
                guidance.TutorialStep = Math.Clamp(progress.As<NewPlayerGuideData>().CurrentStep, guidance.TutorialStep, TutorialOver);
                break;
            case TaskChain:
                guidance.ReportedCounts = progress.As<TaskGuideLocalData>().Record;
                break;
            default:
                throw new RefusedException(ErrorCode.BadRequest);
        }

        return new BaseNetReceiveData();
    }

    /// <summary>
    /// Pays the current task once the server's own counts show its goal was reached. A claim of a task paid already is
    /// answered without pay, so a client whose reply was lost can move on.
    /// </summary>
    public static TaskGuideRewardReceiveData RewardTask(Turn turn, RequestTaskGuideReward request)
    {
        GuidanceState guidance = turn.Player.Guidance;
        TaskRule task = turn.Rules.Tasks.ElementAtOrDefault(request.id) ?? throw new RefusedException(ErrorCode.NoSuchThing);
        if (request.id >= 0 && request.id < guidance.TasksRewarded)
        {
            ServerLog.Log($"Guidance: task {request.id} was paid already");
            return new TaskGuideRewardReceiveData { currentCoin = 0 };
        }

        (Deed deed, int item) = GoalOf(task);
        Turn.Require(request.id == guidance.TasksRewarded && guidance.Count(deed, item) >= CountNeeded(turn.Rules.Tasks, request.id), ErrorCode.NotEarned);
        guidance.TasksRewarded++;
        return new TaskGuideRewardReceiveData { currentCoin = turn.PayCoins(task.Reward) };
    }

    private static bool CountsPerItem(Deed deed) => deed is Deed.PlantCrop or Deed.RaiseAquatic or Deed.RaiseLivestock or Deed.Cook;

    private static (Deed Deed, int Item) GoalOf(TaskRule task) => (task.Type, CountsPerItem(task.Type) ? task.TaskConditions[0] : 0);

    private static int Target(TaskRule task) => task.TaskConditions[^1];

    // A claimed goal uses up what it counted, as the client's record does: its target for goals of one item, one order
    // for an order goal, nothing for unlocks and speed-ups, whose counts run on. So a task needs its own target on top
    // of what the earlier tasks of the same kind used up.
    private static int CountNeeded(TaskRule[] tasks, int id)
    {
        TaskRule task = tasks[id];
        int usedBefore = tasks.Take(id).Where(earlier => GoalOf(earlier) == GoalOf(task)).Sum(earlier => earlier.Type switch
        {
            _ when CountsPerItem(earlier.Type) => Target(earlier),
            Deed.CompleteOrder => 1,
            _ => 0,
        });
        return usedBefore + Target(task);
    }
}
