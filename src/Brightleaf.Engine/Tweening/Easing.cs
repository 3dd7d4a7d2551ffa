/*
 * Turns linear progress into eased progress without keeping any state. Evaluate settles both ends
 * first, so its switch sees only values strictly between 0 and 1, then picks one formula by curve.
 * The bounce curves all come from BounceOut, which is written for easing out and flipped for
 * easing in.
 */
namespace Brightleaf.Engine.Tweening;

/// <summary>
/// The easing curves as pure functions of progress. Every curve maps 0 to exactly 0 and
/// 1 to exactly 1; Back and Elastic overshoot in between.
/// </summary>
public static class Easing
{
    /// <summary>
    /// Sets how far the Back curves leave the 0..1 range: with this value EaseInBack dips to about
    /// -0.1 near t = 0.42 and turns positive only after about t = 0.63.
    /// </summary>
    private const float BackOvershoot = 1.70158f;
    private const float BackOvershootInOut = BackOvershoot * 1.525f;
    /// <summary>
    /// A factor in radians, not a duration: it multiplies a phase that grows by 10 over the curve,
    /// so one full wave takes 3 / 10 = 0.3 of the progress.
    /// </summary>
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    private const float ElasticPeriodInOut = 2f * MathF.PI / 4.5f;

    /// <summary>The eased value of <paramref name="t"/>, which is clamped to 0..1.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // Exact end points for every curve, whatever rounding the formulas would give.
        if (!(t > 0f)) return 0f;
        // NaN has already returned 0 through the negated test above. Without these exits the
        // exponential curves would miss their ends: EaseOutExpo at 1 would give 1 - 2^-10, about
        // 0.999.
        if (t >= 1f) return 1f;
        // In-out curves run the ease-in at half height up to 0.5, then its mirror image:
        // EaseInOutQuad gives 0.125 at 0.25 and 0.875 at 0.75. A value without its own arm eases
        // linearly.
        return ease switch
        {
            Ease.EaseInQuad => t * t,
            Ease.EaseOutQuad => 1f - Square(1f - t),
            Ease.EaseInOutQuad => t < 0.5f ? 2f * t * t : 1f - (Square(-2f * t + 2f) / 2f),
            Ease.EaseInCubic => t * t * t,
            Ease.EaseOutCubic => 1f - Cube(1f - t),
            Ease.EaseInOutCubic => t < 0.5f ? 4f * t * t * t : 1f - (Cube(-2f * t + 2f) / 2f),
            Ease.EaseInQuart => Square(t * t),
            Ease.EaseOutQuart => 1f - Square(Square(1f - t)),
            Ease.EaseInOutQuart => t < 0.5f ? 8f * Square(t * t) : 1f - (Square(Square(-2f * t + 2f)) / 2f),
            Ease.EaseInQuint => Square(t * t) * t,
            Ease.EaseOutQuint => 1f - Quint(1f - t),
            Ease.EaseInOutQuint => t < 0.5f ? 16f * Quint(t) : 1f - (Quint(-2f * t + 2f) / 2f),
            Ease.EaseInSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.EaseOutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.EaseInOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.EaseInExpo => MathF.Pow(2f, (10f * t) - 10f),
            Ease.EaseOutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.EaseInOutExpo => t < 0.5f
                ? MathF.Pow(2f, (20f * t) - 10f) / 2f
                : (2f - MathF.Pow(2f, (-20f * t) + 10f)) / 2f,
            Ease.EaseInCirc => 1f - MathF.Sqrt(1f - (t * t)),
            Ease.EaseOutCirc => MathF.Sqrt(1f - Square(t - 1f)),
            Ease.EaseInOutCirc => t < 0.5f
                ? (1f - MathF.Sqrt(1f - Square(2f * t))) / 2f
                : (MathF.Sqrt(1f - Square((-2f * t) + 2f)) + 1f) / 2f,
            Ease.EaseInBack => ((BackOvershoot + 1f) * t * t * t) - (BackOvershoot * t * t),
            Ease.EaseOutBack => 1f + ((BackOvershoot + 1f) * Cube(t - 1f)) + (BackOvershoot * Square(t - 1f)),
            Ease.EaseInOutBack => t < 0.5f
                ? Square(2f * t) * (((BackOvershootInOut + 1f) * 2f * t) - BackOvershootInOut) / 2f
                : ((Square((2f * t) - 2f) * (((BackOvershootInOut + 1f) * ((t * 2f) - 2f)) + BackOvershootInOut)) + 2f) / 2f,
            Ease.EaseInElastic => -MathF.Pow(2f, (10f * t) - 10f) * MathF.Sin(((t * 10f) - 10.75f) * ElasticPeriod),
            Ease.EaseOutElastic => (MathF.Pow(2f, -10f * t) * MathF.Sin(((t * 10f) - 0.75f) * ElasticPeriod)) + 1f,
            Ease.EaseInOutElastic => t < 0.5f
                ? -(MathF.Pow(2f, (20f * t) - 10f) * MathF.Sin(((20f * t) - 11.125f) * ElasticPeriodInOut)) / 2f
                : (MathF.Pow(2f, (-20f * t) + 10f) * MathF.Sin(((20f * t) - 11.125f) * ElasticPeriodInOut) / 2f) + 1f,
            Ease.EaseInBounce => 1f - BounceOut(1f - t),
            Ease.EaseOutBounce => BounceOut(t),
            Ease.EaseInOutBounce => t < 0.5f
                ? (1f - BounceOut(1f - (2f * t))) / 2f
                : (1f + BounceOut((2f * t) - 1f)) / 2f,
            _ => t,
        };
    }

    private static float Square(float x) => x * x;

    private static float Cube(float x) => x * x * x;

    private static float Quint(float x) => x * x * x * x * x;

    /// <summary>
    /// Four parabolas of equal steepness, tested from left to right. Strength is span squared, so
    /// the first reaches 1 at t = 1 / 2.75; each later arc is shifted to its own low point and
    /// raised to meet its neighbour at 1, as in 0.25 + 0.75. Changing one constant alone makes the
    /// curve jump.
    /// </summary>
    private static float BounceOut(float t)
    {
        const float strength = 7.5625f;
        const float span = 2.75f;
        if (t < 1f / span) return strength * t * t;
        if (t < 2f / span)
        {
            t -= 1.5f / span;
            return (strength * t * t) + 0.75f;
        }

        if (t < 2.5f / span)
        {
            t -= 2.25f / span;
            return (strength * t * t) + 0.9375f;
        }

        t -= 2.625f / span;
        return (strength * t * t) + 0.984375f;
    }
}
