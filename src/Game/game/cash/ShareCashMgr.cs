namespace Game.Cash;

/// <summary>Keeps the player's progress towards the daily video dividend.</summary>
public sealed class ShareCashMgr : Singleton<ShareCashMgr>
{
    private const string TAG = "ShareCashMgr";

    private static readonly int[] NewPlayerTiers = [30, 60, 90];
    private static readonly int[] RegularTiers = [50, 100, 150];

    /// <summary>The latest accepted home page; null before the first.</summary>
    public ShareMoneyReceiveData? ShareMoneyReceiveData { get; private set; }

    /// <summary>The video counts of today's three tiers, ascending.</summary>
    public IReadOnlyList<int> shareCashLevelList => ShareMoneyReceiveData is { isNewUser: true } ? NewPlayerTiers : RegularTiers;

    /// <summary>Refreshes the progress; the callback runs whenever the server answered, also with a refusal.</summary>
    public void UpdateShareMoneyData(Action? callBack = null) =>
        Modules.Net.Send<ShareMoneyReceiveData>(MessageType.ShareMoneyHome, null, result =>
        {
            if (result.IsSuccess)
            {
                ShareMoneyReceiveData = result.Data;
                LogUtil.Log($"{TAG}::updateShareMoneyData::result->分红数据:{Json.Write(result.Data)}");
                Modules.Events.Dispatch(EventDefine.Event_Update_ShareMoney);
                GameMgr.Instance.DailyPassCount = result.Data.passCount;
            }

            if (result.Status == NetStatus.Ok)
            {
                callBack?.Invoke();
            }
        });
}
