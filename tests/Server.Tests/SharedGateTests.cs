/*
 * Loads PlayerLocks and WorkBudget from eight threads at once and checks that they keep their
 * limits. RunAtOnce releases the workers together and waits for them; the tests count violations
 * while the work runs and assert once it is over. Both also expect the final count to be back at
 * zero, so nothing stays held.
 */
namespace Server.Tests;

/// <summary>The per-player locks and the work budget, which every message passes without a lock that all of them share.</summary>
public sealed class SharedGateTests
{
    private const int Threads = 8;
    private const int Rounds = 10_000;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task APlayersLockStaysOneWhileIdleLocksAreDropped()
    {
        // Room for two idle locks among sixteen players, so that locks are dropped while others join them.
        var locks = new PlayerLocks(keepIdle: 2);
        const int Players = 16;
        int[] inside = new int[Players];
        int[] turns = new int[Players];
        int overlaps = 0;

        await RunAtOnce(async thread =>
        {
            for (int round = 0; round < Rounds; round++)
            {
                // Thread 0 in round 3 and thread 3 in round 0 both want player 3, so threads
                // collide as soon as they drift apart.
                int player = (thread + round) % Players;
                using PlayerLocks.Turnstile held = await locks.EnterAsync($"player {player}");
                if (Interlocked.Increment(ref inside[player]) > 1)
                {
                    Interlocked.Increment(ref overlaps);
                }

                // A plain increment, protected only by the player's lock: two holders at once
                // could lose a turn and leave the sum below 80,000.
                turns[player]++;
                Interlocked.Decrement(ref inside[player]);
            }
        });

        Assert.Equal(0, overlaps);
        Assert.Equal(Threads * Rounds, turns.Sum());
        Assert.Equal(0, locks.Count);
    }

    [Fact]
    public async Task TheBudgetIsNeverOverspentAndEveryWaiterIsLetIn()
    {
        // Room for three ordinary messages among eight senders: most reservations wait for a release.
        const long Ordinary = (long)RequestBounds.Ordinary * WorkBudget.BytesPerCharacter;
        var budget = new WorkBudget(3 * Ordinary, TimeSpan.FromSeconds(5));
        int refused = 0;
        long most = 0;

        await RunAtOnce(async _ =>
        {
            for (int round = 0; round < Rounds; round++)
            {
                using WorkBudget.Reservation? room = await budget.ReserveAsync(RequestBounds.Ordinary);
                if (room is null)
                {
                    Interlocked.Increment(ref refused);
                    continue;
                }

                // Read while this reservation is still held, so the figure includes at least its
                // own share.
                Max(ref most, budget.InFlight);
                // Keeps the room taken across a reschedule, which gives the others time to find
                // the budget full.
                await Task.Yield();
            }
        });

        Assert.Equal(0, refused);
        Assert.InRange(most, Ordinary, 3 * Ordinary);
        Assert.Equal(0, budget.InFlight);
    }

    private static void Max(ref long most, long value)
    {
        long seen = Volatile.Read(ref most);
        // Retries until the value is stored or no longer larger. If most was 1 and another thread
        // stores 2 first, the exchange for 3 returns 2, and the loop tries again from there.
        while (value > seen && Interlocked.CompareExchange(ref most, value, seen) is var before && before != seen)
        {
            seen = before;
        }
    }

    private static async Task RunAtOnce(Func<int, Task> work)
    {
        using var start = new Barrier(Threads);
        // Each worker gets a thread of its own, because the barrier blocks until all have arrived.
        // Unwrap makes the task last as long as the asynchronous work, not just its start.
        Task[] threads = [.. Enumerable.Range(0, Threads).Select(index => Task.Factory.StartNew(
            () =>
            {
                start.SignalAndWait();
                return work(index);
            },
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default).Unwrap())];
        Task all = Task.WhenAll(threads);
        // A deadlock fails here after 60 seconds instead of hanging; awaiting afterwards brings
        // out any worker's exception.
        Assert.Same(all, await Task.WhenAny(all, Task.Delay(Patience * 2)));
        await all;
    }
}
