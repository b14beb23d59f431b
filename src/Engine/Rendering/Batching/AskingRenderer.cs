namespace Engine.Rendering.Batching;

/// <summary>Draws nothing: it asks the atlas for the pictures and characters of what is drawn through it, at their size on screen.</summary>
internal sealed class AskingRenderer(Atlas atlas, StampPainter stamps) : IRenderer
{
    /// <summary>Maps the stage onto the window, as the frame being drawn does.</summary>
    public Matrix3x2 StageToWindow { get; set; } = Matrix3x2.Identity;

    public void DrawShape(ShapeStyle shape, Vector2 size, in DrawState state)
    {
        // The corners of a shape that will be stamped; the others are traced, which needs nothing from the atlas.
        var box = shape.Path?.Bounds ?? new Box(Vector2.Zero, size);
        var scale = BatchRenderer.ScaleOf(state.Transform * StageToWindow);
        if (box.Size.X * box.Size.Y * scale * scale <= BatchRenderer.LargeShapeArea && StampPainter.CanPaint(shape, size, scale))
        {
            stamps.Ask(shape, size, state, scale);
        }
    }

    public void DrawPicture(Picture picture, Box area, Color tint, in DrawState state)
    {
        var side = MathF.Max(area.Size.X, area.Size.Y);
        atlas.TryGetPicture(picture, side * BatchRenderer.ScaleOf(state.Transform * StageToWindow), side * BatchRenderer.ScaleOf(StageToWindow), state.Grayed, out _, watched: false);
    }

    public void DrawText(TextLayout text, in DrawState state) => TextPainter.Ask(atlas, text, BatchRenderer.ScaleOf(state.Transform * StageToWindow));

    public void PushClip(Box area, in DrawState state)
    {
    }

    public void PopClip()
    {
    }

    public void PushMask(ShapeStyle shape, Vector2 size, bool inverted, in DrawState state)
    {
    }

    public void PushPieMask(Vector2 size, float amount, in DrawState state)
    {
    }

    public void PopMask()
    {
    }
}
