namespace Engine;

/// <summary>How serious a log line is.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The engine console. Any thread may write; the program decides where lines go.</summary>
public static class Log
{
    private static LogThread? thread;

    /// <summary>
    /// Raised for every line: on the thread that wrote it, or, while the log writes on a thread of its own, on that thread, in
    /// the order in which the lines were written.
    /// </summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>Writes an information line.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message, default);

    /// <summary>Writes an information line made of parts.</summary>
    public static void Info(in LogLine line) => Write(LogLevel.Info, null, line);

    /// <summary>Writes a warning line.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message, default);

    /// <summary>Writes an error line.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message, default);

    /// <summary>Writes a caught failure with its stack as an error.</summary>
    public static void Exception(Exception failure) => Error(failure.ToString());

    /// <summary>
    /// Hands every line to a thread of the log's own until the result is disposed, which writes out those still waiting: the
    /// threads that log then only queue their lines, and the texts of lines made of parts are put together there.
    /// </summary>
    public static IDisposable WriteOnOwnThread()
    {
        var own = new LogThread(Raise);
        if (Interlocked.CompareExchange(ref thread, own, null) is not null)
        {
            own.Dispose();
            throw new InvalidOperationException("The log already writes on a thread of its own.");
        }

        return new Stop(own);
    }

    private static void Write(LogLevel level, string? message, in LogLine line)
    {
        if (thread is { } own)
        {
            own.Add(level, message, line);
        }
        else
        {
            Raise(level, message, line);
        }
    }

    private static void Raise(LogLevel level, string? message, in LogLine line)
    {
        if (Written is { } written)
        {
            written(level, message ?? line.ToString());
        }
    }

    private sealed class Stop(LogThread own) : IDisposable
    {
        public void Dispose()
        {
            if (Interlocked.CompareExchange(ref thread, null, own) == own)
            {
                own.Dispose();
            }
        }
    }
}
