using System.Diagnostics;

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
    /// result is committed. The player is held meanwhile, so the player's next action sees what this one stored. An
    /// action that <paramref name="readsOnly"/> stores nothing unless its turn was touched or it pays or claims something.
    /// </summary>
    public Task<T> PlayAsync<T>(string openId, Func<Turn, T> action, bool readsOnly = false) => PlayAsync(openId, action, readsOnly, keep: true);

    /// <summary>
    /// Changes a player from outside the game's rules, who is created first when new. Its copy is not kept, so the next
    /// message reads the player from the database and fits it to the rules, as it would a player stored under others.
    /// </summary>
    public void Edit(string openId, Action<PlayerState> edit) => PlayAsync(openId, turn =>
    {
        edit(turn.Player);
        return true;
    }, readsOnly: false, keep: false).GetAwaiter().GetResult();

    private async Task<T> PlayAsync<T>(string openId, Func<Turn, T> action, bool readsOnly, bool keep)
    {
        Enter();
        try
        {
            using PlayerLocks.Turnstile player = await players.EnterAsync(openId).ConfigureAwait(false);
            acting.Value = openId;
            (PlayerState state, byte[]? text, bool kept) = Load(openId);
            var turn = new Turn(state, rules, options.Clock.GetLocalNow(), random) { NewPlayers = newPlayers };
            T result;
            byte[] stored;
            try
            {
                // A kept copy was fitted to these rules by the message that stored it; one read from the database may
                // have been stored under others.
                Account.Prepare(turn, isNew: text is null, fitted: kept);
                result = action(turn);

                // Only a kept copy reads exactly as its stored text; a player read from the database is compared in full,
                // so that a text in an older form is written anew.
                if (readsOnly && kept && !turn.Touched && turn.Payouts.Count == 0 && !turn.Claims.Any)
                {
                    RequireUnchanged(openId, turn.Player, text!);
                    return result;
                }

                stored = await store.SaveAsync(openId, turn.Player, text, turn.Payouts, turn.Claims).ConfigureAwait(false);
            }
            catch
            {
                // The kept copy may hold half of what the action did.
                cache.Forget(openId);
                throw;
            }

            if (keep)
            {
                cache.Keep(openId, turn.Player, stored);
            }
            else
            {
                cache.Forget(openId);
            }

            return result;
        }
        finally
        {
            Leave();
        }
    }

    /// <summary>The player as this world plays it now, from memory, or none when it is not kept; for comparing with the stored copy.</summary>
    internal PlayerState? Kept(string openId)
    {
        using PlayerLocks.Held player = players.Enter(openId);
        return cache.Find(openId)?.State;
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

    /// <summary>As <see cref="Read"/>, waiting for the player's turn without holding a thread.</summary>
    public async Task<PlayerState?> ReadAsync(string openId)
    {
        Enter();
        try
        {
            if (acting.Value == openId)
            {
                return store.Load(openId)?.State;
            }

            using PlayerLocks.Turnstile player = await players.EnterAsync(openId).ConfigureAwait(false);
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

    // The player as stored, or a new one, and whether it is the kept copy. Only this world writes players, and it keeps a
    // copy only once the copy is committed and forgets it when a write fails, so under the player's lock the kept copy is
    // what the database holds.
    private (PlayerState State, byte[]? Text, bool Kept) Load(string openId)
    {
        if (cache.Find(openId) is { } kept)
        {
            return (kept.State, kept.Text, true);
        }

        return store.Load(openId) is { } stored ? (stored.State, stored.Text, false) : (new PlayerState(), null, false);
    }

    // A read-only message that changed the player without touching its turn would be lost at the next restart; the tests
    // run on debug builds, so every such message they send is checked.
    [Conditional("DEBUG")]
    private static void RequireUnchanged(string openId, PlayerState player, byte[] text)
    {
        if (!PlayerStore.ReadsAs(player, text))
        {
            throw new InvalidOperationException($"A read-only message changed {openId} without touching its turn.");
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
