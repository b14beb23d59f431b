/*
 * Checks that GameWorld runs one player's actions in turn, different players' actions side by
 * side, and stores what they change. RunAtOnce releases a set of threads together so that their
 * calls collide, while events hold an action open where a test needs a certain overlap. Results
 * are read back through world.Read, through a second world over the same folder, or by a separate
 * database connection.
 */
namespace Server.Tests;

/// <summary>How the world runs players' actions when messages arrive at once.</summary>
public sealed class WorldTests : IDisposable
{
    private const int Threads = 8;
    /// <summary>
    /// Bounds the waits, so a deadlock shows up as a failed test rather than a run that hangs.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private static readonly GameRules Rules = new(Path.Combine(Paths.Assets, "server"));

    private readonly TempFolder folder = new();
    private readonly GameWorld world;

    public WorldTests() => world = Open();

    /// <summary>
    /// The world goes first because it keeps its database in the folder. The closing test has
    /// already disposed of it by then, so a second Dispose must be harmless.
    /// </summary>
    public void Dispose()
    {
        world.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void OnePlayersActionsTakeTurnsAndLoseNoChange()
    {
        const int Rounds = 50;
        int inside = 0;
        int mostInside = 0;

        RunAtOnce(_ =>
        {
            for (int round = 0; round < Rounds; round++)
            {
                world.Play("one", turn =>
                {
                    // Counts the actions running at this moment; were two to overlap, one of them
                    // would see 2 and mostInside would keep it.
                    int now = Interlocked.Increment(ref inside);
                    InterlockedMax(ref mostInside, now);
                    // A plain increment, so overlapping actions could also lose coins, which the
                    // total below would reveal.
                    turn.Player.Coins++;
                    Thread.Yield();
                    Interlocked.Decrement(ref inside);
                    return 0;
                });
            }
        });

        Assert.Equal(1, mostInside);
        // 8 threads of 50 rounds add 400 coins to what a new player starts with.
        Assert.Equal(Start().Coins + (Threads * Rounds), world.Read("one")!.Coins);
        Assert.Equal(0, world.PlayersBusy);
    }

    [Fact]
    public void AClaimSentFromManyThreadsAtOncePaysOnce()
    {
        OmbrelFarmPrizeConfig row = Rules.Progress.FarmPrize[0];
        // Puts the player exactly at the first prize's threshold, so the prize can be claimed
        // once.
        world.Play("one", turn => turn.Player.Videos.Total = row.first);
        int paid = 0;
        int refused = 0;

        RunAtOnce(_ =>
        {
            try
            {
                world.Play("one", turn => CashProgress.ClaimFarmPrize(turn, new RequestOmbrelData { id = 0 }));
                Interlocked.Increment(ref paid);
            }
            catch (RefusedException refusal) when (refusal.Code == ErrorCode.NotEarned)
            {
                Interlocked.Increment(ref refused);
            }
        });

        // Of the 8 claims, 1 is paid and 7 are refused.
        Assert.Equal((1, Threads - 1), (paid, refused));
        Assert.Equal(row.reward, world.Read("one")!.Progress.PrizeMoney);
    }

    [Fact]
    public async Task DifferentPlayersActAtTheSameTime()
    {
        using var otherHasActed = new ManualResetEventSlim();
        using var firstIsInside = new ManualResetEventSlim();

        // The first player waits inside its action for the second's, which could never run if players took turns.
        Task<bool> first = Task.Run(() => world.Play("first", _ =>
        {
            firstIsInside.Set();
            return otherHasActed.Wait(Patience);
        }));
        // The second player must not act before the first is known to be inside, or the two
        // actions might never overlap.
        Assert.True(firstIsInside.Wait(Patience));
        world.Play("second", turn => turn.Player.Coins = 7);
        otherHasActed.Set();

        Assert.True(await first.WaitAsync(Patience), "The second player had to wait for the first.");
        Assert.Equal(7, world.Read("second")!.Coins);
    }

    [Fact]
    public async Task ClosingWaitsForTheActionUnderWayAndKeepsItsResult()
    {
        using var inside = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        Task acting = Task.Run(() => world.Play("one", turn =>
        {
            inside.Set();
            release.Wait(Patience);
            // The change is made only after the release, when closing has been asked for, so
            // finding it later shows that the action was allowed to finish.
            return turn.Player.Coins = 12345;
        }));
        Assert.True(inside.Wait(Patience));

        Task closing = Task.Run(world.Dispose);
        Assert.False(closing.IsCompleted);
        release.Set();
        await Task.WhenAll(acting, closing).WaitAsync(Patience);

        Assert.Throws<ObjectDisposedException>(() => world.Play("one", turn => turn.Player.Coins));
        using GameWorld reopened = Open();
        // The new world has its own store and memory, so this value can only come from the
        // database.
        Assert.Equal(12345, reopened.Read("one")!.Coins);
    }

    [Fact]
    public void ASeededSourceDrawnFromManyThreadsGivesItsOwnNumbers()
    {
        const int Draws = 2000;
        var shared = SerialRandom.Over(new Random(1));
        var drawn = new int[Threads][];

        // Each thread fills its own slot of the array, so the results need no lock.
        RunAtOnce(thread => drawn[thread] = [.. Enumerable.Range(0, Draws).Select(_ => shared.Next())]);

        var alone = new Random(1);
        int[] expected = [.. Enumerable.Range(0, Threads * Draws).Select(_ => alone.Next()).Order()];
        // Which thread gets which number is left to chance, so both sides are sorted. A number
        // lost or repeated by unguarded access would still make the 16000 values differ.
        Assert.Equal(expected, drawn.SelectMany(numbers => numbers).Order());
        // Random.Shared may already be used from many threads, so it is handed back unwrapped.
        Assert.Same(Random.Shared, SerialRandom.Over(Random.Shared));
    }

    [Fact]
    public void APlayerIsWrittenAsTextAndOnlyWhenChanged()
    {
        // The first action creates and stores the player, so that the next one has nothing to
        // write.
        world.Play("one", turn => turn.Player.Coins);
        // A connection of its own is needed because data_version reports only commits made by
        // others. Without pooling, disposing of it really closes the file, so the folder can be
        // deleted.
        using var observer = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(folder.Path, PlayerStore.FileName)};Pooling=False");
        observer.Open();
        object? Ask(string sql)
        {
            using var command = observer.CreateCommand();
            command.CommandText = sql;
            return command.ExecuteScalar();
        }

        // The version moves whenever another connection commits a change.
        object? version = Ask("PRAGMA data_version");
        world.Play("one", turn => turn.Player.Coins);
        Assert.Equal(version, Ask("PRAGMA data_version"));

        world.Play("one", turn => turn.Player.Profile = new Profile("小明", ""));
        Assert.NotEqual(version, Ask("PRAGMA data_version"));
        Assert.Equal("text", Ask("SELECT typeof(state) FROM players"));
        Assert.Equal("小明", world.Read("one")!.Profile!.NickName);
    }

