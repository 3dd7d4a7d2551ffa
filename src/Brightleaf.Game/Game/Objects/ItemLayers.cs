using Brightleaf.Engine.Physics;
using Brightleaf.Game.Templates;

namespace Brightleaf.Game.Game.Objects;

/// <summary>
/// Layer rules of the released items and the hidden blocks' detectors. Items slide through
/// enemy bodies (a mushroom meeting a walker would otherwise stop dead and vanish); the
/// near detectors only see blocks and ground, so a passing player or enemy is no neighbour.
/// </summary>
public static class ItemLayers
{
    public const int Items = ObjectLayers.Items;

    /// <summary>The hidden blocks' neighbour detectors.</summary>
    public const int NearDetectors = 19;

    /// <summary>Sets the world's rules for these layers; safe to call again.</summary>
    public static void Configure(PhysicsWorld world)
    {
        world.IgnoreLayerCollision(Items, ObjectLayers.Enemy);
        for (var layer = 0; layer < 32; layer++)
            world.IgnoreLayerCollision(NearDetectors, layer, layer != ObjectLayers.Blocks && layer != ObjectLayers.Ground);
    }
}
