using System.Runtime;

namespace Desktop;

/// <summary>
/// Holds the collector off from the program's start to the farm screen. The start-up allocates some 60 MB on many threads
/// at once, most of it short-lived, and each of the ten or so collections that would take stops every thread, the main
/// one too; one collection after the farm screen is shown does the work of them all. That one stops the farm's opening for
/// some 60 ms, as it goes through all the start-up made, dead or not; ending the hold sooner moves as much or more onto the
/// way to the farm screen, and a background collection leaves the youngest generation to the next blocking one.
/// </summary>
internal static class StartupCollections
{
    // About twice what the way to the farm allocates; past it, the runtime collects and lets go of the hold itself.
    private const long Budget = 128L << 20;

    public static void Hold()
    {
        try
        {
            GC.TryStartNoGCRegion(Budget);
        }
        catch (Exception failure) when (failure is ArgumentOutOfRangeException or InvalidOperationException)
        {
            // Only time is at stake: the collector then runs as it always does.
        }
    }

    /// <summary>Lets the collector run again, if it is still held.</summary>
    public static void Release()
    {
        if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
        {
            return;
        }

        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // The budget ran out in between, and the runtime let go already.
        }
    }
}
