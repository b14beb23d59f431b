/*
 * Links the mini-game to the rest of the game through two buttons, whose handlers are added in
 * AddEvent and removed in RemoveEvent.
 */
namespace Game.UI;

/// <summary>The mini-game's lobby: start the level reached, or go back to the farm.</summary>
public sealed class BeeGuardLobbyScene : BaseFGUIScene
{
    private fui_BeeGuardLobbyScene view = null!;

    public override string UIName => "BeeGuardLobbyScene";

    public override string PackageName => "BeeGuard";

    protected override void OnInitialize() => view = Component<fui_BeeGuardLobbyScene>();

    protected override void AddEvent()
    {
        base.AddEvent();
        view.btn_close.OnClick.Add(onCloseClick);
        view.btn_start.OnClick.Add(onStartClick);
    }

    protected override void RemoveEvent()
    {
        base.RemoveEvent();
        view.btn_close.OnClick.Remove(onCloseClick);
        view.btn_start.OnClick.Remove(onStartClick);
    }

    /// <summary>
    /// No level is passed: BeeGuardGameScene loads the stored level in its own OnShow, and falls
    /// back to level 1 when that is out of range.
    /// </summary>
    private static void onStartClick() => Modules.UI.Show<BeeGuardGameScene>();

    private void onCloseClick()
    {
        Close();
        Modules.UI.Show<MainScene>();
    }
}
