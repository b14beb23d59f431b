using Game.UI;

namespace Game.Core;

/// <summary>Registers the game's modules; the app orders them by priority.</summary>
public sealed class DefaultBootstrap : EngineBootstrap
{
    public override void Bootstrap() => InitializeModule();

    private static void InitializeModule() => App.RegisterModules(GetModules());

    private static IGameModule[] GetModules() =>
    [
        new AppSetting(),
        new ObjectPoolManager(),
        new AssetManager(),
        new EventManager(),
        new ProcessManager(),
        new FGUIManager(),
        new DataManager(),
        new HttpNetManager { Clock = () => GameMgr.NowTime },
        new ConfigManager(),
        new AudioManager(),
        new WebDownloader(),
    ];
}
