using Brightleaf.Engine.Graphics;

namespace Brightleaf.Engine.Tweening;

/// <summary>Fades the alpha of an object's sprite renderers, keeping their red, green and blue.</summary>
internal sealed class AlphaTween : RendererTween
{
    private float goal;

    public AlphaTween Set(GameObject target, float alpha, bool includeChildren, float duration)
    {
        SetRenderers(target, includeChildren, duration);
        goal = Math.Clamp(alpha, 0f, 1f);
        return this;
    }

    private protected override Color Blend(Color current, Color start, float eased, bool exactEnd) =>
        current.WithAlpha(Math.Clamp(Lerp(start.A, goal, eased, exactEnd), 0f, 1f));

    private protected override float ChangeFrom(Color start) => MathF.Abs(goal - start.A);
}
