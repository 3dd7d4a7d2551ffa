using Brightleaf.Engine.Graphics;

namespace Brightleaf.Engine.Tweening;

/// <summary>
/// Base of the tweens that change the colour of an object's sprite renderers. The
/// renderers and their colours are taken when the tween begins; each renderer starts
/// from its own colour, and one removed later is skipped.
/// </summary>
internal abstract class RendererTween : Tween
{
    private readonly List<SpriteRenderer> renderers = new(4);
    private readonly List<Color> startColors = new(4);
    private bool includeChildren;

    private protected void SetRenderers(GameObject target, bool children, float duration)
    {
        Rearm(target, duration);
        includeChildren = children;
    }

    private protected override void ReleaseTarget()
    {
        renderers.Clear();
        startColors.Clear();
    }

    private protected override void Begin()
    {
        renderers.Clear();
        if (includeChildren) Target.GetComponentsInChildren(renderers, includeInactive: true);
        else Target.GetComponents(renderers);
        startColors.Clear();
        foreach (var r in renderers) startColors.Add(r.Color);
    }

    private protected override void Apply(float eased, bool exactEnd)
    {
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.IsDestroyed) r.Color = Blend(r.Color, startColors[i], eased, exactEnd);
        }
    }

    private protected override float Change()
    {
        var largest = 0f;
        foreach (var c in startColors) largest = MathF.Max(largest, ChangeFrom(c));
        return largest;
    }

    /// <summary>The renderer's new colour, from its current and its start colour.</summary>
    private protected abstract Color Blend(Color current, Color start, float eased, bool exactEnd);

    private protected abstract float ChangeFrom(Color start);
}
