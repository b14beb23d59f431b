/*
 * Runs a multi-day task plan held in the player's ThousandYuanState. Open creates the plan and
 * snapshots the video and town-level counts that later progress is measured from. Page, Claim and
 * RedPoint each call Follow first, which records today as played and may replace an expired plan,
 * so they must use the state it returns. PassDay then limits what is unlocked, and IsDone combines
 * that limit, the claimed keys and Progress. Task days are zero-based, while the slots within a
 * day run from 1 to 3.
 */
namespace Server;

/// <summary>
/// The thousand-yuan plan: once opened, a day of tasks unlocks on each calendar day the player comes, and each task pays
/// its yuan once when the server's own counts show it done. A plan not finished in time starts again.
/// </summary>
internal static class ThousandYuan
{
    /// <summary>
    /// Sent in getRecord in place of a progress count, which is never negative.
    /// </summary>
    private const int Claimed = -1;
    private const int Slots = 3;
    private const int LogIn = 1;
    private const int WatchVideos = 2;
    private const int CompleteOrders = 3;
    private const int ReachTownLevel = 4;

    public static NoDataReceiveData Open(Turn turn, RequestThousandYuanOpen request)
    {
        ThousandYuanRules rules = turn.Rules.Progress.ThousandYuan;
        PlayerState player = turn.Player;
        Turn.Require(rules.OpenTypes.Contains(request.type), ErrorCode.BadRequest);
        // A running plan cannot be reopened, since that would replace its claims and starting
        // counts. OpenType returns to 0 only when Follow resets the plan.
        Turn.Require(player.Progress.ThousandYuan.OpenType == 0, ErrorCode.WrongState);
        player.Progress.ThousandYuan = new ThousandYuanState
        {
            OpenType = request.type,
            OpenDay = turn.Day,
            VideosAtOpen = player.Videos.Total,
            OrdersAtOpen = player.TownLevel,
            DaysPlayed = [turn.Day],
        };
        return new NoDataReceiveData();
    }

    public static ThousandYuanDataNetReceiveData Page(Turn turn)
    {
        ThousandYuanState plan = Follow(turn);
        ThousandYuanRules rules = turn.Rules.Progress.ThousandYuan;
        // A reset plan has OpenType 0, so this branch has to come before the check below, which
        // would otherwise refuse the request instead of reporting the reset.
        if (plan.ResetPending)
        {
            plan.ResetPending = false;
            return new ThousandYuanDataNetReceiveData { reset = 1, maxMoney = rules.MaxMoney };
        }

        Turn.Require(plan.OpenType != 0, ErrorCode.WrongState);
        return new ThousandYuanDataNetReceiveData
        {
            config = [.. rules.Days],
            currentMoney = plan.Money,
            maxMoney = rules.MaxMoney,
            getRecord = [.. rules.Days.Select((_, day) => Enumerable.Range(1, Slots).Select(slot => Record(turn, day, slot)).ToArray())],
            passDay = PassDay(turn),
        };
    }

    public static ThousandYuanMoneyNetReceiveData Claim(Turn turn, RequestThousandMoneyData request)
    {
        ThousandYuanState plan = Follow(turn);
        ThousandYuanRules rules = turn.Rules.Progress.ThousandYuan;
        Turn.Require(plan.OpenType != 0, ErrorCode.WrongState);
        // The day must be checked before it indexes rules.Days. With three days unlocked, PassDay
        // is 2 and days 0 to 2 are accepted.
        Turn.Require(request.day >= 0 && request.day <= PassDay(turn) && request.id is >= 1 and <= Slots, ErrorCode.NoSuchThing);
        ThousandDayTaskItemBean task = TaskOf(rules.Days[request.day], request.id) ?? throw new RefusedException(ErrorCode.NoSuchThing);
        Turn.Require(IsDone(turn, request.day, request.id, task), ErrorCode.NotEarned);

        plan.Claimed.Add(Key(request.day, request.id));
        // The total stops at MaxMoney: with a limit of 1000 and 995 already earned, a task worth
        // 10 pays 5. The task counts as claimed even when less than its full amount is paid.
        int paid = Math.Clamp(task.money, 0, rules.MaxMoney - plan.Money);
        plan.Money += paid;
        return new ThousandYuanMoneyNetReceiveData { addMoney = paid, currentMoney = plan.Money };
    }

