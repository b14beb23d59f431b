using System.Globalization;
using Engine.UI;
using Game.Cash;
using static Game.Core.ReportDefine;

namespace Game.UI;

/// <summary>One farm-prize row as listed: its task, its record and its index, which is also its claim id.</summary>
public sealed record FarmPrizeListD1(OmbrelFarmPrizeConfig Config, int Record, int Id);

/// <summary>What a claim button of the farm prize carries.</summary>
public sealed class FarmPrizeItemData
{
    public int Id;
    public int Type;
    public int Money;
    public fui_FarmPrizeListItem1? item;
}

/// <summary>The farm prize: staged tasks paying whole yuan, with the feature's total against its maximum.</summary>
public sealed class WinFarmPrize : BaseFGUIWindow
{
    private const int Claimable = 0;
    private const int InProgress = 1;
    private const int Done = 2;
    private const int StageSize = 10000;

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
    private RedCoinFlight flight = null!;
    private List<FarmPrizeListD1> listData1 = [];
    private Vector2 toVector2;

    public override string UIName => "WinFarmPrize";

    public override string PackageName => "FarmPrize";

    /// <summary>The rows in the order they are listed.</summary>
    public IReadOnlyList<FarmPrizeListD1> Rows => listData1;

    /// <summary>The window's coin flight.</summary>
    internal RedCoinFlight Flight => flight;

    /// <summary>The description of a task at a stage's target.</summary>
    public static string getDescByConfig(OmbrelFarmPrizeConfig taskBean, int count) =>
        taskBean.type is >= 1 and <= 11
            ? string.Format(CultureInfo.InvariantCulture, Descriptions[taskBean.type - 1], taskBean.first + (count * taskBean.add))
            : "";

    /// <summary>The rows in listing order: claimable first, then those in progress, then those claimed.</summary>
    public static List<FarmPrizeListD1> ListOrder(OmbrelFarmPrizeReceiveData page)
    {
        int n = OmbrelMgr.RowCount(page.config, page.getRecord);
        IEnumerable<FarmPrizeListD1> rows = Enumerable.Range(0, n).Select(i => new FarmPrizeListD1(page.config[i], page.getRecord[i], i));
        return
        [
            .. rows.Where(row => row.Record >= 0 && IsFinished(row)),
            .. rows.Where(row => row.Record >= 0 && !IsFinished(row)),
            .. rows.Where(row => row.Record < 0),
        ];
    }

    protected override void OnInitialize()
    {
        view = Component<fui_WinFarmPrize>().content;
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
        ReportUtil.Report(Solvane_great_reward_Define.EventName, Solvane_great_reward_Define.openTimes, 1);
    }

    protected override void OnClose()
    {
        base.OnClose();
        OmbrelMgr.Instance.UpdateFarmPrizeRedPoint();
    }

    private static bool IsFinished(FarmPrizeListD1 row) => row.Record % StageSize >= OmbrelMgr.getPrizeItemMax(row.Record, row.Config);

    private static OmbrelFarmPrizeReceiveData? Page => Modules.Data.GetObserverData<OmbrelFarmPrizeReceiveData>(MessageType.GetFarmPrizeData);

    private static void OnButtonRule() => Modules.UI.Show<WinFarmPrizeRule>();

    private void fillData()
    {
        if (Page is not { } page)
        {
            LogUtil.LogWaring("WinFarmPrize::fillData->请使用OmbrelMgr.Open接口打开本窗口");
            return;
        }

        updateListNum1();
        view.txtMaxMoney.Text = RedCoinFlight.Yuan(page.maxMoney);
        view.prog1.Max = page.maxMoney;
        view.prog1.Value = page.currentMoney;
        flight.CountUpAfterOpening(view.txt_money, page.currentMoney);
    }

    private void updateListNum1()
    {
        listData1 = Page is { } page ? ListOrder(page) : [];
        view.list1.NumItems = listData1.Count;
    }

    private void OnItemRenderer1(int index, UIObject obj)
    {
        var item = (fui_FarmPrizeListItem1)obj;
        FarmPrizeListD1 row = listData1[index];
        item.loader_icon.Url = "ui://A_Common/FarmPrizeIcon_" + row.Config.type.ToString(CultureInfo.InvariantCulture);
        int target = OmbrelMgr.getPrizeItemMax(row.Record, row.Config);
        int reward = OmbrelMgr.getPrizeItemReward(row.Record, row.Config);
        item.btn_ok.OnClick.Remove(onItemOk);
        item.prog_1.Max = target;
        item.prog_1.Value = row.Record % StageSize;
        item.txt_money.Text = RedCoinFlight.Yuan(reward);
        item.txt_desc.Text = getDescByConfig(row.Config, row.Record / StageSize);
        if (row.Record == -1)
        {
            item.prog_1.Value = item.prog_1.Max;
            item.c1.SelectedIndex = Done;
        }
        else if (item.prog_1.Value >= item.prog_1.Max)
        {
            item.c1.SelectedIndex = Claimable;
            item.btn_ok.Data = new FarmPrizeItemData { Id = row.Id, Money = row.Config.reward, item = item };
            item.btn_ok.OnClick.Add(onItemOk);
        }
        else
        {
            item.c1.SelectedIndex = InProgress;
        }
    }

    private void onItemOk(EventContext context)
    {
        if ((context.Sender as UIObject)?.Data is not FarmPrizeItemData data || data.item is not { } item || Page is not { } page)
        {
            return;
        }

        item.btn_ok.OnClick.Remove(onItemOk);
        page.getRecord[data.Id] = -1;
        OmbrelMgr.Instance.GetFarmPrizeMoney(data.Id, reply =>
        {
            item.c1.SelectedIndex = Done;
            Modules.UI.Show<WinGetVirtualReward>(new GetVirtualRewardData { AddMoney = reply.addMoney * 100, Callback = flyRedCoin });
            updateListNum1();
            ReportUtil.Report(Solvane_great_reward_Define.EventName, Solvane_great_reward_Define.itemId, data.Id);
            ReportUtil.Report(Solvane_great_reward_Define.EventName, Solvane_great_reward_Define.itemValue, reply.addMoney);
            ReportUtil.Report(Solvane_great_reward_Define.EventName, Solvane_great_reward_Define.uMoney, reply.currentMoney);
        });
        Modules.Audio.PlaySound(AudioDefine.click);
    }

    private void flyRedCoin(Vector2 from)
    {
        int amount = Modules.Data.GetObserverData<OmbrelMoneyNetReceiveData>(MessageType.GetFarmPrizeMoney)?.currentMoney ?? 0;
        toVector2 = view.txt_money.Position;
        flight.ShowTotal(view.txt_money, RedCoinFlight.Yuan(amount));
        view.prog1.Value = amount;
        flight.Fly(from, toVector2);
    }
}
