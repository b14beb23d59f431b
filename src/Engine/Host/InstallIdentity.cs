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
    // Ours are at most 64 characters, as are a phone's; the game server takes no longer id for a cloud save, and one far
    // longer makes every login's address too long to be answered. A longer one was not made by an install.
    private const int MaxIdLength = 128;

    // A real one is a few hundred bytes; reading one of any size would be the host's end.
    private const long MaxFileLength = 1024 * 1024;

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
                var stored = Read(path, out var damage);
                if (stored is not null)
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
                    Log.Error($"DesktopHost: the install identity is damaged ({damage}) and was kept as {kept}; starting as a new player");
                }
            }

            Directory.CreateDirectory(folder);
            AtomicFile.WriteAllText(path, Json.Write(fresh));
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

    /// <summary>The stored identity; null, with what is wrong with it, when it is not one that an install could have made.</summary>
    private static InstallIdentity? Read(string path, out string damage)
    {
        if (new FileInfo(path).Length > MaxFileLength)
        {
            damage = $"over {MaxFileLength} bytes";
            return null;
        }

        var stored = Parse(File.ReadAllText(path));
        damage = stored switch
        {
            null => "not an identity",
            { DeviceId: null or "" } or { UserId: null or "" } => "an id is missing",
            _ when !Fits(stored.DeviceId) || !Fits(stored.UserId) || !Fits(stored.Secret ?? "") =>
                $"an id is over {MaxIdLength} characters or holds a control character",
            _ => "",
        };
        return damage.Length == 0 ? stored : null;
    }

    private static InstallIdentity? Parse(string text)
    {
        try
        {
            return Json.Read<InstallIdentity>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static bool Fits(string id) => id.Length <= MaxIdLength && !id.Any(char.IsControl);
}
