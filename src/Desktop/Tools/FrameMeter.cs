using System.Diagnostics;
using Engine.Diagnostics;

namespace Desktop.Tools;

/// <summary>
/// Records the main thread's time and allocation for a number of frames. The program's own work includes its texture uploads;
/// the graphics driver's drawing and the present are kept apart, as they wait on the display. The whole frame is the three
/// together: what the main thread spent on it from its update to the end of its present.
/// </summary>
internal sealed class FrameMeter(int frames)
{
    /// <summary>A frame whose own work takes longer than this is a spike.</summary>
    public const double SpikeMilliseconds = 2;

    private readonly double[] work = new double[frames];
    private readonly double[] device = new double[frames];
    private readonly double[] present = new double[frames];
    private readonly int[] drawCalls = new int[frames];
    private readonly int[] triangles = new int[frames];
    private readonly long[] sent = new long[frames];
    private readonly long[] bytes = new long[frames];
    private readonly long[] uploaded = new long[frames];
    private readonly double[] paused = new double[frames];
    private readonly int[] collectionsAtFirst = new int[GC.MaxGeneration + 1];

    // Those that held the measured frames up, from the present before each frame on, as their pauses are counted.
    private readonly int[] collectionsAtBegin = new int[GC.MaxGeneration + 1];
    private readonly int[] collectionsAtPresent = new int[GC.MaxGeneration + 1];
    private readonly int[] collectionsInFrames = new int[GC.MaxGeneration + 1];
    private readonly Stopwatch sinceFirst = new();
    private readonly FrameTail? tail = FrameTail.IsOn ? new FrameTail(frames) : null;
    private int count;
    private long began;
    private long bytesAtBegin;
    private long probeAtBegin;
    private TimeSpan pausedAtBegin;
    private TimeSpan pausedAtFirst;
    private string longestCollection = "";
    private double longestPaused;
    private string? longestScene;
    private TimeSpan? pausedAtPresent;
    private int presentedInFrame = -1;

    public bool IsFull => count == frames;

    public void BeginFrame()
    {
        tail?.BeginFrame();
        if (count == 0)
        {
            for (var generation = 0; generation < collectionsAtFirst.Length; generation++)
            {
                collectionsAtFirst[generation] = GC.CollectionCount(generation);
            }

            pausedAtFirst = GC.GetTotalPauseDuration();
        }

        // From the last present on: a collection between two frames holds this one up as much as one within it.
        // A meter shared by scenes apart only counts from a present of its own frame just before.
        bool fromPresent = pausedAtPresent is not null && presentedInFrame == Engine.Time.FrameCount;
        pausedAtBegin = fromPresent ? pausedAtPresent!.Value : GC.GetTotalPauseDuration();
        for (var generation = 0; generation < collectionsAtBegin.Length; generation++)
        {
            collectionsAtBegin[generation] = fromPresent ? collectionsAtPresent[generation] : GC.CollectionCount(generation);
        }

        (bytesAtBegin, probeAtBegin, began) = (GC.GetAllocatedBytesForCurrentThread(), AllocationProbe.Overhead, Stopwatch.GetTimestamp());
        AllocationProbe.FrameBegins();
    }

    /// <summary>The frame's update is over and its drawing begins.</summary>
    public void Updated() => tail?.Updated();

    public void EndFrame(in FrameCosts costs)
    {
        if (began != 0 && !IsFull)
        {
            sinceFirst.Start();
            device[count] = costs.InDevice.TotalMilliseconds;
            uploaded[count] = costs.UploadedBytes;
            (drawCalls[count], triangles[count], sent[count]) = (costs.DrawCalls, costs.Triangles, costs.SentBytes);
            work[count] = (Stopwatch.GetElapsedTime(began) - costs.InDevice).TotalMilliseconds;
            paused[count] = (GC.GetTotalPauseDuration() - pausedAtBegin).TotalMilliseconds;
            AllocationProbe.FrameEnds();
            bytes[count] = GC.GetAllocatedBytesForCurrentThread() - bytesAtBegin - (AllocationProbe.Overhead - probeAtBegin);
            tail?.EndFrame(count, work[count], device[count]);
            count++;
        }
    }

    /// <summary>The present of the frame last ended took that long.</summary>
    public void Presented(TimeSpan presenting)
    {
        if (count > 0)
        {
            present[count - 1] = presenting.TotalMilliseconds;

            // A collection that stops the main thread in the present holds the next frame up all the same.
            paused[count - 1] = (GC.GetTotalPauseDuration() - pausedAtBegin).TotalMilliseconds;
            if (paused[count - 1] > longestPaused)
            {
                (longestPaused, longestScene) = (paused[count - 1], Scene);

                // Read after the frame's bytes are counted: the answer is allocated.
                var last = GC.GetGCMemoryInfo(GCKind.Any);
                longestCollection = $" (gen{last.Generation}{(last.Compacted ? ", compacting" : "")}, {last.PromotedBytes / 1048576.0:0.0} MB promoted, heap {last.HeapSizeBytes / 1048576.0:0} MB)";
            }

            for (var generation = 0; generation < collectionsAtPresent.Length; generation++)
            {
                collectionsAtPresent[generation] = GC.CollectionCount(generation);
                collectionsInFrames[generation] += collectionsAtPresent[generation] - collectionsAtBegin[generation];
                collectionsAtBegin[generation] = collectionsAtPresent[generation];
            }

            (pausedAtPresent, presentedInFrame) = (GC.GetTotalPauseDuration(), Engine.Time.FrameCount);
        }
    }

