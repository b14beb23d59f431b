/*
 * Offers two ways on after a lost level, and leaves the work to BeeGuardGameScene, which
 * subscribes to both events: retry starts a level on the same play screen, while back shows the
 * lobby and releases the level.
 */
namespace Game.UI;

/// <summary>The fail window: try the same level again, or back to the lobby.</summary>
public sealed class WinBeeGuardFail : BaseFGUIWindow
{
    private fui_WinBeeGuardFail view = null!;

    public override string UIName => "WinBeeGuardFail";

    public override string PackageName => "BeeGuard";

    protected override void OnInitialize() => view = Component<fui_WinBeeGuardFail>();

    protected override void AddEvent()
    {
        base.AddEvent();
        view.content.btn_retry.OnClick.Add(OnRetry);
        view.content.btn_back.OnClick.Add(OnBack);
    }

    protected override void RemoveEvent()
    {
        base.RemoveEvent();
        view.content.btn_retry.OnClick.Remove(OnRetry);
        view.content.btn_back.OnClick.Remove(OnBack);
    }

    private void OnRetry()
    {
        Close();
        // The event carries no level number; the play screen reads the stored one again.
        Modules.Events.Dispatch(EventDefine.BeeGuard_GameRetry);
    }

    private void OnBack()
    {
        Close();
        Modules.Events.Dispatch(EventDefine.BeeGuard_GameBack);
    }
}
