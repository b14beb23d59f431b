using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.Bridge;

/// <summary>Holds the remote SDK configuration and reads the advert placements out of it.</summary>
public sealed class VLConfig : IVLConfig
{
    /// <summary>The keys of the high-price rewarded placements, in the order they are loaded.</summary>
    internal static readonly string[] HighPriceKeys = ["rewardads_high", "rewardads_high_A6"];

    /// <inheritdoc/>
    public string? GameId { get; private set; }

    /// <inheritdoc/>
    public JsonObject? ConfigJObject { get; private set; }

    /// <inheritdoc/>
    public string? ConfigString { get; private set; }

    /// <summary>Stores the game id.</summary>
    public void setGameId(string? gameid) => GameId = gameid;

    /// <summary>Stores and parses a configuration; one that does not parse leaves the previous one in force.</summary>
    public void setConfigString(string? configstr)
    {
        LogUtil.Log("VLConfig::setConfigString->" + configstr);
        if (string.IsNullOrEmpty(configstr))
        {
            LogUtil.LogWaring("VLConfig::setConfigString->config数据为null");
            return;
        }

        ConfigString = configstr;
        if (!HostJson.TryParseObject(configstr, out var config, out var failure))
        {
            LogUtil.LogError("VLConfig::setConfigString->Json解析失败 " + failure);
            return;
        }

        ConfigJObject = config;
        App.Module<IEventManager>().Dispatch(EventDefine.VL_UMSCONFIG_SUCCESS, "VL_UMSCONFIG_SUCCESS");
    }

    /// <summary>A key's value as text (a number or object as its JSON); null when there is no such value.</summary>
    public string? GetText(string key) => ConfigJObject?[key]?.ToString();

    /// <summary>
    /// The whole number a value is, or <paramref name="fromText"/> of its text. Per-second checks read switches this way: a number
    /// is taken as it stands, without making its text anew at every read.
    /// </summary>
    public int? GetInt(string key, Func<string?, int?> fromText) => ConfigJObject?[key] switch
    {
        null => null,
        JsonValue value when value.GetValueKind() == JsonValueKind.Number && value.TryGetValue(out int number) => number,
        var other => fromText(other.ToString()),
    };

    /// <summary>The rewarded placements under <paramref name="idname"/>, or the default list when that key is absent.</summary>
    public List<ConfigAdBean>? getRewardVedioIdList(string? idname = null)
    {
        const string getter = nameof(getRewardVedioIdList);
        if (idname is null || !Has(idname))
        {
            return Read("rewardads", getter, ReadList);
        }

        return Read(idname, getter, text => text switch
        {
            ['[', ..] => ReadList(text),
            ['{', ..] => ReadOne(text) is { } placement ? [placement] : null,
            _ => null,
        });
    }

    /// <summary>The banner placements, or null.</summary>
    public List<ConfigAdBean>? getBannerIdList() => Read("bannerads", nameof(getBannerIdList), ReadList);

    /// <summary>The interstitial placements, or null.</summary>
    public List<ConfigAdBean>? getInterstitialIdList() => Read("interstitialads", nameof(getInterstitialIdList), ReadList);

    /// <summary>The express feed placements, or null.</summary>
    public List<ConfigAdBean>? getExpressIdList() => Read("expressads", nameof(getExpressIdList), ReadList);

    /// <summary>The splash placement, the hot-start one taking precedence; or null.</summary>
    public ConfigAdBean? getSplashId() => Read(Has("splashads_hot") ? "splashads_hot" : "splashads", nameof(getSplashId), ReadOne);

    private static List<ConfigAdBean>? ReadList(string text) => Json.Read<List<ConfigAdBean>>(text);

    private static ConfigAdBean? ReadOne(string text) => Json.Read<ConfigAdBean>(text);

    private bool Has(string key) => ConfigJObject?.ContainsKey(key) == true;

    private T? Read<T>(string key, string getter, Func<string, T?> parse)
        where T : class
    {
        try
        {
            return ConfigJObject?[key] is { } value ? parse(value.GetValue<string>()) : null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            LogUtil.LogError($"VLConfig::{getter}->解析出错{e.Message}");
            return null;
        }
    }
}
