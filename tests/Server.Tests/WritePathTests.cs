namespace Server.Tests;

/// <summary>How players' writes are grouped and how loaded players are kept, against the database underneath.</summary>
public sealed class WritePathTests : IDisposable
{
    private const int Cabbage = 0;

    private static readonly GameRules Rules = new(Path.Combine(Paths.Assets, "server"));

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task AWriteThatFailsInAGroupUndoesOnlyItselfAndEachWaitsForItsCommit()
    {
        using var store = new PlayerStore(folder.Path);
        Task<byte[]> first, broken, last;
        using (store.HoldWrites())
        {
            // Other threads, which the held writer makes wait; the first of them waits at the lock to write them all.
            first = Task.Run(() => store.SaveAsync("first", new PlayerState { Coins = 1 }, payouts: [new Payout(1, "farm", "cash", 5)]));

            // Its first payout is written before the second breaks the ledger's rule.
            broken = Task.Run(() => store.SaveAsync("broken", new PlayerState { Coins = 2 }, payouts: [new Payout(1, "farm", "cash", 5), new Payout(2, null!, "cash", 5)]));
            last = Task.Run(() => store.SaveAsync("last", new PlayerState { Coins = 3 }));
            Assert.True(SpinWait.SpinUntil(() => store.QueuedWrites == 3, TimeSpan.FromSeconds(30)), "The writes did not queue.");
            Assert.False(first.IsCompleted || broken.IsCompleted || last.IsCompleted, "A write was answered before its commit.");
        }

        await Task.WhenAll(first, last);
        await Assert.ThrowsAnyAsync<Exception>(() => broken);
        Assert.Equal((1, 3), (store.Load("first")!.State.Coins, store.Load("last")!.State.Coins));
        Assert.Single(store.Payouts("first"));
        Assert.Null(store.Load("broken"));
        Assert.Empty(store.Payouts("broken"));
    }

    [Fact]
    public void TheKeptPlayerIsWhatTheDatabaseHolds()
    {
        string kept;
        using (GameWorld mine = Open())
        {
            mine.Play("one", turn => turn.Player.Coins = 100);
            Assert.Throws<RefusedException>(() => mine.Play<int>("one", turn =>
            {
                turn.Player.Coins = 0;
                throw new RefusedException(ErrorCode.NotEarned);
            }));
            mine.Play("one", turn => turn.Player.Coins += 5);

            // Played from memory; a later server reads only what was committed.
            kept = StateJson.Write(mine.Play("one", turn => turn.Player));
        }

        using GameWorld reopened = Open();
        Assert.Equal(kept, StateJson.Write(reopened.Read("one")));
        Assert.Equal(105, reopened.Read("one")!.Coins);
    }

    [Fact]
    public void AnActionThatFailsLeavesNothingInTheKeptPlayer()
    {
        using GameWorld world = Open();
        world.Play("one", turn => turn.Player.Coins = 100);

        Assert.Throws<RefusedException>(() => world.Play<int>("one", turn =>
        {
            turn.Player.Coins = 0;
            throw new RefusedException(ErrorCode.NotEarned);
        }));

        Assert.Equal(100, world.Play("one", turn => turn.Player.Coins));
    }

    [Fact]
    public void APlayerIsWrittenOutAsItsStoredFormReadsIt()
    {
        using GameWorld world = Open();
        PlayerState player = world.Play("one", turn =>
        {
            turn.Player.Profile = new Profile("农夫 Zoe\u0301 \U0001F955 \"quoted\"", "https://example.invalid/a?b=1&c=<2>");
            turn.Player.Videos.RecentEcpms = [0.1, 45.5, 1e-7, 150];
            turn.Player.Depot[Cabbage] = 3;
            return turn.Player;
        });

        // Every message that changes a player writes it out through the compiled writer; the text must be the one
        // the store's own options give, or a player that did not change would read as changed, or read back otherwise.
        using var written = new PooledBytes();
        StateJson.WritePlayer(written, player);
        Assert.Equal(StateJson.WriteUtf8(player), written.Written.ToArray());
        Assert.Equal(StateJson.Write(player), StateJson.Write(StateJson.Read<PlayerState>(written.Written)));
    }

    [Fact]
    public void TheCacheStaysWithinItsBoundAndForgetsOnlyCopies()
    {
        var cache = new PlayerCache(capacity: 16);
        byte[] text = "{}"u8.ToArray();
        for (int i = 0; i < 100; i++)
        {
            cache.Keep($"player {i}", new PlayerState(), text);
        }

        Assert.InRange(cache.Count, 1, 16);
        var kept = new PlayerState();
        cache.Keep("player 99", kept, text);
        Assert.Same(kept, cache.Find("player 99")?.State);
        cache.Forget("player 99");
        Assert.Null(cache.Find("player 99"));
    }

    [Fact]
    public async Task TheLogIsCopiedBackAndStartedOverWhileWritesKeepComing()
    {
        const int Players = 50;
        const int Rounds = 100;
        using (var store = new PlayerStore(folder.Path, checkpointAfter: 20, mostLogPages: 60))
        {
            // Four writers at once, so that the writer is seldom idle when a checkpoint ends.
            await Task.WhenAll(Enumerable.Range(0, 4).Select(writer => Task.Run(async () =>
            {
                for (int round = 0; round < Rounds; round++)
                {
                    for (int player = writer; player < Players; player += 4)
                    {
                        await store.SaveAsync($"player {player}", new PlayerState { Coins = (round * 1000) + player, Profile = new Profile(new string('x', 2000), "") });
                    }
                }
            })));

            // Left to grow, the log would hold a page or more for each of the 5000 writes: over twenty megabytes. A checkpointer
            // kept off the processors by a busy machine lets it grow past its bound before it holds the writer, so half that.
            long log = new FileInfo(Path.Combine(folder.Path, PlayerStore.FileName + "-wal")).Length;
            Assert.InRange(log, 0, 10_000_000);
            Assert.All(Enumerable.Range(0, Players), player => Assert.Equal(((Rounds - 1) * 1000) + player, store.Load($"player {player}")!.State.Coins));
        }

        // Closing copied the rest, so the database file alone holds every player.
        Assert.False(File.Exists(Path.Combine(folder.Path, PlayerStore.FileName + "-wal")));
        using var again = new PlayerStore(folder.Path);
        Assert.Equal((Rounds - 1) * 1000, again.Load("player 0")!.State.Coins);
    }

#if DEBUG
    // A message known to read only that changes the player without saying so would be served from memory and lost at the
    // next restart: the tests' builds refuse it, and forget the half-changed copy. A release build, as the loaded runs
    // use, leaves the check out.
    [Fact]
    public async Task AReadOnlyActionThatChangesThePlayerUntouchedFailsAndIsNotPlayedOn()
    {
        using GameWorld world = Open();
        int coins = world.Play("one", turn => turn.Player.Coins);

        await Assert.ThrowsAsync<InvalidOperationException>(() => world.PlayAsync("one", turn => turn.Player.Coins += 7, readsOnly: true));

        Assert.Equal(coins, world.Play("one", turn => turn.Player.Coins));
        Assert.Equal(coins, world.Read("one")!.Coins);
    }
#endif

    private GameWorld Open() => new(Rules, new PlayerStore(folder.Path), new ServerOptions { DataFolder = folder.Path });
}
