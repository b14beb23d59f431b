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
var ratios = new List<string>();
using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = int.MaxValue, PooledConnectionIdleTimeout = TimeSpan.FromMinutes(5) })
{
    Timeout = TimeSpan.FromSeconds(30),
};

foreach (int count in counts)
{
    string run = $"{Environment.ProcessId}-{Stopwatch.GetTimestamp()}";
    (LoopResult closed, LoopResult paced, string pauses) game;
    using (var folder = new BenchFolder())
    using (LocalGameServer? server = outside is null ? LocalGameServer.Start(new ServerOptions { DataFolder = folder.Path }) : null)
    {
        if (server is not null)
        {
            await server.Ready;
        }

        BenchPlayer[] players = [.. Enumerable.Range(0, count).Select(i => new BenchPlayer(http, outside ?? server!.Address, $"bench {run} {i}"))];
        await Parallel.ForEachAsync(players, async (player, _) =>
        {
            await player.LogInAsync();
            await player.CheckAsync();
        });
        game = await MeasureAsync(players);
    }

    // The bare endpoint in the same process and the same sitting, so that the ratio of the two is of one machine's state.
    (LoopResult closed, LoopResult paced, string pauses) bare;
    await using (BareEndpoint endpoint = await BareEndpoint.StartAsync())
    {
        BenchPlayer[] players = [.. Enumerable.Range(0, count).Select(i => new BenchPlayer(http, endpoint.Address, $"bare {run} {i}"))];
        foreach (BenchPlayer player in players)
        {
            player.PrepareWithoutLogin();
        }

        bare = await MeasureAsync(players);
    }

    rows.Add(Row(count, "game", game.closed, game.paced) + $" | {game.pauses}");
    rows.Add(Row(count, "bare", bare.closed, bare.paced) + $" | {bare.pauses}");
    ratios.Add(string.Create(
        CultureInfo.InvariantCulture,
        $"{count,7} | {game.closed.MicrosecondsPerRequest,8:F1} {bare.closed.MicrosecondsPerRequest,8:F1} {game.closed.MicrosecondsPerRequest / bare.closed.MicrosecondsPerRequest,6:F2} | " +
        $"{game.paced.MicrosecondsPerRequest,8:F1} {bare.paced.MicrosecondsPerRequest,8:F1} {game.paced.MicrosecondsPerRequest / bare.paced.MicrosecondsPerRequest,6:F2} | " +
        $"{game.closed.PerSecond / bare.closed.PerSecond,6:P0}"));
    Console.Error.WriteLine($"{count} players done");
}

string collector = System.Runtime.GCSettings.IsServerGC ? "server" : "workstation";
Console.WriteLine($"Load benchmark: {Environment.ProcessorCount} cores, {collector} GC, {seconds:0.#} s measured after 1 s of warm-up; paced at {rate:0.#} messages a second a player");
Console.WriteLine($"messages, in turn: {string.Join(", ", BenchPlayer.Messages.Select(message => message.Type))}");
Console.WriteLine("players server | closed loop: requests/s   p50 ms   p99 ms | paced: requests/s   p50 ms   p99 ms | failures | collections, their pauses and bytes allocated: closed / paced");
foreach (string row in rows)
{
    Console.WriteLine(row);
}

Console.WriteLine($"processor time a request in microseconds, this process's (the client's share too), game / bare, and the game's closed-loop throughput as a share of the bare endpoint's; {Environment.ProcessorCount} cores, load average {LoadAverage()}");
Console.WriteLine("players | closed:   game     bare  ratio |  paced:   game     bare  ratio | throughput");
foreach (string ratio in ratios)
{
    Console.WriteLine(ratio);
}

return 0;

async Task<(LoopResult Closed, LoopResult Paced, string Pauses)> MeasureAsync(BenchPlayer[] players)
{
    var loops = new Loops(players, warmUp, span);
    var closedPauses = new Pauses();
    LoopResult closed = await loops.ClosedAsync();
    closedPauses.Stop();
    var pacedPauses = new Pauses();
    LoopResult paced = await loops.PacedAsync(rate);
    pacedPauses.Stop();
    return (closed, paced, $"{closedPauses} / {pacedPauses}");
}

static string LoadAverage()
{
    try
    {
        return string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3));
    }
    catch (IOException)
    {
        return "unknown";
    }
}

static string Row(int count, string server, LoopResult closed, LoopResult paced) =>
    string.Create(
        CultureInfo.InvariantCulture,
        $"{count,7} {server,6} | {closed.PerSecond,22:F0} {closed.RoundTrips.Percentile(50),8:F2} {closed.RoundTrips.Percentile(99),8:F2} | " +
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
