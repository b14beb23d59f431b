using System.Diagnostics;
using Engine;
using Engine.UI;

namespace Desktop.Tools;

/// <summary>Measures the way to the farm screen, the farm screen itself, and then a crowd of UI objects with the game shut down.</summary>
internal sealed class Benchmark
{
    private const int WarmUpFrames = 180;
    private const int MeasuredFrames = 300;
    private const string FarmScreen = "MainScene";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly IEnumerator<FrameMeter?> steps;
    private readonly List<string> figures = [];

    /// <summary>With <paramref name="playsGame"/> false, whatever is on the stage is measured in place of the farm.</summary>
    public Benchmark(bool playsGame, Func<bool> scriptIsRunning) => steps = Run(playsGame, scriptIsRunning).GetEnumerator();

    public bool IsDone { get; private set; }

    /// <summary>What has been measured so far, one line each.</summary>
    public IReadOnlyList<string> Figures => figures;

    public void BeginFrame()
    {
        IsDone = !steps.MoveNext();
        steps.Current?.BeginFrame();
    }

    public void EndFrame(TimeSpan inDevice) => steps.Current?.EndFrame(inDevice);

    private IEnumerable<FrameMeter?> Run(bool playsGame, Func<bool> scriptIsRunning)
    {
        using var process = Process.GetCurrentProcess();
        TimeSpan SinceStart() => DateTime.Now - process.StartTime;

        Report($"First frame after {SinceStart().TotalMilliseconds:0} ms");
        while (playsGame && !Stage.FindShown(FarmScreen).Any() && SinceStart() < Patience)
        {
            yield return null;
        }

        if (playsGame)
        {
            Report(SinceStart() < Patience ? $"Farm screen after {SinceStart().TotalMilliseconds:0} ms" : "The farm screen was not reached");
        }

        while (scriptIsRunning())
        {
            yield return null;
        }

        foreach (FrameMeter? step in Measure(playsGame ? "Game" : "Gallery"))
        {
            yield return step;
        }

        foreach (FrameMeter? step in playsGame ? BeeGuardBench.Run(Measure, Report) : [])
        {
            yield return step;
        }

        EngineLoop.Quit();
        RunScope.Reset();
        Stage.Root.AddChild(new CrowdScene());
        foreach (FrameMeter? step in Measure("1,000 UI objects"))
        {
            yield return step;
        }
    }

    private IEnumerable<FrameMeter?> Measure(string scene)
    {
        for (int i = 0; i < WarmUpFrames; i++)
        {
            yield return null;
        }

        var meter = new FrameMeter(MeasuredFrames);
        while (!meter.IsFull)
        {
            yield return meter;
        }

        Report(meter.Report(scene));
    }

    private void Report(string figure)
    {
        Log.Info(figure);
        figures.Add(figure);
    }
}
