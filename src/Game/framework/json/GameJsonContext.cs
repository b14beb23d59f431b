using System.Text.Json;
using System.Text.Json.Serialization;
using Game.Core;

namespace Game.Framework;

/// <summary>
/// The game's types read and written as the program starts and the farm screen is built, as compiled code; the options
/// are those of <see cref="Engine.Json"/>, which keeps reflection for everything else.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, PropertyNameCaseInsensitive = true, NumberHandling = JsonNumberHandling.AllowReadingFromString)]
[JsonSerializable(typeof(GameLocalData))]
[JsonSerializable(typeof(Dictionary<string, SettingField>))]
[JsonSerializable(typeof(Dictionary<string, object?>))]
[JsonSerializable(typeof(UMSDownloadData))]
[JsonSerializable(typeof(Game.Rewards.NewGameItemData[]))]
[JsonSerializable(typeof(Game.Bridge.AdPlayInfo))]
[JsonSerializable(typeof(Protocol.Net.ShareMoneyReceiveData))]
public sealed partial class GameJsonContext : JsonSerializerContext
{
    /// <summary>Puts these forms ahead of reflection in <see cref="Engine.Json.Options"/>; best before their first use.</summary>
    public static void Install() => Engine.Json.Prefer(Default);
}
