/*
 * Lists the farm prize's staged tasks, lets finished ones be claimed and shows the total paid
 * against the maximum. The YuanClaimWindow base supplies the window's flow, while the overrides
 * here say which parts to use, how to sort and draw rows, and how to send a claim. Each task's
 * state is a single number in the page's getRecord: a negative value is claimed, otherwise the
 * stage is the number divided by 10000 and the progress is the remainder. Sorting, drawing and the
 * finished check share that encoding, so they must change together.
 */
using System.Globalization;
using Engine.UI;
using Game.Cash;
using static Game.Core.ReportDefine;

namespace Game.UI;

/// <summary>One farm-prize row as listed: its task, its record and its index, which is also its claim id.</summary>
public sealed record FarmPrizeListD1(OmbrelFarmPrizeConfig Config, int Record, int Id) : IYuanClaimRow;

/// <summary>The farm prize: staged tasks paying whole yuan, with the feature's total against its maximum.</summary>
public sealed class WinFarmPrize : YuanClaimWindow<FarmPrizeListD1, OmbrelFarmPrizeReceiveData, fui_FarmPrizeListItem1>
{
    /// <summary>
    /// Splits a record into stage and progress: 20003 is stage 2 with 3 done, since 20003 / 10000
    /// is 2 and 20003 % 10000 is 3. Progress therefore has to stay below 10000 or it would spill
    /// into the stage.
    /// </summary>
    private const int StageSize = 10000;

    /// <summary>
    /// Indexed by task type minus one, so the order is fixed by the configuration's types 1 to 11.
    /// Adding an entry also means widening the range check in getDescByConfig.
    /// </summary>
    private static readonly string[] Descriptions =
    [
        "累计观看[color=#ff3535]{0}[/font]次视频",
        "累计完成[color=#ff3535]{0}[/font]次提现",
        "累计完成[color=#ff3535]{0}[/font]个订单",
        "累计升级[color=#ff3535]{0}[/font]次小镇",
        "累计升级[color=#ff3535]{0}[/font]次农田",
        "累计全体加速[color=#ff3535]{0}[/font]次",
        "累计收获[color=#ff3535]{0}[/font]次农作物",
        "累计完成[color=#ff3535]{0}[/font]次农场剧情",
        "累计制作[color=#ff3535]{0}[/font]次菜品",
        "累计收获[color=#ff3535]{0}[/font]次动物",
        "累计收获[color=#ff3535]{0}[/font]次水产",
    ];

    private fui_CompFarmPrize view = null!;

    public override string UIName => "WinFarmPrize";

    public override string PackageName => "FarmPrize";

    protected override string PageMessage => MessageType.GetFarmPrizeData;

    /// <summary>The description of a task at a stage's target.</summary>
    public static string getDescByConfig(OmbrelFarmPrizeConfig taskBean, int count) =>
        taskBean.type is >= 1 and <= 11
            ? string.Format(CultureInfo.InvariantCulture, Descriptions[taskBean.type - 1], taskBean.first + (count * taskBean.add))
            : "";

    /// <summary>The rows in listing order: claimable first, then those in progress, then those claimed.</summary>
    public static List<FarmPrizeListD1> ListOrder(OmbrelFarmPrizeReceiveData page)
    {
        // The index i is kept as Id before the rows are regrouped, because a claim writes to
        // getRecord and is sent by that index, not by the place in the list. Within each group the
        // configuration's order holds.
        int n = OmbrelMgr.RowCount(page.config, page.getRecord);
        IEnumerable<FarmPrizeListD1> rows = Enumerable.Range(0, n).Select(i => new FarmPrizeListD1(page.config[i], page.getRecord[i], i));
        return
        [
            .. rows.Where(row => row.Record >= 0 && IsFinished(row)),
            .. rows.Where(row => row.Record >= 0 && !IsFinished(row)),
            .. rows.Where(row => row.Record < 0),
        ];
    }

