using Game.UI;
using Protocol.Adverts;

namespace Game.Farm;

/// <summary>Names the current order and hands it in as soon as the depot holds its goods.</summary>
public sealed partial class OrderMediator : Singleton<OrderMediator>
{
    private const int FirstOrderId = 0;
    private const int InProgress = 1;
    private const int PastureUnlocked = 1;
    private const int PondUnlocked = 2;

    // Every order or depot reply repeats the completion check, and the order list lags behind a hand-in.
    private int? handedInOrderId;

    private static OrderMainInfoReceiveData? HomePage => Modules.Data.GetObserverData<OrderMainInfoReceiveData>(MessageType.OrderMainInfo);

    /// <summary>The order the player is working on; null while none is known.</summary>
    public OrderItemInfo? GetCurrentOrder() => HomePage is { error: 0, config: [var current, ..] } ? current : null;

    /// <summary>Fetches the order list.</summary>
    public void RequestMainInfo(Action<bool, OrderMainInfoReceiveData?>? callback = null) =>
        Modules.Net.Request(MessageType.OrderMainInfo, null, callback);

    /// <summary>Hands an order in.</summary>
    public void RequestGetReward(int id, Action<bool, OrderGetRewardReceiveData?>? callback = null) =>
        RequestReward(MessageType.OrderGetReward, new RequestOrderGetRewardData { orderId = id }, callback);

    /// <summary>Hands the current order in if the depot holds its goods; the callback gets (handed in, cash, order cash).</summary>
    /// <remarks>Nothing is called back while no order is in progress, nor for a first order that is paid.</remarks>
    public void IsCompletedOrder(Action<bool, int, int>? callback)
    {
        if (HomePage is not { error: 0 })
        {
            callback?.Invoke(false, 0, 0);
            return;
        }

        if (GetCurrentOrder() is not { state: InProgress } order || order.id == handedInOrderId)
        {
            return;
        }

        if (order.order.Any(need => need is [int itemId, int count, ..] && DepotMediator.Instance.GetDepotItemCountById(itemId) < count))
        {
            callback?.Invoke(false, 0, 0);
            return;
        }

        handedInOrderId = order.id;
        if (order.id == FirstOrderId)
        {
            ShowFirstRed(callback);
        }
        else
        {
            HandIn(order.id, callback);
        }
    }

    /// <summary>Celebrates an order that has been handed in, shows its reward and fetches the next one.</summary>
    public void ShowOrderAnimation(int money, int weiXinMoney)
    {
        // Read now: a celebration that waits finds the next order fetched by the time its popup opens.
        int orderId = handedInOrderId ?? (HomePage is { config: [var current, ..] } ? current.id : 0);
        bool started = false;
        started = OrderCelebration.Celebrate(() => PlayOrderEffect(() =>
        {
            ShowOrderComplete(orderId, money, weiXinMoney, () =>
            {
                OrderCelebration.Finish();
                Modules.Events.Dispatch(EventDefine.OnOrderEffectCompleted);
            });
            if (started)
            {
                RefreshOrdersAndDepot();
            }
        }));

        // A celebration that waits behind a reward window must not hold the next order back: the panel would name the one handed in.
        if (!started)
        {
            RefreshOrdersAndDepot();
        }
    }

    /// <summary>Queues the window that announces the raised cash-out share.</summary>
    internal static void QueueAdvancement() => ViewUtil.ShowWindowByQueue(() => Modules.UI.Show<WinAdvancement>());

    /// <inheritdoc/>
    protected override void OnInit() => Modules.Data.SetPreProcessing<OrderMainInfoReceiveData>(MessageType.OrderMainInfo, OnPreProcessMainInfo);

    private static void OnPreProcessMainInfo(OrderMainInfoReceiveData page)
    {
        if (page.error == 0)
        {
            Array.Sort(page.config);
        }
    }

    private static void RequestReward(string messageType, RequestOrderGetRewardData request, Action<bool, OrderGetRewardReceiveData?>? callback) =>
        Modules.Net.Send<OrderGetRewardReceiveData>(messageType, request, result =>
        {
            if (result.IsSuccess)
            {
                ReportUtil.Report(ReportDefine.Solvane_order_Define.EventName, ReportDefine.Solvane_order_Define.OrderReward, AmountText.Number(result.Data.currentUMoney));
                GameMgr.Instance.RemoteData.farmUpgradeLevel = result.Data.farmUpgradeLevel;
            }

            callback?.Invoke(result.IsSuccess, result.Data);
        });

    /// <summary>Plays the completion effect; <paramref name="onEffectCallback"/> runs when it closes.</summary>
    public static void ShowFirstOrderAnimation(Action onEffectCallback)
    {
        Modules.Audio.PlaySound(AudioDefine.OrderCompletion);
        Modules.UI.Show<WinOrderEffect>(onEffectCallback, -1, UILayer.Top);
    }

    /// <summary>Plays a video for an item the current order needs; the server then grants a few of it.</summary>
    public void RequestWatchVideo(int cropId, Action<bool, EndVideoNetReceiveData?>? callback) =>
        ADManager.ShowVideo(new ShowVideoContext
        {
            IsCustomRequestServer = true,
            OnCustomRequestServer = () => Modules.Net.Request(
                MessageType.EndVideo, new RequestEndVideoData { type = (int)VideoEndType.VideoGet20Crop, id = cropId }, callback),
        });

    private static void PlayOrderEffect(Action onFinished) => ShowFirstOrderAnimation(onFinished);

    private static void ShowOrderComplete(int orderId, int money, int weiXinMoney, Action onClosed) =>
        Modules.UI.Show<WinOrderComplete>(new WinOrderCompleteContext
        {
            OrderId = orderId,
            Money = money,
            WeiXinMoney = weiXinMoney,
            Callback = onClosed,
        });

    private void HandIn(int orderId, Action<bool, int, int>? callback) => RequestGetReward(orderId, (success, reward) =>
    {
        if (!success || reward is null)
        {
            OnHandInFailed(callback);
            return;
        }

        ReportUtil.Report(ReportDefine.Solvane_order_Define.EventName, ReportDefine.Solvane_order_Define.CompletedOrder, orderId);
        Modules.Events.Dispatch(EventDefine.CompleteOrder, orderId);
        callback?.Invoke(true, reward.currentUMoney, reward.currentWXMoney);
        if (reward.unlock == PondUnlocked)
        {
            MainMediator.Instance.RequestFishMainInfo(null);
        }
        else if (reward.unlock == PastureUnlocked)
        {
            MainMediator.Instance.RequestAnimalMainInfo(null);
        }
    });

    private void OnHandInFailed(Action<bool, int, int>? callback)
    {
        handedInOrderId = null;
        callback?.Invoke(false, 0, 0);
    }

    private void RefreshOrdersAndDepot()
    {
        RequestMainInfo();
        DepotMediator.Instance.RequestDepotInfo();
    }
}
