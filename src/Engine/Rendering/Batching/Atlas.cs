namespace Engine.Rendering.Batching;

/// <summary>
/// The one texture. It holds characters, corners and pictures at about the size they appear on screen, put there on first use.
/// When it is full it starts over, and whatever is still on screen comes back by itself.
/// </summary>
internal sealed class Atlas
{
    private const int ShelfStep = 8;
    private const int WhiteSide = 4;
    private const int MaxPictureSide = 1024;

    private readonly IGraphicsBackend backend;
    private readonly Action beforeReset;
    private readonly Dictionary<(int CodePoint, bool Bold, float Size, float Outline), AtlasRegion> glyphs = [];
    private readonly Dictionary<(Picture Picture, int Side, bool Gray), AtlasRegion> pictures = [];
    private readonly Dictionary<CornerStamp, Box> corners = [];
    private readonly Dictionary<Picture, byte[]> decoded = [];

    // The open shelf for each height.
    private readonly Dictionary<int, (int X, int Y)> shelves = [];
    private int shelvesEnd;

    public Atlas(IGraphicsBackend backend, Action beforeReset)
    {
        this.backend = backend;
        this.beforeReset = beforeReset;
        Reset();
    }

    /// <summary>A place that samples as plain white, for shapes that share a batch with textured things.</summary>
    public static Vector2 WhiteUv { get; } = new Vector2(WhiteSide / 2f) / BatchRenderer.AtlasSize;

    /// <summary>Changes whenever regions handed out earlier stop being valid.</summary>
    public object Generation { get; private set; } = new();

    public AtlasRegion GetGlyph(int codePoint, bool bold, float size, float outline)
    {
        // Half pixels: finer sizes look no different, and would only fill the atlas.
        var key = (codePoint, bold, Size: MathF.Round(size * 2) / 2, Outline: MathF.Round(outline * 4) / 4);
        if (!glyphs.TryGetValue(key, out var region))
        {
            var glyph = FontFace.Of(bold).Rasterize(codePoint, key.Size, margin: (int)MathF.Ceiling(key.Outline) + 1);
            if (glyph.Width > 0)
            {
                var coverage = key.Outline > 0 ? PixelFilters.Dilate(glyph.Coverage, glyph.Width, key.Outline) : glyph.Coverage;
                region = new AtlasRegion(Store(glyph.Width, glyph.Height, PixelFilters.ToWhite(coverage)), new Vector2(glyph.Left, glyph.Top));
            }

            glyphs[key] = region;
        }

        return region;
    }

    public Box GetCorner(CornerStamp stamp)
    {
        if (!corners.TryGetValue(stamp, out var pixels))
        {
            var bitmap = stamp.Rasterize();
            corners[stamp] = pixels = Store(bitmap.Width, bitmap.Height, PixelFilters.ToWhite(bitmap.Coverage));
        }

        return pixels;
    }

    /// <summary>The picture reduced to no less than the given length of its longer side, inside a clear border of one pixel.</summary>
    public Box GetPicture(Picture picture, float onScreen, bool gray)
    {
        var full = Math.Max(picture.Width, picture.Height);
        var side = (float)Math.Min(full, MaxPictureSide);
        while (side * MathF.Sqrt(0.5f) >= MathF.Max(onScreen, 4))
        {
            side *= MathF.Sqrt(0.5f);
        }

        var key = (picture, Side: (int)(side + 0.5f), gray);
        if (!pictures.TryGetValue(key, out var region))
        {
            var (width, height) = (Math.Max(1, picture.Width * key.Side / full), Math.Max(1, picture.Height * key.Side / full));
            var source = decoded.TryGetValue(picture, out var known) ? known : decoded[picture] = picture.Decode();
            var reduced = PixelFilters.Reduce(source, picture.Width, picture.Height, width, height, gray);
            pictures[key] = region = new AtlasRegion(Store(width + 2, height + 2, reduced));
        }

        return region.Pixels;
    }

    private Box Store(int width, int height, byte[] pixels)
    {
        var shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        if (!shelves.TryGetValue(shelfHeight, out var at) || at.X + width > BatchRenderer.AtlasSize.X)
        {
            if (shelvesEnd + shelfHeight > BatchRenderer.AtlasSize.Y)
            {
                beforeReset();
                Reset();
            }

            at = (0, shelvesEnd);
            shelvesEnd += shelfHeight;
        }

        shelves[shelfHeight] = (at.X + width, at.Y);
        backend.Upload(at.X, at.Y, width, height, pixels);
        return new Box(at.X, at.Y, width, height);
    }

    private void Reset()
    {
        glyphs.Clear();
        pictures.Clear();
        corners.Clear();
        decoded.Clear();
        shelves.Clear();
        (shelvesEnd, Generation) = (0, new object());
        Store(WhiteSide, WhiteSide, [.. Enumerable.Repeat(byte.MaxValue, WhiteSide * WhiteSide * 4)]);
    }
}