    protected override (UIComponent Content, UIList List, UIButton Close, UIButton Rule, Action ShowRule, UIText Total) Bind()
    {
        view = Component<fui_WinFarmPrize>().content;
        return (view, view.list1, view.btn_close, view.ButtonRule, OnButtonRule, view.txt_money);
    }

    protected override (Controller State, UIProgressBar Progress, UIButton Claim) Parts(fui_FarmPrizeListItem1 item) => (item.c1, item.prog_1, item.btn_ok);

    /// <summary>
    /// The page is listed by the same static method that callers can use without a window.
    /// </summary>
    protected override List<FarmPrizeListD1> Order(OmbrelFarmPrizeReceiveData page) => ListOrder(page);

    protected override void ShowFigures(OmbrelFarmPrizeReceiveData page)
    {
        // The maximum is set before the value so that the bar is measured against this page's
        // limit. ShowPaidTotal later moves only the value and relies on this maximum.
        view.txtMaxMoney.Text = RedCoinFlight.Yuan(page.maxMoney);
        view.prog1.Max = page.maxMoney;
        view.prog1.Value = page.currentMoney;
    }

    protected override int CurrentMoney(OmbrelFarmPrizeReceiveData page) => page.currentMoney;

    protected override void Draw(FarmPrizeListD1 row, fui_FarmPrizeListItem1 item)
    {
        item.loader_icon.Url = "ui://A_Common/FarmPrizeIcon_" + row.Config.type.ToString(CultureInfo.InvariantCulture);
        item.prog_1.Max = OmbrelMgr.getPrizeItemMax(row.Record, row.Config);
        // Only the remainder is progress, while the stage goes into the description. With first 5
        // and add 10, record 20003 shows 3 on the bar and a target of 5 + 2 * 10 = 25 in the text.
        item.prog_1.Value = row.Record % StageSize;
        item.txt_money.Text = RedCoinFlight.Yuan(OmbrelMgr.getPrizeItemReward(row.Record, row.Config));
        item.txt_desc.Text = getDescByConfig(row.Config, row.Record / StageSize);
    }

    /// <summary>
    /// Any negative record counts as claimed, so the next ListOrder puts the row in the last group.
    /// </summary>
    protected override void MarkClaimed(OmbrelFarmPrizeReceiveData page, int id) => page.getRecord[id] = -1;

    protected override void Send(int id, fui_FarmPrizeListItem1 item) =>
        OmbrelMgr.Instance.GetFarmPrizeMoney(id, reply =>
        {
            // The amount comes from the reply rather than from the row, so the payout shown and
            // reported is what the server answered.
            Paid(item, reply.addMoney);
            ReportUtil.Report(Solvane_great_reward_Define.EventName, Solvane_great_reward_Define.itemId, id);
            ReportUtil.Report(Solvane_great_reward_Define.EventName, Solvane_great_reward_Define.itemValue, reply.addMoney);
            ReportUtil.Report(Solvane_great_reward_Define.EventName, Solvane_great_reward_Define.uMoney, reply.currentMoney);
        });

    /// <summary>
    /// Reads the total from the stored reply of the last claim, not from the page data, and falls
    /// back to 0 when there is no such reply.
    /// </summary>
    protected override int PaidTotal() =>
        Modules.Data.GetObserverData<OmbrelMoneyNetReceiveData>(MessageType.GetFarmPrizeMoney)?.currentMoney ?? 0;

    protected override void ShowPaidTotal(int amount) => view.prog1.Value = amount;

    protected override void ReportOpened() =>
        ReportUtil.Report(Solvane_great_reward_Define.EventName, Solvane_great_reward_Define.openTimes, 1);

    protected override void UpdateRedPoint() => OmbrelMgr.Instance.UpdateFarmPrizeRedPoint();

    /// <summary>
    /// Callers test for a non-negative record first; for a claimed -1 the remainder is -1, which
    /// says nothing about progress.
    /// </summary>
    private static bool IsFinished(FarmPrizeListD1 row) => row.Record % StageSize >= OmbrelMgr.getPrizeItemMax(row.Record, row.Config);

    private static void OnButtonRule() => Modules.UI.Show<WinFarmPrizeRule>();
}
