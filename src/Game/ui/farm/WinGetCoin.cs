/*
 * Shows a copper-coin grant and passes its outcome to the opener. OnShow sends a preliminary
 * request and starts the light, report and advert, while the amount, allowance and button state
 * are written by RefreshUI when a GetGoldCoin reply arrives. Tapping accept sends the grant
 * request, whose answer goes to the callback in Data before the window closes.
 */
using System.Globalization;
using Game.Farm;
using static Game.Core.ReportDefine;

namespace Game.UI;

/// <summary>Grants copper coins for a video, as many times a day as the server allows.</summary>
public sealed class WinGetCoin : BaseFGUIWindow
{
    private const int AdvertSerial = 6;

    public override string UIName => "WinGetCoin";

    public override string PackageName => "MainScene";

    private fui_WinGetCoinContent View => Component<fui_WinGetCoin>().Content;

    /// <summary>The line under an allowance: the uses left today, or that none is.</summary>
    public static string RemainText(int count) =>
        count < 1 ? "今日次数已用尽" : string.Format(CultureInfo.InvariantCulture, "今日剩余[color=#ffe241]{0}[/color]次", count);

    protected override void OnInitialize()
    {
    }

    protected override void AddEvent()
    {
        WhileShown.Click(View.ButtonClose, Close);
        WhileShown.Click(View.ButtonAccept, OnAcceptClick);
        WhileShown.Reply<GetCoinReceiveData>(MessageType.GetGoldCoin, RefreshUI);
    }

    protected override void OnShow()
    {
        base.OnShow();
        MainMediator.Instance.RequestGetCoinBefore(null);
        AddButtonLight(View.ButtonAccept.effect_light.effectContent);
        ReportUtil.Report(Solvane_copper_Define.EventName, Solvane_copper_Define.openTimes, 1);
        AdvertPlace.ShowExpress(this, AdvertSerial);
    }

    protected override void OnClose()
    {
        base.OnClose();
        // Pairs with AddButtonLight in OnShow, on the same holder.
        RemoveButtonLight(View.ButtonAccept.effect_light.effectContent);
    }

    private void RefreshUI(GetCoinReceiveData reply)
    {
        // A refused reply leaves the amount, allowance and button as they were.
        if (reply.error != 0)
        {
            return;
        }

        View.TextCoin.Text = "+" + reply.currentCoin.ToString(CultureInfo.InvariantCulture);
        // With count 0 the button is disabled and RemainText says the allowance is used up; with 3
        // it is enabled and 3 is shown.
        View.ButtonAccept.Enabled = reply.count >= 1;
        View.TextDescribe.MarkupEnabled = true;
        View.TextDescribe.Text = RemainText(reply.count);
    }

    /// <summary>
    /// The opener hears failure as well as success, and the window closes either way; the close
    /// button does not run the callback.
    /// </summary>
    private void OnAcceptClick() => MainMediator.Instance.RequestGetCoin((success, _) =>
    {
        (Data as WinGetCoinData)?.CallBack?.Invoke(success);
        Close();
    });
}
