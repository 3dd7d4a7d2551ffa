using Brightleaf.Engine;
using Brightleaf.Engine.Physics;
using Brightleaf.Engine.Tweening;

namespace Brightleaf.Game.Game.Objects;

/// <summary>
/// The balloon a block releases: it floats in from above (or below) to 6 over the block in
/// 2 s, and only then can the player catch it ("BonusBaloon") for the ride to the clouds.
/// </summary>
public sealed class Baloon_Bonus_Block : Component
{
    // Made with the item, so its entry starts without allocating.
    private readonly Action activateCall;

    public Baloon_Bonus_Block() => activateCall = activateBaloon;

    public const float AboveBlock = 6f;
    public const float EntrySeconds = 2f;

    private BoxCollider2D? collider;

    public override void Start() => collider ??= GetComponent<BoxCollider2D>();

    /// <summary>Starts the entry towards <paramref name="y"/> + 6, <paramref name="y"/> being the releasing block's height.</summary>
    public void start(float y)
    {
        BlockHit.Music?.PlayBaloonSound();
        Tween.MoveToY(GameObject, y + AboveBlock, EntrySeconds).Ease(Ease.Linear).OnComplete(activateCall);
    }

    /// <summary>The end of the entry: the balloon can be caught from now on.</summary>
    public void activateBaloon()
    {
        collider ??= GetComponent<BoxCollider2D>();
        if (collider is not null) collider.Enabled = true;
    }
}
