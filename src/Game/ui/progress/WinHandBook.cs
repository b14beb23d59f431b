/*
 * Shows the handbook in two virtual lists: cash rewards for the number of species collected, and
 * the species of the selected tab. Both are built from the handbook data held in Modules.Data,
 * which must have arrived before the window opens, or fillData logs a warning and leaves the
 * window unfilled. Opening selects the crops tab, rebuilds both lists and the tab counts, and
 * starts the total counting up. A claim marks the record locally, asks the server, and on the
 * reply shows a reward popup whose callback sends coins flying into the total. The renderers read
 * listData1, handbookConfigList and unLockNum, so these must be current before a list's NumItems
 * is set.
 */
using System.Globalization;
using Engine.UI;
using Game.Cash;
using static Game.Core.ReportDefine;

namespace Game.UI;

/// <summary>One handbook reward as listed: its row, its record and its index, which is also its claim id.</summary>
public sealed record HandBookListD1(OmbrelHandBookConfig Config, int Record, int Id);

/// <summary>What a claim button of the handbook carries.</summary>
public sealed class HandBookItemData
{
    /// <summary>
    /// Index into the book's getRecord and the id sent with the claim, independent of the row's
    /// place in the sorted list.
    /// </summary>
    public int Id;
    public int Type;
    public int Money;
    /// <summary>
    /// The row to switch to done when the reply comes; onItemOk ignores the tap if it is missing.
    /// </summary>
    public fui_HandBookListItem1? item;
}

/// <summary>The crop handbook: every species of a kind, locked or collected, and whole-yuan rewards for collecting them.</summary>
public sealed partial class WinHandBook : BaseFGUIWindow
{
    /// <summary>
    /// These three values are pages of the row's c1 controller, so they must match the order of its
    /// pages in the UI package.
    /// </summary>
    private const int Claimable = 0;
    private const int InProgress = 1;
    private const int Done = 2;
    /// <summary>
    /// The tab the window opens at. PrepareAhead uses it too, so that the icons readied are those
    /// fillData shows first.
    /// </summary>
    private const int CropsPage = 1;

    private fui_CompHandBook view = null!;
    private RedCoinFlight flight = null!;
    private IObjectPoolManager objectPoolManager = null!;
    private List<HandBookListD1> listData1 = [];
    private List<HandBookConfig> handbookConfigList = [];
    /// <summary>
    /// Number of collected species, taken once in fillData. It is the progress of every unclaimed
    /// reward row, since the rewards differ only in how many species they ask for.
    /// </summary>
    private int unLockNum;
    private Vector2 toVector2;

    public override string UIName => "WinHandBook";

    public override string PackageName => "HandBook";

    /// <summary>The reward rows in the order they are listed.</summary>
    public IReadOnlyList<HandBookListD1> Rows => listData1;

    /// <summary>The species of the selected tab in the order they are shown.</summary>
    public IReadOnlyList<HandBookConfig> Species => handbookConfigList;

    /// <summary>The reward rows in listing order: the unclaimed, then the claimed.</summary>
    public static List<HandBookListD1> ListOrder(OmbrelHandBookReceiveData book)
    {
        // Records below zero are claimed and go last. Id keeps the original index, so with records
        // [-1, 0, 0] the rows come out with ids 1, 2, 0.
        int n = OmbrelMgr.RowCount(book.config, book.getRecord);
        IEnumerable<HandBookListD1> rows = Enumerable.Range(0, n).Select(i => new HandBookListD1(book.config[i], book.getRecord[i], i));
        return [.. rows.Where(row => row.Record >= 0), .. rows.Where(row => row.Record < 0)];
    }

    protected override void OnInitialize()
    {
        view = Component<fui_WinHandBook>().content;
        // The coins are added to this content component, so flight targets are given in its
        // coordinates.
        flight = new RedCoinFlight(view);
        objectPoolManager = App.Module<IObjectPoolManager>();
        view.list1.SetVirtual();
        view.list1.ItemRenderer = OnItemRenderer1;
        view.list2.SetVirtual();
        view.list2.ItemRenderer = OnItemRenderer2;
        handbookConfigList = [];
        // Must exist before updateListNum2 asks for it; that method falls back to plain objects if
        // GetPool finds none.
        objectPoolManager.CreateObjectPool<ObjectPool<HandBookConfig>, HandBookConfig>(null);
    }

