namespace Server;

/// <summary>
/// The log of refused requests, at a bounded rate: each interval writes its first few refusals in full and counts the
/// rest, and the first refusal of a later interval (or the server's stop) writes one line with that count. A flood of
/// hostile requests therefore costs the log a few lines a minute, however fast it comes. Safe on any thread.
/// </summary>
internal sealed class RefusalLog(TimeProvider clock, int linesPerInterval = RefusalLog.DefaultLines, TimeSpan? interval = null)
{
    /// <summary>The refusals written in full in each interval.</summary>
    public const int DefaultLines = 20;

    /// <summary>The length of an interval.</summary>
    public static readonly TimeSpan DefaultInterval = TimeSpan.FromMinutes(1);

    private readonly Lock gate = new();
    private readonly TimeSpan length = interval ?? DefaultInterval;
    private DateTimeOffset began = DateTimeOffset.MinValue;
    private int written;
    private int unwritten;
    private long total;

    /// <summary>Every refusal since the server started, written or not.</summary>
    public long Total => Interlocked.Read(ref total);

    /// <summary>Counts a refusal, and writes its line while the interval has room for it.</summary>
    public void Refuse(string line)
    {
        string? summary;
        bool write;
        lock (gate)
        {
            Interlocked.Increment(ref total);
            DateTimeOffset now = clock.GetUtcNow();
            summary = now - began >= length || now < began ? StartInterval(now) : null;
            write = written < linesPerInterval;
            if (write)
            {
                written++;
            }
            else
            {
                unwritten++;
            }
        }

        if (summary is not null)
        {
            ServerLog.Log(summary);
        }

        if (write)
        {
            ServerLog.Log(line);
        }
    }

    /// <summary>Writes the count of the refusals still unwritten, as the server stops.</summary>
    public void Flush()
    {
        string? summary;
        lock (gate)
        {
            summary = StartInterval(clock.GetUtcNow());
        }

        if (summary is not null)
        {
            ServerLog.Log(summary);
        }
    }

    // The caller holds the gate.
    private string? StartInterval(DateTimeOffset now)
    {
        string? summary = unwritten == 0
            ? null
            : $"RefusalLog::Summary-> {unwritten} more refusals since {began:HH:mm:ss} were counted but not written ({Total} since the start)";
        began = now;
        written = 0;
        unwritten = 0;
        return summary;
    }
}
