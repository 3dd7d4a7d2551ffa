/*
 * Pins down the shape of the easing curves that Easing.Evaluate computes. General rules cover the
 * end points of every curve and the symmetry within each family, a table fixes single values, and
 * a last test measures the overshoot. The general rules alone would let a wrong exponent pass,
 * which is what the table is for.
 */
using Brightleaf.Engine.Tweening;

namespace Brightleaf.Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// The list comes from the enum itself, so a newly added curve is held to the end-point rule
    /// without an edit here.
    /// </summary>
    public static TheoryData<Ease> AllCurves() => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(AllCurves))]
    public void Every_curve_starts_at_exactly_0_and_ends_at_exactly_1_and_clamps_outside(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        // NaN fails every ordered comparison, so a plain range clamp can let it through; it has to
        // give the start value.
        Assert.Equal(0f, Easing.Evaluate(ease, float.NaN));
    }

    [Theory]
    [InlineData("Quad", false)]
    [InlineData("Cubic", false)]
    [InlineData("Quart", false)]
    [InlineData("Quint", false)]
    [InlineData("Sine", false)]
    [InlineData("Expo", false)]
    [InlineData("Circ", false)]
    [InlineData("Back", true)]
    [InlineData("Elastic", true)]
    [InlineData("Bounce", false)]
    public void In_out_and_in_out_of_a_family_are_mirror_images(string family, bool overshoots)
    {
        // Names are built from the family, so renaming an enum member fails here at run time, not
        // at compile time.
        var easeIn = Enum.Parse<Ease>("EaseIn" + family);
        var easeOut = Enum.Parse<Ease>("EaseOut" + family);
        var easeInOut = Enum.Parse<Ease>("EaseInOut" + family);
        Assert.Equal(0.5f, Easing.Evaluate(easeInOut, 0.5f), 5);
        for (var i = 1; i < 100; i++)
        {
            var t = i / 100f;
            var valueIn = Easing.Evaluate(easeIn, t);
            // The out form is the in form turned by half a turn. For Quad at 0.3, in gives 0.09
            // and out at 0.7 gives 0.91, and 1 - 0.91 is 0.09 again.
            Assert.Equal(valueIn, 1f - Easing.Evaluate(easeOut, 1f - t), 4);
            if (overshoots) continue;

            // Back and Elastic use their own constants for the in-out form; the others join two halves.
            var half = t < 0.5f ? Easing.Evaluate(easeIn, 2f * t) / 2f : 0.5f + (Easing.Evaluate(easeOut, (2f * t) - 1f) / 2f);
            // For Quad at 0.25 the first half gives 0.25 / 2 = 0.125; at 0.75 the second gives 0.5
            // + 0.75 / 2 = 0.875.
            Assert.Equal(half, Easing.Evaluate(easeInOut, t), 4);
            Assert.InRange(valueIn, 0f, 1f);
        }
    }

    /// <summary>
    /// The in-out entries follow from the in form at twice the time: EaseInOutExpo at 0.25 is
    /// EaseInExpo at 0.5 halved, 0.03125 / 2 = 0.015625. EaseInBack is negative because it first
    /// pulls back below the start.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.EaseInQuad, 0.5f, 0.25f)]
    [InlineData(Ease.EaseOutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.EaseInOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.EaseOutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.EaseInQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.EaseInQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.EaseInSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.EaseInExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.EaseInOutExpo, 0.25f, 0.015625f)]
    [InlineData(Ease.EaseInCirc, 0.5f, 0.1339746f)]
    [InlineData(Ease.EaseInBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.EaseOutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.EaseOutBounce, 0.2f, 0.3025f)]
    public void Known_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);

    [Fact]
    public void Back_and_elastic_overshoot_the_end()
    {
        var peakBack = 0f;
        var peakElastic = 0f;
        for (var i = 1; i < 100; i++)
        {
            peakBack = MathF.Max(peakBack, Easing.Evaluate(Ease.EaseOutBack, i / 100f));
            peakElastic = MathF.Max(peakElastic, Easing.Evaluate(Ease.EaseOutElastic, i / 100f));
        }

        // The peak is the largest of 99 samples, so the bounds leave room for a true maximum
        // between two of them.
        Assert.InRange(peakBack, 1.09f, 1.11f);
        Assert.True(peakElastic > 1.03f);
    }
}