    // The rows of both lists, and the icons of the crops on the page the window opens at.
    protected internal override IEnumerable<Action> PrepareAhead()
    {
        // Yields the work in small steps that the caller runs, so each row or icon can be prepared
        // on its own.
        foreach (Action row in view.list1.RowsAhead(view.list1.RowsInView))
        {
            yield return row;
        }

        foreach (Action row in view.list2.RowsAhead(view.list2.RowsInView))
        {
            yield return row;
        }

        if (Book is not { } book)
        {
            yield break;
        }

        ServerConfigData tables = GameMgr.Instance.ServerConfig;
        List<(string Name, int Id, int Rare)> shown = SpeciesOrder(tables.CropConfig, tables.RareConfig, book.unLockCropList, CropsPage);
        // Stops at the shorter of the species count and the rows in view, as icons further down
        // are not on screen at opening.
        for (int i = 0; i < shown.Count && i < view.list2.RowsInView; i++)
        {
            // Declared inside the loop so that each yielded action keeps its own icon.
            string? icon = MiscMediator.Instance.GetCropIcon(shown[i].Id);
            yield return () => UIPicture.PrepareSource(icon);
        }
    }

    protected override void AddEvent()
    {
        view.btn_close.OnClick.Add(Close);
        view.c1_listtype2.OnChanged.Add(clickListType2);
    }

    protected override void RemoveEvent()
    {
        view.btn_close.OnClick.Remove(Close);
        view.c1_listtype2.OnChanged.Remove(clickListType2);
    }

    protected override void OnShow()
    {
        base.OnShow();
        view.list1.ScrollToView(0);
        fillData();
        ReportUtil.Report(Solvane_book_Define.EventName, Solvane_book_Define.openTimes, 1);
    }

    protected override void OnClose()
    {
        base.OnClose();
        // The red point is brought up to date once at closing, not after each claim.
        OmbrelMgr.Instance.UpdateHandBookRedPoint();
    }

    /// <summary>
    /// Looked up anew on each use and null until handbook data is stored, so each caller handles
    /// the missing case itself.
    /// </summary>
    private static OmbrelHandBookReceiveData? Book => Modules.Data.GetObserverData<OmbrelHandBookReceiveData>(MessageType.GetHandBookData);

    private void fillData()
    {
        if (Book is not { } book)
        {
            LogUtil.LogWaring("WinHandBook::fillData->请使用OmbrelMgr.Open接口打开本窗口");
            return;
        }

        // Selected before the lists are built because updateListNum2 reads the tab from this
        // controller. The explicit call below fills the list even when the selection did not
        // change and no change event follows.
        view.c1_listtype2.SelectedIndex = CropsPage;
        // Has to precede updateListNum1, whose rows compare this count with their targets.
        unLockNum = book.unLockCropList.Count;
        updateListNum1();
        updateListNum2();
        updateTabNum();
        flight.CountUpAfterOpening(view.txt_money, book.currentMoney);
        view.txtMaxMoney.Text = RedCoinFlight.Yuan(book.maxMoney);
    }

    private void clickListType2() => updateListNum2();

    private void updateListNum1()
    {
        listData1 = Book is { } book ? ListOrder(book) : [];
        view.list1.NumItems = listData1.Count;
    }

    private void updateListNum2()
    {
        // Hands the old cells back to the pool before taking new ones, so a tab change reuses
        // them. Anything read from Species is therefore valid only until the next rebuild.
        IObjectPool<HandBookConfig>? pool = objectPoolManager.GetPool<HandBookConfig>();
        foreach (HandBookConfig cell in handbookConfigList)
        {
            pool?.Recycle(cell);
        }

        handbookConfigList.Clear();
        if (Book is { } book)
        {
            ServerConfigData tables = GameMgr.Instance.ServerConfig;
            foreach ((string name, int id, int rare) in SpeciesOrder(tables.CropConfig, tables.RareConfig, book.unLockCropList, view.c1_listtype2.SelectedIndex))
            {
                HandBookConfig cell = pool?.Get() ?? new HandBookConfig();
                (cell.Name, cell.Id, cell.rare) = (name, id, rare);
                handbookConfigList.Add(cell);
            }
        }

        view.list2.NumItems = handbookConfigList.Count;
    }

    private void updateTabNum()
    {
        if (Book is not { } book)
        {
            return;
        }

        ServerConfigData tables = GameMgr.Instance.ServerConfig;
        (int Unlocked, int Total)[] counts = TabCounts(tables.CropConfig, tables.RareConfig, book.unLockCropList);
        // Counts come in the order crops, livestock, aquatic, while the tabs run livestock, crops,
        // aquatic, hence the indexes 1, 0, 2. KindOfPage holds the same mapping for the species
        // list.
        view.tab1.Title = TabTitle(counts[1]);
        view.tab2.Title = TabTitle(counts[0]);
        view.tab3.Title = TabTitle(counts[2]);
    }

