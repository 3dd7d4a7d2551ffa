using Brightleaf.Engine;
using Brightleaf.Engine.Physics;

namespace Brightleaf.Game.Game.Objects;

/// <summary>The volume under a hidden bonus block where the player's head arrives; hands every entry to the block.</summary>
public sealed class BonusBlockHiddenTrigger : Component
{
    public GameObject? parent;

    public override void OnTriggerEnter2D(Collider2D other) => parent?.GetComponent<Block_Bonus_Hidden>()?.TriggerEnter2D(other);
}
