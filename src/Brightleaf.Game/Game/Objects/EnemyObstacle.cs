using Brightleaf.Engine;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Objects;

/// <summary>
/// Marker of an invisible box that turns walking enemies around. Where two markers
/// overlap (the edges of two ground pieces that meet) they hide each other, so enemies
/// walk across the join; a marker shows again when the other one leaves it.
/// </summary>
public sealed class EnemyObstacle : Component
{

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.CompareTag(GameTags.EnemyObstacle)) GameObject.SetActive(false);
    }

    public override void OnTriggerExit2D(Collider2D other)
    {
        if (other.GameObject.CompareTag(GameTags.EnemyObstacle)) GameObject.SetActive(true);
    }
}
