namespace Engine.Tweening;

/// <summary>A smooth curve through given points, walked at constant speed.</summary>
public sealed class CatmullRomPath
{
    /// <summary>Straight steps per segment unless the caller asks for another number.</summary>
    public const int DefaultSubdivisions = 10;

    private readonly Vector2[] samples;
    private readonly float[] distances;

    /// <summary>Builds the curve through <paramref name="points"/>, of which there must be at least one.</summary>
    public CatmullRomPath(ReadOnlySpan<Vector2> points, int subdivisions = DefaultSubdivisions)
    {
        ArgumentOutOfRangeException.ThrowIfZero(points.Length, nameof(points));
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(subdivisions);

        int last = points.Length - 1;
        samples = new Vector2[last * subdivisions + 1];
        for (int segment = 0; segment < last; segment++)
        {
            Vector2 before = points[Math.Max(segment - 1, 0)];
            Vector2 after = points[Math.Min(segment + 2, last)];
            for (int step = 0; step < subdivisions; step++)
            {
                samples[segment * subdivisions + step] =
                    Interpolate(before, points[segment], points[segment + 1], after, (float)step / subdivisions);
            }
        }

        samples[^1] = points[last];
        distances = new float[samples.Length];
        for (int i = 1; i < samples.Length; i++)
        {
            distances[i] = distances[i - 1] + Vector2.Distance(samples[i - 1], samples[i]);
        }
    }

    /// <summary>The length of the whole curve.</summary>
    public float Length => distances[^1];

    /// <summary>The point that lies <paramref name="fraction"/> (0 to 1) of the length along the curve.</summary>
    public Vector2 PointAt(float fraction)
    {
        float distance = Math.Clamp(fraction, 0, 1) * Length;
        for (int i = 1; i < samples.Length; i++)
        {
            if (distance < distances[i])
            {
                float within = (distance - distances[i - 1]) / (distances[i] - distances[i - 1]);
                return Vector2.Lerp(samples[i - 1], samples[i], within);
            }
        }

        return samples[^1];
    }

    private static Vector2 Interpolate(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t) =>
        b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
}
