/*
 * Computes the easing curves. At holds formulas for one direction of each curve and derives the
 * others from them, through Mirrored for the opposite end and BothWays for both ends, each calling
 * At again.
 */
namespace Tornelo.Engine;

public static class Easing
{
    /// <summary>
    /// Makes InBack run below 0 until t passes Overshoot / (Overshoot + 1), about 0.63.
    /// </summary>
    const float Overshoot = 1.70158f;

    /// <summary>The eased share at a share of the time; outside [0, 1] the curve simply goes on.</summary>
    public static float At(this Ease ease, float t) => ease switch
    {
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InExpo => t <= 0 ? 0 : MathF.Pow(2, 10 * (t - 1)),
        Ease.InCirc => 1 - MathF.Sqrt(MathF.Max(0, 1 - t * t)),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutBounce => Bounce(t),
        Ease.OutQuad => Mirrored(Ease.InQuad, t),
        Ease.OutCubic => Mirrored(Ease.InCubic, t),
        Ease.OutQuart => Mirrored(Ease.InQuart, t),
        Ease.OutSine => Mirrored(Ease.InSine, t),
        Ease.OutExpo => Mirrored(Ease.InExpo, t),
        Ease.OutBack => Mirrored(Ease.InBack, t),
        Ease.InBounce => Mirrored(Ease.OutBounce, t),
        Ease.InOutQuad => BothWays(Ease.InQuad, t),
        Ease.InOutQuart => BothWays(Ease.InQuart, t),
        Ease.InOutSine => BothWays(Ease.InSine, t),
        Ease.InOutBack => BothWays(Ease.InBack, t),
        Ease.InOutBounce => BothWays(Ease.InBounce, t),
        _ => t,
    };

    /// <summary>
    /// Turns the curve end for end: OutQuad at 0.25 is 1 - 0.75 * 0.75 = 0.4375.
    /// </summary>
    static float Mirrored(Ease ease, float t) => 1 - ease.At(1 - t);

    /// <summary>
    /// Each half is the curve at double speed and half height: InOutQuad at 0.75 is 1 - 0.25 / 2 =
    /// 0.875.
    /// </summary>
    static float BothWays(Ease easeIn, float t) => t < 0.5f ? easeIn.At(2 * t) / 2 : 1 - easeIn.At(2 - 2 * t) / 2;

    static float Bounce(float t)
    {
        const float Span = 2.75f;
        var (apex, height) = (t * Span) switch
        {
            < 1 => (0, 0),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        // Each arc is a parabola whose lowest value is height, and neighbours meet at 1. At t = 1
        // it gives 0.125 * 0.125 + 0.984375 = 1.
        var fromApex = t * Span - apex;
        return fromApex * fromApex + height;
    }
}
