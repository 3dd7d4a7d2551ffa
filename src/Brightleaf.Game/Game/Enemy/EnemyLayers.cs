using Brightleaf.Engine.Physics;

namespace Brightleaf.Game.Game.Enemy;

/// <summary>
/// Physics layers of enemies. Enemy bodies pass through one another (their trigger volumes
/// decide who turns and who dies), so a sliding shell ploughs through the enemies it kills
/// instead of bouncing off them. Everything else meets enemies as usual.
/// </summary>
public static class EnemyLayers
{
    /// <summary>Enemy bodies.</summary>
    public const int Enemies = 9;

    /// <summary>Enemy trigger volumes.</summary>
    public const int EnemyTriggers = 10;

    public static void Configure(PhysicsWorld world)
    {
        world.IgnoreLayerCollision(Enemies, Enemies);
        world.IgnoreLayerCollision(EnemyTriggers, EnemyTriggers);
    }
}
