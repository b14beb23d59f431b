using System.Globalization;
using Engine.Input;
using Game.BeeGuard;
using Game.Bridge;

namespace Game.UI;

/// <summary>The play screen: one level at a time on the same screen, with its result windows on top.</summary>
public sealed class BeeGuardGameScene : BaseFGUIScene
{
    private fui_BeeGuardGameScene view = null!;
    private BeeGuardGameControl gameControl = null!;
    private BeeGuardHud hud = null!;

    public override string UIName => "BeeGuardGameScene";

    public override string PackageName => "BeeGuard";

    /// <summary>The level's course, for those who watch it.</summary>
    public BeeGuardGameControl GameControl => gameControl;

    protected internal override Task? PrepareOffThread() => BeeGuardWorld.PrepareWorld();

    protected override void OnInitialize()
    {
        view = Component<fui_BeeGuardGameScene>();
        gameControl = new BeeGuardGameControl();
        gameControl.Init(view);
        hud = new BeeGuardHud(view, gameControl);
    }

    protected override void AddEvent()
    {
        base.AddEvent();
        Modules.Events.Subscribe(EventDefine.BeeGuard_GameOver, onGameOver);
        Modules.Events.Subscribe(EventDefine.BeeGuard_GameBack, onGameBack);
        Modules.Events.Subscribe(EventDefine.BeeGuard_GameNext, onGameNext);
        Modules.Events.Subscribe(EventDefine.BeeGuard_GameRetry, onGameRetry);
        BackKey.Pressed += OnBackKey;
        App.OnUpdate += hud.Update;
    }

    protected override void RemoveEvent()
    {
        base.RemoveEvent();
        Modules.Events.Unsubscribe(EventDefine.BeeGuard_GameOver, onGameOver);
        Modules.Events.Unsubscribe(EventDefine.BeeGuard_GameBack, onGameBack);
        Modules.Events.Unsubscribe(EventDefine.BeeGuard_GameNext, onGameNext);
        Modules.Events.Unsubscribe(EventDefine.BeeGuard_GameRetry, onGameRetry);
        BackKey.Pressed -= OnBackKey;
        App.OnUpdate -= hud.Update;
    }

    protected override void OnShow()
    {
        base.OnShow();
        view.txt_level.Visible = VL.GlobalData is { debug: true };
        startGame();
    }

    private void startGame()
    {
        int level = Modules.Data.LoadData<int>(BeeGuardDefine.LevelKey);
        if (level < 1 || level > BeeGuardLevelControl.MaxLevel)
        {
            if (level != 0)
            {
                LogUtil.LogWaring($"BeeGuardGameScene::startGame->stored level {level} is out of range; playing level 1");
            }

            level = 1;
        }

        gameControl.Start(level);
        view.txt_level.Text = level.ToString(CultureInfo.InvariantCulture);
        hud.ShowLevelStart();
    }

    private void onGameOver(object? sender, object? args)
    {
        if (args is true)
        {
            hud.ShowTimeUp();
            Modules.UI.Show<WinBeeGuardWin>();
        }
        else
        {
            Modules.UI.Show<WinBeeGuardFail>();
        }
    }

    private void onGameBack(object? sender, object? args)
    {
        Modules.UI.Show<BeeGuardLobbyScene>();
        gameControl.Release();
        Close();
    }

    private void onGameNext(object? sender, object? args) => startGame();

    private void onGameRetry(object? sender, object? args) => startGame();

    // The play screen has no way out of its own: the back key leaves the level for the lobby, and the level reached stays stored.
    // Once a level has ended its result window, queued but perhaps not yet open, is the way on.
    private void OnBackKey()
    {
        if (gameControl.State is BeeGuardGameState.Start or BeeGuardGameState.BeeTime or BeeGuardGameState.DeadTime
            && !Modules.UI.IsOpen<WinBeeGuardWin>() && !Modules.UI.IsOpen<WinBeeGuardFail>())
        {
            Modules.Events.Dispatch(EventDefine.BeeGuard_GameBack);
        }
    }
}
