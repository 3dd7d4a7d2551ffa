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
    public const int SpiderThreadPieces = 12;

    public static GameObject Worm(GameArt art) => Build(EnemyDesigns.Worm, art);

    public static GameObject Snail(GameArt art) => Build(EnemyDesigns.Snail, art);

    public static GameObject Turtle(GameArt art) => Build(EnemyDesigns.Turtle, art);

    public static GameObject Frog(GameArt art) => Build(EnemyDesigns.Frog, art);

    public static GameObject Hedgehog(GameArt art) => Build(EnemyDesigns.Hedgehog, art);

    public static GameObject Spider(GameArt art)
    {
        // The thread it hangs from, repeated upward out of the view.
        var spider = Build(EnemyDesigns.Spider, art);
        var web = art.Get("enemy/spider/web");
        for (var i = 1; i <= SpiderThreadPieces; i++) TemplateParts.Picture(spider, $"Web{i}", web, new Vector3(0f, i, 0f), order: -1);
        return spider;
    }

    public static GameObject Bird(GameArt art) => Build(EnemyDesigns.Bird, art);

    public static GameObject VerticalBird(GameArt art) => Build(EnemyDesigns.VerticalBird, art);

    public static GameObject Bee(GameArt art) => Build(EnemyDesigns.Bee, art);

    public static GameObject Chain(GameArt art) => BuildChain(EnemyDesigns.Chain, art, links: 4);

    public static GameObject ChainLong(GameArt art) => BuildChain(EnemyDesigns.ChainLong, art, links: 7);

    public static GameObject Fireball(GameArt art) => Build(EnemyDesigns.Fireball, art);

    public static GameObject Saw(GameArt art) => Build(EnemyDesigns.Saw, art);

    public static GameObject FlyingFish(GameArt art) => Build(EnemyDesigns.FlyingFish, art);

    public static GameObject FallingBlock(GameArt art) => Build(EnemyDesigns.FallingBlock, art, "enemy/fblock/idle");

    public static GameObject SeaBomb(GameArt art) => Build(EnemyDesigns.SeaBomb, art);

    public static GameObject SeaFish(GameArt art) => Build(EnemyDesigns.SeaFish, art);

    public static GameObject Octopus(GameArt art) => Build(EnemyDesigns.Octopus, art, "enemy/octopus/sink");

    public static GameObject Crab(GameArt art) => Build(EnemyDesigns.Crab, art);

    public static GameObject Cactus(GameArt art) => Build(EnemyDesigns.Cactus, art);

    public static GameObject Cannon(GameArt art) => Build(EnemyDesigns.Cannon, art);

    /// <summary>Boss 1 to 8.</summary>
    public static GameObject Boss(int n, GameArt art)
    {
        var boss = Build(EnemyDesigns.Boss(n), art);
        boss.Name = $"boss{n}";
        return boss;
    }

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
        return root;
    }

    /// <summary>A spiked ball on a chain of links, hung from a hub at the object's position.</summary>
    private static GameObject BuildChain(EnemyDesign design, GameArt art, int links)
    {
        var root = TemplateParts.Root(design.Kind, GameTags.Enemy, ObjectLayers.Enemy);
        TemplateParts.Draw(root, art.Get("enemy/chain/hub"), order: 4);
        TemplateParts.Body(root, RigidbodyType2D.Kinematic, 0f);
        var link = art.Get("enemy/chain/link");
        for (var i = 1; i <= links; i++) TemplateParts.Picture(root, $"Link{i}", link, new Vector3(i * 0.5f, 0f, 0f), order: 3);
        var ball = TemplateParts.Child(root, "Ball", new Vector3((links + 1) * 0.5f + 0.25f, 0f, 0f));
        TemplateParts.Draw(ball, art.Get("enemy/chain/ball"), order: 5);
        TemplateParts.Box(ball, design.BodySize, Vector2.Zero, trigger: true);
        root.AddComponent(new EnemyDesignValues { design = design });
        return root;
    }
}
