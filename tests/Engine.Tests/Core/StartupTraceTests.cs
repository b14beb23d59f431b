/*
 * Checks what StartupTrace keeps between Start and Stop, including entries from another thread.
 */
using Engine.Diagnostics;

namespace Engine.Tests.Core;

public sealed class StartupTraceTests : IDisposable
{
    /// <summary>
    /// Recording is static, so a test that fails midway must not leave it running for others.
    /// </summary>
    public void Dispose() => StartupTrace.Stop();

    [Fact]
    public void NothingIsKeptWhileNotRecordingAndWhatIsKeptComesInTheOrderOfBeginningWithItsThread()
    {
        StartupTrace.Stop();
        StartupTrace.Mark("before");
        using (StartupTrace.Time("before too"))
        {
        }

        StartupTrace.Start();
        StartupTrace.Mark("first");
        StartupTrace.Timed outer = StartupTrace.Time("outer");
        var worker = new Thread(() => StartupTrace.Mark("worker", " moment"));
        worker.Start();
        // Joining before outer is disposed puts the worker's mark inside the outer span, which is
        // still listed first because it began first.
        worker.Join();
        outer.Dispose();
        IReadOnlyList<StartupTrace.Step> steps = StartupTrace.Stop();
        StartupTrace.Mark("after");

        Assert.Equal(["first", "outer", "worker moment"], steps.Select(step => step.What));
        Assert.Equal([true, true, false], steps.Select(step => step.OnMainThread));
        Assert.True(steps[1].Length > TimeSpan.Zero && steps[2].Length == TimeSpan.Zero);
        Assert.Empty(StartupTrace.Stop());
    }
}
