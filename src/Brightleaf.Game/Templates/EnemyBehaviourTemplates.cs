using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Game.Assets.Art;
using Brightleaf.Game.Game.Enemy;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Templates;

/// <summary>
/// Turns an enemy template into a walking enemy for the kinds that need nothing beyond the
/// shared behaviour: the worm, the snail, the turtle, the hedgehog and the crab. Their
/// designer values (docs/enemies.md) make each play differently.
/// </summary>
public static class EnemyBehaviourTemplates
{
    /// <summary>Adds the enemy behaviour when the design is one of the walking kinds; other kinds are left as they are.</summary>
    public static void AddBaseBehaviour(GameObject root, EnemyDesign design, GameArt art)
    {
        var setup = DesignerValues(design.Kind);
        if (setup is null) return;
        AddEnemy(root, design, art, setup);
    }

    /// <summary>
    /// Adds the shared enemy behaviour with the design's values and the kind's own, and wires the
    /// trigger volume to it. Kinds with a behaviour of their own add it beside this one.
    /// </summary>
    public static EnemyControllerBase AddEnemy(GameObject root, EnemyDesign design, GameArt art, Action<EnemyControllerBase> setup)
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
            walkSprites = art.Frames($"{design.Art}/walk"),
            dieSprites = DeathFrames(art, design),
        };
        setup(enemy);
        root.AddComponent(enemy);

        // The behaviour runs the walk frames itself, so the template's looping animation must not fight it.
        if (root.GetComponent<Animator>() is { } animator) animator.Enabled = false;

        var trigger = root.Transform.Find(EnemyTemplates.TriggerName)?.GameObject;
        if (trigger is null) return enemy;
        trigger.Layer = EnemyLayers.EnemyTriggers;
        trigger.Tag = GameTags.Enemy;
        trigger.AddComponent(new EnemyTriggerController { enemy = root });
        return enemy;
    }

    /// <summary>The kind's death frames; a kind that cannot die (the fireball) has none, and that is no fault.</summary>
    private static Sprite[] DeathFrames(GameArt art, EnemyDesign design)
    {
        var dead = $"{design.Art}/dead";
        return art.Has(dead) || art.FrameCount(dead) > 0 ? art.Frames(dead) : [];
    }

    /// <summary>Per-kind values beyond the design record; null for kinds that need their own behaviour.</summary>
    private static Action<EnemyControllerBase>? DesignerValues(string kind) => kind switch
    {
        // Slow and soft: the first enemy a player meets.
        "worm" => e => e.animationSpeed = 0.16f,

        // A slow shell that takes its time coming out again and slides gently.
        "snail" => e =>
        {
            e.animationSpeed = 0.2f;
            e.lifes = 2;
            e.pauseEnemyWhenLifesCount = 1;
            e.increaseLifeTime = 6f;
            e.slideVelocity = 14f;
        }
        ,

        // The quick shell: out again sooner, and a kicked shell flies.
        "turtle" => e =>
        {
            e.animationSpeed = 0.14f;
            e.lifes = 2;
            e.pauseEnemyWhenLifesCount = 1;
            e.increaseLifeTime = 4f;
            e.slideVelocity = 19f;
        }
        ,

        // Spiky: never stomp it. Bullets, shells, the star and a block from below still work.
        "hedgehog" => e =>
        {
            e.animationSpeed = 0.12f;
            e.isKillableByStomp = false;
        }
        ,

        // Armoured: two stomps with a blink between, and two bullets.
        "crab" => e =>
        {
            e.animationSpeed = 0.18f;
            e.lifes = 2;
            e.animateWhenDecreaseLife = true;
            e.firstBulletKill = false;
        }
        ,
        _ => null,
    };
}
