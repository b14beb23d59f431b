/*
 * Shows the daily tasks and the activity chests from the server's home page. OnShow asks
 * TaskMediator to update, and the page arrives through the subscription AddEvent makes for
 * OnHomePage, which hands it to the mediator and then fills the bar, the list and the chests. The
 * list draws its rows through RenderRow from the mediator's tasks. Claims go out through the
 * mediator, and a chest click is judged by the state last shown, not by a stored page.
 */
using System.Globalization;
using Engine.UI;
using Game.Rewards;
using static Game.Core.ReportDefine;

namespace Game.UI;

/// <summary>The daily tasks: the day's activity with its five chests, and one row per task.</summary>
public sealed class WinTask : BaseFGUIWindow
{
    private const int ActivityMax = 150;
    private const int NearlyThere = 30;

    private static readonly Dictionary<int, string> Icons = new()
    {
        [0] = "ui://A_Common/FarmPrizeIcon_16",
        [1] = "ui://A_Common/FarmPrizeIcon_17",
        [2] = "ui://A_Common/FarmPrizeIcon_1",
        [3] = "ui://A_Common/FarmPrizeIcon_2",
        [4] = "ui://A_Common/FarmPrizeIcon_3",
        [5] = "ui://A_Common/FarmPrizeIcon_18",
        [6] = "ui://A_Common/FarmPrizeIcon_5",
        [7] = "ui://A_Common/FarmPrizeIcon_6",
        [8] = "ui://A_Common/FarmPrizeIcon_7",
        [9] = "ui://A_Common/FarmPrizeIcon_8",
        [10] = "ui://A_Common/FarmPrizeIcon_9",
        [11] = "ui://A_Common/FarmPrizeIcon_10",
        [12] = "ui://A_Common/FarmPrizeIcon_11",
    };

    private fui_winTaskContent content = null!;
    private fui_ActiveChest[] chestList = [];
    private fui_ActivePoint[] pointList = [];
    /// <summary>
    /// Kept because RemoveEvent must pass the very delegates that AddEvent added; a lambda made
    /// anew would not match.
    /// </summary>
    private Action[] chestClicks = [];

    public override string UIName => "winTask";

    public override string PackageName => "Task";

    /// <summary>Chest <paramref name="k"/>'s state: 2 opened, 1 ready to open, 0 locked.</summary>
    public static int ChestState(DailyTaskHomePageReceiveData page, int k) =>
        page.activeState >= k ? 2 : page.progress >= ChestNeed(page, k) ? 1 : 0;

    /// <summary>Chest <paramref name="k"/>'s marker: 2 reached, 1 within a few points, 0 far.</summary>
    public static int MarkerState(DailyTaskHomePageReceiveData page, int k)
    {
        // With a need of 60, a progress of 35 leaves 25 missing and gives 1, while 20 leaves 40
        // and gives 0. An unconfigured chest needs int.MaxValue and so stays far.
        int missing = ChestNeed(page, k) - page.progress;
        return missing <= 0 ? 2 : missing <= NearlyThere ? 1 : 0;
    }

    protected override void OnInitialize()
    {
        content = Component<fui_winTask>().content;
        content.top.progressCashOut.Max = ActivityMax;
        content.dailyTask.RenderRows<fui_Cash_Task_Frame>(RenderRow);
        fui_tasktopComp top = content.top;
        chestList = [top.level1, top.level2, top.level3, top.level4, top.level5];
        pointList = [top.level1Point, top.level2Point, top.level3Point, top.level4Point, top.level5Point];
        // Chests count from 1, the arrays from 0. Each lambda captures its own k.
        chestClicks = [.. Enumerable.Range(1, chestList.Length).Select(k => (Action)(() => OnClickChest(k)))];
    }

    protected override void AddEvent()
    {
        content.btn_back.OnClick.Add(Close);
        for (int i = 0; i < chestList.Length; i++)
        {
            chestList[i].OnClick.Add(chestClicks[i]);
        }

        Modules.Data.Subscribe<DailyTaskHomePageReceiveData>(MessageType.DailyTaskHomePage, OnHomePage);
    }

    protected override void RemoveEvent()
    {
        content.btn_back.OnClick.Remove(Close);
        for (int i = 0; i < chestList.Length; i++)
        {
            chestList[i].OnClick.Remove(chestClicks[i]);
        }

        Modules.Data.Unsubscribe<DailyTaskHomePageReceiveData>(MessageType.DailyTaskHomePage, OnHomePage);
    }

    protected override void OnShow()
    {
        base.OnShow();
        ReportUtil.Report(Solvane_task_Define.EventName, Solvane_task_Define.openTimes, 1);
        content.dailyTask.ScrollToView(0);
        TaskMediator.Instance.UpdateHomeData();
    }

    protected override void OnClose()
    {
        base.OnClose();
        ServerHeartBeatMgr.Instance.SyncServerData();
    }

    /// <summary>
    /// The boxes are keyed by the chest number as text. A missing table or entry gives
    /// int.MaxValue, which no ordinary progress reaches, so that chest does not become ready.
    /// </summary>
    private static int ChestNeed(DailyTaskHomePageReceiveData page, int k) =>
        page.configBox?.GetValueOrDefault(k.ToString(CultureInfo.InvariantCulture))?.active ?? int.MaxValue;

    /// <summary>
    /// Counts back from the end of the array. With three values, a count of 3 gives the first, 2
    /// the second and 1 the last; a count of 0 is read as 1, and one above 3 gives the first. An
    /// empty array gives the fallback.
    /// </summary>
    private static T Stage<T>(T[] values, int count, T otherwise) =>
        values.Length == 0 ? otherwise : values[Math.Clamp(values.Length - Math.Max(count, 1), 0, values.Length - 1)];

