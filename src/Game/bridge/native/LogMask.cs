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

    // Any name that ends in an account id or a token, whatever the platform before it: openId, wxOpenId, unionId,
    // vlUserId, userId, deviceId, accessToken, refreshToken, loginSecret, with or without an underscore.
    private const string SecretName = "[A-Za-z]*_?(?:open_?id|union_?id|user_?id|device_?id|token|secret)";

    [GeneratedRegex("(?<key>[?&]" + SecretName + "=)(?<value>[^&#]*)", RegexOptions.IgnoreCase)]
    private static partial Regex SecretParameter();

    // Texts and bare numbers alike: some hosts send numeric user ids.
    [GeneratedRegex(
        "(?<key>\"" + SecretName + "\"\\s*:\\s*\")(?<value>(?:[^\"\\\\]|\\\\.)*)|(?<key>\"" + SecretName + "\"\\s*:\\s*)(?<value>-?\\d+)",
        RegexOptions.IgnoreCase)]
    private static partial Regex SecretField();
}
