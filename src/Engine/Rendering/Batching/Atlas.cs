namespace Engine.Rendering.Batching;

/// <summary>
/// The one texture. It holds characters, corners and pictures at about the size they appear on screen.
/// They are prepared by <see cref="PixelWorker"/> the first time they are asked for, and uploaded at the start of a later
/// frame, a limited amount each frame; until then whoever asked draws a size it already has, another way, or nothing.
/// Uploading only before anything is drawn matters too: a driver may have to finish the frame's drawing so far before it
/// can change a texture that drawing uses.
/// When it is full it starts over, and whatever is still on screen comes back by itself. Should what one screen shows not fit,
/// pictures come back smaller, rather than the atlas starting over again and again with nothing ever drawn.
/// </summary>
internal sealed class Atlas
{
    /// <summary>
    /// Bytes uploaded at the start of a frame, at most. On a software rasteriser a quarter of a megabyte copies in well under
    /// a millisecond, and a window's pictures, two or three megabytes, still arrive within the fifth of a second it takes to open.
    /// </summary>
    public const int UploadBudget = 256 * 1024;

    private const int WhiteSide = 4;
    private const int MaxPictureSide = 1024;

    // Starting over again within this many frames means that what the screen shows does not fit; pictures are then halved, down to this.
    private const int CrowdedFrames = 120;
    private const int LeastPictureLimit = 128;

    // A picture that held still this long at a size well below the one it has is reduced once more to look sharp.
    private const int FramesToShrink = 30;

    // Room for what the farm and a long run of windows over it put into one atlas, and then some: the first use of a
    // character, corner or picture in a settled frame must not grow a table on the main thread. The tables take about
    // half a megabyte; the texture takes thirty-two.
    private const int GlyphRoom = 8192;
    private const int PictureRoom = 1024;
    private const int CornerRoom = 1024;
    private const int AskedRoom = 2048;

    private static readonly byte[] White = [.. Enumerable.Repeat(byte.MaxValue, WhiteSide * WhiteSide * 4)];

    private readonly IGraphicsBackend backend;
    private readonly Action beforeReset;
    private readonly Dictionary<GlyphKey, AtlasRegion> glyphs = new(GlyphRoom);
    private readonly HashSet<GlyphKey> glyphsAsked = new(AskedRoom);
    private readonly Dictionary<(Picture Picture, bool Gray), PictureSizes> pictures = new(PictureRoom);
    private readonly Stack<PictureSizes> spareSizes = new(PictureRoom);
    private readonly Dictionary<CornerStamp, Box> corners = new(CornerRoom);
    private readonly HashSet<CornerStamp> cornersAsked = new(AskedRoom);
    private readonly HashSet<CornerStamp> cornersWantedOnce = new(AskedRoom);
    private readonly PixelInbox inbox = new();

    private readonly Skyline room = new((int)BatchRenderer.AtlasSize.X, (int)BatchRenderer.AtlasSize.Y);

    // The largest side a picture is kept at, and the frame in which the atlas last started over.
    private int pictureLimit = MaxPictureSide;
    private long startedOverIn = -CrowdedFrames;

    // Posted and not yet taken out of the inbox; and the one being uploaded a part at a time.
    private int asked;
    private (PreparedPixels Prepared, Box At, int Rows)? uploading;
    private long frame;

    // Corners wanted for the first time in this frame, and so not asked for yet.
    private int cornersPassedOver;

    public Atlas(IGraphicsBackend backend, Action beforeReset)
    {
        this.backend = backend;
        this.beforeReset = beforeReset;
        for (var i = 0; i < PictureRoom; i++)
        {
            spareSizes.Push(new PictureSizes());
        }

        PixelWorker.Start();
        Reset();
    }

    /// <summary>A place that samples as plain white, for shapes that share a batch with textured things.</summary>
    public static Vector2 WhiteUv { get; } = new Vector2(WhiteSide / 2f) / BatchRenderer.AtlasSize;

    /// <summary>Changes whenever regions handed out earlier stop being valid.</summary>
    public object Generation { get; private set; } = new();

    /// <summary>Counts the characters that have arrived, so that a text waiting for some knows when to look again.</summary>
    public int GlyphArrivals { get; private set; }

