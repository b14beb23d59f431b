namespace Server;

/// <summary>
/// The work the server takes on at once, in bytes it may need. A message reserves what its largest record could cost
/// before it is unpacked, so a flood of large requests cannot take the memory that honest ones need. A message that
/// finds the budget spent waits its turn for a while; large records share no more than half of the budget between
/// them, so a crowd of uploads waits among itself and never keeps the ordinary messages out.
/// </summary>
internal sealed class WorkBudget
{
    /// <summary>What unpacking, reading and answering a record can cost, per character of the record.</summary>
    public const int BytesPerCharacter = 64;

    /// <summary>The default budget: room for some hundreds of ordinary messages, or dozens of the largest ones.</summary>
    public const long DefaultCapacity = 64L * 1024 * 1024;

    /// <summary>How long a message waits for room before it is refused as busy.</summary>
    public static readonly TimeSpan DefaultPatience = TimeSpan.FromSeconds(5);

    // Ordinary messages take and give back room with one atomic step each; the lock guards the large records' share
    // and the queue of those waiting, and is taken on release only while someone waits.
    private readonly Lock gate = new();
    private readonly LinkedList<Waiter> waiting = [];
    private readonly TimeSpan patience;
    private long inFlight;
    private long largeInFlight;
    private int waiters;

    public WorkBudget(long capacity, TimeSpan? patience = null)
    {
        Capacity = capacity;
        LargeShare = capacity / 2;
        this.patience = patience ?? DefaultPatience;
    }

    public long Capacity { get; }

    /// <summary>What records longer than an ordinary message may hold between them.</summary>
    public long LargeShare { get; }

    /// <summary>The bytes reserved now.</summary>
    public long InFlight => Interlocked.Read(ref inFlight);

    /// <summary>Reserves room for a record of some length, or returns none when the budget is spent.</summary>
    public Reservation? TryReserve(int characters)
    {
        (long cost, bool large) = Claim(characters);
        if (!large)
        {
            return TryAdd(cost) ? new Reservation(this, cost, large) : null;
        }

        lock (gate)
        {
            return TryTake(cost, large);
        }
    }

    /// <summary>
    /// Reserves room for a record of some length, waiting for room while others finish; none when the record could
    /// never fit or no room came in time.
    /// </summary>
    public async ValueTask<Reservation?> ReserveAsync(int characters)
    {
        (long cost, bool large) = Claim(characters);
        if (cost > Capacity)
        {
            return null;
        }

        if (!large && TryAdd(cost))
        {
            return new Reservation(this, cost, large);
        }

        var wanted = new Waiter(cost, large);
        LinkedListNode<Waiter> place;
        lock (gate)
        {
            // Counted as waiting before looking again, so that a release either sees the waiter or is seen by it.
            place = waiting.AddLast(wanted);
            Interlocked.Increment(ref waiters);
            if (TryTake(cost, large) is { } taken)
            {
                waiting.Remove(place);
                Interlocked.Decrement(ref waiters);
                return taken;
            }
        }

        try
        {
            return await wanted.Granted.Task.WaitAsync(patience).ConfigureAwait(false);
        }
        catch (TimeoutException)
        {
            lock (gate)
            {
                if (place.List is not null)
                {
                    waiting.Remove(place);
                    Interlocked.Decrement(ref waiters);
                    return null;
                }
            }

            // Room came just as the wait ran out.
            return await wanted.Granted.Task.ConfigureAwait(false);
        }
    }

    private static (long Cost, bool Large) Claim(int characters) => ((long)characters * BytesPerCharacter, characters > RequestBounds.Ordinary);

    private bool TryAdd(long cost)
    {
        long seen = Volatile.Read(ref inFlight);
        while (seen + cost <= Capacity)
        {
            long before = Interlocked.CompareExchange(ref inFlight, seen + cost, seen);
            if (before == seen)
            {
                return true;
            }

            seen = before;
        }

        return false;
    }

    // Under the lock: a large record also needs room in the large share, unless it would be the only one.
    private Reservation? TryTake(long cost, bool large)
    {
        if (large && largeInFlight != 0 && largeInFlight + cost > LargeShare)
        {
            return null;
        }

        if (!TryAdd(cost))
        {
            return null;
        }

        if (large)
        {
            largeInFlight += cost;
        }

        return new Reservation(this, cost, large);
    }

    private void Release(long cost, bool large)
    {
        if (!large)
        {
            Interlocked.Add(ref inFlight, -cost);
            if (Volatile.Read(ref waiters) == 0)
            {
                return;
            }
        }

        List<(Waiter, Reservation)> granted = [];
        lock (gate)
        {
            if (large)
            {
                largeInFlight -= cost;
                Interlocked.Add(ref inFlight, -cost);
            }

            // Oldest first; one that still does not fit lets those behind it that do go ahead.
            for (LinkedListNode<Waiter>? node = waiting.First; node is not null;)
            {
                LinkedListNode<Waiter>? next = node.Next;
                if (TryTake(node.Value.Cost, node.Value.Large) is { } taken)
                {
                    waiting.Remove(node);
                    Interlocked.Decrement(ref waiters);
                    granted.Add((node.Value, taken));
                }

                node = next;
            }
        }

        foreach ((Waiter waiter, Reservation reservation) in granted)
        {
            waiter.Granted.SetResult(reservation);
        }
    }

    /// <summary>Room taken from the budget until disposed.</summary>
    public sealed class Reservation : IDisposable
    {
        private readonly WorkBudget budget;
        private readonly long cost;
        private readonly bool large;
        private int released;

        internal Reservation(WorkBudget budget, long cost, bool large)
        {
            this.budget = budget;
            this.cost = cost;
            this.large = large;
        }

        public void Dispose()
        {
            if (Interlocked.Exchange(ref released, 1) == 0)
            {
                budget.Release(cost, large);
            }
        }
    }

    /// <summary>A record's claim on the budget that found no room, and the room it is given once it has waited.</summary>
    private sealed class Waiter(long cost, bool large)
    {
        public long Cost { get; } = cost;

        public bool Large { get; } = large;

        public TaskCompletionSource<Reservation> Granted { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
