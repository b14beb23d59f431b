using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Server;

/// <summary>The scrambling key of each player's latest login. Keys live in memory only: never stored, never logged.</summary>
internal sealed class SessionKeys
{
    // Distinct characters and no lower-case letter, as the cipher demands; 36^4 covers every code point.
    private const string Characters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

    private readonly ConcurrentDictionary<string, string> keys = new();

    /// <summary>Makes a new key for a player, which ends the earlier one.</summary>
    public string Issue(string openId)
    {
        char[] key = Characters.ToCharArray();
        RandomNumberGenerator.Shuffle(key.AsSpan());
        return keys[openId] = new string(key);
    }

    public string? Find(string openId) => keys.GetValueOrDefault(openId);
}
