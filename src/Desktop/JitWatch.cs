using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Desktop;

/// <summary>
/// Counts the methods that the runtime compiles while it listens, by the namespace of their type, so that a start-up
/// trace can tell which code ran without ahead-of-time code.
/// </summary>
internal sealed class JitWatch : EventListener
{
    /// <summary>Set to 1, with --startup-trace, to list what was compiled.</summary>
    public const string Variable = "FARM_TRACE_JIT";

    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords JitKeyword = (EventKeywords)0x10;
    private const int MethodJittingStarted = 145;

    private readonly ConcurrentDictionary<string, int> byNamespace = new();
    private readonly ConcurrentQueue<string> names = new();
    private readonly long mainThread = OperatingSystem.IsLinux() ? GetThreadId() : -1;
    private volatile bool listening = true;

    /// <summary>Stops counting and gives the namespaces that compiled most, with their counts.</summary>
    public IReadOnlyList<(string Namespace, int Methods)> Stop(int top)
    {
        listening = false;
        return byNamespace.OrderByDescending(pair => pair.Value).Take(top).Select(pair => (pair.Key, pair.Value)).ToArray();
    }

    /// <summary>Some of the methods compiled, in order, for a closer look.</summary>
    public IEnumerable<string> Methods => names;

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "gettid")]
    private static extern int GetThreadId();

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == RuntimeSource)
        {
            EnableEvents(eventSource, EventLevel.Verbose, JitKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        if (!listening || eventData.EventId != MethodJittingStarted || eventData.Payload is not { Count: > 3 } payload)
        {
            return;
        }

        string type = payload[eventData.PayloadNames!.IndexOf("MethodNamespace")] as string ?? "";
        string method = payload[eventData.PayloadNames!.IndexOf("MethodName")] as string ?? "";

        // A type's namespace, with generic arguments and nested types cut off.
        int cut = type.IndexOfAny(['`', '[', '+', '<']);
        string name = cut > 0 ? type[..cut] : type;
        int dot = name.LastIndexOf('.');
        string space = dot > 0 ? name[..dot] : name;
        bool onMain = eventData.OSThreadId == mainThread;
        byNamespace.AddOrUpdate(onMain ? "(main) " + space : space, 1, (_, count) => count + 1);
        if (names.Count < 20000)
        {
            names.Enqueue((onMain ? "main " : "work ") + type + "::" + method);
        }
    }
}
