using Engine.UI;

namespace Game.UI;

/// <summary>A listed row of a <see cref="YuanClaimWindow{TRow, TPage, TItem}"/>: its record, -1 once claimed, and its claim id.</summary>
public interface IYuanClaimRow
{
    int Record { get; }

    int Id { get; }
}

/// <summary>
/// A window of whole-yuan rewards claimed row by row, beside the feature's running total, which counts up on opening and
/// takes the red coins of each claim. A window of this kind says what its page and rows are and how one row is drawn and sent.
/// </summary>
public abstract class YuanClaimWindow<TRow, TPage, TItem> : BaseFGUIWindow
    where TRow : IYuanClaimRow
    where TPage : class
    where TItem : UIComponent
{
    private const int Claimable = 0;
    private const int InProgress = 1;
    private const int Done = 2;

    private UIList list = null!;
    private UIButton close = null!;
    private UIButton rule = null!;
    private Action showRule = null!;
    private UIText total = null!;
    private RedCoinFlight flight = null!;
    private List<TRow> rows = [];

    /// <summary>The rows in the order they are listed.</summary>
    public IReadOnlyList<TRow> Rows => rows;

    /// <summary>The window's coin flight.</summary>
    internal RedCoinFlight Flight => flight;

    /// <summary>The page the window shows, as its manager last received it.</summary>
    protected TPage? Page => Modules.Data.GetObserverData<TPage>(PageMessage);

    protected abstract string PageMessage { get; }

    /// <summary>The parts of the window's view that every window of this kind has.</summary>
    protected abstract (UIComponent Content, UIList List, UIButton Close, UIButton Rule, Action ShowRule, UIText Total) Bind();

    /// <summary>The parts of a list item that every window of this kind has.</summary>
    protected abstract (Controller State, UIProgressBar Progress, UIButton Claim) Parts(TItem item);

    protected abstract List<TRow> Order(TPage page);

    /// <summary>Shows the page's figures other than the running total.</summary>
    protected abstract void ShowFigures(TPage page);

    protected abstract int CurrentMoney(TPage page);

    /// <summary>Draws a row's own texts, and its progress as far as its target.</summary>
    protected abstract void Draw(TRow row, TItem item);

    protected virtual bool MayClaim(TRow row) => true;

    protected abstract void MarkClaimed(TPage page, int id);

    /// <summary>Sends the claim of a row; the reply hands its money to <see cref="Paid"/>.</summary>
    protected abstract void Send(int id, TItem item);

    /// <summary>The running total after the last claim paid.</summary>
    protected abstract int PaidTotal();

    protected virtual void ShowPaidTotal(int amount)
    {
    }

    protected abstract void ReportOpened();

    protected abstract void UpdateRedPoint();

    protected override void OnInitialize()
    {
        (UIComponent content, list, close, rule, showRule, total) = Bind();
        flight = new RedCoinFlight(content);
        list.SetVirtual();
        list.ItemRenderer = OnItemRenderer;
    }

    protected override void AddEvent()
    {
        close.OnClick.Add(Close);
        rule.OnClick.Add(showRule);
    }

    protected override void RemoveEvent()
    {
        close.OnClick.Remove(Close);
        rule.OnClick.Remove(showRule);
    }

    protected override void OnShow()
    {
        base.OnShow();
        list.ScrollToView(0);
        FillData();
        ReportOpened();
    }

    protected override void OnClose()
    {
        base.OnClose();
        UpdateRedPoint();
    }

    /// <summary>Marks a claimed row done, shows its reward, whose coins then fly to the total, and lists the rows again.</summary>
    protected void Paid(TItem item, int addMoney)
    {
        Parts(item).State.SelectedIndex = Done;
        Modules.UI.Show<WinGetVirtualReward>(new GetVirtualRewardData { AddMoney = addMoney * 100, Callback = FlyRedCoin });
        UpdateList();
    }

    private void FillData()
    {
        if (Page is not { } page)
        {
            LogUtil.LogWaring(UIName + "::fillData->请使用OmbrelMgr.Open接口打开本窗口");
            return;
        }

        UpdateList();
        ShowFigures(page);
        flight.CountUpAfterOpening(total, CurrentMoney(page));
    }

    private void UpdateList()
    {
        rows = Page is { } page ? Order(page) : [];
        list.NumItems = rows.Count;
    }

    private void OnItemRenderer(int index, UIObject obj)
    {
        var item = (TItem)obj;
        TRow row = rows[index];
        (Controller state, UIProgressBar progress, UIButton claim) = Parts(item);
        claim.OnClick.Remove(OnClaim);
        Draw(row, item);
        if (row.Record == -1)
        {
            progress.Value = progress.Max;
            state.SelectedIndex = Done;
        }
        else if (progress.Value >= progress.Max && MayClaim(row))
        {
            state.SelectedIndex = Claimable;
            claim.Data = new Claim(row.Id, item);
            claim.OnClick.Add(OnClaim);
        }
        else
        {
            state.SelectedIndex = InProgress;
        }
    }

    private void OnClaim(EventContext context)
    {
        if ((context.Sender as UIObject)?.Data is not Claim data || Page is not { } page)
        {
            return;
        }

        Parts(data.Item).Claim.OnClick.Remove(OnClaim);
        MarkClaimed(page, data.Id);
        Send(data.Id, data.Item);
        Modules.Audio.PlaySound(AudioDefine.click);
    }

    private void FlyRedCoin(Vector2 from)
    {
        int amount = PaidTotal();
        Vector2 to = total.Position;
        flight.ShowTotal(total, RedCoinFlight.Yuan(amount));
        ShowPaidTotal(amount);
        flight.Fly(from, to);
    }

    /// <summary>What a claim button carries: the row's claim id and the item it sits in.</summary>
    private sealed record Claim(int Id, TItem Item);
}
