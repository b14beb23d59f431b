/*
 * Draws what a skeleton's part shows: Skeleton.Draw passes in the part's transform and alpha, and
 * each kind shifts its content by minus size times pivot.
 */
using Engine.Rendering;

namespace Engine.Skeletons;

/// <summary>A picture, shape or line of text on a part.</summary>
internal abstract class Attachment
{
    /// <summary>Draws it with its pivot on the origin of <paramref name="state"/>.</summary>
    public abstract void Draw(IRenderer renderer, in DrawState state);
}

internal sealed class PictureAttachment(Picture picture, Vector2 size, Vector2 pivot, Color tint) : Attachment
{
    /// <summary>
    /// A size of 100 by 40 with pivot (0.5, 0.25) puts the box's corner at (-50, -10).
    /// </summary>
    public override void Draw(IRenderer renderer, in DrawState state) => renderer.DrawPicture(picture, new Box(-size * pivot, size), tint, state);
}

internal sealed class ShapeAttachment(ShapeStyle shape, Vector2 size, Vector2 pivot) : Attachment
{
    public override void Draw(IRenderer renderer, in DrawState state) =>
        renderer.DrawShape(shape, size, state.Then(Matrix3x2.CreateTranslation(-size * pivot)));
}

internal sealed class TextAttachment(string text, TextStyle style, Vector2 pivot) : Attachment
{
    private TextLayout? layout;

    /// <summary>
    /// A new instance, because the layout is kept per text and SetToSetupPose must find the part's
    /// own attachment unchanged.
    /// </summary>
    public TextAttachment WithText(string other) => new(other, style, pivot);

    public override void Draw(IRenderer renderer, in DrawState state)
    {
        if (layout is null)
        {
            layout = new TextLayout();
            // With AutoSize.Both the empty box grows to the text and Bounds starts at zero, which
            // the pivot shift below counts on.
            layout.Arrange(text, style, Vector2.Zero);
        }

        renderer.DrawText(layout, state.Then(Matrix3x2.CreateTranslation(-layout.Bounds.Size * pivot)));
    }
}
