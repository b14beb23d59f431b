namespace Engine.Rendering.Batching;

/// <summary>
/// Draws through a graphics device in a few large batches: everything becomes triangles over one texture. The batches of a
/// frame go to the device together at its end, so that a driver that rasterises on threads of its own does not compete
/// with the building of the rest of the frame.
/// </summary>
public sealed class BatchRenderer : IRenderer
{
    private const int PieWedges = 4;

    // Room for the batches of a busy window over the farm, up to some forty when something comes up on the farm beneath it:
    // a frame with more than any before must not make the meshes of the new ones. Each starts at about 36 KB.
    private const int BatchRoom = 48;

    // Above this many pixels, a software rasteriser gains more from not sampling the texture than another batch costs.
    internal const float LargeShapeArea = 20000;

    private readonly IGraphicsBackend backend;
    private readonly Mesh mesh = new();
    private readonly Atlas atlas;
    private readonly ShapePainter shapes;
    private readonly StampPainter stamps;
    private readonly TextPainter texts;
    private readonly AskingRenderer asking;
    private readonly PaintCache paints;
    private readonly Contour maskContour = new();
    private readonly Stack<Box> outerClips = new();
    private readonly List<Mask> masks = [];
    private readonly List<Batch> batches = [];
    private readonly List<CutMemo> cuts = [];
    private int batchCount;
    private int firstShown;
    private int cutCount;
    private int activeMasks;
    private Matrix3x2 stageToWindow;
    private Box view;
    private Box clip;
    private bool textured;
    private bool hasLargeShape;
    private bool opaque;

    /// <summary>A renderer over a device.</summary>
    public BatchRenderer(IGraphicsBackend backend)
        : this(backend, keepsPaint: true)
    {
    }

    /// <summary>A renderer that, without <paramref name="keepsPaint"/>, paints everything anew in every frame: what the kept paint must equal.</summary>
    internal BatchRenderer(IGraphicsBackend backend, bool keepsPaint)
    {
        this.backend = backend;
        atlas = new Atlas(backend, beforeReset: () =>
        {
            // The atlas fills up in the middle of drawing something textured, which then goes on in a new batch.
            Flush();
            textured = true;
        });
        shapes = new ShapePainter(mesh);
        stamps = new StampPainter(mesh, atlas);
        texts = new TextPainter(mesh, atlas);
        asking = new AskingRenderer(atlas, new StampPainter(new Mesh(), atlas, asksAtOnce: true));
        paints = new PaintCache(mesh, keepsPaint);
        mesh.Outgrown = TradeForRoom;
        for (var i = 0; i < BatchRoom; i++)
        {
            batches.Add(new Batch(new Mesh()));
        }
    }

    /// <summary>The size in pixels of the texture the device must provide.</summary>
    public static Vector2 AtlasSize { get; } = new(4096, 2048);

    /// <summary>Starts a frame.</summary>
    public void Begin(Letterbox view)
    {
        (stageToWindow, this.view, clip, activeMasks, cutCount, firstShown, IsViewCovered) = (view.ToWindow, view.Area, view.Area, 0, 0, 0, false);
        Lend(0);
        outerClips.Clear();
        atlas.BeginFrame();
        asking.StageToWindow = stageToWindow;
        DrawingAhead.Draw(asking);

        paints.BeginFrame();
    }

    /// <summary>Something drawn in the last frame is still being prepared or uploaded, and was drawn at another size or not at all.</summary>
    public bool IsPending => atlas.IsBusy;

    /// <summary>
    /// Whether the frame so far begins with opaque paint over the whole view: what it draws hides whatever the window held
    /// before, so it need not be cleared.
    /// </summary>
    public bool IsViewCovered { get; private set; }

    /// <summary>Ends the frame, drawing its batches.</summary>
    public void End()
    {
        Flush();
        mesh.SwapWith(batches[batchCount].Own);
        for (var i = firstShown; i < batchCount; i++)
        {
            var batch = batches[i];
            backend.Draw(batch.Shown, batch.Scissor, batch.Textured, batch.Opaque);
        }

        batchCount = 0;
        DrawingProgress.IsPending = atlas.IsBusy;
    }

