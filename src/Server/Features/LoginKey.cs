using System.Security.Cryptography;
using System.Text;

namespace Server;

/// <summary>
/// The install secret that keeps a player's farm to the install that made it. Only its hash is stored; the hash is also
/// the key with which that install signs its platform logins.
/// </summary>
internal static class LoginKey
{
    /// <summary>
    /// Binds the secret at the first login that brings one, and refuses a later login without it. True when this login
    /// bound it.
    /// </summary>
    public static bool Check(PlayerState player, string secret)
    {
        if (player.LoginKey is not { } stored)
        {
            if (secret.Length == 0)
            {
                return false;
            }

            player.LoginKey = Hash(secret);
            return true;
        }

        if (!Same(stored, secret.Length > 0 ? Hash(secret) : ""))
        {
            ServerLog.Log("Account::LogIn-> refused: the login does not carry the secret of the install this player belongs to");
            throw new RefusedException(ErrorCode.WrongInstall);
        }

        return false;
    }

    /// <summary>Whether the token is the player's install's signature of a platform login.</summary>
    public static bool Vouches(PlayerState player, string platform, string? openId, string? token) =>
        player.LoginKey is { } stored && openId is not null && token is not null
        && Same(Convert.ToHexStringLower(HMACSHA256.HashData(Convert.FromHexString(stored), Encoding.UTF8.GetBytes($"{platform}/{openId}"))), token);

    /// <summary>Whether a secret is the one the player's farm is bound to; a farm bound to none is opened by no secret.</summary>
    public static bool Opens(PlayerState player, string secret) =>
        player.LoginKey is { } stored && secret.Length > 0 && Same(stored, Hash(secret));

    private static string Hash(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    private static bool Same(string left, string right) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(left), Encoding.UTF8.GetBytes(right));
}
