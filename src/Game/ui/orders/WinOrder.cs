/*
 * Lists the order chain and counts up the order-cash pool. OnShow draws the last cached reply at
 * once, then asks for a fresh one and starts the count-up. RefreshUI turns a reply into the pool
 * texts and itemDataArray, from which OnItemRenderer fills the rows; a depot reply repeats this
 * from the cached order reply, because the bars compare depot stock with need. The renderer leaves
 * the order in the button's Data, and OnItemClick reads it back to choose a toast.
 */
using Engine.Tweening;
using Engine.UI;
using Game.Farm;
using static Game.Core.ReportDefine;

namespace Game.UI;

/// <summary>The order chain: every order with its goods, its progress from the depot and its state, and the order-cash pool.</summary>
public sealed class WinOrder : BaseFGUIWindow
{
    /// <summary>
    /// Values of OrderItemInfo.state as this window reads them; the renderer and OnItemClick both
    /// switch on them, so a new state has to be considered in both places.
    /// </summary>
    private const int ClaimedState = -1;
    private const int WaitingState = 0;
    private const int InProgressState = 1;
    private const int LeadingState = 2;
    private const int SlotCount = 4;
    /// <summary>
    /// Seconds between the reply and the count-up, which give the worker time to write the texts
    /// that Prepare asked for.
    /// </summary>
    private const float CountUpDelay = 0.6f;
    /// <summary>
    /// In fen, so 10000 yuan; used in the toast while no order reply is cached.
    /// </summary>
    private const int DefaultPayout = 1000000;

    private readonly CountUpTexts countUpTexts = new(static yuan => $"{yuan}元");
    private fui_WinOrderContent view = null!;
    private OrderItemInfo[] itemDataArray = [];

    public override string UIName => "WinOrder";

    public override string PackageName => "Order";

    /// <summary>The orders last drawn.</summary>
    internal IReadOnlyList<OrderItemInfo> Orders => itemDataArray;

    protected override void OnInitialize()
    {
        view = Component<fui_WinOrder>().Content;
        view.ListOrder.SetVirtual();
        view.ListOrder.ItemRenderer = OnItemRenderer;
    }

    protected override void AddEvent()
    {
        WhileShown.Click(view.ButtonClose, Close);
        WhileShown.Click(view.ButtonRule, OnButtonRule);
        WhileShown.Click(view.ButtonWeiXin, OnWeiXinClick);
        WhileShown.Reply<OrderMainInfoReceiveData>(MessageType.OrderMainInfo, RefreshUI);
        WhileShown.Reply<DepotInfoReceiveData>(MessageType.DepotMainInfo, OnDepotMainInfoChanged);
    }

    protected override void OnShow()
    {
        base.OnShow();
        ReportUtil.Report(Solvane_order_Define.EventName, Solvane_order_Define.openTimes, 1);
        view.TextAllOrder.Text = "0元";
        if (Modules.Data.GetObserverData<OrderMainInfoReceiveData>(MessageType.OrderMainInfo) is { error: 0 } cached)
        {
            RefreshUI(cached);
        }

        OrderMediator.Instance.RequestMainInfo((success, reply) =>
        {
            if (success && reply is { error: 0 } && IsOpen)
            {
                // The cached draw may have written the pool already, so the text goes back to zero
                // before counting.
                view.TextAllOrder.Text = "0元";
                int targetFen = GameMgr.Instance.RemoteData.WeiXinMoney;
                // Whole yuan only: 12345 fen counts up to 123, and the final text then brings back
                // the 45 fen.
                countUpTexts.Prepare(0, targetFen / 100);
                string total = Yuan(targetFen);
                TimeManager.Start(CountUpDelay, () => MoneyTextAnimation(targetFen, total));
            }
        });
    }

    private static string Yuan(int fen) => AmountText.Yuan(fen);

    private void RefreshUI(OrderMainInfoReceiveData reply)
    {
        if (reply.error != 0)
        {
            return;
        }

        view.TextAllWeixinMoney.Text = Yuan(reply.totalWXMoneySum);
        view.TextAllOrder.Text = Yuan(reply.WXMoney);
        view.TextDescribe.Text = $"满[color=#ea5e11]{AmountText.Number(reply.totalWXMoneySum)}[/color]元，即可一次性全部提现至微信";
        itemDataArray = reply.config;
        // The renderer reads itemDataArray by index, so the array is replaced before the list is
        // resized and redrawn.
        view.ListOrder.NumItems = itemDataArray.Length;
        view.ListOrder.RefreshVirtualList();
    }

