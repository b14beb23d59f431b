/*
 * Appends a shape's triangles to the shared mesh from back to front: shadow, edge, then rim and
 * fill. For each layer the contour is traced, StartRings lays a transparent ring outside the
 * outline, and each AddRing joins a further ring to the one before; FillLastRing closes the
 * middle. Insets are in shape units, negative outside the outline. Lines skip the contour's rings
 * and are built from rungs across their path instead.
 */
namespace Engine.Rendering.Batching;

/// <summary>
/// Turns shapes into triangles as concentric rings of colour. A ring one pixel wide that fades out smooths every edge,
/// so shapes stay sharp at any scale and need neither textures nor multisampling.
/// </summary>
internal sealed class ShapePainter(Mesh mesh)
{
    private const int CapSteps = 6;

    // A polygon's rings cross each other when they go far inside it.
    private const float DeepestPolygonShadow = 2;

    private readonly Contour contour = new();
    private Matrix3x2 toWindow;
    /// <summary>
    /// Half a screen pixel in the shape's own units: 0.25 at scale 2.
    /// </summary>
    private float halfPixel;
    /// <summary>
    /// Mesh index of the first vertex of the latest ring or rung; -1 when there is nothing to join
    /// to yet.
    /// </summary>
    private int lastRing;

    public void Paint(ShapeStyle shape, Vector2 size, in DrawState state, in Matrix3x2 transform, float scale)
    {
        (toWindow, halfPixel) = (transform, 0.5f / scale);
        if (shape.Kind == ShapeKind.Line)
        {
            PaintLine(shape, state);
            return;
        }

        if (shape.Shadow.IsVisible)
        {
            // The offset comes first in the product, so it is in shape units and scales with the
            // shape.
            toWindow = Matrix3x2.CreateTranslation(0, shape.Shadow.OffsetY) * transform;
            PaintShadow(shape, size, state, scale);
        }

        var edge = shape.Edge.IsVisible ? MathF.Min(shape.Edge.Width, size.Y / 2) : 0;
        // Body and edge share this outline, shortened by the edge: a height of 40 with an edge of
        // 4 gives 36, drawn once 4 lower and once in place. It also replaces the outline traced
        // for the shadow.
        contour.Trace(shape, size - new Vector2(0, edge), scale);
        if (edge > 0)
        {
            toWindow = Matrix3x2.CreateTranslation(0, edge) * transform;
            StartRings(-halfPixel);
            AddRing(halfPixel, new Gradient(Vertex.Premultiply(shape.Edge.Color, state)));
            FillLastRing(shape);
        }

        toWindow = transform;
        if (shape.IsFilled || shape.Rim.IsVisible)
        {
            PaintBody(shape, shape.Path?.Bounds ?? new Box(0, 0, size.X, size.Y - edge), state);
        }
    }

    private void PaintBody(ShapeStyle shape, Box bounds, in DrawState state)
    {
        var inset = halfPixel;
        StartRings(-halfPixel);
        if (shape.Rim.IsVisible)
        {
            var rim = new Gradient(Vertex.Premultiply(shape.Rim.Color, state));
            AddRing(halfPixel, rim);
            // With half a pixel at 0.5, a rim of 3 has rings at -0.5, 0.5 and 2.5, and the fill
            // begins at 3.5. A rim of one pixel or less has no room for the inner ring, and its
            // fill begins at 1.5.
            if (shape.Rim.Width > 2 * halfPixel)
            {
                AddRing(shape.Rim.Width - halfPixel, rim);
            }

            inset = MathF.Max(shape.Rim.Width, 2 * halfPixel) + halfPixel;
        }

        var top = Vertex.Premultiply(shape.Fill, state);
        // Added even without a fill, since the rim's inner edge blends into this ring.
        AddRing(inset, shape.FillBottom is { } bottom ? new Gradient(top, Vertex.Premultiply(bottom, state), bounds.Position.Y, bounds.Size.Y) : new Gradient(top));
        if (shape.IsFilled)
        {
            FillLastRing(shape);
        }
    }

    private void PaintShadow(ShapeStyle shape, Vector2 size, in DrawState state, float scale)
    {
        var blur = MathF.Max(shape.Shadow.Blur, halfPixel);
        var inward = shape.Path is null ? blur : MathF.Min(blur, DeepestPolygonShadow);
        var color = Vertex.Premultiply(shape.Shadow.Color, state);
        contour.Trace(shape, size, scale, blur);
        StartRings(-blur);
        // The uneven steps give the fade an S shape: a blur of 10 puts rings at -10, -4, 4 and 10,
        // with strengths 0, 0.17, 0.83 and 1.
        AddRing(float.Lerp(-blur, inward, 0.3f), new Gradient(color * 0.17f));
        AddRing(float.Lerp(-blur, inward, 0.7f), new Gradient(color * 0.83f));
        AddRing(inward, new Gradient(color));

        // The middle is left out when an opaque fill will hide it. The shadow must not be shifted
        // further than its innermost ring lies inside, or the hole would show past the body.
        var covered = shape.Fill.A == 255 && shape.FillBottom is null or { A: 255 } && MathF.Abs(shape.Shadow.OffsetY) <= inward;
        if (!covered)
        {
            FillLastRing(shape);
        }
    }

