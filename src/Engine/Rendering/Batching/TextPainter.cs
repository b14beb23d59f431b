namespace Engine.Rendering.Batching;

/// <summary>
/// Turns text into quads. Text at rest is rasterised at its size on screen and set on whole pixels, which keeps it crisp;
/// while its scale is changing, a nearby size is stretched instead, which keeps the motion smooth and the atlas small.
/// Characters are rasterised off the main thread, and a text shows the ones that have arrived.
/// </summary>
internal sealed class TextPainter(Mesh mesh, Atlas atlas)
{
    private const int DrawsToSettle = 2;
    private const float MostStretch = 1.2f;
    private const float MostSqueeze = 0.65f;
    private const float LargestGlyph = 256;

    private Matrix3x2 toWindow;
    private bool snapped;

    public void Paint(TextLayout text, in DrawState state, in Matrix3x2 transform, float scale)
    {
        ChooseRasterScale(text, scale);
        var run = text.Run;
        if (run.Generation is not null && run.Generation != atlas.Generation && !run.IsComplete && ++run.LostToResets >= 2)
        {
            // It overflows the atlas by itself: better blurred than rasterised anew again and again.
            run.ScaleLimit = run.RasterScale /= 2;
            run.LostToResets = 0;
        }

        if (run.Generation != atlas.Generation || (!run.IsComplete && run.ArrivalsSeen != atlas.GlyphArrivals))
        {
            LookUpGlyphs(text);
        }

        // Until the characters at a new size have all arrived, the old ones are stretched; a new text shows what it has.
        var (regions, rasterScale) = run.ShownGeneration == atlas.Generation ? (run.Shown, run.ShownScale) : (run.Regions, run.RasterScale);
        toWindow = transform;
        snapped = rasterScale == scale && transform.M12 == 0 && transform.M11 > 0 && MathF.Abs(transform.M11 - transform.M22) < 0.001f;
        var style = text.Style;
        if (style.Shadow.IsVisible)
        {
            PaintGlyphs(text, regions, rasterScale, outlines: style.Outline.IsVisible, style.Shadow.Color, style.Shadow.OffsetY, state);
        }

        if (style.Outline.IsVisible)
        {
            PaintGlyphs(text, regions, rasterScale, outlines: true, style.Outline.Color, 0, state);
        }

        PaintGlyphs(text, regions, rasterScale, outlines: false, null, 0, state);
    }

    private static void ChooseRasterScale(TextLayout text, float scale)
    {
        var run = text.Run;
        run.SteadyDraws = run.LastScale == 0 ? DrawsToSettle : run.LastScale == scale ? Math.Min(run.SteadyDraws + 1, DrawsToSettle) : 0;
        run.LastScale = scale;
        var wanted = run.SteadyDraws == DrawsToSettle ? scale
            : scale / run.RasterScale is > MostStretch or < MostSqueeze ? MathF.Pow(2, MathF.Ceiling(MathF.Log2(scale) * 2) / 2)
            : run.RasterScale;
        wanted = MathF.Min(wanted, MathF.Min(run.ScaleLimit, LargestScale(text.Style.FontSize)));
        if (wanted != run.RasterScale)
        {
            (run.RasterScale, run.Generation) = (wanted, null);
        }
    }

    private void LookUpGlyphs(TextLayout text)
    {
        var (run, outline) = (text.Run, text.Style.Outline);
        (run.Generation, run.ArrivalsSeen) = (atlas.Generation, atlas.GlyphArrivals);
        run.Regions.Clear();
        var complete = true;
        foreach (var placed in text.Characters)
        {
            complete &= LookUp(atlas, placed.Character, run.RasterScale, outline.IsVisible ? outline.Width : 0, out var outlined, out var plain);
            run.Regions.Add(outlined);
            run.Regions.Add(plain);
        }

        run.IsComplete = complete;
        if (complete)
        {
            run.Shown.Clear();
            run.Shown.AddRange(run.Regions);
            (run.ShownScale, run.ShownGeneration, run.LostToResets) = (run.RasterScale, run.Generation, 0);
        }
    }

    /// <summary>Asks for the characters of a text drawn at rest at <paramref name="scale"/>, as drawing it would.</summary>
    public static void Ask(Atlas atlas, TextLayout text, float scale)
    {
        var (rasterScale, outline) = (MathF.Min(scale, LargestScale(text.Style.FontSize)), text.Style.Outline);
        foreach (var placed in text.Characters)
        {
            LookUp(atlas, placed.Character, rasterScale, outline.IsVisible ? outline.Width : 0, out _, out _);
        }
    }

    private static float LargestScale(float fontSize) => LargestGlyph / fontSize;

    // A character's outline, when the text has one, and its body; false while either is still on its way.
    private static bool LookUp(Atlas atlas, in StyledCharacter character, float rasterScale, float outline, out AtlasRegion outlined, out AtlasRegion plain)
    {
        var size = MathF.Min(character.Size * rasterScale, 4 * LargestGlyph);
        outlined = default;
        var complete = outline <= 0 || atlas.TryGetGlyph(character.CodePoint, character.Bold, size, outline * rasterScale, out outlined);
        return atlas.TryGetGlyph(character.CodePoint, character.Bold, size, 0, out plain) && complete;
    }

    private void PaintGlyphs(TextLayout text, List<AtlasRegion> regions, float scale, bool outlines, Color? allIn, float drop, in DrawState state)
    {
        var characters = text.Characters;
        var placement = snapped
            ? Matrix3x2.CreateTranslation(Vector2.Round(toWindow.Translation))
            : Matrix3x2.CreateScale(1 / scale) * toWindow;
        for (var i = 0; i < characters.Length; i++)
        {
            ref readonly var placed = ref characters[i];
            var region = regions[(2 * i) + (outlines ? 0 : 1)];
            var color = Vertex.Pack(Vertex.Premultiply(allIn ?? placed.Character.Color, state));
            var exactPen = (placed.Pen + new Vector2(0, drop)) * scale;
            var pen = Vector2.Round(exactPen);
            if (region.Pixels.Size.X > 0)
            {
                mesh.AddSprite(new Box(pen + region.Offset, region.Pixels.Size), placement, region.Pixels, color);
            }

            if (placed.Character.Underline && allIn is null)
            {
                var size = placed.Character.Size * scale;
                var width = MathF.Round(exactPen.X + (placed.Advance * scale)) - pen.X;
                var line = new Box(pen.X, pen.Y + MathF.Round(size * 0.18f), width, MathF.Max(1, MathF.Round(size / 16)));
                mesh.AddSprite(line, placement, new Box(Atlas.WhiteUv * BatchRenderer.AtlasSize, Vector2.Zero), color);
            }
        }
    }
}
