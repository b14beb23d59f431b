using Game.Bridge;

namespace Game.UI;

/// <summary>The two locks on the debug window: the host's debug flag and a local setting that starts off.</summary>
public static class DeveloperMode
{
    private const string SettingName = "DeveloperMode";

    /// <summary>Whether the host is a debug build.</summary>
    public static bool IsAvailable => VL.GlobalData is { debug: true };

    /// <summary>The local setting, kept in the settings store; on its own it unlocks nothing.</summary>
    public static bool Setting
    {
        get => App.Module<AppSetting>().TryGetSetting(SettingName, out SettingField stored) && stored.BoolValue;
        set => App.Module<AppSetting>().SetSetting(SettingName, value);
    }
}
