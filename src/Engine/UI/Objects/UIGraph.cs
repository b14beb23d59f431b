using Engine.Rendering;

namespace Engine.UI;

/// <summary>A plain shape: a panel, a mask, a click target or a marker.</summary>
public class UIGraph : UIPicture
{
    /// <summary>The fill, as one flat colour.</summary>
    public Color Color
    {
        get => Shape.Fill;
        set => Shape = Shape with { Fill = value, FillBottom = null };
    }

    /// <summary>Becomes a rectangle of that size.</summary>
    public void DrawRect(float width, float height, float lineWidth, Color lineColor, Color fill, float radius = 0)
    {
        SetSize(width, height);
        Shape = ShapeStyle.Rect(fill, radius) with { Rim = new Stroke(lineWidth, lineColor) };
    }

    /// <summary>Becomes an ellipse of that size.</summary>
    public void DrawEllipse(float width, float height, Color fill)
    {
        SetSize(width, height);
        Shape = ShapeStyle.Ellipse(fill);
    }
}
