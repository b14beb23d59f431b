using System.Collections.Concurrent;
using Engine.Skeletons;

namespace Game.UI;

/// <summary>
/// One skeleton of each kind made ahead on a pool thread, so that a container whose load completes takes it instead of making
/// one within that frame; taking it starts the next. A skeleton is made the same whichever thread makes it, and before anyone
/// else sees it. The making is the worker's, so that whoever waits for the worker's work to end finds the spare ready.
/// </summary>
internal sealed class SpareSkeletons : WorkerJob
{
    // An animation and one queued after it, as a crop that ripens plays, and one more.
    private const int PreparedPlays = 3;

    private static readonly ConcurrentDictionary<SkeletonData, SpareSkeletons> Kinds = new();

    private readonly SkeletonData data;
    private Skeleton? spare;
    private int making;

    static SpareSkeletons() => RunScope.OnReset(Kinds.Clear);

    private SpareSkeletons(SkeletonData data) => this.data = data;

    /// <summary>Starts making a skeleton of a kind that a container is about to take, unless one is ready or on its way.</summary>
    public static void Prepare(SkeletonData data) => Of(data).Refill();

    /// <summary>A new skeleton of that kind: the spare if it is ready, else one made now.</summary>
    public static Skeleton Take(SkeletonData data)
    {
        SpareSkeletons kind = Of(data);
        Skeleton taken = Interlocked.Exchange(ref kind.spare, null) ?? new Skeleton(data);
        kind.Refill();
        return taken;
    }

    protected override void Run()
    {
        try
        {
            var made = new Skeleton(data);
            made.State.Prepare(PreparedPlays);
            Volatile.Write(ref spare, made);
        }
        finally
        {
            // A kind that failed is made on the main thread when taken, and tried here again after.
            Volatile.Write(ref making, 0);
        }
    }

    private static SpareSkeletons Of(SkeletonData data) => Kinds.GetOrAdd(data, static kind => new SpareSkeletons(kind));

    // The job is this object, so that queuing it allocates nothing.
    private void Refill()
    {
        if (Volatile.Read(ref spare) is null && Interlocked.CompareExchange(ref making, 1, 0) == 0)
        {
            Worker.Queue(this);
        }
    }
}
