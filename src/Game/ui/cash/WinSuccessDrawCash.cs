/*
 * Announces a cash-out to the messaging wallet with its amount, a sound and an express ad. The
 * amount arrives in yuan as the window's argument, and Amount formats it for both texts here and
 * for the payment-wallet popup. Closing takes the ad down and then lets SignInMediator decide
 * whether to bring up the sign-in.
 */
using Game.Rewards;
using Game.Bridge;
using System.Globalization;

namespace Game.UI;

/// <summary>Announces money sent to the messaging wallet.</summary>
public sealed class WinSuccessDrawCash : BaseFGUIWindow
{
    private fui_winSuccessDrawCash view = null!;
    private float _money;

    public override string UIName => "winSuccessDrawCash";

    public override string PackageName => "CashSuccess";

    /// <summary>The amount as the popups write it: 0.3, 1, 12.34.</summary>
    public static string Amount(float yuan) => yuan.ToString("0.##", CultureInfo.InvariantCulture);

    protected override void OnInitialize()
    {
        view = Component<fui_winSuccessDrawCash>();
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
        // Without the expected argument the texts stay as they were and no sound plays, but the ad
        // below is still requested.
        if (Data is ShowSuccessDrawCashData data)
        {
            _money = data.money;
            // At most two decimals and no trailing zeros: 0.30 reads 0.3.
            view.tmp.t_number.Text = Amount(_money);
            view.tipComp.t_cashDesc.SetVar("GameName", GameDef.GameName).SetVar("cash", Amount(_money));
            Modules.Audio.PlaySound(AudioDefine.WXCash);
        }

        AdvertPlace.ShowExpress(this);
    }

    protected override void OnClose()
    {
        base.OnClose();
        ADManager.CloseExpress();
        SignInMediator.Instance.CheckPushSignByDrawCash();
    }
}
