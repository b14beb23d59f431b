/*
 * Computes eased progress from a time between 0 and 1, as Track.Sample needs between two keys.
 * Evaluate settles the ends and holds the direct formulas; Out and InOut derive the other curves
 * by calling it again with the opposite or the In curve. That recursion ends because each chain
 * reaches a direct formula, for InOutBounce by way of InBounce and OutBounce.
 */
namespace Engine.Tweening;

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>The ease of a tween that names none.</summary>
    public const Ease Default = Ease.OutQuad;

    /// <summary>
    /// Makes InBack negative while t is below Overshoot / (Overshoot + 1), about 0.63; at 0.5 it
    /// gives about -0.088.
    /// </summary>
    private const float Overshoot = 1.70158f;

    /// <summary>The eased progress at time <paramref name="t"/>: exactly 0 up to 0 and exactly 1 from 1 on.</summary>
    public static float Evaluate(this Ease ease, float t)
    {
        // Not every formula meets the ends by itself: InExpo would give 2^-10, about 0.001, at 0.
        if (t <= 0)
        {
            return 0;
        }

        if (t >= 1)
        {
            return 1;
        }

        return ease switch
        {
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.OutSine => Out(Ease.InSine, t),
            Ease.InOutSine => InOut(Ease.InSine, t),
            Ease.InQuad => t * t,
            Ease.OutQuad => Out(Ease.InQuad, t),
            Ease.InOutQuad => InOut(Ease.InQuad, t),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => Out(Ease.InCubic, t),
            Ease.InOutCubic => InOut(Ease.InCubic, t),
            Ease.InQuart => t * t * t * t,
            Ease.OutQuart => Out(Ease.InQuart, t),
            Ease.InOutQuart => InOut(Ease.InQuart, t),
            Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
            Ease.OutExpo => Out(Ease.InExpo, t),
            Ease.InOutExpo => InOut(Ease.InExpo, t),
            Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
            Ease.OutBack => Out(Ease.InBack, t),
            Ease.InOutBack => InOut(Ease.InBack, t),
            Ease.InElastic => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / 0.3f),
            Ease.OutElastic => Out(Ease.InElastic, t),
            Ease.InOutElastic => InOut(Ease.InElastic, t),
            Ease.InBounce => Out(Ease.OutBounce, t),
            Ease.OutBounce => Bounce(t),
            Ease.InOutBounce => InOut(Ease.InBounce, t),
            _ => t,
        };
    }

    /// <summary>
    /// Runs the opposite curve backwards and upside down: OutQuad at 0.25 is 1 - 0.75 * 0.75 =
    /// 0.4375.
    /// </summary>
    private static float Out(Ease opposite, float t) => 1 - Evaluate(opposite, 1 - t);

    /// <summary>
    /// Each half is the In curve at half size, the second one mirrored: InOutQuad gives 0.125 at
    /// 0.25 and 0.875 at 0.75.
    /// </summary>
    private static float InOut(Ease easeIn, float t) =>
        t < 0.5f ? Evaluate(easeIn, 2 * t) / 2 : 1 - Evaluate(easeIn, 2 - 2 * t) / 2;

    // One fall and three hops, each half as long and a quarter as high as the one before.
    private static float Bounce(float t)
    {
        // x runs to 2.75, the sum of the widths 1, 1, 0.5 and 0.25. Each piece is a parabola that
        // is lowest at its apex, at 1 - height, and reaches 1 where it meets the next, so bounds,
        // apexes and heights must change together. The second spans 1 to 2 and dips to 0.75 at
        // 1.5.
        float x = t * 2.75f;
        (float apex, float height) = x switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 1 / 4f),
            < 2.5f => (2.25f, 1 / 16f),
            _ => (2.625f, 1 / 64f),
        };
        return 1 - height + (x - apex) * (x - apex);
    }
}
