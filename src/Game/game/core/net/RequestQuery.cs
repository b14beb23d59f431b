using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Bridge;

namespace Game.Core;

/// <summary>Turns a request record into the query string the game server expects.</summary>
internal static class RequestQuery
{
    /// <summary>The record's fields and the player's identity, scrambled into one value or as plain pairs.</summary>
    public static string Build(string msgType, object? record, bool isEncrypt, long now)
    {
        var fields = WireJson.ToObject(record);
        LogUtil.Log($"send->{msgType}, message->{LogMask.Fields(WireJson.Write(fields))}");
        fields.Add("openId", HttpNetSetting.OpenID);
        fields.Add("gameId", HttpNetSetting.GameID);
        fields.Add("marketingPlatform", HttpNetSetting.MarketingPlatform);
        fields.Add("timeStramp", now);

        if (!isEncrypt)
        {
            return string.Join('&', fields.Select(field => Pair(field.Key, PlainText(field.Value))));
        }

        var scrambled = VL.Crypto.EncodeString(WireJson.Write(fields), HttpNetSetting.SK);
        return string.Join('&', Pair("parm", scrambled), Pair("openId", HttpNetSetting.OpenID), Pair("gameId", PlainText(fields["gameId"])));
    }

    private static string Pair(string key, string value) => $"{Uri.EscapeDataString(key)}={Uri.EscapeDataString(value)}";

    private static string PlainText(JsonNode? value) => value?.GetValueKind() switch
    {
        null => "",
        JsonValueKind.String => value.GetValue<string>(),
        _ => WireJson.Write(value),
    };
}
