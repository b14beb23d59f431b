/*
 * Ranks players by dividend on two tabs, today and yesterday, with the player's own line beside
 * them. Choosing a tab or turning a page ends in Request, whose reply refills both lists, the
 * player's line and the page label. The selected page of view.c1 tells which tab is up, and the
 * reply reads it on arrival. The row renderers draw from the stored lists, _thisPage and
 * _myAveragePrice, so those are set before NumItems is.
 */
using System.Globalization;
using Game.Bridge;
using Engine.UI;

namespace Game.UI;

/// <summary>The dividend's ranking of today and of yesterday, a hundred to a page, with the player's own line.</summary>
public sealed class WinShareCashRank : BaseFGUIWindow
{
    private const string DefaultIcon = "ui://A_Common/UI_0_icon_app";
    private const string UnknownName = "未知昵称";
    private const int PageSize = 100;
    private const int Today = 0;
    private const int Yesterday = 1;

    private fui_winShareCashRankContent view = null!;
    private List<ShareMoneyRankItemData> _todayRank = [];
    private List<ShareMoneyRankItemData> _yesterdayRank = [];
    /// <summary>
    /// Counted from 1; it is sent with the request and also offsets the places shown in the rows.
    /// </summary>
    private int _thisPage = 1;
    private int _maxPage = 1;
    private int _sort;
    private int _sortYes;
    /// <summary>
    /// The player's own money per share yesterday, used by RenderYesterday as a cap on other rows.
    /// Zero means no cap; FillMine sets it only on yesterday's tab, when the player has both shares
    /// and money.
    /// </summary>
    private float _myAveragePrice;

    public override string UIName => "winShareCashRank";

    public override string PackageName => "ShareCash";

    /// <summary>The page shown and the number of pages.</summary>
    public (int Page, int Pages) Paging => (_thisPage, _maxPage);

