namespace Engine.Rendering.Batching;

/// <summary>
/// Draws small rounded rectangles and ellipses by mirroring a picture of one corner. That takes a tenth of the triangles of
/// tracing them, and triangles are what a software rasteriser spends its time on when there are hundreds of such shapes.
/// </summary>
/// <remarks>With <paramref name="asksAtOnce"/>, for drawing ahead, it asks for a corner the first time it is wanted.</remarks>
internal sealed class StampPainter(Mesh mesh, Atlas atlas, bool asksAtOnce = false)
{
    private const float LargestCorner = 96;
    private const float DensitiesPerOctave = 4;

    private Matrix3x2 toWindow;
    private float density;

    public static bool CanPaint(ShapeStyle shape, Vector2 size, float scale)
    {
        var corner = RadiusOf(shape, size);
        return (shape.Kind == ShapeKind.Ellipse || (shape.Kind == ShapeKind.Rect && shape.Radii.X > 0 && shape.Radii == new Vector4(shape.Radii.X)))
            && (MathF.Max(corner.X, corner.Y) + shape.Rim.Width + shape.Shadow.Blur) * scale <= LargestCorner;
    }

    /// <summary>Paints the shape; false, with nothing painted, while a corner it needs is still being prepared.</summary>
    public bool TryPaint(ShapeStyle shape, Vector2 size, in DrawState state, in Matrix3x2 transform, float scale)
    {
        // Texels per unit come in steps, so that zooming does not make a new stamp each frame.
        (toWindow, density) = (transform, DensityFor(scale));
        if (!Visit(shape, size, state, paint: false))
        {
            return false;
        }

        Visit(shape, size, state, paint: true);
        return true;
    }

    /// <summary>Asks for the corners the shape will need, painting nothing.</summary>
    public void Ask(ShapeStyle shape, Vector2 size, in DrawState state, float scale)
    {
        density = DensityFor(scale);
        Visit(shape, size, state, paint: false);
    }

    private static float DensityFor(float scale) => MathF.Pow(2, MathF.Round(MathF.Log2(scale) * DensitiesPerOctave) / DensitiesPerOctave);

    // Without painting, asks for every corner the shape needs and tells whether all are there.
    private bool Visit(ShapeStyle shape, Vector2 size, in DrawState state, bool paint)
    {
        var ready = true;
        if (shape.Shadow.IsVisible)
        {
            ready &= Stamp(paint, new Box(new Vector2(0, shape.Shadow.OffsetY), size), RadiusOf(shape, size), Vertex.Premultiply(shape.Shadow.Color, state), blur: shape.Shadow.Blur);
        }

        var edge = new Vector2(0, shape.Edge.IsVisible ? MathF.Min(shape.Edge.Width, size.Y / 2) : 0);
        var (body, radius) = (new Box(Vector2.Zero, size - edge), RadiusOf(shape, size - edge));
        if (edge.Y > 0)
        {
            ready &= Stamp(paint, body with { Position = edge }, radius, Vertex.Premultiply(shape.Edge.Color, state));
        }

        if (shape.IsFilled)
        {
            // The fill reaches a little way under the rim, so no seam shows between them.
            var inset = shape.Rim.IsVisible ? MathF.Max(shape.Rim.Width - (1 / density), shape.Rim.Width / 2) : 0;
            ready &= Stamp(paint, body.Inflate(-inset), radius - new Vector2(inset), Vertex.Premultiply(shape.Fill, state), Vertex.Premultiply(shape.FillBottom ?? shape.Fill, state));
        }

        if (shape.Rim.IsVisible)
        {
            ready &= Stamp(paint, body, radius, Vertex.Premultiply(shape.Rim.Color, state), rim: shape.Rim.Width);
        }

        return ready;
    }

    private static Vector2 RadiusOf(ShapeStyle shape, Vector2 size) =>
        shape.Kind == ShapeKind.Ellipse ? size / 2 : new Vector2(MathF.Min(shape.Radii.X, MathF.Min(size.X, size.Y) / 2));

    private bool Stamp(bool paint, Box box, Vector2 radius, Vector4 top, Vector4? bottom = null, float rim = 0, float blur = 0)
    {
        if (box.Size.X <= 0 || box.Size.Y <= 0)
        {
            return true;
        }

        var stamp = new CornerStamp(
            Vector2.Max(Vector2.Truncate(radius * density * 2) / 2, new Vector2(0.5f)), MathF.Ceiling(rim * density * 4) / 4, MathF.Ceiling(blur * density));
        if (!atlas.TryGetCorner(stamp, out var pixels, asksAtOnce) || !paint)
        {
            return pixels.Size.X > 0;
        }

        var origin = pixels.Position;
        var (margin, corner) = (new Vector2((stamp.Margin - 0.5f) / density), Vector2.Min(stamp.Reach / density, box.Size / 2));
        var outerUv = (origin + new Vector2(0.5f)) / BatchRenderer.AtlasSize;
        var innerUv = (origin + new Vector2(stamp.Margin) + (corner * density)) / BatchRenderer.AtlasSize;

        // A grid of four lines each way, or three where the corners meet.
        ReadOnlySpan<Vector2> lines = [box.Position - margin, box.Position + corner, box.End - corner, box.End + margin];
        var straight = (box.Size - (2 * corner)) * density;
        ReadOnlySpan<int> columns = straight.X > 1 ? [0, 1, 2, 3] : [0, 1, 3];
        ReadOnlySpan<int> rows = straight.Y > 1 ? [0, 1, 2, 3] : [0, 1, 3];
        foreach (var row in rows)
        {
            var color = Vertex.Pack(Vector4.Lerp(top, bottom ?? top, Math.Clamp((lines[row].Y - box.Position.Y) / box.Size.Y, 0, 1)));
            foreach (var column in columns)
            {
                var (at, uv) = (mesh.VertexCount, new Vector2(column is 0 or 3 ? outerUv.X : innerUv.X, row is 0 or 3 ? outerUv.Y : innerUv.Y));
                mesh.Add(new Vertex(Vector2.Transform(new Vector2(lines[column].X, lines[row].Y), toWindow), color, uv));
                if (row > 0 && column > 0)
                {
                    mesh.AddQuad(at - columns.Length - 1, at - columns.Length, at, at - 1);
                }
            }
        }

        return true;
    }
}
