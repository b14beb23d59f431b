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

    /// <summary>Waits until the player is free and holds the player until the result is disposed, on the same thread.</summary>
    public Held Enter(string openId)
    {
        Entry entry;
        lock (table)
        {
            if (!entries.TryGetValue(openId, out entry!))
            {
                entry = new Entry();
                entries.Add(openId, entry);
            }

            entry.Users++;
        }

        entry.Gate.Enter();
        return new Held(this, openId, entry);
    }

    private void Exit(string openId, Entry entry)
    {
        entry.Gate.Exit();
        lock (table)
        {
            if (--entry.Users == 0)
            {
                entries.Remove(openId);
            }
        }
    }

    /// <summary>A player held by one thread.</summary>
    public readonly ref struct Held(PlayerLocks owner, string openId, Entry entry)
    {
        public void Dispose() => owner.Exit(openId, entry);
    }

    /// <summary>A player's lock and how many threads hold it or wait for it; counted under the table's lock.</summary>
    internal sealed class Entry
    {
        public Lock Gate { get; } = new();

        public int Users { get; set; }
    }
}
