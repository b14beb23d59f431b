using System.Buffers;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Engine.Host;

/// <summary>
/// The ids made once per install. The game server finds the player's farm by the device id, and lets only the holder
/// of the secret log in as that player once it has seen it.
/// </summary>
internal sealed record InstallIdentity(string DeviceId, string UserId, string Secret = "")
{
    /// <summary>The identity kept in <paramref name="folder"/>, made and stored there on the first run.</summary>
    public static InstallIdentity LoadOrCreate(string folder)
    {
        var path = Path.Combine(folder, "identity.json");
        var fresh = new InstallIdentity(
            RandomNumberGenerator.GetHexString(32, lowercase: true),
            "1" + RandomNumberGenerator.GetString("0123456789", 12),
            NewSecret());
        try
        {
            if (File.Exists(path))
            {
                if (Parse(File.ReadAllText(path)) is { DeviceId.Length: > 0, UserId.Length: > 0 } stored)
                {
                    if (!string.IsNullOrEmpty(stored.Secret))
                    {
                        return stored;
                    }

                    // An install from before the secret keeps its ids, so its farm stays its own.
                    fresh = stored with { Secret = NewSecret() };
                }
                else
                {
                    // What is left of it may be the only way back to the old farm.
                    var kept = $"{path}.{DateTime.UtcNow.Ticks}.broken";
                    File.Move(path, kept);
                    Log.Error($"DesktopHost: the install identity is damaged and was kept as {kept}; starting as a new player");
                }
            }

            Directory.CreateDirectory(folder);
            AtomicFile.WriteAllText(path, fresh.ToJson());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"DesktopHost: cannot use {path}, playing under a temporary identity: {e.Message}");
        }

        return fresh;
    }

    /// <summary>The access token of a platform login: proof, checkable by the game server, that this install made it.</summary>
    public static string AccessToken(string secret, string platform, string openId) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(SHA256.HashData(Encoding.UTF8.GetBytes(secret)), Encoding.UTF8.GetBytes($"{platform}/{openId}")));

    private static string NewSecret() => RandomNumberGenerator.GetHexString(64, lowercase: true);

    // By hand, as the serializer's first use costs a start-up a tenth of a second or more; in the form it would write.
    private string ToJson()
    {
        var text = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(text, new JsonWriterOptions { Encoder = Json.Options.Encoder }))
        {
            writer.WriteStartObject();
            writer.WriteString(nameof(DeviceId), DeviceId);
            writer.WriteString(nameof(UserId), UserId);
            writer.WriteString(nameof(Secret), Secret);
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(text.WrittenSpan);
    }

    // As the serializer reads it: names in any case, the last of a name counts, and a value that is not text spoils it all.
    private static InstallIdentity? Parse(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return null;
            }

            var read = new InstallIdentity(null!, null!);
            foreach (JsonProperty property in document.RootElement.EnumerateObject())
            {
                string name = property.Name.ToUpperInvariant();
                if (name is not ("DEVICEID" or "USERID" or "SECRET"))
                {
                    continue;
                }

                if (property.Value.ValueKind is not (JsonValueKind.String or JsonValueKind.Null))
                {
                    return null;
                }

                string value = property.Value.GetString()!;
                read = name switch
                {
                    "DEVICEID" => read with { DeviceId = value },
                    "USERID" => read with { UserId = value },
                    _ => read with { Secret = value },
                };
            }

            return read;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
