using System.Diagnostics;

namespace Engine.Diagnostics;

/// <summary>
/// The timeline of one start-up, from any thread: moments and timed steps, kept only while a trace is wanted, so that the
/// way to the first farm frame can be read step by step. Costs one flag test when nobody records.
/// </summary>
public static class StartupTrace
{
    private static readonly Lock Gate = new();
    private static List<Step>? steps;
    private static int mainThread;

    static StartupTrace() => RunScope.OnReset(() => Stop());

    /// <summary>Whether steps are being kept.</summary>
    public static bool IsRecording => Volatile.Read(ref steps) != null;

    /// <summary>Begins keeping steps; the calling thread is the one that frames run on.</summary>
    public static void Start()
    {
        lock (Gate)
        {
            mainThread = Environment.CurrentManagedThreadId;
            Volatile.Write(ref steps, []);
        }
    }

    /// <summary>Stops keeping steps and hands over those kept, in order of their beginning.</summary>
    public static IReadOnlyList<Step> Stop()
    {
        lock (Gate)
        {
            List<Step> kept = steps ?? [];
            Volatile.Write(ref steps, null);
            kept.Sort((a, b) => a.Began.CompareTo(b.Began));
            return kept;
        }
    }

    /// <summary>A moment.</summary>
    public static void Mark(string what)
    {
        if (IsRecording)
        {
            long now = Stopwatch.GetTimestamp();
            Add(what, now, now);
        }
    }

    /// <summary>A moment, named from two parts, which are joined only when recording.</summary>
    public static void Mark(string what, string detail)
    {
        if (IsRecording)
        {
            long now = Stopwatch.GetTimestamp();
            Add(what + detail, now, now);
        }
    }

    /// <summary>A step measured elsewhere, between two <see cref="Stopwatch"/> time stamps.</summary>
    public static void Add(string what, long began, long ended)
    {
        if (!IsRecording)
        {
            return;
        }

        lock (Gate)
        {
            steps?.Add(new Step(began, ended, what, Environment.CurrentManagedThreadId == mainThread, System.Runtime.JitInfo.GetCompilationTime()));
        }
    }

    /// <summary>Times a step up to the disposal of what is returned.</summary>
    public static Timed Time(string what) => new(what, IsRecording ? Stopwatch.GetTimestamp() : 0);

    /// <summary>Times a step that makes something.</summary>
    public static T Time<T>(string what, Func<T> step)
    {
        using Timed timed = Time(what);
        return step();
    }

    /// <summary>One entry of the timeline, in <see cref="Stopwatch"/> time stamps; a moment begins and ends together.</summary>
    /// <remarks><paramref name="Jitted"/> is the time the whole process had spent compiling methods when it was kept.</remarks>
    public readonly record struct Step(long Began, long Ended, string What, bool OnMainThread, TimeSpan Jitted)
    {
        public TimeSpan Length => Stopwatch.GetElapsedTime(Began, Ended);
    }

    /// <summary>A step being timed.</summary>
    public readonly struct Timed(string what, long began) : IDisposable
    {
        public void Dispose()
        {
            if (began != 0)
            {
                Add(what, began, Stopwatch.GetTimestamp());
            }
        }
    }
}