    /// <summary>What a line of yesterday's ranking shows: no one earns more a share than the player did.</summary>
    public static string YesterdayMoney(ShareMoneyRankItemData entry, float myAveragePrice) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0:F2}",
            myAveragePrice != 0 && entry.num != 0 && myAveragePrice < entry.money / entry.num ? myAveragePrice * entry.num : entry.money);

    protected override void OnInitialize()
    {
        view = Component<fui_winShareCashRank>().fuiwin;
        view.list_today.SetVirtual();
        view.list_today.RenderRows<fui_shareCashRankItem>(RenderToday);
        view.list_yes.SetVirtual();
        view.list_yes.RenderRows<fui_shareCashRankItem>(RenderYesterday);
    }

    protected override void AddEvent()
    {
        WhileShown.Click(view.btn_Close, Close);
        WhileShown.Click(view.btn_today, ShowToday);
        WhileShown.Click(view.btn_yesterday, ShowYesterday);
        WhileShown.Click(view.btnLast, PreviousPage);
        WhileShown.Click(view.btnNext, NextPage);
    }

    protected override void OnShow()
    {
        base.OnShow();
        // Each opening starts on today's first page. The name and icon below come from local
        // settings, so they show without waiting for the reply.
        ShowToday();
        bool bound = GameMgr.Instance.RemoteData.IsBind;
        string icon = bound && !string.IsNullOrEmpty(HttpNetSetting.IconUrl) ? HttpNetSetting.IconUrl : DefaultIcon;
        string name = bound && !string.IsNullOrEmpty(HttpNetSetting.NickName) ? HttpNetSetting.NickName : UnknownName;
        view.comMe.headIcon.loader_icon.Url = icon;
        view.comMe.t_name.Text = name;
    }

    private bool OnYesterday => view.c1.SelectedIndex == Yesterday;

    private void ShowToday() => SelectTab(Today);

    private void ShowYesterday() => SelectTab(Yesterday);

    /// <summary>
    /// The tab is selected before the request goes out, because the reply picks its totals by
    /// OnYesterday. The page returns to 1 since each ranking has its own page count.
    /// </summary>
    private void SelectTab(int tab)
    {
        view.btn_today.c1.SelectedIndex = tab == Today ? 0 : 1;
        view.btn_yesterday.c1.SelectedIndex = tab == Yesterday ? 0 : 1;
        view.c1.SelectedIndex = tab;
        _thisPage = 1;
        Request();
    }

    private void PreviousPage()
    {
        if (_thisPage > 1)
        {
            _thisPage--;
            Request();
        }
    }

    private void NextPage()
    {
        if (_thisPage < _maxPage)
        {
            _thisPage++;
            Request();
        }
    }

    private void Request() =>
        Modules.Net.Send<ShareMoneyRankReceiveData>(MessageType.ShareMoneyRank, new RequestShareMoneyRank { page = _thisPage }, result =>
        {
            // A failed or empty reply leaves the lists, the player's line and the page label as
            // they were.
            if (!result.IsSuccess || result.Data is not { } rank)
            {
                return;
            }

            (_todayRank, _yesterdayRank, _sort, _sortYes) = (rank.list, rank.listYes, rank.sort, rank.sortYes);
            // Needs the places stored just above, and must run before the lists are filled,
            // because yesterday's rows read the average it sets.
            FillMine(rank);
            int total = OnYesterday ? rank.totalCountYes : rank.totalCount;
            // Rounds up so that a part-filled last page counts: 250 entries make 3 pages. NextPage
            // stops at this number.
            _maxPage = (int)Math.Ceiling(total / (double)PageSize);
            view.tfPage.Text = _thisPage.ToString(CultureInfo.InvariantCulture) + "/" + _maxPage.ToString(CultureInfo.InvariantCulture);
            view.list_today.NumItems = _todayRank.Count;
            view.list_yes.NumItems = _yesterdayRank.Count;
        });

    /// <summary>
    /// Draws the player's line for the tab in view, taking shares, money and place from the same
    /// day.
    /// </summary>
    private void FillMine(ShareMoneyRankReceiveData rank)
    {
        (int num, double money, int place) = OnYesterday ? (rank.sortNumYes, rank.sortMoneyYes, _sortYes) : (rank.sortNum, rank.sortMoney, _sort);
        view.comMe.num.Text = num.ToString(CultureInfo.InvariantCulture) + "份";
        if (num == 0)
        {
            money = 0;
        }
        else if (OnYesterday && money != 0)
        {
            // Money of 6 over 12 shares gives 0.5; a row with 10 shares and 8 in money, 0.8 a
            // share, is then shown as 5.00.
            _myAveragePrice = (float)money / num;
        }

        // The least share's floor is for a player who holds shares; one who holds none is paid nothing and told so.
        view.comMe.t_money.Text = ShareCashText.Fixed(num == 0 ? 0 : Math.Max(money, ShareCashText.Floor)) + "元";
        view.comMe.t_rank.Text = num == 0 ? "99+" : place.ToString(CultureInfo.InvariantCulture);
    }

    private void RenderToday(int index, fui_shareCashRankItem item)
    {
        ShareMoneyRankItemData entry = _todayRank[index];
        FillCommon(item, entry, index);
        // Amounts under 0.3 are shown as 0.3, so 0.12 reads 0.3 while 1.5 reads 1.50.
        item.t_money.Text = (entry.money < 0.3f ? "0.3" : entry.money.ToString("f2", CultureInfo.InvariantCulture)) + "元";
    }

    private void RenderYesterday(int index, fui_shareCashRankItem item)
    {
        ShareMoneyRankItemData entry = _yesterdayRank[index];
        FillCommon(item, entry, index);
        item.t_money.Text = YesterdayMoney(entry, _myAveragePrice) + "元";
    }

    private void FillCommon(fui_shareCashRankItem item, ShareMoneyRankItemData entry, int index)
    {
        // The index starts at 0 on every page, so the full pages before it are added: index 4 on
        // page 3 is place 205.
        item.t_rank.Text = (index + 1 + (PageSize * (_thisPage - 1))).ToString(CultureInfo.InvariantCulture);
        item.t_name.Text = string.IsNullOrEmpty(entry.nickName) ? "游客" : entry.nickName;
        item.num.Text = entry.num.ToString(CultureInfo.InvariantCulture) + "份";

        // A row is reused for other players as the list scrolls, so one who sent no picture gets their own, never the last one's.
        item.headIcon.loader_icon.Url = string.IsNullOrEmpty(entry.avatarUrl) ? RankAvatars.For(entry.nickName) : entry.avatarUrl;
    }
}
