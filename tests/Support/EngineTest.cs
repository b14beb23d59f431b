using System.Collections.Concurrent;
using System.Diagnostics;

namespace Support;

/// <summary>Base of tests that run frames: a clean engine, a data folder of their own and the captured log.</summary>
public abstract class EngineTest : IDisposable
{
    public const float FrameLength = 1f / 60f;

    private readonly ConcurrentQueue<(LogLevel Level, string Message)> lines = [];
    private readonly TempFolder data = new();

    protected EngineTest()
    {
        ResetEngine();
        Log.Written += Capture;
    }

    /// <summary>The persistent-data folder of this test.</summary>
    public string DataDir => data.Path;

    /// <summary>Every line logged so far.</summary>
    public IReadOnlyList<string> Logs => [.. lines.Select(line => line.Message)];

    /// <summary>The error lines logged so far.</summary>
    public IReadOnlyList<string> Errors => [.. lines.Where(line => line.Level == LogLevel.Error).Select(line => line.Message)];

    public static void Step(int frames = 1, float frameLength = FrameLength)
    {
        for (int i = 0; i < frames; i++)
        {
            EngineLoop.Frame(frameLength);
        }
    }

    /// <summary>Runs that much game time as fast as it goes.</summary>
    public static void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameLength));

    /// <summary>
    /// Runs frames until a condition holds, leaving other threads time to work.
    /// A frame length of 0 waits for them without letting game time pass.
    /// </summary>
    public void StepUntil(Func<bool> condition, float frameLength = FrameLength)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > TimeSpan.FromSeconds(60))
            {
                Assert.Fail($"The condition never held. Log:\n{string.Join('\n', Logs.TakeLast(40))}");
            }

            Step(1, frameLength);
            Thread.Sleep(1);
        }
    }

    /// <summary>Runs frames through an input script (docs/scripts.md) and fails if it gives up, saying what <paramref name="explain"/> sees then.</summary>
    public void PlayScript(string commands, Func<string>? explain = null)
    {
        var script = new Engine.Input.InputScript(commands);
        for (script.Step(); !script.IsDone; script.Step())
        {
            Step();
            Thread.Yield();
        }

        Assert.True(script.Failure is null, $"{script.Failure}. {explain?.Invoke()} Log:\n{string.Join('\n', Logs.TakeLast(40))}");
    }

    /// <summary>Replaces the shipped assets, until the next reset, with a folder holding these files.</summary>
    public void UseAssets(params (string Path, string Text)[] files)
    {
        Paths.Assets = Path.Combine(DataDir, "assets");
        foreach ((string path, string text) in files)
        {
            var file = new FileInfo(Path.Combine(Paths.Assets, path));
            file.Directory!.Create();
            File.WriteAllText(file.FullName, text);
        }
    }

    /// <summary>Forgets all static state but keeps the data folder, as a new start of the program would.</summary>
    public void ResetEngine()
    {
        RunScope.Reset();
        Paths.PersistentData = DataDir;
        Rand.Seed(1);
    }

    public virtual void Dispose()
    {
        Log.Written -= Capture;
        RunScope.Reset();
        data.Dispose();
        GC.SuppressFinalize(this);
    }

    private void Capture(LogLevel level, string message) => lines.Enqueue((level, message));
}
