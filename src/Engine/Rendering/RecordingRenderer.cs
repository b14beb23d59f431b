namespace Engine.Rendering;

/// <summary>What a recorded call drew.</summary>
public enum DrawKind
{
    /// <summary>A shape.</summary>
    Shape,

    /// <summary>A picture.</summary>
    Picture,

    /// <summary>A text.</summary>
    Text,
}

/// <summary>One recorded call.</summary>
/// <param name="Kind">What was drawn.</param>
/// <param name="Content">The picture's name or the text without its markup; empty for a shape.</param>
/// <param name="Bounds">Where it landed on the stage, before clipping.</param>
/// <param name="Color">The fill, the tint or the text's own colour.</param>
/// <param name="State">The transform, opacity and graying it was drawn with.</param>
/// <param name="Clip">The clip in force, on the stage.</param>
public readonly record struct DrawCall(DrawKind Kind, string Content, Box Bounds, Color Color, DrawState State, Box? Clip);

/// <summary>A renderer without a window: it lists what was drawn, for tests and headless runs.</summary>
public sealed class RecordingRenderer : IRenderer
{
    private readonly List<DrawCall> calls = [];
    private readonly Stack<Box> clips = new();

    /// <summary>The calls since the last <see cref="Clear"/>, back to front.</summary>
    public IReadOnlyList<DrawCall> Calls => calls;

    /// <summary>The texts drawn, without their markup.</summary>
    public IEnumerable<string> Texts => calls.Where(call => call.Kind == DrawKind.Text).Select(call => call.Content);

    /// <summary>The names of the pictures drawn.</summary>
    public IEnumerable<string> Pictures => calls.Where(call => call.Kind == DrawKind.Picture).Select(call => call.Content);

    /// <summary>Forgets the recorded calls.</summary>
    public void Clear() => calls.Clear();

    /// <inheritdoc/>
    public void DrawShape(ShapeStyle shape, Vector2 size, in DrawState state) =>
        Record(DrawKind.Shape, "", new Box(Vector2.Zero, size), shape.Fill, state);

    /// <inheritdoc/>
    public void DrawPicture(Picture picture, Box area, Color tint, in DrawState state) =>
        Record(DrawKind.Picture, picture.Name, area, tint, state);

    /// <inheritdoc/>
    public void DrawText(TextLayout text, in DrawState state) =>
        Record(DrawKind.Text, text.PlainText, text.Bounds, text.Style.Color, state);

    /// <inheritdoc/>
    public void PushClip(Box area, in DrawState state)
    {
        var clip = area.Transform(state.Transform);
        clips.Push(clips.TryPeek(out var outer) ? clip.Intersect(outer) : clip);
    }

    /// <inheritdoc/>
    public void PopClip() => clips.Pop();

    /// <inheritdoc/>
    public void PushMask(ShapeStyle shape, Vector2 size, bool inverted, in DrawState state)
    {
    }

    /// <inheritdoc/>
    public void PushPieMask(Vector2 size, float amount, in DrawState state)
    {
    }

    /// <inheritdoc/>
    public void PopMask()
    {
    }

    private void Record(DrawKind kind, string content, Box area, Color color, in DrawState state) =>
        calls.Add(new DrawCall(kind, content, area.Transform(state.Transform), color, state, clips.TryPeek(out var clip) ? clip : null));
}
