namespace Engine.Rendering.Batching;

/// <summary>A shape's outline as points with outward directions, from which rings at any distance inside or outside it are taken.</summary>
internal sealed class Contour
{
    private const int MaxCornerSteps = 24;
    private const float LongestMitre = 2;

    // The directions of a quarter turn from the left to the top, for each number of steps.
    private static readonly Vector2[][] QuarterTurns =
    [
        .. Enumerable.Range(0, MaxCornerSteps + 1).Select(steps => Enumerable.Range(0, steps + 1)
            .Select(step => steps == 0 ? -Vector2.One : Vector2.Transform(-Vector2.UnitX, Matrix3x2.CreateRotation(MathF.PI / 2 * step / steps)))
            .ToArray()),
    ];

    private Node[] nodes = new Node[4 * (MaxCornerSteps + 1)];

    public int Count { get; private set; }

    /// <summary>How far inside a ring can lie before it turns inside out.</summary>
    public float Depth { get; private set; }

    /// <summary>The outward direction at a point of a path, lengthened at corners so that offset edges stay parallel.</summary>
    public static Vector2 Mitre(Vector2 before, Vector2 point, Vector2 after)
    {
        var (arriving, leaving) = (point == before ? after - point : point - before, point == after ? point - before : after - point);
        var along = (Vector2.Normalize(arriving) + Vector2.Normalize(leaving)) / 2;
        return new Vector2(along.Y, -along.X) / MathF.Max(along.LengthSquared(), 1 / (LongestMitre * LongestMitre));
    }

    /// <summary>Traces a shape finely enough for the scale, and for rings up to <paramref name="spread"/> outside it.</summary>
    public void Trace(ShapeStyle shape, Vector2 size, float scale, float spread = 0)
    {
        Count = 0;
        if (shape.Path is { } path)
        {
            TracePath(path);
            return;
        }

        Depth = MathF.Min(size.X, size.Y) / 2;
        for (var corner = 0; corner < 4; corner++)
        {
            var radius = shape.Kind == ShapeKind.Ellipse ? size / 2 : new Vector2(Math.Clamp(shape.Radii[corner], 0, Depth));
            var side = new Vector2(corner is 1 or 2 ? 1 : -1, corner >= 2 ? 1 : -1);
            var center = (size / 2) + (side * ((size / 2) - radius));
            var steps = (int)MathF.Ceiling(MathF.Sqrt((MathF.Max(radius.X, radius.Y) + spread) * scale) * 1.3f);
            foreach (var turn in QuarterTurns[Math.Clamp(steps, 0, MaxCornerSteps)])
            {
                var direction = -side * (corner % 2 == 0 ? turn : new Vector2(turn.Y, turn.X));
                nodes[Count++] = new Node(center, direction, radius, side);
            }
        }
    }

    /// <summary>A point of the ring that lies <paramref name="inset"/> inside the outline.</summary>
    public Vector2 PointAt(int index, float inset)
    {
        ref readonly var node = ref nodes[index];
        var radius = node.Radius - new Vector2(MathF.Min(inset, Depth));

        // Once the rounding is used up, the corner goes on inwards as a sharp one.
        return node.Center + (node.Direction * Vector2.Max(radius, Vector2.Zero)) + (node.Diagonal * Vector2.Min(radius, Vector2.Zero));
    }

    private void TracePath(Outline path)
    {
        var points = path.Points;
        if (nodes.Length < points.Length)
        {
            nodes = new Node[points.Length];
        }

        Depth = MathF.Min(path.Bounds.Size.X, path.Bounds.Size.Y) / 2;
        for (; Count < points.Length; Count++)
        {
            var mitre = Mitre(points[(Count + points.Length - 1) % points.Length], points[Count], points[(Count + 1) % points.Length]);
            nodes[Count] = new Node(points[Count], mitre, Vector2.Zero, mitre);
        }
    }

    private readonly record struct Node(Vector2 Center, Vector2 Direction, Vector2 Radius, Vector2 Diagonal);
}
