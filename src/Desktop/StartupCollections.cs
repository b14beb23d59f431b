using System.Runtime;

namespace Desktop;

/// <summary>
/// Holds the collector off from the program's start to the farm screen. The start-up allocates some 60 MB on many threads
/// at once, most of it short-lived, and each of the ten or so collections that would take stops every thread, the main
/// one too; one collection, behind the loading screen's last frame, does the work of them all.
/// </summary>
/// <remarks>
/// Left to the runtime, that one collection came at the first window opened on the farm and stopped it for 50-60 ms, and
/// the next one, moving the start-up's survivors on to the oldest generation, stopped a later window for some 17 ms.
/// A collection moves what survives it on by one generation only: a full one leaves the start-up's survivors in the
/// first generation, and a second one moves them on to the oldest, while the loading screen still shows. Left to the first
/// young collection of play, that move stopped the farm's first frame for 7-8 ms. The collections while playing then go
/// through only what play allocates; the background collector looks after the oldest generation.
/// </remarks>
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

    /// <summary>
    /// The farm screen's first frame is drawn and about to be presented: lets the collector run again, collects what the
    /// start-up and that drawing left while the loading screen still shows, and from then on keeps the collector from
    /// stopping play for a full collection. Once only; a later call does nothing.
    /// </summary>
    public static void SettleForPlay()
    {
        if (GCSettings.LatencyMode == GCLatencyMode.SustainedLowLatency)
        {
            return;
        }

        Release();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);

        // Once more, which moves the first one's survivors on to the oldest generation where they lie, and sets the oldest
        // generation's budget by all it holds: set by the little it held before, the first young collection of play was
        // made a full one in the background, whose pauses stopped the farm's second frame for 4-7 ms.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: false);
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
    }
}