    /// <summary>
    /// Prepares a new player outside any world, so the coin test can take the starting coins from
    /// the rules instead of fixing a number.
    /// </summary>
    private static PlayerState Start()
    {
        var turn = new Turn(new PlayerState(), Rules, DateTimeOffset.Now, Random.Shared);
        Account.Prepare(turn, isNew: true);
        return turn.Player;
    }

    private static void InterlockedMax(ref int most, int value)
    {
        int seen = Volatile.Read(ref most);
        // CompareExchange returns the value it found, and the swap took place only if that equals
        // seen. With most at 1 and value 2, finding 1 ends the loop with 2 stored; finding 3,
        // written by another thread, sets seen to 3 and ends it because 2 is not greater.
        while (value > seen && Interlocked.CompareExchange(ref most, value, seen) is var before && before != seen)
        {
            seen = before;
        }
    }

    // The threads start together, so their actions meet.
    private static void RunAtOnce(Action<int> work)
    {
        using var start = new Barrier(Threads);
        Exception? failure = null;
        Thread[] threads = [.. Enumerable.Range(0, Threads).Select(index => new Thread(() =>
        {
            start.SignalAndWait();
            try
            {
                work(index);
            }
            catch (Exception problem)
            {
                // An exception that left the thread would end the test process, so it is kept and
                // asserted on after the joins.
                failure = problem;
            }
        }))];
        foreach (Thread thread in threads)
        {
            thread.Start();
        }

        foreach (Thread thread in threads)
        {
            Assert.True(thread.Join(Patience), "A thread never finished.");
        }

        Assert.Null(failure);
    }

    /// <summary>
    /// Each call builds a new store over the same folder, so a second world sees only what was
    /// written there.
    /// </summary>
    private GameWorld Open() => new(Rules, new PlayerStore(folder.Path), new ServerOptions { DataFolder = folder.Path });
}
