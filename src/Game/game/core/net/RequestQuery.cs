using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Bridge;

namespace Game.Core;

/// <summary>Turns a request record into the query string the game server expects.</summary>
internal static class RequestQuery
{
    /// <summary>
    /// The record's fields (as taken by <see cref="WireJson.Snapshot"/>) and the sender's identity, scrambled into one value or
    /// as plain pairs. Safe on any thread, as it reads nothing the main thread writes.
    /// </summary>
    public static string Build(string msgType, byte[] record, bool isEncrypt, Sender sender)
    {
        var fields = WireJson.ToObject(record);
        LogUtil.Log($"send->{msgType}, message->{LogMask.Fields(WireJson.Write(fields))}");
        fields.Add("openId", sender.OpenId);
        fields.Add("gameId", sender.GameId);
        fields.Add("marketingPlatform", sender.MarketingPlatform);
        fields.Add("timeStramp", sender.Now);

        if (!isEncrypt)
        {
            return string.Join('&', fields.Select(field => Pair(field.Key, PlainText(field.Value))));
        }

        var scrambled = VL.Crypto.EncodeString(WireJson.Write(fields), sender.Key);
        return string.Join('&', Pair("parm", scrambled), Pair("openId", sender.OpenId), Pair("gameId", PlainText(fields["gameId"])));
    }

    private static string Pair(string key, string value) => $"{Uri.EscapeDataString(key)}={Uri.EscapeDataString(value)}";

    private static string PlainText(JsonNode? value) => value?.GetValueKind() switch
    {
        null => "",
        JsonValueKind.String => value.GetValue<string>(),
        _ => WireJson.Write(value),
    };

    /// <summary>Who sends a request and when, as the settings stood when it was sent; a later login's key does not apply to it.</summary>
    public readonly record struct Sender(string ServerUrl, string OpenId, int GameId, int MarketingPlatform, string Key, long Now)
    {
        public static Sender Current(long now) =>
            new(HttpNetSetting.ServerUrl, HttpNetSetting.OpenID, HttpNetSetting.GameID, HttpNetSetting.MarketingPlatform, HttpNetSetting.SK, now);
    }
}
