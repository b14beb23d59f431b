using System.Collections.Concurrent;
using Protocol.Crypto;

namespace Server;

/// <summary>
/// The last scrambled reply of each player and message type. A page asked for again mostly reads as it did, and
/// scrambling is the costliest step of a reply; the cipher gives the same text for the same reply and key, so a reply
/// that reads as the last one under the same key is sent as it was scrambled then. Bounded; safe on any thread.
/// </summary>
internal sealed class ReplyMemo(int capacity = ReplyMemo.DefaultCapacity)
{
    /// <summary>Room for the pages of some hundreds of players, a few kilobytes each.</summary>
    public const int DefaultCapacity = 2048;

    private readonly ConcurrentDictionary<(string OpenId, string MessageType), Scrambled> last = new();

    // Counted apart: the dictionary's own count takes every one of its locks.
    private int count;

    public int Count => Volatile.Read(ref count);

    /// <summary>The reply scrambled with the key, as the cipher would give it.</summary>
    public string Scramble(string openId, string messageType, string reply, string key)
    {
        if (last.TryGetValue((openId, messageType), out Scrambled? kept) && kept.Key == key && kept.Reply == reply)
        {
            return kept.Text;
        }

        string text = EDcodeString.EncodeString(reply, key);
        Keep((openId, messageType), new Scrambled(key, reply, text));
        return text;
    }

    private void Keep((string, string) slot, Scrambled scrambled)
    {
        while (true)
        {
            if (last.TryAdd(slot, scrambled))
            {
                if (Interlocked.Increment(ref count) > capacity)
                {
                    MakeRoom();
                }

                return;
            }

            if (last.TryGetValue(slot, out Scrambled? old) && last.TryUpdate(slot, scrambled, old))
            {
                return;
            }
        }
    }

    // Which replies go matters little: one asked for again is scrambled anew.
    private void MakeRoom()
    {
        int toFree = Math.Max(1, capacity / 8);
        foreach ((string, string) slot in last.Keys)
        {
            if (toFree-- == 0)
            {
                break;
            }

            if (last.TryRemove(slot, out _))
            {
                Interlocked.Decrement(ref count);
            }
        }
    }

    private sealed record Scrambled(string Key, string Reply, string Text);
}
