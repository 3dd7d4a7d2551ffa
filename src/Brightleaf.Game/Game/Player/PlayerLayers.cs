using Brightleaf.Engine.Physics;

namespace Brightleaf.Game.Game.Player;

/// <summary>
/// Physics layers of the player's objects, above the level objects' layers (see
/// <see cref="Templates.ObjectLayers"/>). The player's own bullets pass through the player
/// (a shot fired facing left starts right of the player and flies back across it), the
/// left-edge wall stops only the player, not enemies or bullets, and the player passes
/// through enemy bodies: fights are decided where the trigger volumes meet.
/// </summary>
public static class PlayerLayers
{
    public const int Player = 16;
    public const int PlayerBullet = 17;
    public const int PlayerEdge = 18;

    /// <summary>Sets the world's layer rules for these layers; safe to call again.</summary>
    public static void Apply(PhysicsWorld world)
    {
        world.IgnoreLayerCollision(Player, PlayerBullet);
        world.IgnoreLayerCollision(Player, Templates.ObjectLayers.Enemy);
        for (var layer = 0; layer < 32; layer++)
            world.IgnoreLayerCollision(PlayerEdge, layer, layer != Player);
    }
}
