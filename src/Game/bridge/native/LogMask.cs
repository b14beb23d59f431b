using System.Text.RegularExpressions;

namespace Game.Bridge;

/// <summary>Keeps the player's ids and tokens out of the log.</summary>
public static partial class LogMask
{
    private const int ShownAtMost = 4;

    /// <summary>Just enough of a secret's start to tell two apart.</summary>
    public static string Secret(string? value) =>
        string.IsNullOrEmpty(value) ? "" : value[..Math.Min(ShownAtMost, value.Length / 3)] + "***";

    /// <summary>Masks the secret fields of a JSON text, even a truncated one. The device id is one: it doubles as the open id.</summary>
    public static string Fields(string? json) => SecretField().Replace(json ?? "", MaskValue);

    /// <summary>Masks the same values in the query of an address.</summary>
    public static string Url(string? url) => SecretParameter().Replace(url ?? "", MaskValue);

    private static string MaskValue(Match match) => match.Groups["key"].Value + Secret(match.Groups["value"].Value);

    [GeneratedRegex("(?<key>[?&](?:openId|unionId|accessToken|vlDeviceId|loginSecret)=)(?<value>[^&]*)", RegexOptions.IgnoreCase)]
    private static partial Regex SecretParameter();

    [GeneratedRegex("""(?<key>"(?:openId|unionId|accessToken|deviceId|vlDeviceId|installSecret|loginSecret)"\s*:\s*")(?<value>(?:[^"\\]|\\.)*)""", RegexOptions.IgnoreCase)]
    private static partial Regex SecretField();
}