    private void OnDepotMainInfoChanged(DepotInfoReceiveData reply)
    {
        if (reply.error == 0 && Modules.Data.GetObserverData<OrderMainInfoReceiveData>(MessageType.OrderMainInfo) is { } cached)
        {
            RefreshUI(cached);
        }
    }

    private void OnItemRenderer(int index, UIObject item)
    {
        if (item is not fui_ListOrderItem row || index >= itemDataArray.Length)
        {
            return;
        }

        OrderItemInfo order = itemDataArray[index];
        row.TextOrderSerial.Text = $"{order.id + 1}级订单";

        // Shown as the order panel shows it, so a 2.5 yuan order does not read as 2 yuan here.
        row.TextWeixinMoney.Text = Yuan(order.wxMoney);
        row.ButtonGet.Data = order;
        row.state.SelectedIndex = order.state == InProgressState ? 0 : 1;
        // Set rather than Add, because a virtual list draws the same row again for other orders
        // and handlers would pile up.
        row.ButtonGet.OnClick.Set(OnItemClick);
        fui_OrderItemCropInfo[] slots = [row.Item1, row.Item2, row.Item3, row.Item4];
        for (int k = 0; k < SlotCount; k++)
        {
            fui_OrderItemCropInfo slot = slots[k];
            // An entry is [item id, amount needed]; a missing or shorter one hides its slot, so an
            // order with two goods shows two slots.
            slot.Visible = order.order.ElementAtOrDefault(k) is [_, _, ..];
            if (order.order.ElementAtOrDefault(k) is [int itemId, int need, ..])
            {
                slot.IconCrop.Url = MiscMediator.Instance.GetCropIcon(itemId);
                slot.TextName.Text = MiscMediator.Instance.GetCropName(itemId);
                slot.ProgressItem.Max = need;
                // Capped at the need: 12 in the depot for a need of 5 shows 5 of 5.
                slot.ProgressItem.Value = Math.Min(DepotMediator.Instance.GetDepotItemCountById(itemId), need);
            }
        }

        (int page, bool grey)? look = order.state switch
        {
            InProgressState => (0, false),
            WaitingState => (1, false),
            LeadingState => (2, false),
            ClaimedState => (2, true),
            _ => null,
        };
        // A claimed order uses the same button page as LeadingState, with its slots greyed; an
        // unlisted state gives null and changes neither.
        if (look is var (buttonPage, greyed))
        {
            row.ButtonGet.state.SelectedIndex = buttonPage;
            Array.ForEach(slots, slot => slot.Grayed = greyed);
        }
    }

    private void OnItemClick(EventContext context)
    {
        if ((context.Sender as UIObject)?.Data is not OrderItemInfo order)
        {
            return;
        }

        string? toast = order.state switch
        {
            InProgressState => "未达成领取条件",
            WaitingState => "请先将进行中的订单领取",
            ClaimedState => "订单已领取",
            _ => null,
        };
        if (toast is not null)
        {
            NoticeMgr.Instance.Show(toast);
        }
    }

    private void OnWeiXinClick()
    {
        int payout = Modules.Data.GetObserverData<OrderMainInfoReceiveData>(MessageType.OrderMainInfo)?.totalWXMoneySum ?? DefaultPayout;
        NoticeMgr.Instance.Show($"余额不足！满 {AmountText.Yuan(payout)}现金，直接打款微信");
    }

    private void OnButtonRule() => Modules.UI.Show<WinOrderRule>();

    // Counts up in whole yuan and lands on the pool as the list writes it, fen included.
    private void MoneyTextAnimation(int targetFen, string total)
    {
        // The window may have been closed during the delay.
        if (!IsOpen)
        {
            return;
        }

        UIText text = view.TextAllOrder;
        Tween.Between(0, targetFen / 100, 1, value => text.Text = countUpTexts.For((int)value)).SetEase(Ease.Linear).OnComplete(() => text.Text = total);
    }
}
