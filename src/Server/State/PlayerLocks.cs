namespace Server;

/// <summary>
/// One lock a player, so that a player's messages take turns while other players' go ahead. A lock lives only while
/// someone holds it or waits for it, so the players who have gone quiet cost nothing.
/// </summary>
internal sealed class PlayerLocks
{
    private readonly Lock table = new();
    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);

    /// <summary>How many players' locks exist now.</summary>
    public int Count
    {
        get
        {
            lock (table)
            {
                return entries.Count;
            }
        }
    }

    /// <summary>Waits until the player is free and holds the player until the result is disposed, on any thread.</summary>
    public Held Enter(string openId)
    {
        Entry entry = Join(openId);
        entry.Gate.Wait();
        return new Held(this, openId, entry);
    }

    /// <summary>Waits, without taking a thread, until the player is free, and holds the player until the result is disposed.</summary>
    public async ValueTask<Turnstile> EnterAsync(string openId)
    {
        Entry entry = Join(openId);
        await entry.Gate.WaitAsync().ConfigureAwait(false);
        return new Turnstile(this, openId, entry);
    }

    private Entry Join(string openId)
    {
        lock (table)
        {
            if (!entries.TryGetValue(openId, out Entry? entry))
            {
                entry = new Entry();
                entries.Add(openId, entry);
            }

            entry.Users++;
            return entry;
        }
    }

    private void Exit(string openId, Entry entry)
    {
        entry.Gate.Release();
        lock (table)
        {
            if (--entry.Users == 0)
            {
                entries.Remove(openId);
            }
        }
    }

    /// <summary>A player held by one thread that does not await.</summary>
    public readonly ref struct Held(PlayerLocks owner, string openId, Entry entry)
    {
        public void Dispose() => owner.Exit(openId, entry);
    }

    /// <summary>A player held across awaits, released on any thread.</summary>
    public readonly struct Turnstile(PlayerLocks owner, string openId, Entry entry) : IDisposable
    {
        public void Dispose() => owner.Exit(openId, entry);
    }

    /// <summary>A player's lock and how many threads hold it or wait for it; counted under the table's lock.</summary>
    internal sealed class Entry
    {
        // Not tied to a thread, so a player may be held while its write is committed.
        public SemaphoreSlim Gate { get; } = new(1, 1);

        public int Users { get; set; }
    }
}
