using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Audio;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Assets.Art;
using Brightleaf.Game.Assets.Sounds;
using Brightleaf.Game.Game.Enemy;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Templates;

/// <summary>
/// The eight bosses, one to close each world (the seventh guards level 125, the eighth ends
/// the game). Each is the enemy behaviour as a boss plus the boss fight, and a fight of its
/// own: more lives, more speed and more to dodge from one to the next (docs/bosses.md).
/// </summary>
public static class BossTemplates
{
    public const string FeetName = "BossFeet";

    /// <summary>Seconds a death frame of a beaten boss shows.</summary>
    public const float DieAnimationSpeed = 0.15f;

    /// <summary>Boss 1 to 8; <paramref name="sounds"/> gives their growls and jumps (silent without).</summary>
    public static GameObject Boss(int n, GameArt art, SoundCatalog? sounds = null)
    {
        var fight = BossFights.Of(n);
        var design = EnemyDesigns.Boss(n) with { Kinematic = fight.Flies, movementVelocity = fight.Speed, lifes = fight.Lives };
        var root = EnemyTemplates.Build(design, art);
        root.Name = $"boss{n}";

        var shots = fight.Bullet is null ? [] : art.Frames($"boss/{n}/shot");
        var enemy = new EnemyControllerBase
        {
            isBoss = true,
            lifes = fight.Lives,
            movementVelocity = fight.Speed,
            animationSpeed = fight.FrameSeconds,
            adjustYPos = design.adjustYPos,
            isKinematic = fight.Flies,
            walkSprites = art.Frames($"boss/{n}/walk"),
            dieSprites = art.Frames($"boss/{n}/dead"),
            animateWhenDecreaseLife = fight.Blinks,
            isKillableByStomp = fight.Stompable,
            firstBulletKill = false,

            // A beaten boss stays where it lies until the level finishes, and never trades
            // blows with other enemies: a kicked shell must not end the fight at one stroke.
            dontDestroyWhenDie = true,
            collidesWithOtherEnemies = false,
            canShot = shots.Length > 0,
            ShotSprites = shots,
            shotEveryLoopCount = fight.ShootEveryLoops,
            shotCount = fight.ShotsPerTurn,
            spawnBulletAtPosition = new Vector2(0f, 0.2f),
            BulletTemplate = fight.Bullet is { } bullet ? () => Bullet(bullet, art, sounds) : null,
        };
        root.AddComponent(enemy);

        // The behaviour runs the frames itself, so the template's looping animation must not fight it.
        if (root.GetComponent<Animator>() is { } animator) animator.Enabled = false;
        var trigger = root.Transform.Find(EnemyTemplates.TriggerName)!.GameObject;
        trigger.Layer = EnemyLayers.EnemyTriggers;
        trigger.Tag = GameTags.Enemy;
        trigger.AddComponent(new EnemyTriggerController { enemy = root });

        root.AddComponent(new AudioSource { Clip = Clip(sounds, SoundNames.bossGrowlClip) });
        root.AddComponent(new EnemyBossBase { dieAnimationSpeed = DieAnimationSpeed, isFinalBoss = n == BossFights.FinalBoss });
        if (fight.Jump is { } jump) AddJumping(root, design, jump, art, sounds, n);
        if (fight.Flies) root.AddComponent(new EnemyBoss6 { clip = Clip(sounds, SoundNames.bossSwoopClip) });
        return root;
    }

    /// <summary>The jumping boss and its feet, a strip under its box that feels each landing.</summary>
    private static void AddJumping(GameObject root, EnemyDesign design, Vector2 jump, GameArt art, SoundCatalog? sounds, int n)
    {
        root.AddComponent(new EnemyBoss2
        {
            xVel = jump.X,
            yVel = jump.Y,
            jumpSprites = art.Frames($"boss/{n}/jump"),
            jumpClip = Clip(sounds, SoundNames.bossJumpClip),
            fightClip = Clip(sounds, SoundNames.bossFightClip),
            groundClip = Clip(sounds, SoundNames.bossGroundClip),
        });
        var bottom = design.BodyOffset.Y - design.BodySize.Y / 2f;
        var feet = TemplateParts.Child(root, FeetName, Vector3.Zero, tag: "Untagged", layer: EnemyLayers.Enemies);
        TemplateParts.Box(feet, new Vector2(design.BodySize.X * 0.75f, 0.2f), new Vector2(0f, bottom), trigger: true);
        feet.AddComponent(new EnemyBossTrigger { mainEnemy = root });
    }

    /// <summary>A boss's missile: a trap-like trigger on a body of its own that flies off toward the player.</summary>
    public static GameObject Bullet(BossBullet kind, GameArt art, SoundCatalog? sounds)
    {
        var root = TemplateParts.Root(kind.Art, GameTags.Trap, ObjectLayers.Zones);
        TemplateParts.Draw(root, art.Get(kind.Art), order: 6);
        TemplateParts.Box(root, new Vector2(0.6f, 0.6f), Vector2.Zero, trigger: true);
        TemplateParts.Body(root, RigidbodyType2D.Dynamic, kind.Gravity);
        root.AddComponent(new EnemyBossBullet
        {
            speed = kind.Speed,
            launchUpSpeed = kind.LaunchUp,
            breaksOnGround = kind.Gravity > 0f,
            clip = Clip(sounds, kind.Sound),
        });
        return root;
    }

    private static AudioClip? Clip(SoundCatalog? sounds, string name) => sounds?.Get(name);
}
