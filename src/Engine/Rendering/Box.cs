namespace Engine.Rendering;

/// <summary>An axis-aligned rectangle.</summary>
public readonly record struct Box(Vector2 Position, Vector2 Size)
{
    /// <summary>A box from its left, top, width and height.</summary>
    public Box(float x, float y, float width, float height)
        : this(new Vector2(x, y), new Vector2(width, height))
    {
    }

    /// <summary>The bottom right corner.</summary>
    public Vector2 End => Position + Size;

    /// <summary>The middle.</summary>
    public Vector2 Center => Position + (Size / 2);

    /// <summary>The box between two corners; empty when they are the wrong way round.</summary>
    public static Box Between(Vector2 start, Vector2 end) => new(start, Vector2.Max(end - start, Vector2.Zero));

    /// <summary>Whether the point lies inside; the right and bottom edges do not count.</summary>
    public bool Contains(Vector2 point) => point.X >= Position.X && point.Y >= Position.Y && point.X < End.X && point.Y < End.Y;

    /// <summary>Whether the two boxes share any area.</summary>
    public bool Overlaps(Box other) =>
        Position.X < other.End.X && other.Position.X < End.X && Position.Y < other.End.Y && other.Position.Y < End.Y;

    /// <summary>The area both boxes cover.</summary>
    public Box Intersect(Box other) => Between(Vector2.Max(Position, other.Position), Vector2.Min(End, other.End));

    /// <summary>The smallest box around both.</summary>
    public Box Union(Box other) => Between(Vector2.Min(Position, other.Position), Vector2.Max(End, other.End));

    /// <summary>This box with every edge moved outwards.</summary>
    public Box Inflate(float margin) => new(Position - new Vector2(margin), Size + new Vector2(2 * margin));

    /// <summary>The smallest box around this one once transformed.</summary>
    public Box Transform(in Matrix3x2 matrix)
    {
        var extent = (Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Size.X) + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Size.Y)) / 2;
        return new Box(Vector2.Transform(Center, matrix) - extent, extent * 2);
    }

    /// <summary>The largest box of the proportions of <paramref name="content"/> centred in this one.</summary>
    public Box Fit(Vector2 content)
    {
        var fitted = content * MathF.Min(Size.X / MathF.Max(content.X, 1), Size.Y / MathF.Max(content.Y, 1));
        return new Box(Center - (fitted / 2), fitted);
    }
}
