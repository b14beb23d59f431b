/*
 * Shows the thousand-yuan plan from the data cached under ThousandYuanGetData and lets the player
 * claim finished tasks. On opening, fillData builds a row per day, FillDay spreads its tasks over
 * three slots, and FillTask picks each button's state and attaches what a claim needs. OnClaim
 * marks the cached record as claimed and sends the request; the reply opens the reward window,
 * whose callback flies the coins and refreshes the total. Days count from 0 and slots from 1
 * throughout, and a record of -1 means claimed.
 */
using System.Globalization;
using Engine.UI;
using Game.Cash;
using static Game.Core.ReportDefine;

namespace Game.UI;

/// <summary>What a claim button of the thousand-yuan plan carries.</summary>
public sealed class ThousandWinItemData
{
    /// <summary>
    /// Index from 0 into the plan's config and getRecord.
    /// </summary>
    public int PassDay;
    /// <summary>
    /// The task's slot in its day, 1 to 3, so it is one more than its index in the day's records.
    /// </summary>
    public int Id;
    /// <summary>
    /// Like Money, carried only for the reports sent once the claim is answered.
    /// </summary>
    public int Type;
    public int Money;
    public fui_thousandmain_listitem? item;
}

/// <summary>The thousand-yuan plan: a row a day with up to three tasks, and the yuan claimed towards the goal.</summary>
public sealed class WinThousandYuanTask : BaseFGUIWindow
{
    /// <summary>
    /// Pages of the claim button's c1 controller; the Flag constants below are pages of the
    /// separate flag beside the task, and the two are set together.
    /// </summary>
    private const int ButtonClaimed = 0;
    private const int ButtonClaimable = 1;
    private const int ButtonInProgress = 2;
    private const int FlagLocked = 0;
    private const int FlagOpen = 1;
    private const int FlagClaimed = 2;
    private const string InProgressText = "进行中";
    private const string LockedText = "未解锁";

    private fui_WinThousandYuanTask view = null!;
    private RedCoinFlight flight = null!;
    private Vector2 toVector2;

    public override string UIName => "WinThousandYuanTask";

    public override string PackageName => "ThousandYuan";

    /// <summary>The condition text of a task and the bar value it shows at a record.</summary>
    public static (string Condition, int Value) Describe(ThousandDayTaskItemBean task, int record) => task.type switch
    {
        1 => ("登录app", 1),
        2 => ("累计观看视频" + Count(task) + "次", record),
        3 => ("累计完成订单" + Count(task) + "个", record),
        4 => ("小镇等级达到" + Count(task) + "级", GameMgr.Instance.RemoteData.farmUpgradeLevel),
        _ => ("", 0),
    };

    protected override void OnInitialize()
    {
        view = Component<fui_WinThousandYuanTask>();
        flight = new RedCoinFlight(view);
    }

    protected override void AddEvent() => view.btn_close.OnClick.Add(Close);

    protected override void RemoveEvent() => view.btn_close.OnClick.Remove(Close);

    protected override void OnShow()
    {
        base.OnShow();
        fillData();
        // Counts the opening even when fillData found no plan to draw.
        ReportUtil.Report(unity_thousand_Define.EventName, unity_thousand_Define.openTimes, 1);
    }

    protected override void OnClose()
    {
        base.OnClose();
        ThousandYuanMgr.Instance.UpdateHasCanGetByClinet();
    }

    private static string Count(ThousandDayTaskItemBean task) => task.count.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Looked up afresh at each use, and null while no plan data is held.
    /// </summary>
    private static ThousandYuanDataNetReceiveData? Plan => Modules.Data.GetObserverData<ThousandYuanDataNetReceiveData>(MessageType.ThousandYuanGetData);

    private void fillData()
    {
        // Without a plan the window stays unfilled and only a warning is logged, so the data has
        // to be there before the window is shown.
        if (Plan is not { } plan)
        {
            LogUtil.LogWaring("WinThousandYuanTask::fillData->请使用ThousandYuanMgr.OpenTaskMainWindow接口打开本窗口");
            return;
        }

        // Empties the list first, so filling it again reuses pooled rows instead of adding a
        // second set.
        view.list_task.RemoveChildrenToPool();
        for (int day = 0; day < plan.config.Count; day++)
        {
            FillDay((fui_thousandmian_listitem1)view.list_task.AddItemFromPool(), plan, day);
        }

        view.txt_money.Text = plan.currentMoney.ToString(CultureInfo.InvariantCulture);
        view.prog_1.Max = plan.maxMoney;
        view.prog_1.Value = plan.currentMoney;
    }

    private void FillDay(fui_thousandmian_listitem1 row, ThousandYuanDataNetReceiveData plan, int day)
    {
        ThousandDayTaskBean tasks = plan.config[day];
        // The current day counts as open: a passDay of 2 opens indexes 0, 1 and 2.
        bool open = plan.passDay >= day;
        fui_thousandmain_listitem[] parts = [row.item_1, row.item_2, row.item_3];
        fui_thousandmain_itemtogger[] flags = [row.flag_1, row.flag_2, row.flag_3];
        int present = 0;
        for (int slot = 1; slot <= 3; slot++)
        {
            // A slot without a task is skipped, and its parts are left untouched.
            if (ThousandYuanMgr.TaskOf(tasks, slot) is { } task)
            {
                present++;
                FillTask(parts[slot - 1], flags[slot - 1], task, day, slot, open, ThousandYuanMgr.RecordOf(plan.getRecord, day, slot));
            }
        }

        // The page is one less than the number of tasks: three tasks select page 2, while one or
        // none selects page 0.
        row.c1.SelectedIndex = Math.Max(0, present - 1);
        row.txt_day.Text = "第" + tasks.id.ToString(CultureInfo.InvariantCulture) + "天";
        // The row ends at the bottom edge of its line, so its height follows from where that line
        // sits.
        row.Height = row.img_line.Y + row.img_line.Height;
        row.flagline_1.c1.SelectedIndex = open ? 1 : 0;
        row.flagline_2.c1.SelectedIndex = open ? 1 : 0;
    }

