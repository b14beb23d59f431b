namespace Server;

/// <summary>Runs actions on players one at a time, each wholly or not at all.</summary>
internal sealed class GameWorld(GameRules rules, PlayerStore store, ServerOptions options) : IDisposable
{
    private readonly Lock gate = new();
    private bool disposed;

    /// <summary>Loads or creates the player, runs the action and stores the result unless the action throws.</summary>
    public T Play<T>(string openId, Func<Turn, T> action)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            PlayerState? stored = store.Load(openId);
            var turn = new Turn(stored ?? new PlayerState(), rules, options.Clock.GetLocalNow(), options.Random);
            Account.Prepare(turn, isNew: stored is null);
            T result = action(turn);
            store.Save(openId, turn.Player, turn.Payouts);
            return result;
        }
    }

    /// <summary>A copy of a stored player, or none.</summary>
    public PlayerState? Read(string openId)
    {
        lock (gate)
        {
            return store.Load(openId);
        }
    }

    /// <summary>A player's payouts, oldest first.</summary>
    public IReadOnlyList<Payout> Payouts(string openId)
    {
        lock (gate)
        {
            return store.Payouts(openId);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            store.Dispose();
        }
    }
}
