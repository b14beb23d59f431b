using System.Diagnostics;
using System.Runtime;
using System.Runtime.InteropServices;
using Desktop.Graphics;
using Engine.Rendering;
using Engine.Rendering.Batching;

namespace Desktop.Tools;

/// <summary>
/// With FARM_FRAME_TAIL=1, what the slowest frames of a measure did that the others did not: how their own work split between
/// the update and the drawing, how long the main thread was off the processor (in the update, and over the frame with the
/// driver's drawing and its waits), and what went to texture uploads, first uses
/// of characters, pictures and corners, text layout, collections and compiling. A few typical frames follow, to compare.
/// Reading the counters costs a few calls a frame, and only when it is on; it counts no work out of the frames.
/// </summary>
internal sealed class FrameTail(int frames)
{
    /// <summary>The variable that turns it on.</summary>
    public const string Variable = "FARM_FRAME_TAIL";

    private const int Slowest = 24;
    private const int Typical = 3;

    // A frame whose main thread was off the processor this long was held up by other programs or the driver's threads.
    private const double WaitedLong = 0.5;

    private const int ThreadCpuClock = 3;

    private readonly Frame[] done = new Frame[frames];
    private int? compiledBefore;
    private Counters atBegin;
    private Counters atUpdated;

    /// <summary>Whether this run tells of its slowest frames.</summary>
    public static bool IsOn { get; } = Environment.GetEnvironmentVariable(Variable) == "1";

    /// <summary>With FARM_TRACE_JIT=1 too, what the runtime compiles, so that the report can name what the frames compiled.</summary>
    public static JitWatch? Compiles { get; set; }

    public void BeginFrame()
    {
        compiledBefore ??= Compiles?.Methods.Count();
        (atBegin, atUpdated) = (Counters.Now(), default);
    }

    /// <summary>The update is over and the drawing begins.</summary>
    public void Updated() => atUpdated = Counters.Now();

    /// <summary>Records the frame just measured: its own work and the driver's time, in milliseconds.</summary>
    public void EndFrame(int frame, double work, double device)
    {
        var now = Counters.Now();
        var updated = atUpdated.Timestamp == 0 ? atBegin : atUpdated;
        double Ms(TimeSpan span) => span.TotalMilliseconds;
        done[frame] = new Frame(
            work,
            Ms(Stopwatch.GetElapsedTime(atBegin.Timestamp, updated.Timestamp)),
            Math.Max(0, Ms(Stopwatch.GetElapsedTime(atBegin.Timestamp, updated.Timestamp) - (updated.Cpu - atBegin.Cpu))),
            Math.Max(0, work + device - Ms(now.Cpu - atBegin.Cpu)),
            now - atBegin);
    }

    /// <summary>The slowest frames one by one, and how often what they did happened in the others.</summary>
    public IEnumerable<string> Report(int count, long[] uploaded, long[] allocated)
    {
        var order = Enumerable.Range(0, count).OrderByDescending(frame => done[frame].Work).ToArray();
        var tail = order.Take(Math.Max(Slowest, count / 50)).ToArray();
        var rest = order.Skip(tail.Length).ToArray();
        (string Name, Func<int, bool> Did)[] signs =
        [
            ($"update off the processor over {WaitedLong} ms", frame => done[frame].UpdateWaited > WaitedLong),
            ($"frame off the processor over {WaitedLong} ms", frame => done[frame].Waited > WaitedLong),
            ("uploads", frame => uploaded[frame] > 0), ("first uses", frame => done[frame].Did.FirstUses > 0),
            ("text layout", frame => done[frame].Did.Arranged > 0), ("collections", frame => done[frame].Did.Collections > 0),
            ("compiling", frame => done[frame].Did.Compiled > 0), ("allocating", frame => allocated[frame] > 0),
        ];
        string Share(Func<int, bool> did, int[] among) => $"{among.Count(did)}/{among.Length}";
        string Median(Func<Frame, double> of) => $"{MedianOf(tail, of):0.00} ms ({MedianOf(rest, of):0.00})";
        yield return $"  slowest {tail.Length} frames (the rest): "
            + string.Join(", ", signs.Select(sign => $"{sign.Name} {Share(sign.Did, tail)} ({Share(sign.Did, rest)})"))
            + $"; median update {Median(frame => frame.Update)}, drawing {Median(frame => frame.Work - frame.Update)}, frame off the processor {Median(frame => frame.Waited)}";
        foreach (int frame in order.Take(Slowest))
        {
            yield return Describe("    ", frame, uploaded[frame], allocated[frame]);
        }

        foreach (int frame in order.Skip(count / 2).Take(Typical))
        {
            yield return Describe("    typical ", frame, uploaded[frame], allocated[frame]);
        }

        // Told of a little later than compiled, and without the frame: those of the main thread since the first frame, less the report's own.
        foreach (string method in Compiles?.Methods.Skip(compiledBefore ?? 0).Where(IsFramesOwn).Take(40) ?? [])
        {
            yield return $"    compiled on the main thread: {method}";
        }

        static bool IsFramesOwn(string method) => method.StartsWith("main ", StringComparison.Ordinal)
            && !method.Contains("System.Linq", StringComparison.Ordinal) && !method.Contains("Desktop.Tools", StringComparison.Ordinal);

        double MedianOf(int[] among, Func<Frame, double> of)
        {
            double[] sorted = [.. among.Select(frame => of(done[frame])).Order()];
            return sorted.Length == 0 ? 0 : sorted[sorted.Length / 2];
        }
    }

