using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Engine.Rendering;

/// <summary>One weight of the game's font. It measures and rasterises without a window.</summary>
internal sealed class FontFace
{
    // The rasteriser reports whole pixels, so metrics are read at a size where rounding does not matter.
    private const float MeasuringHeight = 10000;

    private static readonly Lazy<FontFace> RegularFace = new(() => new FontFace("NotoSansSC-Regular.ttf"));
    private static readonly Lazy<FontFace> BoldFace = new(() => new FontFace("NotoSansSC-Bold.ttf"));

    private readonly IFontSource source;
    // Room for every character the game's texts use, so that measuring one for the first time in a frame grows nothing.
    private readonly Dictionary<int, float> advances = new(4096);
    private readonly float em;

    private FontFace(string file)
    {
        var data = File.ReadAllBytes(Path.Combine(Paths.BundledAssets, "fonts", file));
        source = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings()).Load(data);

        // The rasteriser's size is the line height; ours is the em, which is the width of a Chinese character.
        source.GetGlyphMetrics(GlyphOf('国'), MeasuringHeight, out var advance, out _, out _, out _, out _);
        em = advance;
    }

    public static FontFace Of(bool bold) => bold ? BoldFace.Value : RegularFace.Value;

    /// <summary>A face of its own, for a thread that rasterises beside the main one: a face is not safe to share.</summary>
    public static FontFace Open(bool bold) => new(bold ? "NotoSansSC-Bold.ttf" : "NotoSansSC-Regular.ttf");

    /// <summary>How far a character moves the pen at font size 1.</summary>
    public float Advance(int codePoint)
    {
        if (!advances.TryGetValue(codePoint, out var advance))
        {
            source.GetGlyphMetrics(GlyphOf(codePoint), MeasuringHeight, out var units, out _, out _, out _, out _);
            advances[codePoint] = advance = units / em;
        }

        return advance;
    }

    /// <summary>The coverage of a character with a clear margin around it, placed relative to the pen on the baseline.</summary>
    public GlyphBitmap Rasterize(int codePoint, float fontSize, int margin)
    {
        var glyph = GlyphOf(codePoint);
        var height = fontSize * MeasuringHeight / em;
        source.GetGlyphMetrics(glyph, height, out _, out var left, out var top, out var right, out var bottom);
        if (right <= left || bottom <= top)
        {
            return new GlyphBitmap([], 0, 0, 0, 0);
        }

        var (columns, rows) = (right - left + (2 * margin), bottom - top + (2 * margin));
        var coverage = new byte[columns * rows];
        source.RasterizeGlyphBitmap(glyph, height, coverage, (margin * columns) + margin, right - left, bottom - top, columns);
        return new GlyphBitmap(coverage, columns, rows, left - margin, top - margin);
    }

    private int GlyphOf(int codePoint) => source.GetGlyphId(codePoint) ?? 0;
}

internal readonly record struct GlyphBitmap(byte[] Coverage, int Width, int Height, int Left, int Top);
