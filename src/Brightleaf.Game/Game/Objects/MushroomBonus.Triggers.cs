using System.Numerics;
using Brightleaf.Engine.Physics;

namespace Brightleaf.Game.Game.Objects;

/// <summary>What the mushroom's side trigger meets: walls turn it, a bumped block under it throws it up.</summary>
public sealed partial class MushroomBonus
{
    /// <summary>Called by the side trigger for every collider that enters it.</summary>
    public void TriggerEnter2D(Collider2D other)
    {
        if (rigid is null) return;
        var v = rigid.Velocity;
        if (other.CompareTag(PhysicsTag))
        {
            goRight = !goRight;
            rigid.Velocity = new Vector2(goRight ? velocity : -velocity, v.Y);
        }
        else if (other.CompareTag(BlockBump.BlockTriggerTag) && v.Y == 0f)
        {
            var away = Transform.Position.X > other.GameObject.Transform.Position.X ? velocity : -velocity;
            rigid.Velocity = new Vector2(away, HopSpeed);
        }
    }
}