    /// <summary>Something asked for is still being prepared or uploaded.</summary>
    public bool IsBusy => asked > 0 || uploading is not null || !inbox.Results.IsEmpty || cornersPassedOver > 0;

    /// <summary>Bytes uploaded since the frame began.</summary>
    public long UploadedThisFrame { get; private set; }

    /// <summary>Starts a frame by uploading what the worker has prepared, as much as the budget allows.</summary>
    public void BeginFrame()
    {
        frame++;
        UploadedThisFrame = 0;
        cornersPassedOver = 0;
        while (UploadedThisFrame < UploadBudget)
        {
            if (uploading is not { } current)
            {
                if (!inbox.Results.TryDequeue(out var prepared))
                {
                    break;
                }

                if (prepared.Job.Epoch != inbox.Epoch)
                {
                    continue;
                }

                asked--;
                if (prepared.Width == 0)
                {
                    Arrived(prepared, default);
                    continue;
                }

                // Placing it may start the atlas over; the pixels are still good, and go into the new one.
                current = (prepared, Place(prepared.Width, prepared.Height), 0);
            }

            // What does not fit into this frame's budget goes in bands of rows, the rest in the frames after.
            var (width, height, left) = (current.Prepared.Width, current.Prepared.Height, UploadBudget - UploadedThisFrame);
            var rows = (int)Math.Clamp(left / (width * 4L), 1, height - current.Rows);
            if (rows * width * 4L > left && UploadedThisFrame > 0)
            {
                uploading = current;
                break;
            }

            var (x, y) = ((int)current.At.Position.X, (int)current.At.Position.Y + current.Rows);
            backend.Upload(x, y, width, rows, new ArraySegment<byte>(current.Prepared.Pixels, current.Rows * width * 4, rows * width * 4));
            UploadedThisFrame += rows * width * 4L;
            current.Rows += rows;
            uploading = current.Rows < height ? current : null;
            if (uploading is null)
            {
                Arrived(current.Prepared, current.At);
            }
        }
    }

    /// <summary>A character in the atlas; false, and its preparing begun, when it is not there yet.</summary>
    public bool TryGetGlyph(int codePoint, bool bold, float size, float outline, out AtlasRegion region)
    {
        // Half pixels: finer sizes look no different, and would only fill the atlas.
        var key = new GlyphKey(codePoint, bold, MathF.Round(size * 2) / 2, MathF.Round(outline * 4) / 4);
        if (glyphs.TryGetValue(key, out region))
        {
            return true;
        }

        if (glyphsAsked.Add(key))
        {
            Ask(new PixelJob(inbox, inbox.Epoch, null, 0, 0, 0, false, key));
        }

        return false;
    }

    /// <summary>A corner in the atlas; false when it is not there yet, its preparing begun the second time it is wanted.</summary>
    public bool TryGetCorner(CornerStamp stamp, out Box pixels, bool atOnce = false)
    {
        if (corners.TryGetValue(stamp, out pixels))
        {
            return true;
        }

        // A shape whose size animates wants a new corner every frame, and would draw none of them again unless its animation
        // loops: a corner is asked for the second time it is wanted, or at once when it is wanted ahead of its drawing.
        if (cornersAsked.Contains(stamp))
        {
            return false;
        }

        if (cornersWantedOnce.Count == AskedRoom)
        {
            cornersWantedOnce.Clear();
        }

        if (atOnce || !cornersWantedOnce.Add(stamp))
        {
            cornersWantedOnce.Remove(stamp);
            cornersAsked.Add(stamp);
            Ask(new PixelJob(inbox, inbox.Epoch, null, 0, 0, 0, false, default, stamp));
        }
        else
        {
            cornersPassedOver++;
        }

        return false;
    }