    private void OnHomePage(DailyTaskHomePageReceiveData page)
    {
        if (!IsOpen || page.error != 0)
        {
            return;
        }

        TaskMediator tasks = TaskMediator.Instance;
        // The list size and the rows below are read from the mediator, so it gets the page first.
        tasks.HandleHomeData(page);
        content.top.progressCashOut.Value = page.progress;
        content.dailyTask.NumItems = tasks.TaskList.Count;
        content.top.tActiveNum.Text = page.progress.ToString(CultureInfo.InvariantCulture);
        for (int k = 1; k <= chestList.Length; k++)
        {
            chestList[k - 1].openState.SelectedIndex = ChestState(page, k);
            pointList[k - 1].c1.SelectedIndex = MarkerState(page, k);
        }

        // A one-shot flag: clearing it keeps the next page from reporting the sum again.
        if (tasks.isReportActiveSum)
        {
            ReportUtil.Report(Solvane_task_Define.EventName, Solvane_task_Define.completeTask_ActiveSum, page.progress);
            tasks.isReportActiveSum = false;
        }
    }

    private void RenderRow(int index, fui_Cash_Task_Frame row)
    {
        DailyTaskHomePageConfig task = TaskMediator.Instance.TaskList[index];
        // Each listed task must be known to the mediator by its id, for a null here would throw at
        // the count below.
        TaskInfo info = TaskMediator.Instance.GetTaskInfoById(task.id)!;
        row.Data = task;
        row.des.Text = task.des;
        if (Icons.TryGetValue(task.id, out string? icon))
        {
            row.missionIcon.Url = icon;
        }

        UIProgressBar bar = row.progress;
        if (info.count > 0)
        {
            row.tAddActive.Text = $"活跃度+{Stage(task.active, info.count, 0)}";
            bar.Max = Stage(task.condition, info.count, 0);
            // The cap makes a full bar mean done: with a condition of 5 and 7 reached, the value
            // is 5 and the button state 0; with 3 reached it is 1. A row with no count left gets
            // 2.
            bar.Value = Math.Min(info.initial, bar.Max);
            row.btnType.SelectedIndex = bar.Value < bar.Max ? 1 : 0;
            // With a count left, this task gets the state of a finished one, since OnClickGet is
            // what plays its video. Its bar runs to the last condition instead of the present
            // stage's.
            if (task.id == (int)TaskType.VideoTask)
            {
                row.btnType.SelectedIndex = 0;
                bar.Max = task.condition.LastOrDefault();
            }
        }
        else
        {
            row.btnType.SelectedIndex = 2;
        }

        row.des.SetVar("condition", ((int)bar.Max).ToString(CultureInfo.InvariantCulture));
        if (task.type == 2)
        {
            row.rewardType.c1.SelectedIndex = 0;
            row.rewardType.tRewardNum.Text = Stage(task.reward, info.count, 0f).ToString(CultureInfo.InvariantCulture);
        }
        else if (task.type == 1)
        {
            row.rewardType.c1.SelectedIndex = 1;
            row.rewardType.tRewardNum.Text = "100";
        }

        // A row can be rendered more than once and each time adds new lambdas, so without the
        // clearing one click would run several, perhaps for another task.
        row.btn_get.OnClick.Clear();
        row.btn_get.OnClick.Add(() => OnClickGet(task.id));
        row.btn_goto.OnClick.Clear();
        row.btn_goto.OnClick.Add(() => OnClickGoto(task.id));
    }

    private static void OnClickGet(int id)
    {
        if (id != (int)TaskType.VideoTask)
        {
            TaskMediator.Instance.GetTaskReward(id);
            return;
        }

        ADManager.ShowVideo(new ShowVideoContext
        {
            ReportEventName = Solvane_task_Define.EventName,
            ReportEventProperty = Solvane_task_Define.ad_isok_red,
            EndVideoNetCallback = (isSuccess, _) =>
            {
                if (isSuccess)
                {
                    // The count is updated first; the reward is asked for only in the callback of
                    // that update.
                    TaskMediator.Instance.UpdateDailyTaskCount(id, _ => TaskMediator.Instance.GetTaskReward(id));
                }
            },
        });
    }

    private void OnClickGoto(int id)
    {
        switch ((TaskType)id)
        {
            case TaskType.CashTask:
                Close();
                Modules.UI.Show<WinCashMain>();
                break;
            case TaskType.OrderTask:
                Close();
                Modules.UI.Show<WinOrder>();
                break;
            case TaskType.FoodTask:
                Close();
                Modules.UI.Show<WinTavern>();
                break;
            case TaskType.HarvestTask:
                break;
            case TaskType.VideoCountTask or TaskType.LevelUpFarmTask or TaskType.LevelUpFieldTask or TaskType.SpeedUpTask or TaskType.PlotTask:
                Close();
                break;
        }
    }

    private void OnClickChest(int k)
    {
        // The controller holds what OnHomePage last set from ChestState; only 1, ready, goes on.
        if (chestList[k - 1].openState.SelectedIndex != 1)
        {
            return;
        }

        // Chests are claimed in order: chest 3 is refused while chest 2, at index 1, is ready.
        // ChestState takes all chests up to activeState as opened, so that one number cannot show
        // a gap.
        if (k > 1 && chestList[k - 2].openState.SelectedIndex == 1)
        {
            NoticeMgr.Instance.Show("请先领取上一档的奖励");
            return;
        }

        TaskMediator.Instance.GetBoxReward(k);
    }
}
