using System.Diagnostics;
using Engine;
using Engine.Diagnostics;
using Engine.UI;

namespace Desktop.Tools;

/// <summary>
/// Measures the way to the farm screen; the farm's opening, where first uses are expected, apart from the settled farm; every
/// feature window in turn; a bee-guard level; and then a crowd of UI objects with the game shut down.
/// </summary>
internal sealed class Benchmark
{
    private const int OpeningFrames = 180;
    private const int SettledFarmFrames = 1800;
    private const int SettledFrames = 300;
    private const string FarmScreen = "MainScene";

    // Set by scripts/play, which builds and then becomes the program in the same process.
    private const string LaunchedAtVariable = "FARM_LAUNCHED_AT_MS";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly IEnumerator<FrameMeter?> steps;
    private readonly List<string> figures = [];
    private readonly int crowd;

    /// <summary>With <paramref name="playsGame"/> false, whatever is on the stage is measured in place of the farm.</summary>
    public Benchmark(bool playsGame, Func<bool> scriptIsRunning, int crowd = CrowdScene.DefaultObjects)
    {
        this.crowd = crowd;
        steps = Run(playsGame, scriptIsRunning).GetEnumerator();
    }

    public bool IsDone { get; private set; }

    /// <summary>What has been measured so far, one line each.</summary>
    public IReadOnlyList<string> Figures => figures;

    public void BeginFrame()
    {
        IsDone = !steps.MoveNext();
        steps.Current?.BeginFrame();
    }

    /// <summary>The frame's update is over and its drawing begins.</summary>
    public void Updated() => steps.Current?.Updated();

    public void EndFrame(in FrameCosts costs) => steps.Current?.EndFrame(costs);

    public void Presented(TimeSpan presenting) => steps.Current?.Presented(presenting);

    private IEnumerable<FrameMeter?> Run(bool playsGame, Func<bool> scriptIsRunning)
    {
        DateTime started = StartTime();
        TimeSpan SinceStart() => DateTime.Now - started;

        Report($"First frame after {SinceStart().TotalMilliseconds:0} ms");
        while (playsGame && !Stage.FindShown(FarmScreen).Any() && SinceStart() < Patience)
        {
            yield return null;
        }

        if (playsGame)
        {
            Report(SinceStart() < Patience ? $"Farm screen after {SinceStart().TotalMilliseconds:0} ms; {CollectionsSoFar()}" : "The farm screen was not reached");
        }

        while (scriptIsRunning())
        {
            yield return null;
        }

        var spikes = new List<string>();
        foreach (FrameMeter? step in Measure(playsGame ? "Farm" : "Gallery", playsGame ? SettledFarmFrames : SettledFrames, spikes))
        {
            yield return step;
        }

        if (playsGame)
        {
            foreach (FrameMeter? step in WindowsBench.Run(Report))
            {
                yield return step;
            }

            foreach (FrameMeter? step in BeeGuardBench.Run(scene => Measure(scene, SettledFrames, spikes), Report, spikes.Add))
            {
                yield return step;
            }
        }

        EngineLoop.Quit();
        RunScope.Reset();
        Stage.Root.AddChild(new CrowdScene(crowd));
        foreach (FrameMeter? step in Measure($"{crowd:N0} UI objects", SettledFrames, spikes))
        {
            yield return step;
        }

        Report($"Openings (first use, {OpeningFrames} frames each)");
        spikes.ForEach(Report);
    }

    /// <summary>The opening frames of a scene, with their spikes told apart, then its settled frames.</summary>
    private IEnumerable<FrameMeter?> Measure(string scene, int frames, List<string> spikes)
    {
        var opening = new FrameMeter(OpeningFrames);
        while (!opening.IsFull)
        {
            yield return opening;
        }

        spikes.Add(opening.ReportSpikes(scene));
        var meter = new FrameMeter(frames);
        AllocationProbe.Take();
        AllocationProbe.Arm(true);
        while (!meter.IsFull)
        {
            yield return meter;
        }

        AllocationProbe.Arm(false);
        Report(meter.Report(scene));
        ReportSources(meter.AllocatedBytes, Report);
    }

    /// <summary>With the allocation probe on, where the bytes of the frames just measured came from.</summary>
    internal static void ReportSources(long allocated, Action<string> report, int most = 12)
    {
        if (!AllocationProbe.IsAvailable)
        {
            return;
        }

        (long attributed, long untraced) = (AllocationProbe.Attributed, AllocationProbe.Untraced);
        var sources = AllocationProbe.Take();
        report($"    traced: {attributed} of {allocated} bytes, {untraced} between steps; by source (inner steps count in their outer ones too):");
        foreach (var (name, bytes, times, outermost) in sources.Take(most))
        {
            report($"      {bytes,8} B in {times,4} calls  {(outermost ? "" : "  ")}{name}");
        }
    }

    /// <summary>When the program started: when scripts/play handed over to it, or else when the process began.</summary>
    private static DateTime StartTime()
    {
        using var process = Process.GetCurrentProcess();
        DateTime began = process.StartTime;
        return Environment.GetEnvironmentVariable(LaunchedAtVariable) is { } text && long.TryParse(text, out long milliseconds)
            && DateTimeOffset.FromUnixTimeMilliseconds(milliseconds).LocalDateTime is var launched && launched >= began && launched <= DateTime.Now
            ? launched
            : began;
    }

    // Those on the way stop every thread, the ones that prepare the farm screen too.
    private static string CollectionsSoFar() =>
        $"{GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)} collections on the way (gen0/gen1/gen2), paused {GC.GetTotalPauseDuration().TotalMilliseconds:0.0} ms";

    private void Report(string figure)
    {
        Log.Info(figure);
        figures.Add(figure);
    }
}