    /// <summary>
    /// The picture, inside a clear border of one pixel, at a size that suits its size on screen; false when the atlas holds
    /// no size of it yet. <paramref name="atRest"/> is its size on screen with no scale of its own or of its parents, which is
    /// what it will most likely settle at after an animation of its scale. A picture only asked for ahead of its drawing is
    /// not <paramref name="watched"/>: its size then says nothing about whether it animates.
    /// </summary>
    public bool TryGetPicture(Picture picture, float onScreen, float atRest, bool gray, out Box pixels, bool watched = true)
    {
        var side = SideFor(picture, onScreen);
        if (!pictures.TryGetValue((picture, gray), out var sizes))
        {
            pictures[(picture, gray)] = sizes = SpareSizes();
        }

        if (watched)
        {
            sizes.Watch(side, frame);
        }

        if (sizes.Failed)
        {
            pixels = default;
            return false;
        }

        var best = sizes.Best(side);
        if ((best.Side < side || best.Side > 2 * side) && sizes.Asked == 0)
        {
            // While its scale animates, one size that it is likely to settle at, rather than one at every step.
            var wanted = best.Side > side ? (sizes.SteadyFrames >= FramesToShrink ? side : 0)
                : sizes.IsAnimating ? Math.Max(side, SideFor(picture, atRest)) : side;
            if (wanted > 0 && !sizes.Has(wanted))
            {
                var full = Math.Max(picture.Width, picture.Height);
                sizes.Asked = wanted;
                Ask(new PixelJob(inbox, inbox.Epoch, picture, wanted, Math.Max(1, picture.Width * wanted / full), Math.Max(1, picture.Height * wanted / full), gray, default));
            }
        }

        pixels = best.Pixels;
        return best.Side > 0;
    }

    // The longer side, in steps of a half octave, no less than on screen.
    private int SideFor(Picture picture, float onScreen)
    {
        var side = (float)Math.Min(Math.Max(picture.Width, picture.Height), pictureLimit);
        while (side * MathF.Sqrt(0.5f) >= MathF.Max(onScreen, 4))
        {
            side *= MathF.Sqrt(0.5f);
        }

        return (int)(side + 0.5f);
    }

    private PictureSizes SpareSizes() => spareSizes.TryPop(out var sizes) ? sizes : new PictureSizes();

    private void Ask(PixelJob job)
    {
        if (job.Picture is not null)
        {
            AtlasActivity.PicturesAsked++;
        }
        else if (job.Corner is not null)
        {
            AtlasActivity.CornersAsked++;
        }
        else
        {
            AtlasActivity.GlyphsAsked++;
        }

        asked++;
        PixelWorker.Post(job);
    }

    private void Arrived(PreparedPixels prepared, Box at)
    {
        var job = prepared.Job;
        if (job.Picture is { } picture)
        {
            if (!pictures.TryGetValue((picture, job.Gray), out var sizes))
            {
                pictures[(picture, job.Gray)] = sizes = SpareSizes();
            }

            if (at.Size.X > 0)
            {
                sizes.Add(job.Side, at);
            }
            else
            {
                // Not asked for again: whatever failed would fail the same way.
                sizes.Failed = true;
            }

            return;
        }

        if (job.Corner is { } corner)
        {
            corners[corner] = at;
            cornersAsked.Remove(corner);
            return;
        }

        glyphs[job.Glyph] = new AtlasRegion(at, prepared.Offset);
        glyphsAsked.Remove(job.Glyph);
        GlyphArrivals++;
    }

    private Box Store(int width, int height, byte[] pixels)
    {
        var at = Place(width, height);
        backend.Upload((int)at.Position.X, (int)at.Position.Y, width, height, pixels);
        UploadedThisFrame += pixels.Length;
        return at;
    }

    private Box Place(int width, int height)
    {
        if (!room.TryPlace(width, height, out var at))
        {
            if (frame - startedOverIn < CrowdedFrames && pictureLimit > LeastPictureLimit)
            {
                pictureLimit /= 2;
                Log.Warning($"Atlas: what the screen shows does not fit, so pictures are kept at most {pictureLimit} pixels across from now on.");
            }

            startedOverIn = frame;
            beforeReset();
            Reset();

            // Anything the worker prepares fits into an empty atlas.
            room.TryPlace(width, height, out at);
        }

        return new Box(at.X, at.Y, width, height);
    }

    private void Reset()
    {
        glyphs.Clear();
        glyphsAsked.Clear();
        foreach (var sizes in pictures.Values)
        {
            sizes.Clear();
            spareSizes.Push(sizes);
        }

        pictures.Clear();
        corners.Clear();
        cornersAsked.Clear();
        cornersWantedOnce.Clear();
        room.Clear();
        inbox.StartOver();
        PixelWorker.Forget();
        (asked, uploading) = (0, null);
        Generation = new object();
        Store(WhiteSide, WhiteSide, White);
    }
}