    /// <inheritdoc/>
    public void DrawShape(ShapeStyle shape, Vector2 size, in DrawState state)
    {
        var box = shape.Path?.Bounds ?? new Box(Vector2.Zero, size);
        var reach = shape.Shadow.Blur + MathF.Abs(shape.Shadow.OffsetY) + shape.Rim.Width + shape.Edge.Width;
        if ((shape.Path is null && (size.X <= 0 || size.Y <= 0)) || !IsInView(box.Inflate(reach), state, out var transform, out var scale))
        {
            return;
        }

        var covers = CoversView(shape, size, state, transform);
        if (covers)
        {
            DropWhatIsCovered();
        }

        var isLarge = covers || box.Size.X * box.Size.Y * scale * scale > LargeShapeArea;
        if (!isLarge && StampPainter.CanPaint(shape, size, scale))
        {
            UseTexture();
            var stamp = paints.Next(PaintCache.PaintKey.Of(shape, size, transform, state, atlas.Generation), out var stampKept);
            if (stampKept)
            {
                return;
            }

            // Until its corners have arrived, the shape is traced, which looks the same; only a stamped one is kept as stamped.
            if (stamps.TryPaint(shape, size, state, transform, scale))
            {
                stamp.Keep(mesh, atlas.Generation);
                return;
            }
        }

        if (isLarge && textured)
        {
            Flush();
        }

        hasLargeShape |= isLarge;
        var traced = paints.Next(PaintCache.PaintKey.Of(shape, size, transform, state, null), out var tracedKept);
        if (!tracedKept)
        {
            shapes.Paint(shape, size, state, transform, scale);
            traced.Keep(mesh, atlas.Generation);
        }

        if (covers)
        {
            // In a batch of its own: nothing it draws in view lets anything through, so the device need not blend one
            // colour over the view. A software rasteriser shades a gradient a shade apart here and there when it does not blend.
            opaque = shape.FillBottom is null && !shape.Rim.IsVisible;
            Flush();
        }
    }

    /// <inheritdoc/>
    public void DrawPicture(Picture picture, Box area, Color tint, in DrawState state)
    {
        if (IsInView(area, state, out var transform, out var scale))
        {
            var side = MathF.Max(area.Size.X, area.Size.Y);
            if (!atlas.TryGetPicture(picture, side * scale, side * ScaleOf(stageToWindow), state.Grayed, out var pixels))
            {
                return;
            }

            // Half of the clear border is drawn too: it is what smooths the edges of a turned picture.
            var halfTexel = area.Size / (pixels.Size - new Vector2(2)) / 2;
            UseTexture();
            mesh.AddSprite(new Box(area.Position - halfTexel, area.Size + (2 * halfTexel)), transform, pixels.Inflate(-0.5f), Vertex.Pack(Vertex.Premultiply(tint, state)));
        }
    }

    /// <inheritdoc/>
    public void DrawText(TextLayout text, in DrawState state)
    {
        if (IsInView(text.Bounds.Inflate(text.Style.Outline.Width + MathF.Abs(text.Style.Shadow.OffsetY)), state, out var transform, out var scale))
        {
            UseTexture();
            texts.Paint(text, state, transform, scale);
        }
    }

    /// <inheritdoc/>
    public void PushClip(Box area, in DrawState state)
    {
        Flush();
        outerClips.Push(clip);
        clip = clip.Intersect(area.Transform(state.Transform * stageToWindow));
    }

    /// <inheritdoc/>
    public void PopClip()
    {
        Flush();
        clip = outerClips.Pop();
    }

    /// <inheritdoc/>
    public void PushMask(ShapeStyle shape, Vector2 size, bool inverted, in DrawState state)
    {
        var transform = state.Transform * stageToWindow;
        var mask = BeginMask(Vector2.Transform(shape.Path?.Bounds.Center ?? size / 2, transform), inverted);
        maskContour.Trace(shape, size, ScaleOf(transform));
        for (var i = 0; maskContour.Count > 0 && i <= maskContour.Count; i++)
        {
            mask.Add(Vector2.Transform(maskContour.PointAt(i % maskContour.Count, 0), transform));
        }
    }

