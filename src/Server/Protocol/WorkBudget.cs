namespace Server;

/// <summary>
/// The work the server takes on at once, in bytes it may need. A message reserves what its largest record could cost
/// before it is unpacked, and one that finds the budget spent is refused at once, so a flood of large requests cannot
/// take the memory that honest ones need.
/// </summary>
internal sealed class WorkBudget(long capacity)
{
    /// <summary>What unpacking, reading and answering a record can cost, per character of the record.</summary>
    public const int BytesPerCharacter = 64;

    /// <summary>The default budget: room for some hundreds of ordinary messages, or dozens of the largest ones.</summary>
    public const long DefaultCapacity = 64L * 1024 * 1024;

    private long inFlight;

    public long Capacity { get; } = capacity;

    /// <summary>The bytes reserved now.</summary>
    public long InFlight => Interlocked.Read(ref inFlight);

    /// <summary>Reserves room for a record of some length, or returns none when the budget is spent.</summary>
    public Reservation? TryReserve(int characters)
    {
        long cost = (long)characters * BytesPerCharacter;
        if (Interlocked.Add(ref inFlight, cost) > Capacity)
        {
            Interlocked.Add(ref inFlight, -cost);
            return null;
        }

        return new Reservation(this, cost);
    }

    /// <summary>Room taken from the budget until disposed.</summary>
    public sealed class Reservation(WorkBudget budget, long cost) : IDisposable
    {
        private int released;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref released, 1) == 0)
            {
                Interlocked.Add(ref budget.inFlight, -cost);
            }
        }
    }
}
