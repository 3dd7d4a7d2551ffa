using Brightleaf.Engine;
using Brightleaf.Engine.Physics;

namespace Brightleaf.Game.Game.Objects;

/// <summary>The volume under a breakable block where the player's head arrives; hands every entry to the block.</summary>
public sealed class DestroyBlockTrigger : Component
{
    public GameObject? parent;

    public override void OnTriggerEnter2D(Collider2D other) => parent?.GetComponent<DestroyBlock>()?.TriggerEnter2D(other);
}
