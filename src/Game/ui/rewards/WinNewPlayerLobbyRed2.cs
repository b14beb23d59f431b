using Engine.UI;

namespace Game.UI;

/// <summary>The new player's envelope, opened and stamped. Once it is taken, neither envelope is offered again.</summary>
public sealed class WinNewPlayerLobbyRed2 : BaseLobbyRedWindow
{
    // The moment at which the component's "appear" transition brings the stamp down.
    private const float StampSeconds = 1.433f;

    // Made with the window, which is built ahead: a lambda's delegate, and a static field, are only made when first used.
    private readonly Action stamp = () => Modules.Audio.PlaySound(AudioDefine.GaiZhang);

    private fui_WinNewPlayerRed2 view = null!;

    public override string UIName => "WinNewPlayerRed2";

    protected override float AutoCloseSeconds => 5;

    protected override UIObject[] TakeControls => [view.bgGet, view.btnGet];

    protected override void OnBuilt()
    {
        view = Component<fui_WinNewPlayerRed2>();
        view.appName.Text = GameDef.GameName;
    }

    protected override void OnShow()
    {
        base.OnShow();
        TimeManager.Start(StampSeconds, stamp);
    }

    protected override void OnGetClick()
    {
        GameMgr.Instance.Data.GetFreeLobbyRed = true;
        base.OnGetClick();
    }
}
