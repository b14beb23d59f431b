using Game.Bridge;
using System.Globalization;
using Engine.UI;
using Game.Cash;

namespace Game.UI;

/// <summary>The local record of one source's cash-outs, newest first.</summary>
public sealed class WinCashMainRecord : BaseFGUIWindow
{
    private const string EmptyTip = "emptyTip";

    private fui_cashMainRecord record = null!;
    private List<CashLogVO> dataList = [];

    public override string UIName => "winCashMainRecord";

    public override string PackageName => "CashMain";

    /// <summary>A source's entries as the window lists them: newest first.</summary>
    public static List<CashLogVO> Listed(object? argument)
    {
        List<CashLogVO> list = argument is ShowCashMainRecordData data ? CashMediator.Records.Copy(data.cashRecordType) : [];
        list.Sort((left, right) => right.time.CompareTo(left.time));
        return list;
    }

    /// <summary>The time of day of an entry, each part in at least two digits.</summary>
    public static string TimeOfDay(long ms)
    {
        DateTime local = TimeUtil.TickToDate(ms);
        return $"{TimeUtil.Padding(local.Hour)}:{TimeUtil.Padding(local.Minute)}:{TimeUtil.Padding(local.Second)}";
    }

    protected override void OnInitialize()
    {
        record = Component<fui_winCashMainRecord>().record;
        record.recordList.ItemRenderer = RenderRow;
        record.recordList.SetVirtual();
    }

    protected override void AddEvent() => record.btn_back.OnClick.Add(OnBack);

    protected override void RemoveEvent() => record.btn_back.OnClick.Remove(OnBack);

    protected override void OnShow()
    {
        base.OnShow();
        dataList = Listed(Data);
        record.recordList.NumItems = dataList.Count;
        record.GetChild(EmptyTip)!.Visible = dataList.Count == 0;
        GameRemoteData player = GameMgr.Instance.RemoteData;
        ShowTotal();

        // Payouts of other features than the main cash-out add to the total too, and only the server counts them all.
        CashMediator.Instance.RequestMainCashInfo(ShowTotal);
        record.tfRoi.Text = Fixed(player.roi);
        record.tfRoi2.Text = Fixed(player.videoRevenue);
        record.tfRoi3.Text = Fixed(player.userNearestEcpm20);
        AdvertPlace.ShowExpress(this);
    }

    private void ShowTotal()
    {
        if (IsOpen)
        {
            record.tfTotal.Text = Fixed(GameMgr.Instance.RemoteData.DrawSum / 100.0) + "元";
        }
    }

    private static string Fixed(double value) => value.ToString("f2", CultureInfo.InvariantCulture);

    private void OnBack()
    {
        ADManager.CloseExpress();
        Close();
    }

    private void RenderRow(int index, UIObject item)
    {
        var row = (fui_CashMainRecordItem)item;
        CashLogVO entry = dataList[index];
        row.money.Text = Fixed(entry.money) + "元";
        row.timeYear.Text = TimeUtil.GetYYMMDD(entry.time, "-");
        row.time.Text = TimeOfDay(entry.time);
    }
}
