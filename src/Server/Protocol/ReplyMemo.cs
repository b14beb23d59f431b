using System.Collections.Concurrent;
using System.Text;
using Protocol.Crypto;

namespace Server;

/// <summary>
/// The last scrambled reply of each player and message type. A page asked for again mostly reads as it did, and
/// scrambling is the costliest step of a reply; the cipher gives the same text for the same reply and key, so a reply
/// that reads as the last one under the same key is sent as it was scrambled then. The reply is compared as the UTF-8
/// JSON it was written into, so one that reads as before never becomes text at all. Bounded; safe on any thread.
/// </summary>
internal sealed class ReplyMemo(int capacity = ReplyMemo.DefaultCapacity)
{
    /// <summary>Room for the pages of some hundreds of players, a few kilobytes each.</summary>
    public const int DefaultCapacity = 2048;

    private readonly ConcurrentDictionary<(string OpenId, string MessageType), Scrambled> last = new();

    // Counted apart: the dictionary's own count takes every one of its locks.
    private int count;

    public int Count => Volatile.Read(ref count);

    /// <summary>The record's wire JSON scrambled with the key, as the cipher would give it.</summary>
    public string Scramble(string openId, string messageType, BaseNetReceiveData reply, string key)
    {
        using var json = new PooledBytes();
        WireJson.WriteUtf8(json, reply);
        return Scramble(openId, messageType, json.Written, key, null);
    }

    /// <summary>The wire JSON <paramref name="reply"/> scrambled with the key, as the cipher would give it.</summary>
    public string Scramble(string openId, string messageType, string reply, string key) =>
        Scramble(openId, messageType, Encoding.UTF8.GetBytes(reply), key, reply);

    private string Scramble(string openId, string messageType, ReadOnlySpan<byte> json, string key, string? text)
    {
        if (last.TryGetValue((openId, messageType), out Scrambled? kept) && kept.Key == key && json.SequenceEqual(kept.Json))
        {
            return kept.Text;
        }

        string scrambled = EDcodeString.EncodeString(text ?? WireJson.FromUtf8(json), key);
        Keep((openId, messageType), new Scrambled(key, json.ToArray(), scrambled));
        return scrambled;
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

    private sealed record Scrambled(string Key, byte[] Json, string Text);
}
