namespace Game.Core;

/// <summary>Short names for the application modules that nearly every feature uses.</summary>
public static class Modules
{
    /// <summary>The game-server client.</summary>
    public static INetManager Net => App.Module<INetManager>();

    /// <summary>The event bus.</summary>
    public static IEventManager Events => App.Module<IEventManager>();

    /// <summary>The data bus.</summary>
    public static IDataManager Data => App.Module<IDataManager>();

    /// <summary>The window manager.</summary>
    public static IUIManager UI => App.Module<IUIManager>();

    /// <summary>The sound and music player.</summary>
    public static IAudioManager Audio => App.Module<IAudioManager>();

    /// <summary>The built-in configuration tables.</summary>
    public static IConfigManager Config => App.Module<IConfigManager>();
}
