namespace Server;

/// <summary>
/// Runs actions on players, each wholly or not at all. One player's actions take turns, so two messages sent at once
/// act one after the other on what the first has stored; different players' actions run side by side.
/// </summary>
internal sealed class GameWorld(GameRules rules, PlayerStore store, ServerOptions options) : IDisposable
{
    private readonly PlayerLocks players = new();
    private readonly Random random = SerialRandom.Over(options.Random);
    private readonly ManualResetEventSlim drained = new();

    // The actions under way, and one more while the world is open; at 0 the store may close.
    private int users = 1;
    private int closing;

    /// <summary>How many players have an action under way or waiting.</summary>
    public int PlayersBusy => players.Count;

    /// <summary>Loads or creates the player, runs the action and stores the result unless the action throws.</summary>
    public T Play<T>(string openId, Func<Turn, T> action)
    {
        Enter();
        try
        {
            using PlayerLocks.Held player = players.Enter(openId);
            StoredPlayer? stored = store.Load(openId);
            var turn = new Turn(stored?.State ?? new PlayerState(), rules, options.Clock.GetLocalNow(), random);
            Account.Prepare(turn, isNew: stored is null);
            T result = action(turn);
            store.Save(openId, turn.Player, stored?.Text, turn.Payouts);
            return result;
        }
        finally
        {
            Leave();
        }
    }

    /// <summary>A copy of a stored player, or none, once the player's actions under way have been stored.</summary>
    public PlayerState? Read(string openId)
    {
        Enter();
        try
        {
            using PlayerLocks.Held player = players.Enter(openId);
            return store.Load(openId)?.State;
        }
        finally
        {
            Leave();
        }
    }

    /// <summary>A player's payouts, oldest first, once the player's actions under way have been stored.</summary>
    public IReadOnlyList<Payout> Payouts(string openId)
    {
        Enter();
        try
        {
            using PlayerLocks.Held player = players.Enter(openId);
            return store.Payouts(openId);
        }
        finally
        {
            Leave();
        }
    }

    /// <summary>Waits for the actions under way, then closes the store.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref closing, 1) == 0)
        {
            Leave();
            drained.Wait();
            drained.Dispose();
            store.Dispose();
        }
    }

    private void Enter()
    {
        int seen = Volatile.Read(ref users);
        while (true)
        {
            ObjectDisposedException.ThrowIf(seen == 0, this);
            int before = Interlocked.CompareExchange(ref users, seen + 1, seen);
            if (before == seen)
            {
                return;
            }

            seen = before;
        }
    }

    private void Leave()
    {
        if (Interlocked.Decrement(ref users) == 0)
        {
            drained.Set();
        }
    }
}
