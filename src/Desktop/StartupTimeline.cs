/*
 * Records each frame of the start-up as trace steps and, once the farm screen's first frame is
 * presented, formats the whole trace as text. BeginFrame, Updated, EndFrame and Presented are to
 * be called in that order, as they hand time stamps on through fields. EndFrame notes whether the
 * farm screen is shown; Presented then stops the trace, and Write fills the list behind Lines.
 * From then on IsDone is true and those four calls do nothing.
 */
using System.Diagnostics;
using System.Globalization;
using Engine.Diagnostics;
using Engine.UI;

namespace Desktop;

/// <summary>
/// Watches the frames of a start-up until the farm screen's first frame has been presented, then turns the trace into
/// lines: every step from the process's start, and the largest of them.
/// </summary>
internal sealed class StartupTimeline
{
    // Set by scripts/play, which builds and then becomes the program in the same process.
    public const string LaunchedAtVariable = "FARM_LAUNCHED_AT_MS";

    private const string FarmScreen = "MainScene";
    /// <summary>
    /// EndFrame builds step names from these two, as in "frame 7" and "frame 7: draw", and Write
    /// tells frames from other steps by them.
    /// </summary>
    private const string FramePrefix = "frame ";
    private const string DrawSuffix = ": draw";
    private static readonly TimeSpan LongFrame = TimeSpan.FromMilliseconds(10);

    private readonly List<string> lines = [];
    private int frame;
    private long frameBegan;
    private long updated;
    /// <summary>
    /// Carries EndFrame's finding over to Presented, so the trace ends only after the present of a
    /// frame with the farm screen on the stage.
    /// </summary>
    private bool farmDrawn;
    private TimeSpan mainThreadJit;

    /// <summary>Whether the farm's first frame has been presented and the lines are ready.</summary>
    public bool IsDone { get; private set; }

    public IReadOnlyList<string> Lines => lines;

    public void BeginFrame()
    {
        if (!IsDone)
        {
            frame++;
            frameBegan = Stopwatch.GetTimestamp();
            if (frame == 1)
            {
                // As the bench counts it: when the first frame begins.
                StartupTrace.Mark("first frame begins");
            }
        }
    }

    /// <summary>The frame's update has run; drawing follows.</summary>
    public void Updated()
    {
        if (!IsDone)
        {
            updated = Stopwatch.GetTimestamp();
        }
    }

    /// <summary>The frame has been run and drawn, not yet presented.</summary>
    public void EndFrame()
    {
        if (IsDone)
        {
            return;
        }

        string name = FramePrefix + frame.ToString(CultureInfo.InvariantCulture);
        // This step spans update and drawing, the next one the drawing alone, so the second lies
        // within the first.
        StartupTrace.Add(name, frameBegan, Stopwatch.GetTimestamp());
        StartupTrace.Add(name + DrawSuffix, updated, Stopwatch.GetTimestamp());
        farmDrawn = Stage.FindShown(FarmScreen).Any();
    }

    public void Presented()
    {
        if (IsDone || !farmDrawn)
        {
            return;
        }

        StartupTrace.Mark("first farm frame presented");
        // Kept now, as the figure is for the calling thread only.
        mainThreadJit = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
        IsDone = true;
        Write(StartupTrace.Stop());
    }

    private void Write(IReadOnlyList<StartupTrace.Step> steps)
    {
        (long origin, string from) = Origin();
        double At(long stamp) => Stopwatch.GetElapsedTime(origin, stamp).TotalMilliseconds;
        // A step whose two stamps are equal is a mark, and its "took" column stays blank.
        string Row(StartupTrace.Step step) => string.Create(
            CultureInfo.InvariantCulture,
            $"{At(step.Began),8:0.0} {(step.Began == step.Ended ? "" : step.Length.TotalMilliseconds.ToString("0.0", CultureInfo.InvariantCulture)),7} {step.Jitted.TotalMilliseconds,6:0} {(step.OnMainThread ? "main" : "work"),-5} {step.What}");

        lines.Add($"Start-up timeline, ms from {from}");
        lines.Add("(took: a step's own length; jit: the process's compiling time by the step's end; work: on another thread)");
        lines.Add($"{"at",8} {"took",7} {"jit",6} {"",-5} step");
        foreach (StartupTrace.Step step in steps)
        {
            // Frames and their draws are listed from 10 ms up, those of frame 1 always. A "frame
            // 7" of 6 ms is left out here but still counts in the totals below.
            if (!IsFrame(step) || step.Length >= LongFrame || step.What is FramePrefix + "1" or FramePrefix + "1" + DrawSuffix)
            {
                lines.Add(Row(step));
            }
        }

        // Draws are dropped, since their time is already in their frame's step and would be summed
        // twice.
        StartupTrace.Step[] frames = steps.Where(step => IsFrame(step) && !step.What.EndsWith(DrawSuffix, StringComparison.Ordinal)).ToArray();
        lines.Add(string.Create(
            CultureInfo.InvariantCulture,
            $"{frames.Length} frames up to the farm's first, {frames.Sum(step => step.Length.TotalMilliseconds):0} ms of update and draw in them (shown above: those over {LongFrame.TotalMilliseconds:0} ms)"));
        lines.Add("Largest steps:");
        foreach (StartupTrace.Step step in steps.Where(step => step.Began != step.Ended).OrderByDescending(step => step.Length).Take(12))
        {
            lines.Add(Row(step));
        }

        if (steps.LastOrDefault() is { What: not null } last)
        {
            lines.Add(string.Create(
                CultureInfo.InvariantCulture,
                $"Farm screen after {At(last.Ended):0} ms; {System.Runtime.JitInfo.GetCompiledMethodCount():N0} methods compiled in {System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds:0} ms, {mainThreadJit.TotalMilliseconds:0} ms of it on the main thread; {GC.CollectionCount(0)} collections ({GC.CollectionCount(1)} of gen 1, {GC.CollectionCount(2)} of gen 2) stopped all threads for {GC.GetTotalPauseDuration().TotalMilliseconds:0} ms"));
        }
    }

    private static bool IsFrame(StartupTrace.Step step) => step.What.StartsWith(FramePrefix, StringComparison.Ordinal);

    /// <summary>The hand-over of scripts/play when it is known and plausible, else the process's start, as a time stamp.</summary>
    private static (long Stamp, string Name) Origin()
    {
        // Both clocks are read side by side: the origin is known in wall time, the steps in
        // stopwatch stamps.
        DateTime now = DateTime.Now;
        long stampNow = Stopwatch.GetTimestamp();
        using var process = Process.GetCurrentProcess();
        // Also the lower bound for the hand-over: a variable that is missing, not a number,
        // earlier than this or later than now gives way to this time.
        DateTime began = process.StartTime;
        (DateTime origin, string name) = Environment.GetEnvironmentVariable(LaunchedAtVariable) is { } text && long.TryParse(text, out long milliseconds)
            && DateTimeOffset.FromUnixTimeMilliseconds(milliseconds).LocalDateTime is var launched && launched >= began && launched <= now
            ? (launched, $"the hand-over of scripts/play, {(launched - began).TotalMilliseconds:0} ms after the process began")
            : (began, "the process's start");
        // Steps back from the present stamp by the wall time since the origin: 2 s at 10,000,000
        // ticks a second gives a stamp 20,000,000 lower.
        return (stampNow - (long)((now - origin).TotalSeconds * Stopwatch.Frequency), name);
    }
}