    private string Describe(string indent, int frame, long uploaded, long allocated)
    {
        var (f, did) = (done[frame], done[frame].Did);
        return $"{indent}frame {frame,4}: {f.Work:0.00} ms = update {f.Update:0.00} + drawing {f.Work - f.Update:0.00}; off the processor {f.Waited:0.00}"
            + $" ({f.UpdateWaited:0.00} in the update)"
            + (uploaded > 0 ? $"; uploads {uploaded / 1024.0:0.#} KB in {did.Uploading.TotalMilliseconds:0.00} ms" : "")
            + (did.FirstUses > 0 ? $"; asked for {did.Glyphs} characters, {did.Pictures} pictures, {did.Corners} corners" : "")
            + (did.Arranged > 0 ? $"; laid out {did.Arranged} texts in {did.Arranging.TotalMilliseconds:0.00} ms" : "")
            + (did.Collections > 0 ? $"; {did.Collections} collections, paused {did.Paused.TotalMilliseconds:0.00} ms" : "")
            + (did.Compiled > 0 ? $"; compiled {did.Compiled} methods in {did.Compiling.TotalMilliseconds:0.00} ms" : "")
            + (allocated > 0 ? $"; allocated {allocated} B" : "");
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    // The main thread's time on a processor, which a frame held up by others does not add to; zero where unknown.
    private static TimeSpan ThreadCpu() =>
        OperatingSystem.IsLinux() && ClockGetTime(ThreadCpuClock, out var now) == 0
            ? TimeSpan.FromTicks((now.Seconds * TimeSpan.TicksPerSecond) + (now.Nanoseconds / 100))
            : TimeSpan.Zero;

    private readonly record struct TimeSpec(long Seconds, long Nanoseconds);

    /// <summary>A frame's own work and update in milliseconds, the time its main thread was off the processor, and what it did.</summary>
    private readonly record struct Frame(double Work, double Update, double UpdateWaited, double Waited, Counters Did);

    /// <summary>Running counts at one moment, or what happened between two.</summary>
    private readonly record struct Counters(
        long Timestamp, TimeSpan Cpu, TimeSpan Uploading, long Glyphs, long Pictures, long Corners, long Arranged, TimeSpan Arranging,
        int Collections, TimeSpan Paused, long Compiled, TimeSpan Compiling)
    {
        public long FirstUses => Glyphs + Pictures + Corners;

        public static Counters Now() => new(
            Stopwatch.GetTimestamp(), ThreadCpu(), TextureUploader.TimeSpent,
            AtlasActivity.GlyphsAsked, AtlasActivity.PicturesAsked, AtlasActivity.CornersAsked, TextLayout.Arranged, TextLayout.ArrangingTime,
            GC.CollectionCount(0), GC.GetTotalPauseDuration(), JitInfo.GetCompiledMethodCount(currentThread: true), JitInfo.GetCompilationTime(currentThread: true));

        public static Counters operator -(Counters after, Counters before) => new(
            after.Timestamp - before.Timestamp, after.Cpu - before.Cpu, after.Uploading - before.Uploading,
            after.Glyphs - before.Glyphs, after.Pictures - before.Pictures, after.Corners - before.Corners,
            after.Arranged - before.Arranged, after.Arranging - before.Arranging, after.Collections - before.Collections,
            after.Paused - before.Paused, after.Compiled - before.Compiled, after.Compiling - before.Compiling);
    }
}
