using Game.UI;

namespace Game.Farm;

// The very first order pays a red envelope that a rewarded video can raise.
public sealed partial class OrderMediator
{
    private const float AdvancementDelay = 2.5f;

    /// <summary>Asks what the first order pays with and without a video.</summary>
    public void RequestFirstOrderInfo(Action<bool, FirstOrderInfoReceiveData?>? callback) =>
        Modules.Net.Request(MessageType.FirstOrderInfo, null, callback);

    /// <summary>Hands an order in, saying with <paramref name="videoType"/> 1 that a video was watched for it.</summary>
    public void RequestGetRewardV1(int id, int videoType, Action<bool, OrderGetRewardReceiveData?>? callback) =>
        RequestReward(MessageType.OrderGetRewardV1, new RequestOrderGetRewardData { orderId = id, videoType = videoType }, callback);

    private void ShowFirstRed(Action<bool, int, int>? callback) => OrderCelebration.Celebrate(() => ShowFirstOrderAnimation(() =>
    {
        OrderCelebration.Finish();
        RequestFirstOrderInfo((success, offer) => OfferFirstRed(success, offer, callback));
    }));

    private void OfferFirstRed(bool success, FirstOrderInfoReceiveData? offer, Action<bool, int, int>? callback)
    {
        if (success && offer is { needVideo: 1 })
        {
            Modules.UI.Show<WinFirstRed>(new FirstRedContext { FirstOrderInfo = offer, Callback = watchedVideo => ClaimFirstOrder(watchedVideo, callback) });
        }
        else
        {
            ClaimFirstOrder(watchedVideo: false, callback);
        }
    }

    private void ClaimFirstOrder(bool watchedVideo, Action<bool, int, int>? callback) =>
        RequestGetRewardV1(FirstOrderId, watchedVideo ? 1 : 0, (success, reward) =>
        {
            if (!success || reward is null)
            {
                OnHandInFailed(callback);
                return;
            }

            ReportUtil.Report(ReportDefine.unity_firstRed_Define.EventName, ReportDefine.unity_firstRed_Define.red_sum, AmountText.Number(reward.currentUMoney));

            // The game state follows only the ordinary hand-in, and the flying order cash must land on the new total.
            GameMgr.Instance.RemoteData.WeiXinMoney = reward.WXMoney;
            GameMgr.Instance.AddCoin(new AddRewardData { Money = reward.currentUMoney, OrderWX = reward.currentWXMoney, OnlyFly = true });
            RefreshOrdersAndDepot();
            Modules.Events.Dispatch(EventDefine.OnOrderEffectCompleted);
            Modules.Events.Dispatch(EventDefine.CompleteOrder, FirstOrderId);
            TimeManager.Start(AdvancementDelay, QueueAdvancement);
        });
}
