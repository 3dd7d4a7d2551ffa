using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Assets.Art;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Templates;

/// <summary>
/// The enemy templates: sprite and walk animation from the art catalogue, a solid box,
/// a slightly larger trigger volume that meets turn-around markers and the player, the
/// tag "Enemy", the enemy layer and a body (kinematic for kinds that move by their own
/// path). Their designer values are in <see cref="EnemyDesigns"/>.
/// </summary>
public static class EnemyTemplates
{
    public const float WalkFramesPerSecond = 8f;
    public const string TriggerName = "EnemyTrigger";

    public static GameObject Worm(GameArt art) => Build(EnemyDesigns.Worm, art);

    public static GameObject Snail(GameArt art) => Build(EnemyDesigns.Snail, art);

    public static GameObject Turtle(GameArt art) => Build(EnemyDesigns.Turtle, art);

    public static GameObject Frog(GameArt art) => GroundEnemyTemplates.Frog(art);

    public static GameObject Hedgehog(GameArt art) => Build(EnemyDesigns.Hedgehog, art);

    /// <summary>The spider and the thread it hangs from (<see cref="FlyingEnemyTemplates"/>).</summary>
    public static GameObject Spider(GameArt art) => Build(EnemyDesigns.Spider, art);

    public static GameObject Bird(GameArt art) => Build(EnemyDesigns.Bird, art);

    public static GameObject VerticalBird(GameArt art) => Build(EnemyDesigns.VerticalBird, art);

    public static GameObject Bee(GameArt art) => Build(EnemyDesigns.Bee, art);

    public static GameObject Chain(GameArt art) => GroundEnemyTemplates.Chain(art);

    public static GameObject ChainLong(GameArt art) => GroundEnemyTemplates.ChainLong(art);

    public static GameObject Fireball(GameArt art) => Build(EnemyDesigns.Fireball, art);

    public static GameObject Saw(GameArt art) => GroundEnemyTemplates.Saw(art);

    public static GameObject FlyingFish(GameArt art) => Build(EnemyDesigns.FlyingFish, art);

    public static GameObject FallingBlock(GameArt art) => GroundEnemyTemplates.FallingBlock(art);

    public static GameObject SeaBomb(GameArt art) => Build(EnemyDesigns.SeaBomb, art);

    public static GameObject SeaFish(GameArt art) => Build(EnemyDesigns.SeaFish, art);

    public static GameObject Octopus(GameArt art) => GroundEnemyTemplates.Octopus(art);

    public static GameObject Crab(GameArt art) => Build(EnemyDesigns.Crab, art);

    public static GameObject Cactus(GameArt art) => GroundEnemyTemplates.Cactus(art);

    public static GameObject Cannon(GameArt art) => GroundEnemyTemplates.Cannon(art);

    /// <summary>Boss 1 to 8 (<see cref="BossTemplates"/>).</summary>
    public static GameObject Boss(int n, GameArt art, Assets.Sounds.SoundCatalog? sounds = null) => BossTemplates.Boss(n, art, sounds);

    /// <summary>An enemy from its design; <paramref name="stillFrame"/> stands in for kinds without walk frames.</summary>
    public static GameObject Build(EnemyDesign design, GameArt art, string? stillFrame = null)
    {
        var root = TemplateParts.Root(design.Kind, GameTags.Enemy, ObjectLayers.Enemy);
        var walk = $"{design.Art}/walk";
        var frames = stillFrame is null && art.FrameCount(walk) > 0 ? art.Frames(walk) : [art.Get(stillFrame ?? walk)];
        TemplateParts.Draw(root, frames[0], order: 5);
        if (frames.Length > 1) TemplateParts.Animate(root, "Walk", frames, WalkFramesPerSecond);
        TemplateParts.Box(root, design.BodySize, design.BodyOffset);
        TemplateParts.Body(root, design.Kinematic ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic, design.Kinematic ? 0f : 1f);
        var trigger = TemplateParts.Child(root, TriggerName, Vector3.Zero);
        TemplateParts.Box(trigger, design.BodySize + new Vector2(0.1f, 0.1f), design.BodyOffset, trigger: true);
        root.AddComponent(new EnemyDesignValues { design = design });
        EnemyBehaviourTemplates.AddBaseBehaviour(root, design, art);
        FlyingEnemyTemplates.AddBehaviour(root, design, art);
        return root;
    }
}
