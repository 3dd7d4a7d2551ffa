/*
 * Gives RendererTween its colour maths: Blend ignores the current colour, works from the start
 * colour, and returns the goal itself at the exact end.
 */
using Brightleaf.Engine.Graphics;

namespace Brightleaf.Engine.Tweening;

/// <summary>Tints an object's sprite renderers to a colour, alpha included.</summary>
internal sealed class ColorTween : RendererTween
{
    private Color color;

    public ColorTween Set(GameObject target, Color goal, bool includeChildren, float duration)
    {
        SetRenderers(target, includeChildren, duration);
        color = goal;
        return this;
    }

    private protected override Color Blend(Color current, Color start, float eased, bool exactEnd) =>
        exactEnd ? color : Color.Lerp(start, color, eased);

    /// <summary>
    /// Takes the largest difference in a single channel, not a sum: red off by 0.2 and alpha by 0.5
    /// gives 0.5.
    /// </summary>
    private protected override float ChangeFrom(Color start) =>
        MathF.Max(
            MathF.Max(MathF.Abs(color.R - start.R), MathF.Abs(color.G - start.G)),
            MathF.Max(MathF.Abs(color.B - start.B), MathF.Abs(color.A - start.A)));
}
