/*
 * Keeps its own copy of the points, so a changed line shows only after SetPoints is called again.
 * Draw lays one rounded rectangle over each segment, and neighbours overlap at the shared point,
 * which makes the join round. A single point is drawn as a circle.
 */
using Engine.Rendering;
using Engine.UI;
using Game.UI;

namespace Game.BeeGuard;

/// <summary>Draws a polyline of even width with round joins and ends: a capsule over each segment.</summary>
public sealed class LineStroke : UIObject
{
    private readonly List<Vector2> points = [];

    /// <summary>The full width of the line.</summary>
    public float LineWidth { get; set; } = 10;

    public Color LineColor { get; set; } = Color.Black;

    public IReadOnlyList<Vector2> Points => points;

    public void SetPoints(IEnumerable<Vector2> newPoints)
    {
        points.Clear();
        points.AddRange(newPoints);
    }

    public void Clear() => points.Clear();

    protected override void Draw(IRenderer renderer, in DrawState state)
    {
        if (points.Count == 0)
        {
            return;
        }

        float radius = LineWidth / 2;
        var cap = ShapeStyle.Rect(LineColor, radius);
        if (points.Count == 1)
        {
            renderer.DrawShape(cap, new Vector2(LineWidth), state.Then(Matrix3x2.CreateTranslation(points[0] - new Vector2(radius))));
            return;
        }

        for (int i = 1; i < points.Count; i++)
        {
            Vector2 from = points[i - 1];
            Vector2 along = points[i] - from;
            float length = along.Length();
            // Applied left to right: shift by the radius, turn about the start point, then move
            // there. With width 10, a segment from (0, 0) to (30, 0) becomes a 40 by 10 shape
            // starting at (-5, -5).
            Matrix3x2 place = Matrix3x2.CreateTranslation(-radius, -radius)
                * Matrix3x2.CreateRotation(MathF.Atan2(along.Y, along.X))
                * Matrix3x2.CreateTranslation(from);
            renderer.DrawShape(cap, new Vector2(length + LineWidth, LineWidth), state.Then(place));
        }
    }
}