    /// <summary>
    /// Chooses among four states, in this order: locked day, claimed, claimable, in progress. A
    /// locked day wins over any record. With a count of 5 on a video task, a record of 12 fills the
    /// bar at 5 and can be claimed, while a record of 3 stays in progress.
    /// </summary>
    private void FillTask(fui_thousandmain_listitem part, fui_thousandmain_itemtogger flag, ThousandDayTaskItemBean task, int day, int slot, bool open, int record)
    {
        // Items come from a pool and may still hold the handler from an earlier fill; removing it
        // first keeps a tap from claiming twice and leaves unclaimable buttons without one.
        part.btn_ok.OnClick.Remove(OnClaim);
        part.prog_1.Max = task.count;
        part.prog_1.Value = 0;
        part.txt_money.Text = task.money.ToString(CultureInfo.InvariantCulture) + "元";
        (part.txt_condition.Text, int value) = Describe(task, record);

        // A task done several times over reads as done, never as "12/5".
        part.prog_1.Value = Math.Min(value, task.count);

        // The button of a day still to come stays on its in-progress page, which must not read as under way.
        part.Grayed = !open;
        part.btn_ok.jinxingzhong.Text = open ? InProgressText : LockedText;
        if (!open)
        {
            part.prog_1.Value = 0;
            (part.btn_ok.c1.SelectedIndex, flag.c1.SelectedIndex) = (ButtonInProgress, FlagLocked);
        }
        else if (record == -1)
        {
            // Describe may have passed the -1 itself on as the bar's value, so a claimed task's
            // bar is set to full here.
            part.prog_1.Value = part.prog_1.Max;
            (part.btn_ok.c1.SelectedIndex, flag.c1.SelectedIndex) = (ButtonClaimed, FlagClaimed);
        }
        else if (part.prog_1.Value >= part.prog_1.Max)
        {
            (part.btn_ok.c1.SelectedIndex, flag.c1.SelectedIndex) = (ButtonClaimable, FlagOpen);
            // OnClaim learns which task was tapped from this data alone, so it is set before the
            // handler is added.
            part.btn_ok.Data = new ThousandWinItemData { item = part, PassDay = day, Id = slot, Money = task.money, Type = task.type };
            part.btn_ok.OnClick.Add(OnClaim);
        }
        else
        {
            (part.btn_ok.c1.SelectedIndex, flag.c1.SelectedIndex) = (ButtonInProgress, FlagOpen);
        }
    }

    private void OnClaim(EventContext context)
    {
        if ((context.Sender as UIObject)?.Data is not ThousandWinItemData data || data.item is not { } part || Plan is not { } plan)
        {
            return;
        }

        // Removed before the request is sent, so a second tap can't send the same claim while the
        // reply is pending.
        part.btn_ok.OnClick.Remove(OnClaim);
        // The claim is still sent when the records have no entry for this day and slot; only the
        // local mark is skipped.
        if (data.PassDay < plan.getRecord.Length && data.Id - 1 < plan.getRecord[data.PassDay].Length)
        {
            // Written into the cached plan itself, so filling the window again from it shows the
            // task as claimed.
            plan.getRecord[data.PassDay][data.Id - 1] = -1;
        }

        ThousandYuanMgr.Instance.GetGift(data.PassDay, data.Id, reply =>
        {
            part.btn_ok.c1.SelectedIndex = ButtonClaimed;
            // The reward window is given hundredths of a yuan: an addMoney of 3 is passed as 300.
            // It receives flyRedCoin as its callback, which brings the total up to date.
            Modules.UI.Show<WinGetVirtualReward>(new GetVirtualRewardData { AddMoney = reply.addMoney * 100, Callback = flyRedCoin });
            ReportUtil.Report(unity_thousand_Define.EventName, unity_thousand_Define.getMoneyDay, data.PassDay);
            ReportUtil.Report(unity_thousand_Define.EventName, unity_thousand_Define.getMoneyType, data.Type);
            ReportUtil.Report(unity_thousand_Define.EventName, unity_thousand_Define.getMoneyValue, data.Money);
        });
        Modules.Audio.PlaySound(AudioDefine.click);
    }

    /// <summary>
    /// Takes the new total from the claim's own message, not from the plan fillData drew, and falls
    /// back to 0 when there is none. The coins fly from the given point to the progress bar.
    /// </summary>
    private void flyRedCoin(Vector2 from)
    {
        int total = Modules.Data.GetObserverData<ThousandYuanMoneyNetReceiveData>(MessageType.ThousandYuanGetMoney)?.currentMoney ?? 0;
        toVector2 = view.prog_1.Position;
        view.prog_1.Value = total;
        view.txt_money.Text = total.ToString(CultureInfo.InvariantCulture);
        flight.Fly(from, toVector2);
    }
}
