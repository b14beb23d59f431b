using System.Diagnostics;
using System.Globalization;
using LoadBench;
using Server;

// Drives N players against the game server through its own wire format, closed loop and paced, and prints the figures.
const string Usage = "Usage: LoadBench [--players 10,100,500] [--seconds 5] [--rate 10] [--server URL]";

int[] counts = [10, 100, 500];
double seconds = 5;
double rate = 10;
string? outside = null;
for (int i = 0; i < args.Length; i += 2)
{
    string? value = i + 1 < args.Length ? args[i + 1] : null;
    bool understood = (args[i], value) switch
    {
        ("--players", { } list) => TryCounts(list, out counts),
        ("--seconds", { } text) => double.TryParse(text, CultureInfo.InvariantCulture, out seconds) && seconds > 0,
        ("--rate", { } text) => double.TryParse(text, CultureInfo.InvariantCulture, out rate) && rate > 0,
        ("--server", { } url) => (outside = url.EndsWith('/') ? url : url + "/") is not null,
        _ => false,
    };
    if (!understood)
    {
        Console.Error.WriteLine(Usage);
        return 2;
    }
}

var warmUp = TimeSpan.FromSeconds(1);
var span = TimeSpan.FromSeconds(seconds);
var rows = new List<string>();
using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = int.MaxValue, PooledConnectionIdleTimeout = TimeSpan.FromMinutes(5) })
{
    Timeout = TimeSpan.FromSeconds(30),
};

foreach (int count in counts)
{
    using var folder = new BenchFolder();
    using LocalGameServer? server = outside is null ? LocalGameServer.Start(new ServerOptions { DataFolder = folder.Path }) : null;
    if (server is not null)
    {
        await server.Ready;
    }

    string address = outside ?? server!.Address;
    string run = $"{Environment.ProcessId}-{Stopwatch.GetTimestamp()}";
    BenchPlayer[] players = [.. Enumerable.Range(0, count).Select(i => new BenchPlayer(http, address, $"bench {run} {i}"))];
    await Parallel.ForEachAsync(players, async (player, _) =>
    {
        await player.LogInAsync();
        await player.CheckAsync();
    });

    var loops = new Loops(players, warmUp, span);
    var closedPauses = new Pauses();
    LoopResult closed = await loops.ClosedAsync();
    closedPauses.Stop();
    var pacedPauses = new Pauses();
    LoopResult paced = await loops.PacedAsync(rate);
    pacedPauses.Stop();
    rows.Add(Row(count, closed, paced) + $" | {closedPauses} / {pacedPauses}");
    Console.Error.WriteLine($"{count} players done");
}

string collector = System.Runtime.GCSettings.IsServerGC ? "server" : "workstation";
Console.WriteLine($"Load benchmark: {Environment.ProcessorCount} cores, {collector} GC, {seconds:0.#} s measured after 1 s of warm-up; paced at {rate:0.#} messages a second a player");
Console.WriteLine($"messages, in turn: {string.Join(", ", BenchPlayer.Messages.Select(message => message.Type))}");
Console.WriteLine("players | closed loop: requests/s   p50 ms   p99 ms | paced: requests/s   p50 ms   p99 ms | failures | collections, their pauses and bytes allocated: closed / paced");
foreach (string row in rows)
{
    Console.WriteLine(row);
}

return 0;

static string Row(int count, LoopResult closed, LoopResult paced) =>
    string.Create(
        CultureInfo.InvariantCulture,
        $"{count,7} | {closed.PerSecond,22:F0} {closed.RoundTrips.Percentile(50),8:F2} {closed.RoundTrips.Percentile(99),8:F2} | " +
        $"{paced.PerSecond,16:F0} {paced.RoundTrips.Percentile(50),8:F2} {paced.RoundTrips.Percentile(99),8:F2} | {closed.Failures + paced.Failures,8}");

static bool TryCounts(string list, out int[] counts)
{
    counts = [.. list.Split(',').Select(text => int.TryParse(text, out int count) ? count : 0)];
    return counts.Length > 0 && counts.All(count => count > 0);
}

/// <summary>The collections of this process while a loop ran, and how long they paused it in all.</summary>
internal sealed class Pauses
{
    private readonly int collections = GC.CollectionCount(0);
    private readonly TimeSpan paused = GC.GetTotalPauseDuration();
    private readonly long allocated = GC.GetTotalAllocatedBytes();
    private int counted;
    private long bytes;

    public void Stop()
    {
        counted = GC.CollectionCount(0) - collections;
        Total = GC.GetTotalPauseDuration() - paused;
        bytes = GC.GetTotalAllocatedBytes() - allocated;
    }

    public TimeSpan Total { get; private set; }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{counted} in {Total.TotalMilliseconds:F0} ms, {bytes / 1e6:F0} MB");
}

/// <summary>A database folder of its own for each run, removed afterwards.</summary>
internal sealed class BenchFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("farm-loadbench-").FullName;

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A leftover in the temp folder is no reason to fail a benchmark.
        }
    }
}
