namespace Engine.Rendering;

/// <summary>Draws one frame. Every call takes local coordinates that the state's transform maps onto the stage.</summary>
public interface IRenderer
{
    /// <summary>Draws a shape whose box runs from the origin to <paramref name="size"/>.</summary>
    void DrawShape(ShapeStyle shape, Vector2 size, in DrawState state);

    /// <summary>Draws a picture stretched over <paramref name="area"/>, its colours multiplied by <paramref name="tint"/>.</summary>
    void DrawPicture(Picture picture, Box area, Color tint, in DrawState state);

    /// <summary>Draws laid-out text.</summary>
    void DrawText(TextLayout text, in DrawState state);

    /// <summary>Cuts what follows off at the stage-aligned bounds of <paramref name="area"/>, until <see cref="PopClip"/>.</summary>
    void PushClip(Box area, in DrawState state);

    /// <summary>Ends the innermost clip.</summary>
    void PopClip();

    /// <summary>Shows what follows only inside a convex shape, or only outside it, until <see cref="PopMask"/>.</summary>
    void PushMask(ShapeStyle shape, Vector2 size, bool inverted, in DrawState state);

    /// <summary>Shows what follows only in a slice of the box, clockwise from the top, until <see cref="PopMask"/>.</summary>
    void PushPieMask(Vector2 size, float amount, in DrawState state);

    /// <summary>Ends the innermost mask.</summary>
    void PopMask();
}
