using Engine.Assets;

namespace Game.Framework;

/// <summary>The settings store: named values that start from the built-in defaults and are written at every pause.</summary>
public sealed class AppSetting : IGameModule
{
    private const string DefaultsResource = "Setting/GameSetting";

    private readonly string settingPath = SaveUtil.CurrentSaveData + "GameSetting.bytes";
    private Dictionary<string, SettingField> fields = [];

    public string Name => "GameSetting";

    public int Priority => 0;

    public void Initialize()
    {
        App.OnAppPause += Save;
        fields = (File.Exists(settingPath) ? SaveUtil.Load<Dictionary<string, SettingField>>(settingPath) : LoadDefaults()) ?? [];
    }

    public void Update(float deltaTime)
    {
    }

    public void Terminate() => App.OnAppPause -= Save;

    /// <summary>Sets the integer member of a setting and keeps the others.</summary>
    public void SetSetting(string name, int value) => fields[name] = fields.GetValueOrDefault(name) with { IntValue = value };

    /// <summary>Sets the fractional member of a setting and keeps the others.</summary>
    public void SetSetting(string name, float value) => fields[name] = fields.GetValueOrDefault(name) with { FloatValue = value };

    /// <summary>Sets the boolean member of a setting and keeps the others.</summary>
    public void SetSetting(string name, bool value) => fields[name] = fields.GetValueOrDefault(name) with { BoolValue = value };

    /// <summary>Sets the text member of a setting and keeps the others.</summary>
    public void SetSetting(string name, string? value) => fields[name] = fields.GetValueOrDefault(name) with { StringValue = value };

    /// <summary>Gives a copy of a setting; false when there is none of that name.</summary>
    public bool TryGetSetting(string name, out SettingField field) => fields.TryGetValue(name, out field);

    /// <summary>The store's own map of every setting.</summary>
    public Dictionary<string, SettingField> GetAllSetting() => fields;

    private static Dictionary<string, SettingField>? LoadDefaults()
    {
        if (App.Module<IAssetsManager>()?.Load<TextAsset>(DefaultsResource) is not { } resource)
        {
            return null;
        }

        try
        {
            return SaveUtil.Decode<Dictionary<string, SettingField>>(resource.Text);
        }
        catch (Exception exception)
        {
            LogUtil.LogError($"GameSetting Data Deserialize Failed , Message {exception.Message}");
            return null;
        }
    }

    private void Save() => SaveUtil.Save(settingPath, fields);
}
