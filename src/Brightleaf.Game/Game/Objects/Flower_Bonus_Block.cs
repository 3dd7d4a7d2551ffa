using Brightleaf.Engine;
using Brightleaf.Engine.Tweening;

namespace Brightleaf.Game.Game.Objects;

/// <summary>
/// A power-up that rises out of its block and waits there to be picked up: the flower a
/// block gives a big player, and the star, which has no motion of its own.
/// </summary>
public sealed class Flower_Bonus_Block : Component
{
    public const float Rise = 2f;
    public const float RiseSeconds = 1f;

    public override void Start()
    {
        BlockHit.Music?.PlayMushroomAppearSound();
        Tween.MoveToY(GameObject, Transform.Position.Y + Rise, RiseSeconds).Ease(Ease.Linear);
    }
}
