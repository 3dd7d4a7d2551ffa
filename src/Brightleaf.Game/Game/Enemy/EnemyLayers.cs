using Brightleaf.Engine.Physics;

namespace Brightleaf.Game.Game.Enemy;

/// <summary>
/// Physics layers of enemies. Enemy bodies pass through one another: their trigger volumes
/// decide who turns and who dies, so a sliding shell ploughs through the enemies it kills
/// instead of bouncing off them. The trigger volume, tagged "Enemy", is what the player's
/// body trigger meets; the player's layers must ignore the enemy bodies' layer.
/// </summary>
public static class EnemyLayers
{
    /// <summary>Enemy bodies (the level objects' enemy layer).</summary>
    public const int Enemies = Templates.ObjectLayers.Enemy;

    /// <summary>Enemy trigger volumes.</summary>
    public const int EnemyTriggers = 15;

    /// <summary>Sets the world's rules for these layers; safe to call again.</summary>
    public static void Configure(PhysicsWorld world)
    {
        world.IgnoreLayerCollision(Enemies, Enemies);
        world.IgnoreLayerCollision(EnemyTriggers, EnemyTriggers);
    }
}
