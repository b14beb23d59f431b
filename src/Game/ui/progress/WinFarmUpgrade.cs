using System.Globalization;
using Engine.UI;
using Game.Cash;
using static Game.Core.ReportDefine;

namespace Game.UI;

/// <summary>One town level as listed: its row, its orders counted, its index (the claim id) and whether it is unclaimed.</summary>
public sealed record FarmUpgradeListD1(OmbrelFarmUpgradeConfig Config, int Record, int Id, bool canGet) : IYuanClaimRow;

/// <summary>The farm upgrade: one whole-yuan reward for each town level, earned by its orders.</summary>
public sealed class WinFarmUpgrade : YuanClaimWindow<FarmUpgradeListD1, OmbrelFarmUpgradeReceiveData, fui_FarmUpgradeListItem1>
{
    private fui_CompFarmUpgrade view = null!;

    public override string UIName => "WinFarmUpgrade";

    public override string PackageName => "FarmUpgrade";

    protected override string PageMessage => MessageType.GetFarmUpgradeData;

    /// <summary>The rows in listing order: the unclaimed in their own order, then the claimed.</summary>
    public static List<FarmUpgradeListD1> ListOrder(OmbrelFarmUpgradeReceiveData page)
    {
        int n = OmbrelMgr.RowCount(page.config, page.getRecord);
        List<FarmUpgradeListD1> rows = [];
        rows.AddRange(Enumerable.Range(0, n).Where(i => page.getRecord[i] >= 0).Select(i => new FarmUpgradeListD1(page.config[i], page.getRecord[i], i, true)));
        rows.AddRange(Enumerable.Range(0, n).Where(i => page.getRecord[i] < 0).Select(i => new FarmUpgradeListD1(page.config[i], page.getRecord[i], i, false)));
        return rows;
    }

    /// <summary>
    /// The name of the town level a row reaches. Each order handed in raises the town by one level and each row counts the
    /// orders beyond those of the rows before it, so its level is the sum of the orders up to it.
    /// </summary>
    public static string LevelName(IReadOnlyList<OmbrelFarmUpgradeConfig> rows, int index) =>
        rows.Take(index + 1).Sum(row => row.order).ToString(CultureInfo.InvariantCulture) + "级小镇";

    protected override (UIComponent Content, UIList List, UIButton Close, UIButton Rule, Action ShowRule, UIText Total) Bind()
    {
        view = Component<fui_WinFarmUpgrade>().content;
        return (view, view.list1, view.btn_close, view.ButtonRule, OnButtonRule, view.txt_money);
    }

    protected override (Controller State, UIProgressBar Progress, UIButton Claim) Parts(fui_FarmUpgradeListItem1 item) => (item.c1, item.prog_1, item.btn_getreward);

    protected override List<FarmUpgradeListD1> Order(OmbrelFarmUpgradeReceiveData page) => ListOrder(page);

    protected override void ShowFigures(OmbrelFarmUpgradeReceiveData page)
    {
        view.txtMaxMoney.Text = RedCoinFlight.Yuan(page.maxMoney);
        view.txt_allmax.Text = RedCoinFlight.Yuan(page.allMaxMoney);
        view.txt_level.Text = page.level.ToString(CultureInfo.InvariantCulture);
    }

    protected override int CurrentMoney(OmbrelFarmUpgradeReceiveData page) => page.currentMoney;

    protected override void Draw(FarmUpgradeListD1 row, fui_FarmUpgradeListItem1 item)
    {
        item.prog_1.Max = row.Config.order;
        item.prog_1.Value = row.Record;
        item.txt_money.Text = RedCoinFlight.Yuan(row.Config.reward);
        item.txt_desc.Text = string.Format(CultureInfo.InvariantCulture, "再完成[color=#ff3535]{0}[/font]个订单可升级", row.Config.order);
        item.txt_name.Text = Page is { } page ? LevelName(page.config, row.Id) : "";
    }

    protected override bool MayClaim(FarmUpgradeListD1 row) => row.canGet;

    protected override void MarkClaimed(OmbrelFarmUpgradeReceiveData page, int id) => page.getRecord[id] = -1;

    protected override void Send(int id, fui_FarmUpgradeListItem1 item) =>
        OmbrelMgr.Instance.GetFarmUpgradeMoney(id, reply =>
        {
            view.txt_level.Text = reply.level.ToString(CultureInfo.InvariantCulture);
            Paid(item, reply.addMoney);
            ReportUtil.Report(Solvane_ungrade_Define.EventName, Solvane_ungrade_Define.getRewards, reply.addMoney);
            ReportUtil.Report(Solvane_ungrade_Define.EventName, Solvane_ungrade_Define.uMoney, reply.currentMoney);
            ReportUtil.Report(Solvane_ungrade_Define.EventName, Solvane_ungrade_Define.townLevel, reply.level);
        });

    protected override int PaidTotal() =>
        Modules.Data.GetObserverData<OmbrelMoneyUpgradeNetReceiveData>(MessageType.GetFarmUpgradeMoney)?.currentMoney ?? 0;

    protected override void ReportOpened() =>
        ReportUtil.Report(Solvane_ungrade_Define.EventName, Solvane_ungrade_Define.openTimes, 1);

    protected override void UpdateRedPoint() => OmbrelMgr.Instance.UpdateFarmUpgradeRedPoint();

    private static void OnButtonRule() => Modules.UI.Show<WinFarmUpgradeRule>();
}
