using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Assets.Art;
using Brightleaf.Game.Assets.Sounds;
using Brightleaf.Game.Game.Enemy;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Templates;

/// <summary>
/// The enemies that jump, pop up, drop or turn in place: the frog, the cactus, the
/// octopus, the ghost, the falling block, the chain, the saw and the cannon. Each is the
/// shared enemy template with the shared behaviour and its kind's own component; the
/// designer values and why they were chosen are in docs/enemies.md.
/// </summary>
public static class GroundEnemyTemplates
{
    public const string FeetName = "Feet";

    // Below the tile layers (-10), so a hidden cactus is covered by the ground it hides in.
    public const int CactusSortingOrder = -11;

    /// <summary>The ghost has no map design of its own in the shared table; it floats, a little smaller than a tile.</summary>
    public static readonly EnemyDesign Ghost = new("ghost", "enemy/ghost", new Vector2(0.7f, 0.7f), Vector2.Zero, -0.5f, true, 0f);

    // The cactus hides its whole height (1.5) under the ground; its box is 0.2 shorter than
    // the picture, so a player standing over a hidden cactus does not touch it.
    private static readonly EnemyDesign CactusDesign = EnemyDesigns.Cactus with
    {
        BodySize = new Vector2(0.7f, 1.3f),
        BodyOffset = new Vector2(0f, 0.65f),
        adjustYPos = -2.5f,
        Kinematic = true,
        movementVelocity = 0f,
    };

    /// <summary>Sits and blinks, leaps about three tiles every 3 s; soft, so a stomp kills it.</summary>
    public static GameObject Frog(GameArt art)
    {
        var root = EnemyTemplates.Build(EnemyDesigns.Frog, art);
        root.GetComponent<Rigidbody2D>()!.GravityScale = 2.5f;
        AttachBase(root, EnemyDesigns.Frog, art, e =>
        {
            e.movementVelocity = 1.5f;
            e.animationSpeed = 0.3f;
        });
        root.AddComponent(new EnemyFrog { xVel = 3.5f, yVel = 10f, jumpSprites = art.Frames("enemy/frog/jump") });

        // A thin strip under the soles that meets the ground a moment before the body does.
        var feet = TemplateParts.Child(root, FeetName, Vector3.Zero, tag: Tags.Untagged);
        TemplateParts.Box(feet, new Vector2(0.6f, 0.1f), new Vector2(0f, -EnemyDesigns.Frog.BodySize.Y * 0.5f), trigger: true);
        feet.AddComponent(new EnemyFrogTrigger { mainEnemy = root });
        return root;
    }

    /// <summary>Rises out of the ground and sinks back; spiny, so only bullets, shells and the star beat it.</summary>
    public static GameObject Cactus(GameArt art)
    {
        var root = EnemyTemplates.Build(CactusDesign, art);
        root.GetComponent<SpriteRenderer>()!.SortingOrder = CactusSortingOrder;
        AttachBase(root, CactusDesign, art, e =>
        {
            e.animationSpeed = 0.35f;
            e.isKillableByStomp = false;
        });
        root.AddComponent(new EnemyCactus { moveYDistance = 1.5f, moveTime = 1.2f, moveDelay = 2.5f });
        return root;
    }

    /// <summary>Sinks slowly, thrusts up toward the player; the water's drag keeps each thrust to about three tiles.</summary>
    public static GameObject Octopus(GameArt art)
    {
        var design = EnemyDesigns.Octopus;
        var root = EnemyTemplates.Build(design, art, "enemy/octopus/sink");
        var body = root.GetComponent<Rigidbody2D>()!;
        body.GravityScale = 2f;
        body.Drag = 4f;
        AttachBase(root, design, art, _ => { });
        root.AddComponent(new EnemyOctopus { spr1 = art.Get("enemy/octopus/sink"), spr2 = art.Get("enemy/octopus/thrust") });
        return root;
    }

    /// <summary>Drops onto the player's height when the camera is 12 units away, then sweeps left.</summary>
    public static GameObject GhostEnemy(GameArt art)
    {
        var root = EnemyTemplates.Build(Ghost, art);
        AttachBase(root, Ghost, art, e =>
        {
            e.animationSpeed = 0.2f;
            e.collidesWithOtherEnemies = false;
        });
        root.AddComponent(new EnemyGhost { startWhenDistance = 12f });
        return root;
    }

    /// <summary>Hangs until the player is within 4 units sideways, drops at 20 units/s and becomes ground.</summary>
    public static GameObject FallingBlock(GameArt art)
    {
        var design = EnemyDesigns.FallingBlock;
        var root = EnemyTemplates.Build(design, art, "enemy/fblock/idle");
        AttachBase(root, design, art, e =>
        {
            e.isKillable = false;
            e.isKillableByStomp = false;
            e.isKillableWhenPlayerProtectedByStar = false;
            e.collidesWithOtherEnemies = false;
        });
        root.AddComponent(new EnemyFallingBlock
        {
            activateOnDistance = 4f,
            trigger = root.Transform.Find(EnemyTemplates.TriggerName)?.GameObject,
            fallDownSprite = art.Get("enemy/fblock/fall"),
        });
        return root;
    }

    /// <summary>The short chain: four links, the ball 2.75 from the hub.</summary>
    public static GameObject Chain(GameArt art) => BuildChain(EnemyDesigns.Chain, art, links: 4);

    /// <summary>The long chain: seven links, the ball 4.25 from the hub.</summary>
    public static GameObject ChainLong(GameArt art) => BuildChain(EnemyDesigns.ChainLong, art, links: 7);

