using Engine;
using Engine.Diagnostics;

namespace Desktop.Logging;

/// <summary>
/// Sets the game's logging up on a worker, as that takes longer than opening the window beside it; lines written
/// meanwhile are kept, and go out in their order once it is ready.
/// </summary>
internal sealed class DeferredLogging : IDisposable
{
    private readonly Lock gate = new();
    private readonly Queue<(LogLevel Level, string Message)> waiting = new();
    private readonly Task<GameLogging> setUp;
    private Action<LogLevel, string>? target;

    public DeferredLogging(Func<GameLogging> create)
    {
        setUp = Task.Run(() => StartupTrace.Time("logging set up", create));
        setUp.ContinueWith(_ => Flush(), TaskScheduler.Default);
    }

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            if (target is null)
            {
                waiting.Enqueue((level, message));
                return;
            }
        }

        target(level, message);
    }

    /// <summary>Waits for the logging, so that nothing kept is lost, and closes it.</summary>
    public void Dispose()
    {
        setUp.ContinueWith(_ => { }, TaskScheduler.Default).Wait();
        Flush();
        if (setUp.IsCompletedSuccessfully)
        {
            setUp.Result.Dispose();
        }
    }

    private void Flush()
    {
        lock (gate)
        {
            if (target is not null)
            {
                return;
            }

            if (setUp.IsFaulted)
            {
                ConsoleLog.Write(LogLevel.Error, $"The log cannot be written: {setUp.Exception!.GetBaseException().Message}");
            }

            // Written under the lock, so that no later line can overtake those kept.
            target = setUp.IsCompletedSuccessfully ? setUp.Result.Write : ConsoleLog.Write;
            while (waiting.TryDequeue(out var line))
            {
                target(line.Level, line.Message);
            }
        }
    }
}
