using System.Diagnostics;
using System.Globalization;
using LoadBench;
using Server;

// Drives N players against the game server through its own wire format, closed loop and paced, and prints the figures.
const string Usage = "Usage: LoadBench [--players 10,100,500] [--seconds 5] [--rate 10] [--settle 30] [--server URL]";

int[] counts = [10, 100, 500];
double seconds = 5;
double settleAtMost = 30;
double rate = 10;
string? outside = null;

// A slice in which the compiler does no more than this is taken to be of code at its final tier.
const int QuietCompiles = 2;
for (int i = 0; i < args.Length; i += 2)
{
    string? value = i + 1 < args.Length ? args[i + 1] : null;
    bool understood = (args[i], value) switch
    {
        ("--players", { } list) => TryCounts(list, out counts),
        ("--seconds", { } text) => double.TryParse(text, CultureInfo.InvariantCulture, out seconds) && seconds > 0,
        ("--rate", { } text) => double.TryParse(text, CultureInfo.InvariantCulture, out rate) && rate > 0,
        ("--settle", { } text) => double.TryParse(text, CultureInfo.InvariantCulture, out settleAtMost) && settleAtMost >= 0,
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

// Otherwise the first count's game run pays for compiling the game's code, and the client's, to their final tier, while
// the bare endpoint after it finds the client compiled and itself has little of its own: each side is driven until the
// compiler has next to nothing more to do for it. Only this process's compiler is watched, so --server settles the client.
string settled = string.Join(", ", await SettleAsync("game", counts.Min(), outside), await SettleAsync("bare", counts.Min(), null));

foreach (int count in counts)
{
    string run = $"{Environment.ProcessId}-{Stopwatch.GetTimestamp()}";
    (LoopResult closed, LoopResult paced, string pauses) game = await OnGameAsync(count, run, outside, MeasureAsync);

    // The bare endpoint in the same process and the same sitting, so that the ratio of the two is of one machine's state.
    (LoopResult closed, LoopResult paced, string pauses) bare = await OnBareAsync(count, run, MeasureAsync);

    rows.Add(Row(count, "game", game.closed, game.paced) + $" | {game.pauses}");
    rows.Add(Row(count, "bare", bare.closed, bare.paced) + $" | {bare.pauses}");
    ratios.Add(string.Create(
        CultureInfo.InvariantCulture,
        $"{count,7} | {game.closed.MicrosecondsPerRequest,8:F1} {bare.closed.MicrosecondsPerRequest,8:F1} {game.closed.MicrosecondsPerRequest / bare.closed.MicrosecondsPerRequest,6:F2} | " +
        $"{game.paced.MicrosecondsPerRequest,8:F1} {bare.paced.MicrosecondsPerRequest,8:F1} {game.paced.MicrosecondsPerRequest / bare.paced.MicrosecondsPerRequest,6:F2} | " +
        $"{game.closed.PerSecond / bare.closed.PerSecond,6:P0} | {game.closed.WorkItemsPerRequest,5:F2} {bare.closed.WorkItemsPerRequest,5:F2}"));
    Console.Error.WriteLine($"{count} players done");
}

string collector = System.Runtime.GCSettings.IsServerGC ? "server" : "workstation";
Console.WriteLine($"Load benchmark: {Environment.ProcessorCount} cores, {collector} GC, {seconds:0.#} s measured after 1 s of warm-up; paced at {rate:0.#} messages a second a player");
Console.WriteLine($"settled first, until the compiler was done or for {settleAtMost:0.#} s at most: {settled}");
Console.WriteLine($"messages, in turn: {string.Join(", ", BenchPlayer.Messages.Select(message => message.Type))}");
Console.WriteLine("players server | closed loop: requests/s   p50 ms   p99 ms | paced: requests/s   p50 ms   p99 ms | failures | collections, their pauses and bytes allocated: closed / paced");
foreach (string row in rows)
{
    Console.WriteLine(row);
}

Console.WriteLine($"processor time a request in microseconds, this process's (the client's share too), game / bare, the game's closed-loop throughput as a share of the bare endpoint's, and the thread pool's work items a request in the closed loop (each a hop); {Environment.ProcessorCount} cores, load average {LoadAverage()}");
Console.WriteLine("players | closed:   game     bare  ratio |  paced:   game     bare  ratio | throughput | hops: game  bare");
foreach (string ratio in ratios)
{
    Console.WriteLine(ratio);
}

return 0;

// A game server of its own on a fresh database, its players logged in and checked, for as long as one count or settling lasts.
async Task<T> OnGameAsync<T>(int count, string run, string? server, Func<BenchPlayer[], Task<T>> work)
{
    using var folder = new BenchFolder();
    using LocalGameServer? local = server is null ? LocalGameServer.Start(new ServerOptions { DataFolder = folder.Path }) : null;
    if (local is not null)
    {
        await local.Ready;
    }

    BenchPlayer[] players = [.. Enumerable.Range(0, count).Select(i => new BenchPlayer(http, server ?? local!.Address, $"bench {run} {i}"))];
    await Parallel.ForEachAsync(players, async (player, _) =>
    {
        await player.LogInAsync();
        await player.CheckAsync();
    });
    return await work(players);
}

async Task<T> OnBareAsync<T>(int count, string run, Func<BenchPlayer[], Task<T>> work)
{
    await using BareEndpoint endpoint = await BareEndpoint.StartAsync();
    BenchPlayer[] players = [.. Enumerable.Range(0, count).Select(i => new BenchPlayer(http, endpoint.Address, $"bare {run} {i}"))];
    foreach (BenchPlayer player in players)
    {
        player.PrepareWithoutLogin();
    }

    return await work(players);
}

// Drives one side in slices of a second, closed and paced, until a slice compiles next to no method; its figures are dropped.
async Task<string> SettleAsync(string side, int count, string? server)
{
    string run = $"{Environment.ProcessId}-{Stopwatch.GetTimestamp()}-settle";
    long began = Stopwatch.GetTimestamp();
    int slices = await (side == "game" ? OnGameAsync(count, run, server, SlicesAsync) : OnBareAsync(count, run, SlicesAsync));
    return string.Create(CultureInfo.InvariantCulture, $"{side} {Stopwatch.GetElapsedTime(began).TotalSeconds:F0} s ({slices} slices)");

    async Task<int> SlicesAsync(BenchPlayer[] players)
    {
        var slice = new Loops(players, TimeSpan.Zero, TimeSpan.FromSeconds(0.5));
        long deadline = began + (long)(settleAtMost * Stopwatch.Frequency);
        int slices = 0;
        while (Stopwatch.GetTimestamp() < deadline)
        {
            long compiled = System.Runtime.JitInfo.GetCompiledMethodCount();
            await slice.ClosedAsync();
            await slice.PacedAsync(rate);
            slices++;
            if (System.Runtime.JitInfo.GetCompiledMethodCount() - compiled <= QuietCompiles)
            {
                break;
            }
        }

        return slices;
    }
}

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
