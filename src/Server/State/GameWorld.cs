namespace Server;

/// <summary>
/// Runs actions on players, each wholly or not at all. One player's actions take turns, so two messages sent at once
/// act one after the other on what the first has stored; different players' actions run side by side.
/// </summary>
internal sealed class GameWorld(GameRules rules, PlayerStore store, ServerOptions options) : IDisposable
{
    private readonly PlayerLocks players = new();
    private readonly PlayerCache cache = new(PlayerCache.DefaultCapacity);

    // The player whose action runs in this flow, which may look at its own stored self without waiting for itself.
    private readonly AsyncLocal<string?> acting = new();
    private readonly Random random = SerialRandom.Over(options.Random);
    private readonly ManualResetEventSlim drained = new();
    private readonly NewPlayerGate newPlayers = new(rules.CashOut.NewPlayersPerMinute);

    // The actions under way, and one more while the world is open; at 0 the store may close.
    private int users = 1;
    private int closing;

    /// <summary>How many players have an action under way or waiting.</summary>
    public int PlayersBusy => players.Count;

    /// <summary>Loads or creates the player, runs the action and stores the result unless the action throws.</summary>
    public T Play<T>(string openId, Func<Turn, T> action) => PlayAsync(openId, action).GetAwaiter().GetResult();

    /// <summary>
    /// Loads or creates the player, runs the action and stores the result unless the action throws; completes once the
    /// result is committed. The player is held meanwhile, so the player's next action sees what this one stored.
    /// </summary>
    public async Task<T> PlayAsync<T>(string openId, Func<Turn, T> action)
    {
        Enter();
        try
        {
            using PlayerLocks.Turnstile player = await players.EnterAsync(openId).ConfigureAwait(false);
            acting.Value = openId;
            (PlayerState state, byte[]? text) = Load(openId);
            var turn = new Turn(state, rules, options.Clock.GetLocalNow(), random) { NewPlayers = newPlayers };
            T result;
            byte[] stored;
            try
            {
                Account.Prepare(turn, isNew: text is null);
                result = action(turn);
                stored = await store.SaveAsync(openId, turn.Player, text, turn.Payouts, turn.Claims).ConfigureAwait(false);
            }
            catch
            {
                // The kept copy may hold half of what the action did.
                cache.Forget(openId);
                throw;
            }

            cache.Keep(openId, turn.Player, stored);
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
            if (acting.Value == openId)
            {
                return store.Load(openId)?.State;
            }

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
            if (acting.Value == openId)
            {
                return store.Payouts(openId);
            }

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

    // The player as stored, or a new one. Only this world writes players, and it keeps a copy only once the copy is
    // committed and forgets it when a write fails, so under the player's lock the kept copy is what the database holds.
    private (PlayerState State, byte[]? Text) Load(string openId)
    {
        if (cache.Find(openId) is { } kept)
        {
            return (kept.State, kept.Text);
        }

        return store.Load(openId) is { } stored ? (stored.State, stored.Text) : (new PlayerState(), null);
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
