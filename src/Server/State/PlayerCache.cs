using System.Collections.Concurrent;

namespace Server;

/// <summary>
/// The players played lately, each as it stands in the database and with the text it was stored as, so that a message
/// neither reads nor parses its player. Whoever writes players keeps the copy of what was committed and forgets the
/// copy of a write that failed. Bounded; a player is only touched by whoever holds it.
/// </summary>
internal sealed class PlayerCache(int capacity)
{
    /// <summary>Room for the players of a busy evening: a few kilobytes of objects each.</summary>
    public const int DefaultCapacity = 4096;

    private readonly ConcurrentDictionary<string, StoredPlayer> kept = new(StringComparer.Ordinal);

    // Counted apart: the dictionary's own count takes every one of its locks.
    private int count;

    public int Count => Volatile.Read(ref count);

    /// <summary>The kept player, or none.</summary>
    public StoredPlayer? Find(string openId) => kept.TryGetValue(openId, out StoredPlayer? stored) ? stored : null;

    /// <summary>Keeps a player as it now stands in the database.</summary>
    public void Keep(string openId, PlayerState state, byte[] text)
    {
        var entry = new StoredPlayer(state, text);
        while (true)
        {
            if (kept.TryAdd(openId, entry))
            {
                if (Interlocked.Increment(ref count) > capacity)
                {
                    MakeRoom();
                }

                return;
            }

            if (kept.TryGetValue(openId, out StoredPlayer? old) && kept.TryUpdate(openId, entry, old))
            {
                return;
            }
        }
    }

    /// <summary>Forgets a player whose copy may no longer match what is stored.</summary>
    public void Forget(string openId)
    {
        if (kept.TryRemove(openId, out _))
        {
            Interlocked.Decrement(ref count);
        }
    }

    // Which players go matters little: one that comes back is read from the database again.
    private void MakeRoom()
    {
        int toFree = Math.Max(1, capacity / 8);
        foreach (string openId in kept.Keys)
        {
            if (toFree-- == 0)
            {
                break;
            }

            Forget(openId);
        }
    }
}
