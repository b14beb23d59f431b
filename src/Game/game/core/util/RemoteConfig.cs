using System.Globalization;
using System.Text.Json;
using Game.Bridge;

namespace Game.Core;

/// <summary>Forgiving reads of the remote SDK configuration: a value that is missing or malformed is absent.</summary>
public static class RemoteConfig
{
    private static readonly Func<string?, int?> ParseIntOfText = ParseInt;

    /// <summary>A value as text: a string as it stands, anything else as its JSON.</summary>
    public static string? Text(string key) => VL.VLConfig.GetText(key);

    /// <summary>A value that is an integer, or a text holding one.</summary>
    public static int? Int(string key) => VL.VLConfig.GetInt(key, ParseIntOfText);

    /// <summary>A value that is JSON of the record's shape, or a text holding such JSON.</summary>
    public static T? Record<T>(string key)
        where T : class
    {
        string? text = Text(key);
        try
        {
            return string.IsNullOrEmpty(text) ? null : Json.Read<T>(text);
        }
        catch (JsonException e)
        {
            LogUtil.LogError($"RemoteConfig::Record-> \"{key}\" is ignored: {e.Message}");
            return null;
        }
    }

    /// <summary>The integer a configuration text holds, if it holds one.</summary>
    public static int? ParseInt(string? text) => int.TryParse(text, CultureInfo.InvariantCulture, out int value) ? value : null;
}
