using System.Collections.Concurrent;

namespace Engine;

/// <summary>Writes the log's lines on a thread of its own, in the order they came; queuing one allocates nothing once the queue has grown to the busiest moment.</summary>
internal sealed class LogThread : IDisposable
{
    private readonly ConcurrentQueue<Entry> lines = new();
    private readonly SemaphoreSlim waiting = new(0);
    private readonly Thread thread;
    private readonly Writer write;
    private volatile bool stopping;
    private volatile bool stopped;

    public LogThread(Writer write)
    {
        this.write = write;
        thread = new Thread(Run) { IsBackground = true, Name = "Log" };
        thread.Start();
    }

    public delegate void Writer(LogLevel level, string? message, in LogLine line);

    public void Add(LogLevel level, string? message, in LogLine line)
    {
        lines.Enqueue(new Entry(level, message, line));
        if (stopped)
        {
            // Came after the last of the thread's writing: written here, as nothing else will.
            Drain();
            return;
        }

        waiting.Release();
    }

    /// <summary>Writes out what waits, then ends the thread; lines added meanwhile by other threads are written too.</summary>
    public void Dispose()
    {
        stopping = true;
        waiting.Release();
        thread.Join();
        stopped = true;
        // A volatile write may pass the queue read below; the fence makes a line added now either seen here or drained by Add.
        Interlocked.MemoryBarrier();
        Drain();
    }

    private void Run()
    {
        while (!stopping)
        {
            waiting.Wait();
            Drain();
        }
    }

    private void Drain()
    {
        while (lines.TryDequeue(out Entry entry))
        {
            try
            {
                write(entry.Level, entry.Message, entry.Line);
            }
            catch (Exception failure)
            {
                // A listener that fails costs its line, not the log.
                Console.Error.WriteLine($"A log line could not be written: {failure.Message}");
            }
        }
    }

    private readonly record struct Entry(LogLevel Level, string? Message, LogLine Line);
}
