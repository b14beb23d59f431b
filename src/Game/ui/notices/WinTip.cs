/*
 * Shows a message and runs its close action when the window goes. A first show and a repeated show
 * both go through TakeMessage, which replaces the text but adds the action to those already
 * waiting, so a message that was written over still gets its action run by OnClose.
 */
using Game.Bridge;

namespace Game.UI;

/// <summary>The argument of <see cref="WinTip"/>.</summary>
public sealed class WinTipData
{
    /// <summary>Rich text.</summary>
    public string? tips;

    /// <summary>Runs however the window is closed.</summary>
    public Action? CloseAction;
}

/// <summary>The modal message window.</summary>
public sealed class WinTip : BaseFGUIWindow
{
    private fui_winTip view = null!;
    /// <summary>
    /// The actions of the messages taken since the last close, in the order they came.
    /// </summary>
    private Action? closeActions;

    public override string UIName => "winTip";

    public override string PackageName => "A_Common";

    protected override void OnInitialize() => view = Component<fui_winTip>();

    protected override void AddEvent()
    {
        view.tmp.tipComp.ButtonIknow.OnClick.Add(Close);
        view.tmp.tipComp.ButtonClose.OnClick.Add(Close);
        view.closeBg.OnClick.Add(Close);
    }

    protected override void RemoveEvent()
    {
        view.tmp.tipComp.ButtonIknow.OnClick.Remove(Close);
        view.tmp.tipComp.ButtonClose.OnClick.Remove(Close);
        view.closeBg.OnClick.Remove(Close);
    }

    protected override void OnShow()
    {
        base.OnShow();
        TakeMessage();
        AdvertPlace.ShowExpress(this);
        ADManager.ShowInterstitial(OpenInterstitialType.reward);
    }

    protected override void OnShowAgain() => TakeMessage();

    protected override void OnClose()
    {
        base.OnClose();
        ADManager.CloseInterstitial();

        // Emptied before the call, so an action that shows this window again can add a new one
        // without it being lost or the old ones running twice.
        Action? actions = closeActions;
        closeActions = null;
        actions?.Invoke();
    }

    private void TakeMessage()
    {
        if (Data is WinTipData data)
        {
            view.tmp.t_value.Text = data.tips ?? "";
            // Adding a null action changes nothing.
            closeActions += data.CloseAction;
        }
    }
}
