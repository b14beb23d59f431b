namespace Engine.Diagnostics;

/// <summary>
/// Tells which behaviour, service, routine or step allocated on the main thread while it is armed, so that a frame's bytes can
/// be traced to their source. Off unless FARM_ALLOC_PROBE=1; then it costs a flag test where it is not armed.
/// </summary>
public static class AllocationProbe
{
    /// <summary>The variable that turns the probe on.</summary>
    public const string Variable = "FARM_ALLOC_PROBE";

    private const string FrameStart = "the frame's start";
    private const string UntracedPrefix = "untraced: ";

    private static readonly Dictionary<string, Source> Sources = [];

    // Each step's full name, made once: a name built at every traced step would itself show as untraced bytes in the frame.
    private static readonly Dictionary<(object Key, string? Detail), string> FullNames = [];
    private static long overhead;
    private static int depth;
    private static Delegate? listed;
    private static Delegate[] each = [];

    // Where the last outermost step ended, so that what the frame allocates between two of them is named by them.
    private static Gap gap;

    static AllocationProbe() => RunScope.OnReset(() => (IsArmed, listed, each, gap) = (false, null, [], default));

    /// <summary>Whether the probe may be armed in this run.</summary>
    public static bool IsAvailable { get; } = Environment.GetEnvironmentVariable(Variable) == "1";

    /// <summary>Whether allocations are being traced now.</summary>
    public static bool IsArmed { get; private set; }

    /// <summary>The bytes traced to outermost steps since the last <see cref="Take"/>.</summary>
    public static long Attributed { get; private set; }

    /// <summary>What the probe itself has allocated on the main thread: a measure of a frame leaves it out, as it is no part of the frame.</summary>
    public static long Overhead => overhead;

    /// <summary>The bytes allocated between outermost steps, outside every step, since the last <see cref="Take"/>.</summary>
    public static long Untraced { get; private set; }

    /// <summary>Arms or disarms the probe; only where it is available.</summary>
    public static void Arm(bool armed) => IsArmed = armed && IsAvailable;

    /// <summary>A measured frame begins: what it allocates before its first step is named after the frame's start.</summary>
    public static void FrameBegins()
    {
        if (IsArmed && depth == 0)
        {
            gap = new Gap(GC.GetAllocatedBytesForCurrentThread(), overhead, FrameStart, null, 0);
        }
    }

    /// <summary>A measured frame ends: what it allocated after its last step is named as that step's sequel.</summary>
    public static void FrameEnds()
    {
        if (IsArmed && depth == 0 && gap.IsSet)
        {
            long bytes = Since(gap);
            long before = GC.GetAllocatedBytesForCurrentThread();
            if (bytes > 0)
            {
                Record($"untraced: after {FullNameOf(gap.After, gap.Detail)}, to the frame's end", bytes);
            }

            overhead += GC.GetAllocatedBytesForCurrentThread() - before;
            gap = default;
        }
    }

    /// <summary>Where the step measured from here begins: pass it to <see cref="End"/>.</summary>
    public static Mark Begin()
    {
        if (!IsArmed)
        {
            return default;
        }

        if (depth == 0 && gap.IsSet)
        {
            gap = gap with { Bytes = Since(gap) };
        }

        depth++;
        return new Mark(GC.GetAllocatedBytesForCurrentThread(), overhead, true);
    }

    /// <summary>Ends a step begun with <see cref="Begin"/>, naming it by what ran it.</summary>
    public static void End(in Mark mark, object? source, string? detail = null)
    {
        if (!mark.IsSet || !IsArmed)
        {
            return;
        }

        long bytes = GC.GetAllocatedBytesForCurrentThread() - mark.Bytes - (overhead - mark.Overhead);
        long before = GC.GetAllocatedBytesForCurrentThread();
        depth--;
        if (bytes > 0)
        {
            Record(FullNameOf(source, detail), bytes);
            if (depth == 0)
            {
                Attributed += bytes;
            }
        }

        if (depth == 0 && gap is { IsSet: true, Bytes: > 0 })
        {
            Record($"untraced: after {FullNameOf(gap.After, gap.Detail)}, before {FullNameOf(source, detail)}", gap.Bytes);
        }

        overhead += GC.GetAllocatedBytesForCurrentThread() - before;
        if (depth == 0)
        {
            // Only while a frame is measured: what comes between frames is nobody's.
            gap = gap.IsSet ? new Gap(GC.GetAllocatedBytesForCurrentThread(), overhead, source, detail, 0) : default;
        }
    }

    /// <summary>The listeners of an event one by one; the list is kept while the event is unchanged, so that frames stay as they are.</summary>
    public static Delegate[] Listeners(Delegate listeners)
    {
        if (!ReferenceEquals(listeners, listed))
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            (listed, each) = (listeners, listeners.GetInvocationList());
            overhead += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        return each;
    }

    /// <summary>Hands over what was traced, largest first, and starts again.</summary>
    public static IReadOnlyList<(string Name, long Bytes, int Times, bool Outermost)> Take()
    {
        var traced = Sources.OrderByDescending(source => source.Value.Bytes)
            .Select(source => (source.Key, source.Value.Bytes, source.Value.Times, source.Value.Outermost)).ToList();
        Sources.Clear();
        (Attributed, Untraced) = (0, 0);
        return traced;
    }

    private static long Since(in Gap from) => GC.GetAllocatedBytesForCurrentThread() - from.From - (overhead - from.Overhead);

    private static void Record(string name, long bytes)
    {
        bool outermost = depth == 0;
        if (name.StartsWith(UntracedPrefix, StringComparison.Ordinal))
        {
            Untraced += bytes;
        }

        Source known = Sources.GetValueOrDefault(name);
        Sources[name] = new Source(known.Bytes + bytes, known.Times + 1, outermost);
    }

    private static string FullNameOf(object? source, string? detail)
    {
        object key = source switch
        {
            null => "?",
            string text => text,
            Delegate call => call.Method,
            _ => source.GetType(),
        };
        if (!FullNames.TryGetValue((key, detail), out string? name))
        {
            name = NameOf(source) + (detail is null ? "" : "." + detail);
            FullNames[(key, detail)] = name;
        }

        return name;
    }

    private static string NameOf(object? source)
    {
        switch (source)
        {
            case null:
                return "?";
            case string text:
                return text;
            case Delegate call:
                return $"{call.Method.DeclaringType?.Name}.{call.Method.Name}";
            default:
                Type type = source.GetType();
                return type.DeclaringType is { } outer ? $"{outer.Name}+{type.Name}" : type.Name;
        }
    }

    /// <summary>Where a step began.</summary>
    public readonly record struct Mark(long Bytes, long Overhead, bool IsSet);

    private readonly record struct Source(long Bytes, int Times, bool Outermost);

    // From a frame's start or an outermost step's end; Bytes is what came before the next step began.
    private readonly record struct Gap(long From, long Overhead, object? After, string? Detail, long Bytes)
    {
        public bool IsSet => After is not null;
    }
}
