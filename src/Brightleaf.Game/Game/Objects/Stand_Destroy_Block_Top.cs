using Brightleaf.Engine;
using Brightleaf.Engine.Physics;

namespace Brightleaf.Game.Game.Objects;

/// <summary>The volume over a crumbling block's top where the player's feet arrive; hands entries and exits to the block.</summary>
public sealed class Stand_Destroy_Block_Top : Component
{
    public GameObject? parent;

    public override void OnTriggerEnter2D(Collider2D other) => parent?.GetComponent<Stand_Destroy_Block>()?.TriggerEnter2D(other);

    public override void OnTriggerExit2D(Collider2D other) => parent?.GetComponent<Stand_Destroy_Block>()?.TriggerExit2D(other);
}
