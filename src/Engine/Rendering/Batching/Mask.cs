namespace Engine.Rendering.Batching;

/// <summary>
/// Cuts triangles to the inside, or the outside, of a region that is a fan of wedges around a centre.
/// Cutting the geometry gives the region a smooth edge, which a stencil would not.
/// </summary>
internal sealed class Mask
{
    // A triangle gains at most one corner from each of the four cuts.
    private const int MaxCorners = 8;

    // A triangle whose corners all lie further than this share of a wedge side's normal outside it is left out of that wedge
    // without cutting; a smaller one would let rounding in the cut put a sliver back.
    private const float ClearlyOutside = 0.01f;

    /// <summary>
    /// The rim points a mask is given room for at once: those of a rounded box, whose corners take up to some twenty-five
    /// each, so that the first frame that masks by one grows nothing.
    /// </summary>
    internal const int RimRoom = 128;

    private readonly List<Vector2> rim = new(RimRoom);
    private readonly List<Wedge> wedges = new(RimRoom);

    // Room for the pieces of one cut, kept so that the thousands of cuts of a frame need not clear fresh stack space each.
    private readonly Vertex[] first = new Vertex[MaxCorners];
    private readonly Vertex[] second = new Vertex[MaxCorners];
    private readonly Vertex[] third = new Vertex[MaxCorners];
    private readonly Vertex[] triangle = new Vertex[3];
    private Vector2 center;
    private bool inverted;
    private Box bounds;

    public Mesh Output { get; } = new();

    /// <summary>The point the wedges fan out from.</summary>
    public Vector2 Center => center;

    /// <summary>Whether what lies outside the region is kept.</summary>
    public bool Inverted => inverted;

    /// <summary>The rim's points so far.</summary>
    public ReadOnlySpan<Vector2> Rim => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(rim);

    public void Begin(Vector2 middle, bool keepOutside)
    {
        (center, inverted, bounds) = (middle, keepOutside, new Box(middle, Vector2.Zero));
        rim.Clear();
    }

    /// <summary>Adds the next point of the rim, in either direction; a closed region ends with its first point again.</summary>
    public void Add(Vector2 point)
    {
        if (rim.Count == 0 || rim[^1] != point)
        {
            rim.Add(point);
            bounds = bounds.Union(new Box(point, Vector2.Zero).Inflate(1));
        }
    }

    /// <summary>Fills <see cref="Output"/> with what the mask leaves of the input.</summary>
    public void Cut(Mesh input)
    {
        Output.Clear();
        PrepareWedges();
        for (var i = 0; i < input.IndexCount; i += 3)
        {
            for (var corner = 0; corner < 3; corner++)
            {
                triangle[corner] = input.Vertices[input.Indices[i + corner]];
            }

            var (a, b, c) = (triangle[0].Position, triangle[1].Position, triangle[2].Position);
            if (rim.Count > 1 && bounds.Overlaps(Box.Between(Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)))))
            {
                foreach (var wedge in wedges)
                {
                    if (!wedge.ClearlyMisses(a, b, c, center))
                    {
                        CutToWedge(triangle, rim[wedge.Index - 1], rim[wedge.Index]);
                    }
                }
            }
            else if (inverted)
            {
                Emit(triangle);
            }
        }
    }

    // Keeps the part of a convex polygon that lies at least a given distance along a normal from a point.
    private static Span<Vertex> Keep(ReadOnlySpan<Vertex> polygon, Vector2 point, Vector2 normal, float distance, Span<Vertex> room)
    {
        var count = 0;
        for (int i = 0, before = polygon.Length - 1; i < polygon.Length; before = i++)
        {
            var from = Vector2.Dot(polygon[before].Position - point, normal) - distance;
            var to = Vector2.Dot(polygon[i].Position - point, normal) - distance;
            if (from >= 0 != to >= 0 && count < room.Length)
            {
                room[count++] = Vertex.Lerp(polygon[before], polygon[i], from / (from - to));
            }

            if (to >= 0 && count < room.Length)
            {
                room[count++] = polygon[i];
            }
        }

        return room[..count];
    }

    private static Vector2 Perpendicular(Vector2 direction) => new(-direction.Y, direction.X);

    private void PrepareWedges()
    {
        wedges.Clear();
        for (var i = 1; i < rim.Count; i++)
        {
            var (from, to) = (rim[i - 1], rim[i]);
            var turn = Outline.Cross(from - center, to - center) < 0 ? -1 : 1;
            var (start, end) = (Perpendicular(from - center) * turn, Perpendicular(to - center) * -turn);
            wedges.Add(new Wedge(i, start, end, ClearlyOutside * start.Length(), ClearlyOutside * end.Length()));
        }
    }

    private void CutToWedge(ReadOnlySpan<Vertex> triangle, Vector2 from, Vector2 to)
    {
        var turn = Outline.Cross(from - center, to - center) < 0 ? -1 : 1;

        // Most triangles lie beside most wedges, which the first side tells.
        var beyondFirstSide = Keep(triangle, center, Perpendicular(from - center) * turn, 0, first);
        if (beyondFirstSide.IsEmpty)
        {
            return;
        }

        var piece = Keep(beyondFirstSide, center, Perpendicular(to - center) * -turn, 0, second);
        if (piece.Length < 3)
        {
            return;
        }

        var kept = Vector2.Normalize(Perpendicular(to - from)) * (inverted ? -turn : turn);
        Emit(Keep(piece, from, kept, 0.5f, first));

        var fringe = Keep(Keep(piece, from, kept, -0.5f, first), from, -kept, -0.5f, third);
        foreach (ref var vertex in fringe)
        {
            var coverage = Math.Clamp(Vector2.Dot(vertex.Position - from, kept) + 0.5f, 0, 1);
            vertex = vertex with { Color = Vertex.Pack(Vertex.Unpack(vertex.Color) * coverage) };
        }

        Emit(fringe);
    }

    /// <summary>The two sides of a wedge, as the normals its cut keeps the positive side of.</summary>
    private readonly record struct Wedge(int Index, Vector2 Start, Vector2 End, float StartSlack, float EndSlack)
    {
        public bool ClearlyMisses(Vector2 a, Vector2 b, Vector2 c, Vector2 center) =>
            (Vector2.Dot(a - center, Start) < -StartSlack && Vector2.Dot(b - center, Start) < -StartSlack && Vector2.Dot(c - center, Start) < -StartSlack)
            || (Vector2.Dot(a - center, End) < -EndSlack && Vector2.Dot(b - center, End) < -EndSlack && Vector2.Dot(c - center, End) < -EndSlack);
    }

    private void Emit(ReadOnlySpan<Vertex> polygon)
    {
        var first = Output.VertexCount;
        for (var i = 0; i < polygon.Length; i++)
        {
            Output.Add(polygon[i]);
            if (i >= 2)
            {
                Output.AddTriangle(first, first + i - 1, first + i);
            }
        }
    }
}
