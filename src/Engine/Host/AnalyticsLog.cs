using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine.Host;

/// <summary>
/// Appends analytics events to a local file, one JSON object a line. Nothing leaves the machine. The lines are made and
/// written on a worker, one after the other in the order of the events, so that the frame that reports one does no file work;
/// whoever waits for the worker's work to end finds them written.
/// </summary>
internal sealed class AnalyticsLog : WorkerJob
{
    private const long RotateAtBytes = 1 << 20;

    private readonly Lock gate = new();
    private readonly Queue<(DateTimeOffset Time, string Name, string Properties)> pending = new();
    private readonly ManualResetEventSlim idle = new(true);
    private bool draining;
    private bool failed;

    public AnalyticsLog(string folder)
    {
        FilePath = Path.Combine(folder, "analytics.log");

        // An event reported just before the program ends still reaches the file.
        AppDomain.CurrentDomain.ProcessExit += (_, _) => WaitForWrites();
    }

    /// <summary>The file; when it grows too large it replaces the one older copy.</summary>
    public string FilePath { get; }

    /// <summary>Takes one event, stamped now; it is written after those taken before it.</summary>
    public void Append(string name, string properties)
    {
        lock (gate)
        {
            pending.Enqueue((Time.Clock.GetUtcNow(), name, properties));
            if (draining)
            {
                return;
            }

            draining = true;
            idle.Reset();
        }

        Worker.Queue(this);
    }

    /// <summary>Waits until every event taken so far is in the file.</summary>
    public void WaitForWrites() => idle.Wait();

    protected override void Run()
    {
        while (true)
        {
            (DateTimeOffset Time, string Name, string Properties) next;
            lock (gate)
            {
                if (!pending.TryDequeue(out next))
                {
                    draining = false;
                    idle.Set();
                    return;
                }
            }

            Write(next.Time, next.Name, next.Properties);
        }
    }

    private void Write(DateTimeOffset time, string name, string properties)
    {
        var line = new JsonObject { ["time"] = time, ["event"] = name, ["properties"] = AsJson(properties) };
        try
        {
            if (new FileInfo(FilePath) is { Exists: true, Length: > RotateAtBytes })
            {
                File.Move(FilePath, FilePath + ".old", overwrite: true);
            }

            File.AppendAllText(FilePath, Json.Write(line) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failed)
            {
                failed = true;
                Log.Warning($"DesktopHost: analytics events are not being written: {e.Message}");
            }
        }
    }

    private static JsonNode? AsJson(string properties)
    {
        try
        {
            return JsonNode.Parse(properties);
        }
        catch (JsonException)
        {
            return properties;
        }
    }
}
