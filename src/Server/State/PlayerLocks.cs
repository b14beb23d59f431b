using System.Collections.Concurrent;

namespace Server;

/// <summary>
/// One lock a player, so that a player's messages take turns while other players' go ahead. Finding a player's lock
/// takes no lock that other players' messages need, and a player who keeps playing keeps the same lock; the locks of
/// players who have gone quiet are dropped once there are many of them, so they cost little.
/// </summary>
internal sealed class PlayerLocks(int keepIdle = PlayerLocks.DefaultKeepIdle)
{
    /// <summary>How many locks may exist before the idle ones are dropped.</summary>
    public const int DefaultKeepIdle = 4096;

    private readonly ConcurrentDictionary<string, Entry> entries = new(StringComparer.Ordinal);

    // Counted apart: the dictionary's own count takes every one of its locks. One sweep at a time.
    private int count;
    private int sweeping;

    /// <summary>How many players have a message under way or waiting.</summary>
    public int Count => entries.Values.Count(entry => entry.Users > 0);

    /// <summary>Waits until the player is free and holds the player until the result is disposed, on any thread.</summary>
    public Held Enter(string openId)
    {
        Entry entry = Join(openId);
        entry.Gate.Wait();
        return new Held(entry);
    }

    /// <summary>Waits, without taking a thread, until the player is free, and holds the player until the result is disposed.</summary>
    public async ValueTask<Turnstile> EnterAsync(string openId)
    {
        Entry entry = Join(openId);
        await entry.Gate.WaitAsync().ConfigureAwait(false);
        return new Turnstile(entry);
    }

    private Entry Join(string openId)
    {
        while (true)
        {
            if (!entries.TryGetValue(openId, out Entry? entry))
            {
                var made = new Entry();
                entry = entries.GetOrAdd(openId, made);
                if (ReferenceEquals(entry, made) && Interlocked.Increment(ref count) > keepIdle)
                {
                    Sweep();
                }
            }

            // A lock being dropped is no longer in the table; the next look finds or makes its successor.
            if (entry.TryJoin())
            {
                return entry;
            }
        }
    }

    // Drops the locks that nobody holds or waits for; a lock is only dropped once no one can join it any more.
    private void Sweep()
    {
        if (Interlocked.Exchange(ref sweeping, 1) == 1)
        {
            return;
        }

        try
        {
            foreach (KeyValuePair<string, Entry> pair in entries)
            {
                if (pair.Value.TryRetire() && entries.TryRemove(pair))
                {
                    Interlocked.Decrement(ref count);
                }
            }
        }
        finally
        {
            Volatile.Write(ref sweeping, 0);
        }
    }

    /// <summary>A player held by one thread that does not await.</summary>
    public readonly ref struct Held(Entry entry)
    {
        public void Dispose() => entry.Leave();
    }

    /// <summary>A player held across awaits, released on any thread.</summary>
    public readonly struct Turnstile(Entry entry) : IDisposable
    {
        public void Dispose() => entry.Leave();
    }

    /// <summary>A player's lock and how many hold it or wait for it; -1 once it is retired and may be joined no more.</summary>
    internal sealed class Entry
    {
        private int users;

        // Not tied to a thread, so a player may be held while its write is committed.
        public SemaphoreSlim Gate { get; } = new(1, 1);

        public int Users => Volatile.Read(ref users);

        public bool TryJoin()
        {
            int seen = Volatile.Read(ref users);
            while (seen >= 0)
            {
                int before = Interlocked.CompareExchange(ref users, seen + 1, seen);
                if (before == seen)
                {
                    return true;
                }

                seen = before;
            }

            return false;
        }

        public void Leave()
        {
            Gate.Release();
            Interlocked.Decrement(ref users);
        }

        public bool TryRetire() => Interlocked.CompareExchange(ref users, -1, 0) == 0;
    }
}