    /// <summary>What the frames measured from now on are of, when a meter is shared by several; named with the longest pause.</summary>
    public string? Scene { get; set; }

    /// <summary>The worst frame's own work, in milliseconds.</summary>
    public double WorstWork => work.Take(count).DefaultIfEmpty().Max();

    /// <summary>The 99th percentile of the own work, in milliseconds.</summary>
    public double P99Work => At([.. work.Take(count).Order()], 0.99);

    /// <summary>The bytes allocated over all frames so far.</summary>
    public long AllocatedBytes => bytes.Take(count).Sum();

    public string Report(string scene) => $"""
        {scene}, {frames} frames at {frames / sinceFirst.Elapsed.TotalSeconds:0} a second
          own work          {Percentiles(work)}
          graphics driver   {Percentiles(device)}
          present           {Percentiles(present)}
          whole frame       {Percentiles([.. work.Zip(device, present).Select(frame => frame.First + frame.Second + frame.Third)])}
          draw calls        {Counts(drawCalls)}
          triangles         {Counts(triangles)}
          vertex data sent  {sent.Average() / 1024:0.#} KB a frame; {sent.Count(bytes => bytes == 0)} frames sent none
          texture uploads   {uploaded.Sum() / 1024.0:0.#} KB in {uploaded.Count(size => size > 0)} frames
          allocated         {bytes.Average():0.#} bytes per frame; {bytes.Count(allocated => allocated == 0)} frames allocated nothing
          collections       {SettledCollections()}{TailReport()}
        """;

    private string TailReport() => tail is null ? "" : Environment.NewLine + string.Join(Environment.NewLine, tail.Report(count, uploaded, bytes));

    /// <summary>The frames of an opening, where first uses are expected: only how many and how bad its spikes were.</summary>
    public string ReportSpikes(string scene)
    {
        var spikes = work.Select((ms, frame) => (ms, frame)).Where(spike => spike.ms > SpikeMilliseconds).ToList();
        string worst = string.Join(", ", spikes.OrderByDescending(spike => spike.ms).Take(5).Select(spike => $"{spike.ms:0.0} ms at frame {spike.frame}"));
        return $"  {scene}: {frames} frames, {spikes.Count} over {SpikeMilliseconds:0} ms{(spikes.Count > 0 ? $" ({worst})" : "")}; "
            + $"{uploaded.Sum() / 1024.0:0.#} KB uploaded, {bytes.Sum() / 1024.0:0.#} KB allocated; {Collections()}{TailReport()}";
    }

    // Counted from the first frame's beginning, on every thread: a collection stops the main thread whichever thread set it off.
    // A gen1 collection counts in gen0's too.
    private string Collections()
    {
        var counts = Enumerable.Range(0, collectionsAtFirst.Length).Select(generation => GC.CollectionCount(generation) - collectionsAtFirst[generation]).ToArray();
        int longest = Array.IndexOf(paused, paused.Max());
        return $"gen0/1/2 collections {string.Join("/", counts)}, paused {(GC.GetTotalPauseDuration() - pausedAtFirst).TotalMilliseconds:0.0} ms"
            + (paused[longest] > 0 ? $", longest {paused[longest]:0.0} ms at frame {longest}{longestCollection}" : "");
    }

    // Only those that held a measured frame up: a meter shared by scenes apart leaves out what came between them.
    private string SettledCollections()
    {
        double longest = paused.Take(count).DefaultIfEmpty().Max();
        return $"gen0/1/2 {string.Join("/", collectionsInFrames)}, paused {paused.Take(count).Sum():0.0} ms"
            + (longest > 0
                ? $", longest {longest:0.0} ms at frame {Array.IndexOf(paused, longest)}{(longestScene is null ? "" : $" in {longestScene}")}{longestCollection}"
                : "");
    }

    private static string Percentiles(double[] times)
    {
        double[] sorted = [.. times.Order()];
        return $"p50 {At(sorted, 0.5):0.00} ms, p95 {At(sorted, 0.95):0.00} ms, p99 {At(sorted, 0.99):0.00} ms, max {At(sorted, 1):0.00} ms";
    }

    private static string Counts(int[] perFrame)
    {
        int[] sorted = [.. perFrame.Order()];
        return sorted.Length == 0 ? "none" : $"p50 {sorted[sorted.Length / 2]:N0}, max {sorted[^1]:N0} a frame";
    }

    private static double At(double[] sorted, double share) => sorted.Length == 0 ? 0 : sorted[(int)(share * (sorted.Length - 1))];
}

/// <summary>
/// What a frame cost outside the program's own work, the texture it uploaded, which is its own work, and what it asked the
/// driver to draw.
/// </summary>
internal readonly record struct FrameCosts(TimeSpan InDevice, long UploadedBytes, int DrawCalls = 0, int Triangles = 0, long SentBytes = 0);
