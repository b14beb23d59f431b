using System.Globalization;
using Game.UI;
using static Game.Core.ReportDefine;

namespace Game.Cash;

/// <summary>The main cash-out: the click guard, the wallet's binding, the draw and the server's refusals.</summary>
public sealed partial class CashMediator
{
    /// <summary>Shown when the withdrawable amount is below the messaging wallet's minimum.</summary>
    public const string WXMinimumTip = "满[color=#EF5824]0.3元[/color]可全部提现到微信";

    /// <summary>The customer-service group the daily-limit tip names.</summary>
    public static string CustomerServiceGroup { get; set; } = DefaultCustomerServiceGroup;

    private const string DefaultCustomerServiceGroup = "826193047";
    private const string TransportFailedTip = "网络不稳定，提现未完成，请稍后再试";

    static CashMediator() => RunScope.OnReset(() => CustomerServiceGroup = DefaultCustomerServiceGroup);

    /// <summary>When the last cash-out click passed the click guard, in milliseconds since the Unix epoch.</summary>
    public long preCashOutTime { get; private set; }

    /// <summary>Withdraws the whole withdrawable amount to the messaging wallet.</summary>
    public void RequestCashOut(Action<bool>? callback) => RequestCashOut(callback, DrawCashType.WX);

    /// <summary>Withdraws the whole withdrawable amount to the chosen wallet; the callback hears whether the server paid.</summary>
    public void RequestCashOut(Action<bool>? callback, DrawCashType type)
    {
        if (CheckCashCondition(true))
        {
            return;
        }

        if (type == DrawCashType.WX)
        {
            DrawCashFilterBindWX(() => MainCashOut(callback));
        }
        else
        {
            // The server decides whether an unbound wallet may be paid, so the draw goes out either way.
            AlipayMgr.Instance.DrawCashFilterBindAlipay(_ => MainCashOutAlipay(callback));
        }
    }

    /// <summary>True when a cash-out must wait: the last click passed the guard less than a second ago.</summary>
    public bool CheckCashCondition(bool isResetTime)
    {
        long now = GameMgr.NowTime;
        if (IsCD(now))
        {
            IsCashCD();
            return true;
        }

        if (isResetTime)
        {
            preCashOutTime = now;
        }

        return false;
    }

    /// <summary>Sends the messaging-wallet draw.</summary>
    public void MainCashOut(Action<bool>? callback) =>
        Modules.Net.Send<MainCashOutReceiveData>(MessageType.MainCashOut, null, result => OnMainCashCallback(result, callback, DrawCashType.WX));

    /// <summary>Sends the payment-wallet draw.</summary>
    public void MainCashOutAlipay(Action<bool>? callback) =>
        Modules.Net.Send<MainCashOutReceiveData>(MessageType.MainCashOutAlipay, null, result => OnMainCashCallback(result, callback, DrawCashType.Alipay));

    private static void IsCashCD() => NoticeMgr.Instance.Show("两次点击间隔的时间太短，请稍后再试");

    private static void ShowTip(string text) => Modules.UI.Show<WinTip>(new WinTipData { tips = text });

    private bool IsCD(long now) => now - preCashOutTime < GameDef.CashOutInterval;

    private void OnMainCashCallback(NetResult<MainCashOutReceiveData> result, Action<bool>? callback, DrawCashType type)
    {
        if (result.Status != NetStatus.Ok || result.Data is not { } reply)
        {
            LogUtil.LogWaring($"CashMediator::OnMainCashCallback-> the draw did not reach the server (status {result.Status})");
            NoticeMgr.Instance.Show(TransportFailedTip);
            return;
        }

        if (reply.error != 0)
        {
            OnMainCashError(reply);
            callback?.Invoke(false);
            Modules.Events.Dispatch(EventDefine.CashOutFailed);
            ReportUtil.ReportSingle(unity_newPlayer_1_Define.EventName, unity_newPlayer_1_Define.unity_fail_reason_1, $"失败原因, Code{reply.error}");
            ReportUtil.ReportSingle(unity_newPlayer_1_Define.EventName, unity_newPlayer_1_Define.unity_wx_withdraw_fail_1, "提现失败");
            if (type == DrawCashType.Alipay)
            {
                AlipayMgr.Instance.IsDrawAliToday = true;
            }

            return;
        }

        Player.DrawSum = reply.drawSum;
        if (reply.money > 0)
        {
            if (type == DrawCashType.Alipay)
            {
                ReportUtil.Report(alipay_mainCsh_Define.EventName, alipay_mainCsh_Define.drawSuccess, (reply.money / 100f).ToString(CultureInfo.InvariantCulture));
            }

            Modules.Events.Dispatch(EventDefine.CashOutSuccess, (float)reply.money);
            ShowCashOutSuccess(reply.money, CashRecordType.MainCash, type == DrawCashType.Alipay);
            ReportUtil.ReportSingle(unity_newPlayer_1_Define.EventName, unity_newPlayer_1_Define.unity_wx_withdraw_succ_1, "提现成功");
        }

        callback?.Invoke(true);
        RequestMainCashInfo(null);
    }

    private void OnMainCashError(MainCashOutReceiveData reply)
    {
        switch (reply.error)
        {
            case 1000:
                ShowTip(WXMinimumTip);
                break;
            case 1001:
                ShowTip("今日提现已达上限，请明日再来");
                break;
            case 1007:
                ShowTip(reply.errorInfo);
                break;
            default:
                RedRewardLimitDangerHandle(null);
                break;
        }
    }
}
