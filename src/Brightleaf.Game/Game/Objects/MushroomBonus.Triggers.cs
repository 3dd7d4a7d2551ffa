using System.Numerics;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Objects;

/// <summary>What the mushroom's side trigger meets: walls turn it, a bumped block under it throws it up.</summary>
public sealed partial class MushroomBonus
{
    /// <summary>Called by the side trigger for every collider that enters it.</summary>
    public void TriggerEnter2D(Collider2D other)
    {
        if (rigid is null) return;
        var v = rigid.Velocity;
        if (other.CompareTag(GameTags.Physics))
        {
            goRight = !goRight;
            rigid.Velocity = new Vector2(goRight ? velocity : -velocity, v.Y);
        }
        else if (other.CompareTag(GameTags.BlockTrigger) && v.Y == 0f)
        {
            var away = Transform.Position.X > other.GameObject.Transform.Position.X ? velocity : -velocity;
            rigid.Velocity = new Vector2(away, HopSpeed);
        }
    }
}
