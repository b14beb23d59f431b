namespace Server;

/// <summary>Lets at most a number of players a minute take an install secret, over the server's clock.</summary>
internal sealed class NewPlayerGate(int perMinute)
{
    private const long Minute = 60_000;

    private readonly Lock gate = new();
    private readonly Queue<long> admitted = new();

    /// <summary>Takes one of the minute's places; false when they are all taken.</summary>
    public bool TryAdmit(long now)
    {
        lock (gate)
        {
            // A clock set back keeps the places taken later, so that it buys no new ones.
            while (admitted.TryPeek(out long first) && first <= now - Minute)
            {
                admitted.Dequeue();
            }

            if (admitted.Count >= perMinute)
            {
                return false;
            }

            admitted.Enqueue(now);
            return true;
        }
    }
}
