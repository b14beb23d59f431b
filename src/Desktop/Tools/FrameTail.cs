using System.Diagnostics;
using System.Runtime;
using Desktop.Graphics;

namespace Desktop.Tools;

/// <summary>
/// With FARM_FRAME_TAIL=1, what the slowest frames of a measure did that the others did not: how their own work split between
/// the update and the drawing, and what of it went to texture uploads, collections and compiling. Reading the counters costs
/// a few calls a frame, and only when it is on.
/// </summary>
internal sealed class FrameTail(int frames)
{
    /// <summary>The variable that turns it on.</summary>
    public const string Variable = "FARM_FRAME_TAIL";

    private const int Slowest = 24;

    private readonly Frame[] done = new Frame[frames];
    private Counters atBegin;
    private long updated;
    private TimeSpan cpuAtBegin;

    /// <summary>Whether this run tells of its slowest frames.</summary>
    public static bool IsOn { get; } = Environment.GetEnvironmentVariable(Variable) == "1";

    public void BeginFrame() => (atBegin, updated, cpuAtBegin) = (Counters.Now(), 0, ThreadCpu());

    /// <summary>The update is over and the drawing begins.</summary>
    public void Updated() => updated = Stopwatch.GetTimestamp();

    public void EndFrame(int frame, long began, double work)
    {
        var now = Counters.Now();
        done[frame] = new Frame(
            work,
            (ThreadCpu() - cpuAtBegin).TotalMilliseconds,
            updated == 0 ? 0 : Stopwatch.GetElapsedTime(began, updated).TotalMilliseconds,
            (now.Uploading - atBegin.Uploading).TotalMilliseconds,
            now.Collections - atBegin.Collections,
            (now.Paused - atBegin.Paused).TotalMilliseconds,
            now.Compiled - atBegin.Compiled,
            (now.Compiling - atBegin.Compiling).TotalMilliseconds);
    }

    /// <summary>The slowest frames one by one, and how often what they did happened in the others.</summary>
    public IEnumerable<string> Report(int count, long[] uploaded, long[] allocated)
    {
        var order = Enumerable.Range(0, count).OrderByDescending(frame => done[frame].Work).ToArray();
        var tail = order.Take(Math.Max(Slowest, count / 50)).ToHashSet();
        string Share(Func<int, bool> did, IEnumerable<int> among) => $"{among.Count(did)}/{among.Count()}";
        var rest = Enumerable.Range(0, count).Where(frame => !tail.Contains(frame)).ToArray();
        (string Name, Func<int, bool> Did)[] signs =
        [
            ("uploads", frame => uploaded[frame] > 0), ("collections", frame => done[frame].Collections > 0),
            ("compiling", frame => done[frame].Compiled > 0), ("allocating", frame => allocated[frame] > 0),
        ];
        yield return $"  slowest {tail.Count} frames (rest): "
            + string.Join(", ", signs.Select(sign => $"{sign.Name} {Share(sign.Did, tail)} ({Share(sign.Did, rest)})"))
            + $"; update p50 {Median(tail, frame => done[frame].Update):0.00} ms ({Median(rest, frame => done[frame].Update):0.00}), "
            + $"drawing p50 {Median(tail, frame => done[frame].Work - done[frame].Update):0.00} ms ({Median(rest, frame => done[frame].Work - done[frame].Update):0.00}), "
            + $"off the processor p50 {Median(tail, frame => done[frame].Work - done[frame].Cpu):0.00} ms ({Median(rest, frame => done[frame].Work - done[frame].Cpu):0.00})";
        foreach (int frame in order.Take(Slowest))
        {
            var f = done[frame];
            yield return $"    frame {frame,4}: {f.Work:0.00} ms = update {f.Update:0.00} + drawing {f.Work - f.Update:0.00}; on the processor {f.Cpu:0.00}"
                + (uploaded[frame] > 0 ? $"; uploads {uploaded[frame] / 1024.0:0.#} KB in {f.Uploading:0.00} ms" : "")
                + (f.Collections > 0 ? $"; {f.Collections} collections, paused {f.Paused:0.00} ms" : "")
                + (f.Compiled > 0 ? $"; compiled {f.Compiled} in {f.Compiling:0.00} ms" : "")
                + (allocated[frame] > 0 ? $"; allocated {allocated[frame]} B" : "");
        }
    }

    private static double Median(IEnumerable<int> frames, Func<int, double> of)
    {
        double[] sorted = [.. frames.Select(of).Order()];
        return sorted.Length == 0 ? 0 : sorted[sorted.Length / 2];
    }

    // The main thread's time on a processor, which a frame that waited to be scheduled does not add to; zero where unknown.
    private static TimeSpan ThreadCpu()
    {
        if (!OperatingSystem.IsLinux() || ClockGetTime(ThreadCpuClock, out var now) != 0)
        {
            return TimeSpan.Zero;
        }

        return TimeSpan.FromTicks((now.Seconds * TimeSpan.TicksPerSecond) + (now.Nanoseconds / 100));
    }

    private const int ThreadCpuClock = 3;

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    private readonly record struct TimeSpec(long Seconds, long Nanoseconds);

    private readonly record struct Frame(double Work, double Cpu, double Update, double Uploading, int Collections, double Paused, long Compiled, double Compiling);

    private readonly record struct Counters(TimeSpan Uploading, int Collections, TimeSpan Paused, long Compiled, TimeSpan Compiling)
    {
        public static Counters Now() => new(
            TextureUploader.TimeSpent, GC.CollectionCount(0), GC.GetTotalPauseDuration(),
            JitInfo.GetCompiledMethodCount(currentThread: true), JitInfo.GetCompilationTime(currentThread: true));
    }
}
