using Brightleaf.Engine.Physics;

namespace Brightleaf.Game.Game.Player;

/// <summary>
/// Physics layers of the player's objects. The player's own bullets pass through the player
/// (a shot fired facing left starts right of the player and flies back across it), and the
/// left-edge wall stops only the player, not enemies or bullets.
/// </summary>
public static class PlayerLayers
{
    public const int Player = 8;
    public const int PlayerBullet = 9;
    public const int PlayerEdge = 10;

    /// <summary>Sets the world's layer rules for these layers; safe to call again.</summary>
    public static void Apply(PhysicsWorld world)
    {
        world.IgnoreLayerCollision(Player, PlayerBullet);
        for (var layer = 0; layer < 32; layer++)
            world.IgnoreLayerCollision(PlayerEdge, layer, layer != Player);
    }
}
