/*
 * Announces a payout to the payment wallet, with its amount, a sound and an express ad.
 * WinAlipayRTA and WinAlipayRed open it with an amount already turned into yuan, and both buttons
 * simply close it.
 */
using Game.Bridge;
namespace Game.UI;

/// <summary>Announces money sent to the payment wallet.</summary>
public sealed class WinSuccessDrawCashAlipay : BaseFGUIWindow
{
    private fui_winSuccessDrawCashAlipay view = null!;
    private float _money;

    public override string UIName => "winSuccessDrawCashAlipay";

    public override string PackageName => "CashSuccess";

    protected override void OnInitialize()
    {
        view = Component<fui_winSuccessDrawCashAlipay>();
        view.tmp.t_nameDesc.SetVar("GameName", GameDef.GameName);
    }

    protected override void AddEvent()
    {
        view.tmp.btn_GetCash.OnClick.Add(Close);
        view.tmp.btn_close.OnClick.Add(Close);
    }

    protected override void RemoveEvent()
    {
        view.tmp.btn_GetCash.OnClick.Remove(Close);
        view.tmp.btn_close.OnClick.Remove(Close);
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (Data is ShowSuccessDrawCashAlipayData data)
        {
            _money = data.money;
            // Shares the other popup's formatter so that both write amounts alike: 1.5 gives 1.5,
            // and 2 gives 2 without decimals.
            string amount = WinSuccessDrawCash.Amount(_money);
            view.tmp.t_number.Text = amount;
            // Replaces the whole line, unlike the messaging-wallet popup, which fills variables in
            // its designed text.
            view.tipComp.t_cashDesc.Text = $"收款通知-来自{GameDef.GameName}转账+{amount}元";
            Modules.Audio.PlaySound(AudioDefine.Alipay);
        }

        AdvertPlace.ShowExpress(this);
    }

    protected override void OnClose()
    {
        ADManager.CloseExpress();
        base.OnClose();
    }
}
