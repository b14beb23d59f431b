using System.Collections.Concurrent;

namespace Engine.Rendering.Batching;

/// <summary>
/// Decodes pictures, reduces them and rasterises characters on a thread of its own, so that no frame waits for them.
/// Atlases ask through <see cref="Post"/> and find the pixels in their own inbox; nothing here touches an atlas.
/// </summary>
internal static class PixelWorker
{
    // Decoded pictures at full size: enough for a screen and the windows over it, not for every picture the game has.
    private const long DecodedBytesKept = 48L * 1024 * 1024;

    // Room for the opening of the farm and a window, which ask for hundreds at once: a queue that grows allocates on the main thread.
    private static readonly Queue<PixelJob> Jobs = new(4096);
    private static readonly ConcurrentQueue<Picture> Hints = new();
    private static readonly SemaphoreSlim Wake = new(0);

    // Waited on through Monitor, not an event that makes its lock at its first wait that blocks: which wait that is depends on
    // how busy the machine is, and it may be one in a frame whose allocation is measured.
    private static readonly object Idle = new();

    private static readonly object Starting = new();
    private static readonly Dictionary<Picture, (byte[] Pixels, long LastUse)> Decoded = [];
    private static long decodedBytes;
    private static long uses;
    private static int outstanding;
    private static int forgetRequested;
    private static FontFace? regular;
    private static FontFace? bold;
    private static Thread? thread;

    static PixelWorker() => RunScope.OnReset(Forget);

    /// <summary>Whether anything draws through an atlas, which is when decoding ahead is worth its memory.</summary>
    public static bool IsInUse => thread is not null;

    /// <summary>Prepares the pixels a job asks for; its inbox receives them unless its atlas has started over meanwhile.</summary>
    public static void Post(PixelJob job)
    {
        Enqueue();
        lock (Jobs)
        {
            Jobs.Enqueue(job);
        }

        Wake.Release();
    }

    /// <summary>Decodes a picture that will soon be drawn, unless the thread is busier with what is drawn already.</summary>
    public static void DecodeAhead(Picture picture)
    {
        if (IsInUse)
        {
            Enqueue();
            Hints.Enqueue(picture);
            Wake.Release();
        }
    }

    /// <summary>Lets go of every decoded picture, once the thread gets to it.</summary>
    public static void Forget() => Interlocked.Exchange(ref forgetRequested, 1);

    /// <summary>Blocks until everything posted so far is done; false when that takes longer. For tests and tools only.</summary>
    public static bool WaitUntilIdle(TimeSpan patience)
    {
        long deadline = Environment.TickCount64 + (long)patience.TotalMilliseconds;
        lock (Idle)
        {
            while (Volatile.Read(ref outstanding) > 0)
            {
                long left = deadline - Environment.TickCount64;
                if (left <= 0)
                {
                    return false;
                }

                Monitor.Wait(Idle, (int)Math.Min(left, int.MaxValue));
            }
        }

        return true;
    }

    /// <summary>Starts the thread; an atlas does when it is made.</summary>
    public static void Start()
    {
        lock (Starting)
        {
            thread ??= new Thread(Work) { IsBackground = true, Name = "Pixel worker" };
            if (!thread.IsAlive)
            {
                thread.Start();
            }
        }
    }

    private static void Enqueue() => Interlocked.Increment(ref outstanding);

    private static void Done()
    {
        if (Interlocked.Decrement(ref outstanding) == 0)
        {
            lock (Idle)
            {
                Monitor.PulseAll(Idle);
            }
        }
    }

    private static void Work()
    {
        while (true)
        {
            Wake.Wait();
            if (Interlocked.Exchange(ref forgetRequested, 0) == 1)
            {
                (decodedBytes, uses) = (0, 0);
                Decoded.Clear();
            }

            try
            {
                if (NextJob() is { } job)
                {
                    Run(job);
                }
                else if (Hints.TryDequeue(out var picture))
                {
                    DecodedPixels(picture);
                }
            }
            catch (Exception failure)
            {
                // Decoding ahead is only a hint; the thread must live on.
                Log.Exception(failure);
            }
            finally
            {
                Done();
            }
        }
    }

    private static PixelJob? NextJob()
    {
        lock (Jobs)
        {
            return Jobs.TryDequeue(out var job) ? job : null;
        }
    }

