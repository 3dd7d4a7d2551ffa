using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Assets.Art;
using Brightleaf.Game.Assets.Sounds;
using Brightleaf.Game.Game.Enemy;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Templates;

/// <summary>
/// The stone and the cannon ball: thrown things, not creatures. Each is a "Trap" (the
/// player is hurt as by spikes, the star keeps him safe, a kicked shell breaks on it) on a
/// kinematic body, so it flies through the level's ground and walls on its own path.
/// Cannons and throwers make them as their bullet.
/// </summary>
public static class HazardTemplates
{
    public const string StoneName = "Stone";
    public const string CannonBallName = "CannonBall";

    // A little smaller than the round pictures, so only a true hit hurts.
    public static readonly Vector2 StoneSize = new(0.65f, 0.6f);
    public static readonly Vector2 CannonBallSize = new(0.6f, 0.6f);

    /// <summary>A stone that drops straight down through everything.</summary>
    public static GameObject Stone(GameArt art)
    {
        var root = TemplateParts.Root(StoneName, GameTags.Trap, ObjectLayers.Zones);
        TemplateParts.Draw(root, art.Get("enemy/stone"), order: 6);
        TemplateParts.Body(root, RigidbodyType2D.Kinematic, 0f);
        TemplateParts.Box(root, StoneSize, new Vector2(-0.03f, 0f), trigger: true);
        root.AddComponent(new EnemyStone());
        return root;
    }

    /// <summary>A spinning ball that flies left with a bang; drawn behind the cannon so it leaves the barrel.</summary>
    public static GameObject CannonBall(GameArt art, SoundCatalog? sounds = null)
    {
        var root = TemplateParts.Root(CannonBallName, GameTags.Trap, ObjectLayers.Zones);
        TemplateParts.Draw(root, art.Get("enemy/cannon/ball"), order: 4);
        TemplateParts.Body(root, RigidbodyType2D.Kinematic, 0f);
        TemplateParts.Box(root, CannonBallSize, Vector2.Zero, trigger: true);
        root.AddComponent(new EnemyCannonBall { audioClip = (sounds ?? SoundCatalog.Shared).Get(SoundNames.cannonShotClip) });
        return root;
    }
}
