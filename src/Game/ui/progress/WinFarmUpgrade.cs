using System.Globalization;
using Engine.UI;
using Game.Cash;
using static Game.Core.ReportDefine;

namespace Game.UI;

/// <summary>One town level as listed: its row, its orders counted, its index (the claim id) and whether it is unclaimed.</summary>
public sealed record FarmUpgradeListD1(OmbrelFarmUpgradeConfig Config, int Record, int Id, bool canGet);

/// <summary>What a claim button of the farm upgrade carries.</summary>
public sealed class FarmUpgradeItemData
{
    public int Id;
    public fui_FarmUpgradeListItem1? item;
}

/// <summary>The farm upgrade: one whole-yuan reward for each town level, earned by its orders.</summary>
public sealed class WinFarmUpgrade : BaseFGUIWindow
{
    private const int Claimable = 0;
    private const int InProgress = 1;
    private const int Done = 2;

    private fui_CompFarmUpgrade view = null!;
    private RedCoinFlight flight = null!;
    private List<FarmUpgradeListD1> listData1 = [];
    private Vector2 toVector2;

    public override string UIName => "WinFarmUpgrade";

    public override string PackageName => "FarmUpgrade";

    /// <summary>The rows in the order they are listed.</summary>
    public IReadOnlyList<FarmUpgradeListD1> Rows => listData1;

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

    protected override void OnInitialize()
    {
        view = Component<fui_WinFarmUpgrade>().content;
        flight = new RedCoinFlight(view);
        view.list1.SetVirtual();
        view.list1.ItemRenderer = OnItemRenderer1;
    }

    protected override void AddEvent()
    {
        view.btn_close.OnClick.Add(Close);
        view.ButtonRule.OnClick.Add(OnButtonRule);
    }

    protected override void RemoveEvent()
    {
        view.btn_close.OnClick.Remove(Close);
        view.ButtonRule.OnClick.Remove(OnButtonRule);
    }

    protected override void OnShow()
    {
        base.OnShow();
        view.list1.ScrollToView(0);
        fillData();
        ReportUtil.Report(Solvane_ungrade_Define.EventName, Solvane_ungrade_Define.openTimes, 1);
    }

    protected override void OnClose()
    {
        base.OnClose();
        OmbrelMgr.Instance.UpdateFarmUpgradeRedPoint();
    }

    private static OmbrelFarmUpgradeReceiveData? Page => Modules.Data.GetObserverData<OmbrelFarmUpgradeReceiveData>(MessageType.GetFarmUpgradeData);

    private static void OnButtonRule() => Modules.UI.Show<WinFarmUpgradeRule>();

    private void fillData()
    {
        if (Page is not { } page)
        {
            LogUtil.LogWaring("WinFarmUpgrade::fillData->请使用OmbrelMgr.Open接口打开本窗口");
            return;
        }

        updateListNum1();
        view.txtMaxMoney.Text = RedCoinFlight.Yuan(page.maxMoney);
        view.txt_allmax.Text = RedCoinFlight.Yuan(page.allMaxMoney);
        view.txt_level.Text = page.level.ToString(CultureInfo.InvariantCulture);
        flight.CountUpAfterOpening(view.txt_money, page.currentMoney);
    }

    private void updateListNum1()
    {
        listData1 = Page is { } page ? ListOrder(page) : [];
        view.list1.NumItems = listData1.Count;
    }

    private void OnItemRenderer1(int index, UIObject obj)
    {
        var item = (fui_FarmUpgradeListItem1)obj;
        FarmUpgradeListD1 row = listData1[index];
        item.btn_getreward.OnClick.Remove(onItemOk);
        item.prog_1.Max = row.Config.order;
        item.prog_1.Value = row.Record;
        item.txt_money.Text = RedCoinFlight.Yuan(row.Config.reward);
        item.txt_desc.Text = string.Format(CultureInfo.InvariantCulture, "再完成[color=#ff3535]{0}[/font]个订单可升级", row.Config.order);
        item.txt_name.Text = Page is { } page ? LevelName(page.config, row.Id) : "";
        if (row.Record == -1)
        {
            item.prog_1.Value = item.prog_1.Max;
            item.c1.SelectedIndex = Done;
        }
        else if (item.prog_1.Value >= item.prog_1.Max && row.canGet)
        {
            item.c1.SelectedIndex = Claimable;
            item.btn_getreward.Data = new FarmUpgradeItemData { Id = row.Id, item = item };
            item.btn_getreward.OnClick.Add(onItemOk);
        }
        else
        {
            item.c1.SelectedIndex = InProgress;
        }
    }

    private void onItemOk(EventContext context)
    {
        if ((context.Sender as UIObject)?.Data is not FarmUpgradeItemData data || data.item is not { } item || Page is not { } page)
        {
            return;
        }

        item.btn_getreward.OnClick.Remove(onItemOk);
        page.getRecord[data.Id] = -1;
        OmbrelMgr.Instance.GetFarmUpgradeMoney(data.Id, reply =>
        {
            item.c1.SelectedIndex = Done;
            view.txt_level.Text = reply.level.ToString(CultureInfo.InvariantCulture);
            Modules.UI.Show<WinGetVirtualReward>(new GetVirtualRewardData { AddMoney = reply.addMoney * 100, Callback = flyRedCoin });
            updateListNum1();
            ReportUtil.Report(Solvane_ungrade_Define.EventName, Solvane_ungrade_Define.getRewards, reply.addMoney);
            ReportUtil.Report(Solvane_ungrade_Define.EventName, Solvane_ungrade_Define.uMoney, reply.currentMoney);
            ReportUtil.Report(Solvane_ungrade_Define.EventName, Solvane_ungrade_Define.townLevel, reply.level);
        });
        Modules.Audio.PlaySound(AudioDefine.click);
    }

    private void flyRedCoin(Vector2 from)
    {
        int amount = Modules.Data.GetObserverData<OmbrelMoneyUpgradeNetReceiveData>(MessageType.GetFarmUpgradeMoney)?.currentMoney ?? 0;
        toVector2 = view.txt_money.Position;
        flight.ShowTotal(view.txt_money, RedCoinFlight.Yuan(amount));
        flight.Fly(from, toVector2);
    }
}
