namespace Engine.Diagnostics;

/// <summary>
/// Tells which behaviour, service, routine or step allocated on the main thread while it is armed, so that a frame's bytes can
/// be traced to their source. Off unless FARM_ALLOC_PROBE=1; then it costs a flag test where it is not armed.
/// </summary>
public static class AllocationProbe
{
    /// <summary>The variable that turns the probe on.</summary>
    public const string Variable = "FARM_ALLOC_PROBE";

    private static readonly Dictionary<string, Source> Sources = [];
    private static readonly Dictionary<Type, string> Names = [];

    // Each step's full name, made once: a name built at every traced step would itself show as untraced bytes in the frame.
    private static readonly Dictionary<(object Key, string? Detail), string> FullNames = [];
    private static long overhead;
    private static int depth;
    private static Delegate? listed;
    private static Delegate[] each = [];

    static AllocationProbe() => RunScope.OnReset(() => (IsArmed, listed, each) = (false, null, []));

    /// <summary>Whether the probe may be armed in this run.</summary>
    public static bool IsAvailable { get; } = Environment.GetEnvironmentVariable(Variable) == "1";

    /// <summary>Whether allocations are being traced now.</summary>
    public static bool IsArmed { get; private set; }

    /// <summary>The bytes traced to outermost steps since the last <see cref="Take"/>.</summary>
    public static long Attributed { get; private set; }

    /// <summary>Arms or disarms the probe; only where it is available.</summary>
    public static void Arm(bool armed) => IsArmed = armed && IsAvailable;

    /// <summary>Where the step measured from here begins: pass it to <see cref="End"/>.</summary>
    public static Mark Begin()
    {
        if (!IsArmed)
        {
            return default;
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
            string name = FullNameOf(source, detail);
            Source known = Sources.GetValueOrDefault(name);
            Sources[name] = new Source(known.Bytes + bytes, known.Times + 1, depth == 0);
            if (depth == 0)
            {
                Attributed += bytes;
            }
        }

        overhead += GC.GetAllocatedBytesForCurrentThread() - before;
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
        Attributed = 0;
        return traced;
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
                if (!Names.TryGetValue(type, out string? name))
                {
                    name = type.DeclaringType is { } outer ? $"{outer.Name}+{type.Name}" : type.Name;
                    Names[type] = name;
                }

                return name;
        }
    }

    /// <summary>Where a step began.</summary>
    public readonly record struct Mark(long Bytes, long Overhead, bool IsSet);

    private readonly record struct Source(long Bytes, int Times, bool Outermost);
}
