namespace Engine.Rendering.Batching;

/// <summary>The top left corner of a rounded shape as coverage, measured in texels: solid, a rim, or blurred.</summary>
internal readonly record struct CornerStamp(Vector2 Radius, float Rim, float Blur)
{
    // A little steeper than one texel, which makes up for the softening of being sampled between texels.
    private const float EdgeSteepness = 1.3f;

    /// <summary>The texels outside the shape's box.</summary>
    public float Margin => Blur + 1;

    /// <summary>How far inside the box the coverage stops changing.</summary>
    public Vector2 Reach => Vector2.Max(Radius, new Vector2(MathF.Max(Rim, Blur) + 1));

    public GlyphBitmap Rasterize()
    {
        var (width, height) = ((int)(Margin + Reach.X) + 2, (int)(Margin + Reach.Y) + 2);
        var coverage = new byte[width * height];
        for (var i = 0; i < coverage.Length; i++)
        {
            var depth = DepthAt(new Vector2(i % width, i / width) + new Vector2(0.5f - Margin));
            coverage[i] = (byte)((255 * (Blur > 0 ? Blurred(depth) : Sharp(depth) - (Rim > 0 ? Sharp(depth - Rim) : 0))) + 0.5f);
        }

        return new GlyphBitmap(coverage, width, height, 0, 0);
    }

    private static float Sharp(float depth) => Math.Clamp((depth * EdgeSteepness) + 0.5f, 0, 1);

    private float Blurred(float depth)
    {
        var t = Math.Clamp((depth + Blur) / (2 * Blur), 0, 1);
        return t * t * (3 - (2 * t));
    }

    // The distance inside the outline: exact for a circle, and close enough near the edge of an ellipse.
    private float DepthAt(Vector2 point)
    {
        var fromCenter = Radius - point;
        if (fromCenter.X <= 0 || fromCenter.Y <= 0)
        {
            return MathF.Min(point.X, point.Y);
        }

        var reach = (fromCenter / Radius).Length();
        return (1 - reach) * reach / (fromCenter / (Radius * Radius)).Length();
    }
}
