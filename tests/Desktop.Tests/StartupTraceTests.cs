/*
 * Checks the start of the program from two sides: the timeline that --startup-trace prints, and
 * the log lines written before logging is ready. The first test runs the whole program, while the
 * second uses DeferredLogging directly and borrows only the data folder and log reader of
 * DesktopProgram.
 */
using Desktop.Logging;

namespace Desktop.Tests;

public sealed class StartupTraceTests : IDisposable
{
    private readonly DesktopProgram program = new();

    public void Dispose() => program.Dispose();

    [Fact]
    public void ANewAndThenAReturningPlayerReachTheFarmAndTheTraceEndsTheRunThereWithItsTimeline()
    {
        // Both runs share one data folder, so the first creates the player that the second finds.
        // Neither sets --frames, as the trace itself ends the run.
        foreach (string player in new[] { "new", "returning" })
        {
            ProgramResult result = program.Run("--headless", "--startup-trace");

            result.AssertSucceeded();
            Assert.Contains("Farm screen after", result.Output);
            foreach (string step in new[] { "program entered", "server: database opened", "package loading", "login sent", "request userLogin: exchange", "MainScene: set up", "first farm frame presented" })
            {
                Assert.True(result.Output.Contains(step, StringComparison.Ordinal), $"{player}: no '{step}' in\n{result.Output}");
            }
        }

        Assert.Contains("farmland/homePage", program.ReadLog());
    }

    [Fact]
    public void LinesWrittenWhileTheLogIsBeingSetUpReachItInTheirOrder()
    {
        using var release = new ManualResetEventSlim();
        using (var logging = new DeferredLogging(() =>
        {
            release.Wait();
            return new GameLogging(program.DataDir, verbose: false);
        }))
        {
            for (int i = 0; i < 100; i++)
            {
                logging.Write(Engine.LogLevel.Info, $"line {i:000}");
                if (i == 50)
                {
                    release.Set();
                }
            }
        }

        string log = program.ReadLog();
        int[] places = [.. Enumerable.Range(0, 100).Select(i => log.IndexOf($"line {i:000}", StringComparison.Ordinal))];
        Assert.DoesNotContain(-1, places);
        Assert.Equal(places.Order(), places);
    }
}
