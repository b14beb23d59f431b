namespace Desktop;

/// <summary>
/// While playing, collects the young generations between frames, after a present, once a little has been allocated since the
/// last collection: what a collection stops every thread for grows with what survives it, and left to itself the runtime
/// waits for tens of megabytes (its budget follows the processor's cache), so that one collection in the middle of a frame
/// moves on every window built meanwhile at once. Checking costs a read of a counter a frame, and allocates nothing.
/// </summary>
internal sealed class PlayCollections
{
    /// <summary>What may be allocated, on all threads together, between two collections.</summary>
    public const long DefaultBudget = 1L << 20;

    private readonly long allocationBudget;

    // What all threads together have allocated; a test hands its own count, as its process's other tests allocate too.
    private readonly Func<long> allocated;

    private long allocatedAtLast;

    public PlayCollections(long allocationBudget = DefaultBudget, Func<long>? allocatedBytes = null)
    {
        (this.allocationBudget, allocated) = (allocationBudget, allocatedBytes ?? AllThreads);
        allocatedAtLast = allocated();
    }

    /// <summary>Spends the budget afresh from here, where the start-up's collections have just emptied the young generations.</summary>
    public void Restart() => allocatedAtLast = allocated();

    /// <summary>A frame has been presented: collects if the budget is spent. True when it did.</summary>
    public bool AfterFrame()
    {
        if (allocated() - allocatedAtLast < allocationBudget)
        {
            return false;
        }

        // The first generation too, so that what survived the last one moves on to the oldest rather than piling up there
        // for a larger collection of its own.
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        allocatedAtLast = allocated();
        return true;
    }

    private static long AllThreads() => GC.GetTotalAllocatedBytes(precise: false);
}