    private static string TabTitle((int Unlocked, int Total) count) =>
        string.Format(CultureInfo.InvariantCulture, "({0}/{1})", count.Unlocked, count.Total);

    private void OnItemRenderer1(int index, UIObject obj)
    {
        var item = (fui_HandBookListItem1)obj;
        HandBookListD1 row = listData1[index];
        // A virtual list reuses row objects, so a handler left from the row shown here before must
        // go first; otherwise an unfinished or claimed row could still be tapped to claim.
        item.btn_getreward.OnClick.Remove(onItemOk);
        item.prog_1.Max = row.Config.farming;
        item.prog_1.Value = unLockNum;
        item.txt_money.Text = RedCoinFlight.Yuan(row.Config.reward);
        item.txt_desc.Text = string.Format(
            CultureInfo.InvariantCulture, "集齐[color=#ff3535]{0}[/font]种农产品,领取[color=#ff3535]{1}[/font]元现金", row.Config.farming, row.Config.reward);
        if (row.Record == -1)
        {
            // A claimed row shows a full bar whatever the count. Otherwise the count decides: with
            // a target of 10, 12 collected species make the row claimable and 7 leave it in
            // progress.
            item.prog_1.Value = item.prog_1.Max;
            item.c1.SelectedIndex = Done;
        }
        else if (item.prog_1.Value >= item.prog_1.Max)
        {
            item.c1.SelectedIndex = Claimable;
            item.btn_getreward.Data = new HandBookItemData { Id = row.Id, Money = row.Config.reward, item = item };
            item.btn_getreward.OnClick.Add(onItemOk);
        }
        else
        {
            item.c1.SelectedIndex = InProgress;
        }
    }

    private void OnItemRenderer2(int index, UIObject obj)
    {
        var item = (fui_HandBookListItem2)obj;
        HandBookConfig cell = handbookConfigList[index];
        item.txt_level.Text = "";
        item.loader1.Url = MiscMediator.Instance.GetCropIcon(cell.Id);
        item.txt_name.Text = cell.Name;
        item.rare.SelectedIndex = cell.rare;
        // Page 0 is a collected species and page 1 a locked one; without book data, cells show as
        // locked.
        item.c1.SelectedIndex = Book?.unLockCropList.Contains(cell.Id) == true ? 0 : 1;
    }

    private void onItemOk(EventContext context)
    {
        if ((context.Sender as UIObject)?.Data is not HandBookItemData data || data.item is not { } item || Book is not { } book)
        {
            return;
        }

        // Taking the handler off and marking the record before sending keeps a second tap, or a
        // redraw during the wait, from claiming the same reward twice.
        item.btn_getreward.OnClick.Remove(onItemOk);
        book.getRecord[data.Id] = -1;
        OmbrelMgr.Instance.GetHandBookMoney(data.Id, reply =>
        {
            item.c1.SelectedIndex = Done;
            // The popup is given the amount times 100, so a reply of 5 is passed as 500, while the
            // report below uses the plain 5.
            Modules.UI.Show<WinGetVirtualReward>(new GetVirtualRewardData { AddMoney = reply.addMoney * 100, Callback = flyRedCoin });
            // Sorts again only once the reply is in, which moves the claimed row to the end.
            updateListNum1();
            ReportUtil.Report(Solvane_book_Define.EventName, Solvane_book_Define.rewardNum, reply.addMoney);
            ReportUtil.Report(Solvane_book_Define.EventName, Solvane_book_Define.uMoney, reply.currentMoney);
            ReportUtil.Report(Solvane_book_Define.EventName, Solvane_book_Define.petCount, unLockNum);
        });
        Modules.Audio.PlaySound(AudioDefine.click);
    }

    private void flyRedCoin(Vector2 from)
    {
        // Runs as the popup's callback and takes the new total from the stored claim reply.
        // ShowTotal comes before the flight to stop a count-up that would overwrite it with the
        // opening total.
        int amount = Modules.Data.GetObserverData<OmbrelMoneyNetReceiveData>(MessageType.GetHandBookMoney)?.currentMoney ?? 0;
        toVector2 = view.txt_money.Position;
        flight.ShowTotal(view.txt_money, RedCoinFlight.Yuan(amount));
        flight.Fly(from, toVector2);
    }
}
