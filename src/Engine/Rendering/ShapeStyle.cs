namespace Engine.Rendering;

/// <summary>The outline of a drawn shape.</summary>
public enum ShapeKind
{
    /// <summary>The box, with optionally rounded corners.</summary>
    Rect,

    /// <summary>The ellipse that fills the box.</summary>
    Ellipse,

    /// <summary>A closed outline through given points.</summary>
    Polygon,

    /// <summary>An open stroke through given points, drawn with the rim.</summary>
    Line,
}

/// <summary>A band of one colour: a rim, a bottom edge or a text outline.</summary>
public readonly record struct Stroke(float Width, Color Color)
{
    /// <summary>Whether it leaves a mark.</summary>
    public bool IsVisible => Width > 0 && Color.A > 0;
}

/// <summary>A soft copy of a thing, drawn beneath it.</summary>
public readonly record struct Shadow(float Blur, Color Color, float OffsetY)
{
    /// <summary>Whether it leaves a mark.</summary>
    public bool IsVisible => Color.A > 0;
}

/// <summary>How a shape looks, whatever its size. Immutable, so one style serves many objects.</summary>
public sealed record ShapeStyle
{
    /// <summary>A rectangle that paints nothing.</summary>
    public static ShapeStyle None { get; } = new();

    /// <summary>The outline.</summary>
    public ShapeKind Kind { get; init; }

    /// <summary>The fill colour, at the top if there is a gradient.</summary>
    public Color Fill { get; init; }

    /// <summary>The fill colour at the bottom; null for a flat fill.</summary>
    public Color? FillBottom { get; init; }

    /// <summary>Corner radii of a rectangle: top left, top right, bottom right, bottom left.</summary>
    public Vector4 Radii { get; init; }

    /// <summary>The points of a polygon or line.</summary>
    public Outline? Path { get; init; }

    /// <summary>A border inside the outline.</summary>
    public Stroke Rim { get; init; }

    /// <summary>A band along the bottom that makes the shape look raised.</summary>
    public Stroke Edge { get; init; }

    /// <summary>The shadow, or a glow when nothing covers it.</summary>
    public Shadow Shadow { get; init; }

    /// <summary>Whether the inside is painted.</summary>
    public bool IsFilled => Fill.A > 0 || FillBottom?.A > 0;

    /// <summary>Whether drawing it leaves any mark.</summary>
    public bool IsVisible => IsFilled || Rim.IsVisible || Shadow.IsVisible;

    /// <summary>A flat rectangle.</summary>
    public static ShapeStyle Rect(Color fill, float radius = 0) => new() { Fill = fill, Radii = new Vector4(radius) };

    /// <summary>A flat ellipse.</summary>
    public static ShapeStyle Ellipse(Color fill) => new() { Kind = ShapeKind.Ellipse, Fill = fill };

    /// <summary>Whether a local point lies inside the shape drawn at <paramref name="size"/>.</summary>
    public bool Contains(Vector2 point, Vector2 size) => Kind switch
    {
        ShapeKind.Ellipse => ((point / size * 2) - Vector2.One).LengthSquared() <= 1,
        ShapeKind.Polygon => Path?.Contains(point) == true,
        ShapeKind.Line => false,
        _ => new Box(Vector2.Zero, size).Contains(point),
    };
}