    /// <summary>Whether a task of an unlocked day can be claimed, which lights the main screen's button.</summary>
    public static int RedPoint(Turn turn)
    {
        ThousandYuanState plan = Follow(turn);
        if (plan.OpenType == 0)
        {
            return 0;
        }

        ThousandDayTaskBean[] days = turn.Rules.Progress.ThousandYuan.Days;
        for (int day = 0; day <= PassDay(turn); day++)
        {
            for (int slot = 1; slot <= Slots; slot++)
            {
                if (TaskOf(days[day], slot) is { } task && IsDone(turn, day, slot, task))
                {
                    return 1;
                }
            }
        }

        return 0;
    }

    /// <summary>Counts today as a day played, and starts the plan again once its time has run out unfinished.</summary>
    public static ThousandYuanState Follow(Turn turn)
    {
        ThousandYuanState plan = turn.Player.Progress.ThousandYuan;
        if (plan.OpenType == 0)
        {
            return plan;
        }

        // Each calendar day on which this runs adds one entry, so playing on days 10, 11 and 14
        // unlocks three task days; the missed days unlock nothing.
        if (plan.DaysPlayed.Count == 0 || turn.IsNewDay(plan.DaysPlayed[^1]))
        {
            plan.DaysPlayed.Add(turn.Day);
            turn.Touch();
        }

        ThousandYuanRules rules = turn.Rules.Progress.ThousandYuan;
        bool finished = plan.Money >= rules.MaxMoney;
        // With a plan opened on day 100, 7 task days and 3 grace days, day 110 is still in time
        // and day 111 resets it. A plan that reached MaxMoney is kept however late it is.
        if (!finished && turn.Day > plan.OpenDay + rules.Days.Length + rules.GraceDays)
        {
            turn.Player.Progress.ThousandYuan = plan = new ThousandYuanState { ResetPending = true };
            turn.Touch();
        }

        return plan;
    }

    /// <summary>
    /// The zero-based index of the last unlocked day, capped at the last configured one. With no
    /// day played it is -1, so nothing is unlocked.
    /// </summary>
    private static int PassDay(Turn turn) =>
        Math.Min(turn.Player.Progress.ThousandYuan.DaysPlayed.Count, turn.Rules.Progress.ThousandYuan.Days.Length) - 1;

    private static int Record(Turn turn, int day, int slot)
    {
        ThousandYuanState plan = turn.Player.Progress.ThousandYuan;
        if (plan.Claimed.Contains(Key(day, slot)))
        {
            return Claimed;
        }

        // A slot without a task reports 0. Progress is reported for locked days too; only IsDone
        // checks the unlock.
        return TaskOf(turn.Rules.Progress.ThousandYuan.Days[day], slot) is { } task ? Progress(turn, day, task) : 0;
    }

    /// <summary>
    /// A log-in task ignores its count, because its progress is only ever 0 or 1.
    /// </summary>
    private static bool IsDone(Turn turn, int day, int slot, ThousandDayTaskItemBean task) =>
        day <= PassDay(turn) && !turn.Player.Progress.ThousandYuan.Claimed.Contains(Key(day, slot))
        && (task.type == LogIn ? Progress(turn, day, task) > 0 : Progress(turn, day, task) >= task.count);

    /// <summary>
    /// Videos and orders count from the plan's opening, not per day: 40 videos at opening and 52
    /// now give 12 for each day's task. Orders are measured by the rise in town level, while
    /// ReachTownLevel compares the level itself.
    /// </summary>
    private static int Progress(Turn turn, int day, ThousandDayTaskItemBean task)
    {
        ThousandYuanState plan = turn.Player.Progress.ThousandYuan;
        PlayerState player = turn.Player;
        return task.type switch
        {
            LogIn => day < plan.DaysPlayed.Count ? 1 : 0,
            WatchVideos => Math.Max(0, player.Videos.Total - plan.VideosAtOpen),
            CompleteOrders => Math.Max(0, player.TownLevel - plan.OrdersAtOpen),
            ReachTownLevel => player.TownLevel,
            _ => 0,
        };
    }

    private static ThousandDayTaskItemBean? TaskOf(ThousandDayTaskBean day, int slot) => slot switch
    {
        1 => day.task1,
        2 => day.task2,
        3 => day.task3,
        _ => null,
    };

    /// <summary>
    /// Day 3, slot 2 becomes 32. Keys stay distinct because a slot is always below 10.
    /// </summary>
    private static int Key(int day, int slot) => (day * 10) + slot;
}