    private void StartRings(float inset)
    {
        lastRing = -1;
        AddRing(inset, default);
    }

    /// <summary>
    /// Rings are joined point by point, so the contour must not be traced again between StartRings
    /// and the last ring of a layer.
    /// </summary>
    private void AddRing(float inset, in Gradient gradient)
    {
        var (first, count) = (mesh.VertexCount, contour.Count);
        var flat = Vertex.Pack(gradient.Top);
        for (var i = 0; i < count; i++)
        {
            var point = contour.PointAt(i, inset);
            mesh.Add(new Vertex(Vector2.Transform(point, toWindow), gradient.Height > 0 ? gradient.At(point.Y) : flat, Atlas.WhiteUv));
        }

        // Starting with the last point as the one before closes the ring.
        for (int i = 0, before = count - 1; lastRing >= 0 && i < count; before = i++)
        {
            mesh.AddQuad(lastRing + before, lastRing + i, first + i, first + before);
        }

        lastRing = first;
    }

    private void FillLastRing(ShapeStyle shape)
    {
        if (shape.Path is { } path)
        {
            // The triangles index the path's points, which works only while the ring holds them in
            // the same order.
            var triangles = path.Triangles;
            for (var i = 0; i < triangles.Length; i += 3)
            {
                mesh.AddTriangle(lastRing + triangles[i], lastRing + triangles[i + 1], lastRing + triangles[i + 2]);
            }

            return;
        }

        // Halving the ring again and again leaves a few large triangles, which rasterise far faster than a fan of slivers.
        for (var step = 1; 2 * step < contour.Count; step *= 2)
        {
            for (var i = 0; i + step < contour.Count; i += 2 * step)
            {
                // Eight points give 0-1-2, 2-3-4, 4-5-6 and 6-7-0, then 0-2-4 and 4-6-0. The last
                // triangle of a pass wraps to point 0 when the ring runs out.
                mesh.AddTriangle(lastRing + i, lastRing + i + step, lastRing + (i + (2 * step) < contour.Count ? i + (2 * step) : 0));
            }
        }
    }

    private void PaintLine(ShapeStyle shape, in DrawState state)
    {
        if (shape.Path is not { Points.Length: > 1 } path)
        {
            return;
        }

        var points = path.Points;
        // A line is never thinner than one pixel on screen.
        var (radius, color) = (MathF.Max(shape.Rim.Width / 2, halfPixel), Vertex.Pack(Vertex.Premultiply(shape.Rim.Color, state)));
        lastRing = -1;
        for (var i = 0; i < points.Length; i++)
        {
            // An end point stands in for its own missing neighbour.
            var side = Contour.Mitre(points[Math.Max(i - 1, 0)], points[i], points[Math.Min(i + 1, points.Length - 1)]);
            var ahead = new Vector2(-side.Y, side.X);

            // At either end the two sides swing round to meet, which makes the round cap.
            for (var step = i == 0 ? -CapSteps : 0; step <= (i == points.Length - 1 ? CapSteps : 0); step++)
            {
                // At step -6 both sides meet behind the first point, at 0 they lie straight
                // across, and at 6 they meet ahead of the last. Points between get the one rung at
                // 0.
                var (sin, cos) = MathF.SinCos(MathF.PI / 2 * step / CapSteps);
                AddRung(points[i], (ahead * sin) + (side * cos), (ahead * sin) - (side * cos), radius, color);
            }
        }
    }

    /// <summary>
    /// Four vertices across the line, clear, coloured, coloured and clear, so that both edges fade
    /// over one pixel; three quads join them to the rung before.
    /// </summary>
    private void AddRung(Vector2 point, Vector2 left, Vector2 right, float radius, uint color)
    {
        var first = mesh.VertexCount;
        mesh.Add(new Vertex(Vector2.Transform(point + (left * (radius + halfPixel)), toWindow), 0, Atlas.WhiteUv));
        mesh.Add(new Vertex(Vector2.Transform(point + (left * (radius - halfPixel)), toWindow), color, Atlas.WhiteUv));
        mesh.Add(new Vertex(Vector2.Transform(point + (right * (radius - halfPixel)), toWindow), color, Atlas.WhiteUv));
        mesh.Add(new Vertex(Vector2.Transform(point + (right * (radius + halfPixel)), toWindow), 0, Atlas.WhiteUv));
        for (var i = 0; lastRing >= 0 && i < 3; i++)
        {
            mesh.AddQuad(lastRing + i, lastRing + i + 1, first + i + 1, first + i);
        }

        lastRing = first;
    }

    /// <summary>
    /// A height of 0 means one flat colour; AddRing then uses Top and does not call At, which
    /// divides by the height.
    /// </summary>
    private readonly record struct Gradient(Vector4 Top, Vector4 Bottom = default, float Start = 0, float Height = 0)
    {
        public uint At(float y) => Vertex.Pack(Vector4.Lerp(Top, Bottom, Math.Clamp((y - Start) / Height, 0, 1)));
    }
}
