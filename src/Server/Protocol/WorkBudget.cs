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

    private readonly Lock gate = new();
    private readonly LinkedList<Waiter> waiting = [];
    private readonly TimeSpan patience;
    private long inFlight;
    private long largeInFlight;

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
        var wanted = new Waiter(characters);
        lock (gate)
        {
            return Fits(wanted) ? Take(wanted) : null;
        }
    }

    /// <summary>
    /// Reserves room for a record of some length, waiting for room while others finish; none when the record could
    /// never fit or no room came in time.
    /// </summary>
    public async ValueTask<Reservation?> ReserveAsync(int characters)
    {
        var wanted = new Waiter(characters);
        if (wanted.Cost > Capacity)
        {
            return null;
        }

        LinkedListNode<Waiter> place;
        lock (gate)
        {
            if (Fits(wanted))
            {
                return Take(wanted);
            }

            place = waiting.AddLast(wanted);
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
                    return null;
                }
            }

            // Room came just as the wait ran out.
            return await wanted.Granted.Task.ConfigureAwait(false);
        }
    }

    private bool Fits(Waiter wanted) =>
        inFlight + wanted.Cost <= Capacity && (!wanted.Large || largeInFlight == 0 || largeInFlight + wanted.Cost <= LargeShare);

    private Reservation Take(Waiter wanted)
    {
        Interlocked.Add(ref inFlight, wanted.Cost);
        if (wanted.Large)
        {
            largeInFlight += wanted.Cost;
        }

        return new Reservation(this, wanted);
    }

    private void Release(Waiter done)
    {
        List<(Waiter, Reservation)> granted = [];
        lock (gate)
        {
            Interlocked.Add(ref inFlight, -done.Cost);
            if (done.Large)
            {
                largeInFlight -= done.Cost;
            }

            // Oldest first; one that still does not fit lets those behind it that do go ahead.
            for (LinkedListNode<Waiter>? node = waiting.First; node is not null;)
            {
                LinkedListNode<Waiter>? next = node.Next;
                if (Fits(node.Value))
                {
                    waiting.Remove(node);
                    granted.Add((node.Value, Take(node.Value)));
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
        private readonly Waiter taken;
        private int released;

        internal Reservation(WorkBudget budget, Waiter taken)
        {
            this.budget = budget;
            this.taken = taken;
        }

        public void Dispose()
        {
            if (Interlocked.Exchange(ref released, 1) == 0)
            {
                budget.Release(taken);
            }
        }
    }

    /// <summary>A record's claim on the budget, and the room it is given once it has waited.</summary>
    internal sealed class Waiter(int characters)
    {
        public long Cost { get; } = (long)characters * BytesPerCharacter;

        public bool Large { get; } = characters > RequestBounds.Ordinary;

        public TaskCompletionSource<Reservation> Granted { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
