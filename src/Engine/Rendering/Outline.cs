namespace Engine.Rendering;

/// <summary>The points of a polygon (kept clockwise on screen) or of an open line, prepared once for drawing.</summary>
public sealed class Outline
{
    private readonly Vector2[] points;
    private int[]? triangles;

    /// <summary>An outline through the points, its corners cut round by up to <paramref name="radius"/>.</summary>
    public Outline(IReadOnlyList<Vector2> corners, bool closed, float radius = 0)
    {
        var path = radius > 0 ? Round(corners, closed, radius) : [.. corners];
        for (var i = path.Count - 1; i >= (closed ? 0 : 1) && path.Count > 1; i--)
        {
            if (Vector2.DistanceSquared(path[i], path[(i + path.Count - 1) % path.Count]) < 0.01f)
            {
                path.RemoveAt(i);
            }
        }

        if (closed && path.Select((point, i) => Cross(point, path[(i + 1) % path.Count])).Sum() < 0)
        {
            path.Reverse();
        }

        points = [.. path];
        Bounds = points.Length == 0 ? default : Box.Between(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));

        // Now, where the shape is made, rather than in the frame that first fills it.
        triangles = closed ? Triangulate() : null;
    }

    /// <summary>The points in order.</summary>
    public ReadOnlySpan<Vector2> Points => points;

    /// <summary>The box around the points.</summary>
    public Box Bounds { get; }

    /// <summary>Indices into <see cref="Points"/>, three for each triangle that covers the polygon.</summary>
    public ReadOnlySpan<int> Triangles => triangles ??= Triangulate();

    /// <summary>Whether a point lies inside the polygon.</summary>
    public bool Contains(Vector2 point)
    {
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var (a, b) = (points[i], points[j]);
            if (a.Y > point.Y != b.Y > point.Y && point.X < a.X + ((b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y)))
            {
                inside = !inside;
            }
        }

        return inside;
    }

    internal static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    private static List<Vector2> Round(IReadOnlyList<Vector2> corners, bool closed, float radius)
    {
        var path = new List<Vector2>();
        for (var i = 0; i < corners.Count; i++)
        {
            var corner = corners[i];
            if (!closed && (i == 0 || i == corners.Count - 1))
            {
                path.Add(corner);
                continue;
            }

            var from = Towards(corner, corners[(i + corners.Count - 1) % corners.Count], radius);
            var to = Towards(corner, corners[(i + 1) % corners.Count], radius);

            // Enough steps that the chords stay within a quarter of a unit of the curve.
            var steps = Math.Clamp((int)MathF.Ceiling(MathF.Sqrt((from + to - (2 * corner)).Length())), 1, 32);
            for (var step = 0; step <= steps; step++)
            {
                var t = (float)step / steps;
                path.Add(Vector2.Lerp(Vector2.Lerp(from, corner, t), Vector2.Lerp(corner, to, t), t));
            }
        }

        return path;
    }

    private static Vector2 Towards(Vector2 from, Vector2 to, float distance) =>
        Vector2.Lerp(from, to, MathF.Min(0.5f, distance / Vector2.Distance(from, to)));

    // Ear clipping. A self-crossing outline runs out of ears; what is left of it is then cut off regardless.
    private int[] Triangulate()
    {
        var result = new List<int>();
        var left = Enumerable.Range(0, points.Length).ToList();
        for (int at = 0, misses = 0; left.Count >= 3; at++)
        {
            at %= left.Count;
            var (a, b, c) = (left[(at + left.Count - 1) % left.Count], left[at], left[(at + 1) % left.Count]);
            if (IsEar(a, b, c, left) || ++misses > left.Count)
            {
                result.AddRange([a, b, c]);
                left.RemoveAt(at);
                misses = 0;
            }
        }

        return [.. result];
    }

    private bool IsEar(int first, int middle, int last, List<int> others)
    {
        var (a, b, c) = (points[first], points[middle], points[last]);
        if (Cross(b - a, c - b) < 0)
        {
            return false;
        }

        foreach (var other in others)
        {
            var p = points[other];
            if (other != first && other != middle && other != last
                && Cross(b - a, p - a) > 0 && Cross(c - b, p - b) > 0 && Cross(a - c, p - c) >= 0)
            {
                return false;
            }
        }

        return true;
    }
}