    /// <inheritdoc/>
    public void PushPieMask(Vector2 size, float amount, in DrawState state)
    {
        var transform = state.Transform * stageToWindow;
        var mask = BeginMask(Vector2.Transform(size / 2, transform), inverted: false);
        for (var i = 0; i <= PieWedges; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * Math.Clamp(amount, 0, 1) * i / PieWedges);
            mask.Add(Vector2.Transform((size / 2) + (new Vector2(sin, -cos) * size.Length()), transform));
        }
    }

    /// <inheritdoc/>
    public void PopMask()
    {
        Flush();
        activeMasks--;
    }

    /// <summary>The larger of the scales a transform gives its two axes.</summary>
    internal static float ScaleOf(in Matrix3x2 transform) =>
        MathF.Sqrt(MathF.Max((transform.M11 * transform.M11) + (transform.M12 * transform.M12), (transform.M21 * transform.M21) + (transform.M22 * transform.M22)));

    private bool IsInView(Box area, in DrawState state, out Matrix3x2 transform, out float scale)
    {
        transform = state.Transform * stageToWindow;
        scale = ScaleOf(transform);
        return state.Alpha > 0 && scale > 0.01f && clip.Overlaps(area.Transform(transform));
    }

    /// <summary>
    /// Whether the shape paints every pixel of the view opaquely: a plain rectangle over it all, with no mask or narrower clip
    /// in the way. Its smoothing ring lies on its outline, so that no pixel centre in view sees less than its full colour.
    /// </summary>
    private bool CoversView(ShapeStyle shape, Vector2 size, in DrawState state, in Matrix3x2 transform)
    {
        if (activeMasks > 0 || clip != view || state.Alpha < 1 || shape.Kind != ShapeKind.Rect || shape.Path is not null
            || shape.Radii != Vector4.Zero || shape.Fill.A < 255 || shape.FillBottom is { A: < 255 } || shape.Edge.IsVisible
            || (shape.Rim.IsVisible && shape.Rim.Color.A < 255) || transform.M12 != 0 || transform.M21 != 0)
        {
            return false;
        }

        // A view edge inside a pixel gets the cover's faded outline, which only blending lays over the bars rightly.
        if (view.Position != Vector2.Round(view.Position) || view.End != Vector2.Round(view.End))
        {
            return false;
        }

        var covered = new Box(Vector2.Zero, size).Transform(transform);
        return covered.Position.X <= view.Position.X && covered.Position.Y <= view.Position.Y
            && covered.End.X >= view.End.X && covered.End.Y >= view.End.Y;
    }

    /// <summary>
    /// Leaves every batch of the frame so far undrawn, as something opaque is about to hide them, and starts the frame with it.
    /// They keep their places, so that what they hold is still where the next frame will look for it.
    /// </summary>
    private void DropWhatIsCovered()
    {
        Flush();
        (firstShown, IsViewCovered) = (batchCount, true);
    }

    private void UseTexture()
    {
        if (hasLargeShape)
        {
            Flush();
        }

        textured = true;
    }

    private Mask BeginMask(Vector2 center, bool inverted)
    {
        Flush();
        if (activeMasks == masks.Count)
        {
            masks.Add(new Mask());
        }

        masks[activeMasks].Begin(center, inverted);
        return masks[activeMasks++];
    }

    private void Flush()
    {
        var batch = mesh;
        if (activeMasks > 0)
        {
            if (cutCount == cuts.Count)
            {
                cuts.Add(new CutMemo());
            }

            var memo = cuts[cutCount++];
            if (!memo.Matches(mesh, masks, activeMasks))
            {
                memo.Cut(mesh, masks, activeMasks);
            }

            batch = memo.Output;
        }

        if (batch.IndexCount > 0)
        {
            var waiting = batches[batchCount];
            mesh.SwapWith(waiting.Own);
            (waiting.Shown, waiting.Scissor, waiting.Textured, waiting.Opaque) = (activeMasks > 0 ? batch : waiting.Own, clip, textured, opaque);
            Lend(++batchCount);
        }
        else if (mesh.VertexCount > 0)
        {
            mesh.Clear();
        }

        (textured, hasLargeShape, opaque) = (false, false, false);
    }

    /// <summary>
    /// When what a frame draws has moved to other places in its order, as when something new comes first, the arrays at a
    /// place may be too small for the batch now there while larger ones wait at another. The mesh takes the smallest that
    /// are large enough, from a place not filled yet, or from a filled one whose batch fits into the arrays it gives back.
    /// </summary>
    private bool TradeForRoom(int vertices, int indices)
    {
        var (best, bestIsFilled) = ((Mesh?)null, false);
        for (var place = 0; place < batches.Count; place++)
        {
            var own = batches[place].Own;
            var isFilled = place < batchCount;
            if (own.Vertices.Length < vertices || own.Indices.Length < indices
                || (isFilled && (own.VertexCount > mesh.Vertices.Length || own.IndexCount > mesh.Indices.Length))
                || (best is not null && own.Vertices.Length + own.Indices.Length >= best.Vertices.Length + best.Indices.Length))
            {
                continue;
            }

            (best, bestIsFilled) = (own, isFilled);
        }

        if (best is null)
        {
            return false;
        }

        mesh.TradeArrays(best, keepTheirs: bestIsFilled);
        return true;
    }

    /// <summary>
    /// Has the mesh filled in the arrays of a batch, which keep to that place in the frame's order: what a frame draws as the
    /// last did is then mostly in its place already.
    /// </summary>
    private void Lend(int place)
    {
        if (place == batches.Count)
        {
            batches.Add(new Batch(new Mesh()));
        }

        mesh.SwapWith(batches[place].Own);
        mesh.Clear();
    }

    private sealed class Batch(Mesh own)
    {
        /// <summary>The arrays that are this batch's own, which grow to what the same batch needs frame after frame.</summary>
        public Mesh Own { get; } = own;

        /// <summary>What it draws: its own triangles, or what masks left of them.</summary>
        public Mesh Shown { get; set; } = own;

        public Box Scissor { get; set; }

        public bool Textured { get; set; }

        public bool Opaque { get; set; }
    }
}
