/*
 * Asks the player to bind the messaging wallet and, once CashMediator reports back, closes and
 * resumes the interrupted cash-out. The close button only closes, leaving that cash-out abandoned.
 */
using Game.Cash;

namespace Game.UI;

/// <summary>Asks for the messaging wallet's binding after it failed, and goes on with the interrupted cash-out.</summary>
public sealed class WinTipForBindWX : BaseFGUIWindow
{
    private fui_winTipForBindWXContent content = null!;

    public override string UIName => "winTipForBindWX";

    public override string PackageName => "Tips";

    protected override void OnInitialize() => content = Component<fui_winTipForBindWX>().content;

    protected override void AddEvent()
    {
        content.btn_close.OnClick.Add(Close);
        content.btn_bindWX.OnClick.Add(OnBind);
    }

    protected override void RemoveEvent()
    {
        content.btn_close.OnClick.Remove(Close);
        content.btn_bindWX.OnClick.Remove(OnBind);
    }

    protected override void OnShow()
    {
        base.OnShow();
        ADManager.CloseExpress();
    }

    private void OnBind() => CashMediator.Instance.LoginByBindWX(
        () =>
        {
            // Taken from Data before Close, so resuming does not depend on the argument outliving
            // the window. It is null when no cash-out was waiting, and then nothing follows.
            Action? callBack = (Data as ShowTipForBindWXData)?.callBack;
            Close();
            callBack?.Invoke();
        },
        null);
}