    private static void Run(PixelJob job)
    {
        if (job.Inbox.Epoch != job.Epoch)
        {
            return;
        }

        PreparedPixels prepared;
        try
        {
            prepared = Prepare(job);
        }
        catch (Exception failure)
        {
            // Answered all the same, with nothing to draw, or the atlas would wait for it for ever.
            Log.Error($"Cannot prepare {job.Picture?.Name ?? (job.Corner is null ? $"the character U+{job.Glyph.CodePoint:X4}" : "a corner")}: {failure.Message}");
            prepared = new PreparedPixels(job, 0, 0, [], default);
        }

        job.Inbox.Results.Enqueue(prepared);
    }

    private static PreparedPixels Prepare(PixelJob job)
    {
        if (job.Picture is { } picture)
        {
            var source = DecodedPixels(picture);
            return new PreparedPixels(job, job.Width + 2, job.Height + 2, PixelFilters.Reduce(source, picture.Width, picture.Height, job.Width, job.Height, job.Gray), default);
        }

        if (job.Corner is { } corner)
        {
            var stamp = corner.Rasterize();
            return new PreparedPixels(job, stamp.Width, stamp.Height, PixelFilters.ToWhite(stamp.Coverage), default);
        }

        var glyph = job.Glyph;
        var face = glyph.Bold ? bold ??= FontFace.Open(bold: true) : regular ??= FontFace.Open(bold: false);
        var bitmap = face.Rasterize(glyph.CodePoint, glyph.Size, margin: (int)MathF.Ceiling(glyph.Outline) + 1);
        if (bitmap.Width == 0)
        {
            return new PreparedPixels(job, 0, 0, [], default);
        }

        var coverage = glyph.Outline > 0 ? PixelFilters.Dilate(bitmap.Coverage, bitmap.Width, glyph.Outline) : bitmap.Coverage;
        return new PreparedPixels(job, bitmap.Width, bitmap.Height, PixelFilters.ToWhite(coverage), new Vector2(bitmap.Left, bitmap.Top));
    }

    private static byte[] DecodedPixels(Picture picture)
    {
        if (Decoded.TryGetValue(picture, out var known))
        {
            Decoded[picture] = (known.Pixels, ++uses);
            return known.Pixels;
        }

        var pixels = Kept(picture.Decode());
        while (Decoded.Count > 0 && decodedBytes + pixels.Length > DecodedBytesKept)
        {
            var oldest = Decoded.MinBy(entry => entry.Value.LastUse);
            decodedBytes -= oldest.Value.Pixels.Length;
            Decoded.Remove(oldest.Key);
        }

        Decoded[picture] = (pixels, ++uses);
        decodedBytes += pixels.Length;
        return pixels;
    }

    // Kept for as long as the screen shows the picture, so on the heap that no young collection goes through: each of them
    // moved a picture decoded since the last one, and the farm's opening decodes some 3 MB of them. A large one is on such a
    // heap already, where a copy would only be a second one to collect.
    private const int LargeObject = 85_000;

    private static byte[] Kept(byte[] decoded)
    {
        if (decoded.Length >= LargeObject)
        {
            return decoded;
        }

        var kept = GC.AllocateUninitializedArray<byte>(decoded.Length, pinned: true);
        decoded.CopyTo(kept, 0);
        return kept;
    }
}

/// <summary>A character as the atlas keeps it: sizes in half pixels and outlines in quarters.</summary>
internal readonly record struct GlyphKey(int CodePoint, bool Bold, float Size, float Outline);

/// <summary>Where a worker leaves what an atlas asked for. The epoch changes when the atlas starts over.</summary>
internal sealed class PixelInbox
{
    private int epoch;

    public ConcurrentQueue<PreparedPixels> Results { get; } = new();

    public int Epoch => Volatile.Read(ref epoch);

    public void StartOver()
    {
        Interlocked.Increment(ref epoch);
        Results.Clear();
    }
}

/// <summary>A picture reduced to a size, a corner, or else a character. A value, so that asking for one allocates nothing.</summary>
internal readonly record struct PixelJob(PixelInbox Inbox, int Epoch, Picture? Picture, int Side, int Width, int Height, bool Gray, GlyphKey Glyph, CornerStamp? Corner = null);

/// <summary>Pixels ready for the atlas: premultiplied RGBA of the given size, and a character's offset from the pen.</summary>
internal sealed record PreparedPixels(PixelJob Job, int Width, int Height, byte[] Pixels, Vector2 Offset);
