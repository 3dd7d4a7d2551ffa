using Brightleaf.Engine;
using Brightleaf.Engine.Tweening;

namespace Brightleaf.Game.Game.Objects;

/// <summary>A bubble a swim stroke lets go: it rises at a steady 10 units a second to height 15 and is gone.</summary>
public sealed class SwimBubble : Component
{
    // Made with the bubble, so its rise starts without allocating.
    private readonly Action destroyCall;

    public SwimBubble() => destroyCall = Destroy;

    public const float TopY = 15f;
    private const float SecondsPerUnit = 0.1f;

    public override void Start()
    {
        var y = Transform.Position.Y;
        Tween.MoveToY(GameObject, TopY, (TopY - y) * SecondsPerUnit).Ease(Ease.Linear).OnComplete(destroyCall);
    }

    /// <summary>Removes the bubble; called when its rise ends.</summary>
    public void Destroy() => Destroy(GameObject);
}
