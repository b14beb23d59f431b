/*
 * Offers the player a payment-wallet red envelope during play and draws it through AlipayMgr when
 * the draw button is tapped. Opening the window closes the banner and reports one view. A tap
 * passes a time guard and sends the request; the reply opens the success window or shows a toast,
 * and either way leaves through the close button's handler, which takes down the ads too.
 */
using Game.Bridge;
using Game.Cash;
using static Game.Core.ReportDefine;

namespace Game.UI;

/// <summary>The payment-wallet red envelope that pops up during play.</summary>
public sealed class WinAlipayRed : BaseFGUIWindow
{
    /// <summary>The least time between two draws, spanning reopenings.</summary>
    public const long ClickGuardMs = 3000;

    private fui_WinAlipayDrawCashContent content = null!;
    private long lastClickTime;

    public override string UIName => "WinAlipayRed";

    public override string PackageName => "Alipay";

    protected override void OnInitialize() => content = Component<fui_WinAlipayRed>().content;

    protected override void AddEvent()
    {
        content.btn_close.OnClick.Add(OnClickClose);
        content.ButtonDrawAlipay.OnClick.Add(OnClickDraw);
    }

    protected override void RemoveEvent()
    {
        content.btn_close.OnClick.Remove(OnClickClose);
        content.ButtonDrawAlipay.OnClick.Remove(OnClickDraw);
    }

    protected override void OnShow()
    {
        base.OnShow();
        ADManager.CloseBanner();
        ReportUtil.Report(alipay_red_Define.EventName, alipay_red_Define.open_times, 1);
    }

    private void OnClickClose()
    {
        ADManager.CloseExpress();
        ADManager.CloseBanner();
        Close();
    }

    private void OnClickDraw()
    {
        long now = GameMgr.NowTime;
        if (now - lastClickTime < ClickGuardMs)
        {
            return;
        }

        // Stamped before the request, so a second tap is dropped even while the reply is pending:
        // after a tap at 10000, one at 12999 is ignored and one at 13000 passes.
        lastClickTime = now;
        AlipayMgr.Instance.CommonRedAlipayGet((success, reply) =>
        {
            if (success && reply is not null)
            {
                // The reply counts in hundredths of a yuan: 30 becomes 0.3.
                Modules.UI.Show<WinSuccessDrawCashAlipay>(new ShowSuccessDrawCashAlipayData { money = reply.addMoney / 100f });
            }
            else
            {
                VL.PlatformBridge.ShowToast("提现失败,未知错误");
            }

            OnClickClose();
        });
    }
}
