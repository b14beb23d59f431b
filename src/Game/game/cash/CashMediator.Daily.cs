using Game.UI;

namespace Game.Cash;

/// <summary>The source of a cash payout, and the key of its list in the local cash-out record.</summary>
public enum CashRecordType
{
    Default = 0,
    MainCash = 1,
    SpinTable = 2,
    ShareCash = 3,
    CashReward = 4,
    SignCash = 5,
    GiftBox = 6,
    TaskCash = 7,
    TryPlay = 8,
    Lottery = 9,
    Caishen = 10,
    Order = 11,
}

// What the daily rewards need of the cash-out until its own windows are in place.
public sealed partial class CashMediator
{
    private const long CashClickMilliseconds = 1000;

    private long preCashOutTime;

    /// <summary>Announces a cash-out of <paramref name="money"/> fen that the server has made.</summary>
    public void ShowCashOutSuccess(int money, CashRecordType cashType, bool isAlipay)
    {
        LogUtil.Log($"CashMediator::ShowCashOutSuccess-> {money} {cashType} {(isAlipay ? "Alipay" : "WX")}");
        NoticeMgr.Instance.Show($"成功提现{AmountText.Yuan(money)}到{(isAlipay ? "支付宝" : "微信")}");
    }

    /// <summary>Tells the player that the day's cash-outs are used up; <paramref name="serverData"/> is not read.</summary>
    public void RedRewardLimitDangerHandle(object? serverData) =>
        Modules.UI.Show<WinTip>(new WinTipData { tips = "今日提现次数已用尽，请明日再来；或尝试观看一次视频再提现（如有疑问，添加客服群：" + RemoteConfig.Text("QQ_number") + "）" });

    /// <summary>Whether a cash-out click comes too soon after the last; otherwise, with <paramref name="isResetTime"/>, stamps it.</summary>
    public bool CheckCashCondition(bool isResetTime)
    {
        long now = GameMgr.NowTime;
        if (now - preCashOutTime < CashClickMilliseconds)
        {
            NoticeMgr.Instance.Show("两次点击间隔的时间太短，请稍后再试");
            return true;
        }

        if (isResetTime)
        {
            preCashOutTime = now;
        }

        return false;
    }
}
