using Brightleaf.Engine;

namespace Brightleaf.Game.Game.Enemy;

/// <summary>A spinning saw blade: it turns from the moment it is placed, a step per displayed frame.</summary>
public sealed class EnemySaw : Component
{
    public float rotateAngle = 1.0f;

    public override void Update()
    {
        if (Time.TimeScale == 0f) return;
        Transform.ZAngle += rotateAngle;
    }
}
