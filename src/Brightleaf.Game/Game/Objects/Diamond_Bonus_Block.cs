using System.Collections;
using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Tweening;

namespace Brightleaf.Game.Game.Objects;

/// <summary>
/// The diamond a block releases: it rises out of the block, then bobs in the air for ten
/// seconds waiting to be picked up ("Diamond"), and is gone if it is not.
/// </summary>
public sealed class Diamond_Bonus_Block : Component
{
    // Made with the item, so its rise starts without allocating.
    private readonly Action animateCall;

    public Diamond_Bonus_Block() => animateCall = Animate;

    public const float Rise = 3.2f;
    public const float RiseSeconds = 1f;
    public const float Bob = 0.35f;
    public const float BobSeconds = 1f;
    public const float HoverSeconds = 10f;

    // A wait of fixed length, shared: the sequence that yields it makes no new one.
    private static readonly WaitForSeconds HoverWait = new(HoverSeconds);

    private readonly Vector3[] bobPath = new Vector3[2];

    public override void Start() =>
        Tween.MoveToY(GameObject, Transform.Position.Y + Rise, RiseSeconds).Ease(Ease.Linear).OnComplete(animateCall);

    /// <summary>The end of the rise: bob down and back once a second, and leave after a while.</summary>
    public void Animate()
    {
        var p = Transform.Position;
        bobPath[0] = p with { Y = p.Y - Bob };
        bobPath[1] = p;
        Tween.MovePath(GameObject, bobPath, BobSeconds).Ease(Ease.Linear).Loop(LoopType.Loop);
        StartCoroutine(LeaveAfterHovering());
    }

    private IEnumerator LeaveAfterHovering()
    {
        yield return HoverWait;
        Destroy(GameObject);
    }
}
