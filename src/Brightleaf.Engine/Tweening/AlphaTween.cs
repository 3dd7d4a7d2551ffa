using Brightleaf.Engine.Graphics;

namespace Brightleaf.Engine.Tweening;

/// <summary>Fades the alpha of an object's sprite renderers, keeping their red, green and blue.</summary>
internal sealed class AlphaTween(GameObject target, float alpha, bool includeChildren, float duration)
    : RendererTween(target, includeChildren, duration)
{
    private readonly float goal = Math.Clamp(alpha, 0f, 1f);

    private protected override Color Blend(Color current, Color start, float eased, bool exactEnd) =>
        current.WithAlpha(Math.Clamp(Lerp(start.A, goal, eased, exactEnd), 0f, 1f));

    private protected override float ChangeFrom(Color start) => MathF.Abs(goal - start.A);
}