    /// <summary>A blade on the ground that spins a full turn a second; a trap, never an enemy to fight.</summary>
    public static GameObject Saw(GameArt art)
    {
        var design = EnemyDesigns.Saw;
        var root = TemplateParts.Root(design.Kind, GameTags.Trap, ObjectLayers.Zones);
        TemplateParts.Draw(root, art.Get("enemy/saw/walk_0"), order: 5);
        TemplateParts.Body(root, RigidbodyType2D.Kinematic, 0f);
        TemplateParts.Box(root, new Vector2(0.75f, 0.75f), Vector2.Zero, trigger: true);
        root.AddComponent(new EnemyDesignValues { design = design });
        root.AddComponent(new EnemySaw { rotateAngle = 6f });
        return root;
    }

    /// <summary>The snowman cannon: stands still, fires a ball to the left every 2.7 s; two stomps or bullets beat it.</summary>
    public static GameObject Cannon(GameArt art, SoundCatalog? sounds = null)
    {
        var design = EnemyDesigns.Cannon;
        var root = EnemyTemplates.Build(design, art);
        AttachBase(root, design, art, e =>
        {
            e.movementVelocity = 0f;
            e.animationSpeed = 0.3f;
            e.lifes = 2;
            e.animateWhenDecreaseLife = true;
            e.firstBulletKill = false;
            e.canShot = true;

            // The shot animation goes on from the walk's frame counter, so the walk has as many
            // steps as the shot has frames: the whole shot then shows, from its first frame.
            e.walkSprites = [art.Get("enemy/cannon/walk_0"), art.Get("enemy/cannon/walk_1"), art.Get("enemy/cannon/walk_1")];
            e.shotEveryLoopCount = 2;
            e.ShotSprites = art.Frames("enemy/cannon/shot");
            e.spawnBulletAtPosition = new Vector2(-0.55f, -0.1f);
            e.BulletTemplate = () => HazardTemplates.CannonBall(art, sounds);
        });
        return root;
    }

    /// <summary>
    /// A spiked ball on a chain of links about a hub at the object's position. The enemy's
    /// box sits on the ball as an offset of the root, so it goes round with the chain, and
    /// the trigger volume copies it. Nothing kills a chain; touching the ball always hurts.
    /// </summary>
    private static GameObject BuildChain(EnemyDesign design, GameArt art, int links)
    {
        var root = TemplateParts.Root(design.Kind, GameTags.Enemy, ObjectLayers.Enemy);
        TemplateParts.Draw(root, art.Get("enemy/chain/hub"), order: 4);
        TemplateParts.Body(root, RigidbodyType2D.Kinematic, 0f);
        var link = art.Get("enemy/chain/link");
        for (var i = 1; i <= links; i++) TemplateParts.Picture(root, $"Link{i}", link, new Vector3(i * 0.5f, 0f, 0f), order: 3);
        var reach = (links + 1) * 0.5f + 0.25f;
        TemplateParts.Picture(root, "Ball", art.Get("enemy/chain/ball"), new Vector3(reach, 0f, 0f), order: 5);
        TemplateParts.Box(root, design.BodySize, new Vector2(reach, 0f), trigger: true);
        var trigger = TemplateParts.Child(root, EnemyTemplates.TriggerName, Vector3.Zero);
        TemplateParts.Box(trigger, design.BodySize, new Vector2(reach, 0f), trigger: true);
        root.AddComponent(new EnemyDesignValues { design = design });
        AttachBase(root, design, art, e =>
        {
            e.isKinematic = true;
            e.isKillable = false;
            e.isKillableByStomp = false;
            e.isKillableWhenPlayerProtectedByStar = false;
        });
        root.AddComponent(new EnemyChain());
        return root;
    }

    /// <summary>
    /// The shared behaviour with the design's values, then the kind's own; the template's
    /// looping animation is switched off (the behaviour shows the frames) and the trigger
    /// child becomes the enemy's trigger volume.
    /// </summary>
    private static EnemyControllerBase AttachBase(GameObject root, EnemyDesign design, GameArt art, Action<EnemyControllerBase> setup)
    {
        var enemy = new EnemyControllerBase
        {
            movementVelocity = design.movementVelocity,
            lifes = design.lifes,
            canSlide = design.canSlide,
            isKillableByStomp = design.isKillableByStomp,
            isBoss = design.isBoss,
            adjustYPos = design.adjustYPos,
            isKinematic = design.Kinematic,
            walkSprites = FramesIfAny(art, $"{design.Art}/walk"),
            dieSprites = FramesIfAny(art, $"{design.Art}/dead"),
        };
        setup(enemy);
        root.AddComponent(enemy);
        if (root.GetComponent<Animator>() is { } animator) animator.Enabled = false;

        var trigger = root.Transform.Find(EnemyTemplates.TriggerName)?.GameObject;
        if (trigger is not null)
        {
            trigger.Layer = EnemyLayers.EnemyTriggers;
            trigger.Tag = GameTags.Enemy;
            trigger.AddComponent(new EnemyTriggerController { enemy = root });
        }

        return enemy;
    }

    /// <summary>A kind's frame set, or none when its art has no such set (the falling block has no death frames).</summary>
    private static Sprite[] FramesIfAny(GameArt art, string prefix) =>
        art.FrameCount(prefix) > 0 || art.Has(prefix) ? art.Frames(prefix) : [];
}
