namespace Server;

/// <summary>
/// How often one device may upload a cloud save: at most <see cref="Uploads"/> in any <see cref="Window"/>. Only
/// owners' uploads are paced, so the table holds no more devices than there are players. Safe on any thread.
/// </summary>
internal sealed class UploadPace(TimeProvider clock)
{
    /// <summary>The uploads one device may make in a window.</summary>
    public const int Uploads = 10;

    /// <summary>The window over which uploads are counted.</summary>
    public static readonly TimeSpan Window = TimeSpan.FromMinutes(10);

    private readonly Lock gate = new();
    private readonly Dictionary<string, Queue<DateTimeOffset>> recent = [];

    /// <summary>Counts an upload of the device, or refuses it when the device has made its uploads of the window.</summary>
    public bool TryTake(string deviceId)
    {
        DateTimeOffset now = clock.GetUtcNow();
        lock (gate)
        {
            if (!recent.TryGetValue(deviceId, out Queue<DateTimeOffset>? times))
            {
                recent[deviceId] = times = new Queue<DateTimeOffset>(Uploads);
            }

            // A clock set back leaves no upload in the future to wait for.
            while (times.TryPeek(out DateTimeOffset oldest) && (now - oldest >= Window || oldest > now))
            {
                times.Dequeue();
            }

            if (times.Count >= Uploads)
            {
                return false;
            }

            times.Enqueue(now);
            return true;
        }
    }
}
