/*
 * Spawns a ground kind from its real template and calls a contact handler by hand, then compares
 * the lives, deaths and speed that result with the row's expectation. The player's contact goes
 * through the player's TriggerEnter2D, while a bullet or a shell goes through TriggerStay2D on the
 * enemy or the shell. The last test differs: it steps a ghost and a falling player frame by frame
 * to check when the attack starts. GameManager state is shared between tests, so the class belongs
 * to the game-state collection, whose tests xUnit does not run in parallel.
 */
using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Assets.Art;
using Brightleaf.Game.Game.Enemy;
using Brightleaf.Game.Templates;
using Brightleaf.Game.Tests.Enemies;
using Brightleaf.Game.Tests.Levels;
using Brightleaf.Game.Tests.Player;
using Xunit;

namespace Brightleaf.Game.Tests.Contacts;

/// <summary>
/// What the player, a bullet and a kicked shell do to each ground kind as its template
/// builds it: the flags the templates set decide, so a template with a wrong flag fails.
/// </summary>
[Collection(GameStateCollection.Name)]
public class GroundKindContactTests
{
    public enum Kind
    {
        Frog,
        Cactus,
        Octopus,
        Ghost,
        FallingBlock,
        Chain,
        Cannon,
    }

    /// <summary>
    /// How the player arrives: falling from above, level from the side, or from the side under star
    /// protection.
    /// </summary>
    public enum Touch
    {
        Stomp,
        Side,
        Star,
    }

    public enum Outcome
    {
        EnemyDies,
        /// <summary>
        /// Exactly one life less and still alive; a kill is a separate outcome.
        /// </summary>
        EnemyLosesALife,
        PlayerHurt,
        Nothing,
    }

    /// <summary>
    /// The last arm catches whatever is not named above it, so a new Kind needs its own arm or it
    /// is tested as a cannon.
    /// </summary>
    private static GameObject Template(Kind kind, GameArt art) => kind switch
    {
        Kind.Frog => GroundEnemyTemplates.Frog(art),
        Kind.Cactus => GroundEnemyTemplates.Cactus(art),
        Kind.Octopus => GroundEnemyTemplates.Octopus(art),
        Kind.Ghost => GroundEnemyTemplates.GhostEnemy(art),
        Kind.FallingBlock => GroundEnemyTemplates.FallingBlock(art),
        Kind.Chain => GroundEnemyTemplates.Chain(art),
        _ => GroundEnemyTemplates.Cannon(art),
    };

    [Theory]
    [InlineData(Kind.Frog, Touch.Stomp, Outcome.EnemyDies, true)]
    [InlineData(Kind.Frog, Touch.Side, Outcome.PlayerHurt, false)]
    [InlineData(Kind.Frog, Touch.Star, Outcome.EnemyDies, false)]
    [InlineData(Kind.Cactus, Touch.Stomp, Outcome.PlayerHurt, false)] // spiny
    [InlineData(Kind.Cactus, Touch.Star, Outcome.EnemyDies, false)]
    [InlineData(Kind.Octopus, Touch.Stomp, Outcome.EnemyDies, true)]
    [InlineData(Kind.Octopus, Touch.Side, Outcome.PlayerHurt, false)]
    [InlineData(Kind.Ghost, Touch.Stomp, Outcome.EnemyDies, true)]
    [InlineData(Kind.Ghost, Touch.Star, Outcome.EnemyDies, false)]
    [InlineData(Kind.FallingBlock, Touch.Stomp, Outcome.PlayerHurt, false)]
    [InlineData(Kind.FallingBlock, Touch.Side, Outcome.PlayerHurt, false)]
    [InlineData(Kind.FallingBlock, Touch.Star, Outcome.Nothing, false)]
    [InlineData(Kind.Chain, Touch.Side, Outcome.PlayerHurt, false)]
    [InlineData(Kind.Chain, Touch.Star, Outcome.Nothing, false)]
    [InlineData(Kind.Cannon, Touch.Stomp, Outcome.EnemyLosesALife, true)] // two stomps, a blink between
    [InlineData(Kind.Cannon, Touch.Side, Outcome.PlayerHurt, false)]
    [InlineData(Kind.Cannon, Touch.Star, Outcome.EnemyDies, false)]
    public void Player_meets_each_kind_as_its_flags_say(Kind kind, Touch touch, Outcome outcome, bool bounces)
    {
        var w = new PlayerWorld();
        var p = w.Controller;
        var go = w.Runtime.Spawn(Template(kind, PlayerWorld.Art), w.Position + new Vector3(8f, 2f, 0f));
        var enemy = go.GetComponent<EnemyControllerBase>()!;
        w.Step(2);
        // Star rows use the side position further down, so protection is what sets them apart from
        // Side rows.
        if (touch == Touch.Star) p.isProtectedByStar = true;
        // Lives and hearts are read after the first frames and before the contact, so the checks
        // measure what this one contact costs.
        var lifes = enemy.lifes;
        var hearts = p.secondLifes;
        var trigger = go.Transform.Find(EnemyTemplates.TriggerName)!.GameObject.GetComponent<BoxCollider2D>()!;

        // Over the enemy's box (falling) for a stomp, beside it otherwise.
        var centre = new Vector2(go.Transform.Position.X, go.Transform.Position.Y) + trigger.Offset;
        // Half the trigger's width plus 0.6, so the distance grows with the kind: a trigger 2 wide
        // puts the player 1.6 from its centre.
        var beside = trigger.Bounds.Extents.X + 0.6f;
        w.PlayerObject.Transform.Position = new Vector3(centre + (touch == Touch.Stomp ? new Vector2(0.05f, 0.6f) : new Vector2(beside, 0f)), 0f);
        w.Body.Velocity = new Vector2(0f, touch == Touch.Stomp ? -5f : 0f);

        p.TriggerEnter2D(trigger);

        // Each check compares an expected truth with an actual one, so a row also fails on an
        // effect it does not name. Nothing, for example, demands no death, no lost life and no
        // hurt player.
        Assert.Equal(outcome == Outcome.EnemyDies, enemy.isDead());
        Assert.Equal(outcome == Outcome.EnemyLosesALife, enemy.lifes == lifes - 1 && !enemy.isDead());
        Assert.Equal(outcome == Outcome.PlayerHurt, p.secondLifes < hearts);
        // Holds to the exact value because the handler has just set the speed and no frame has run
        // since. A star kill leaves the speed alone, hence false in those rows.
        Assert.Equal(bounces, w.Body.Velocity.Y == p.jumpDistance);
        // The cannon is protected straight after the first stomp, which is the blink that keeps
        // two stomps apart.
        if (outcome == Outcome.EnemyLosesALife) Assert.True(enemy.GetProtected());
    }

    [Theory]
    [InlineData(Kind.Frog, 0, true)]
    [InlineData(Kind.Cactus, 0, true)]
    [InlineData(Kind.Octopus, 0, true)]
    [InlineData(Kind.Ghost, 0, true)]
    [InlineData(Kind.FallingBlock, 1, false)] // the bullet only breaks on it
    [InlineData(Kind.Chain, 1, false)]
    [InlineData(Kind.Cannon, 1, false)] // two bullets
    public void A_bullet_costs_each_kind_what_its_flags_say(Kind kind, int lifesLeft, bool dead)
    {
        var scene = new EnemyScene();
        var go = scene.Runtime.Spawn(Template(kind, LevelWorld.Art), new Vector3(3f, 2f, 0f));
        var enemy = go.GetComponent<EnemyControllerBase>()!;
        scene.Runtime.StepFrames(2);
        var (bullet, box) = EnemyBulletTests.LiveBullet(scene);

        // One call stands for one hit. The cannon starts with two lives and keeps one; the falling
        // block and the chain also end on one, but they lose nothing.
        enemy.TriggerStay2D(box);

        Assert.Equal(lifesLeft, enemy.lifes);
        Assert.Equal(dead, enemy.isDead());
        // The bullet is used up whether or not it did harm.
        Assert.False(bullet.isActive);
    }

    [Theory]
    [InlineData(Kind.Frog, false, true)]
    [InlineData(Kind.Cactus, false, true)]
    [InlineData(Kind.Cannon, false, true)]
    [InlineData(Kind.Chain, true, false)] // the shell breaks on the spiked ball
    [InlineData(Kind.FallingBlock, false, false)] // a hanging block takes no part in shell hits
    public void A_kicked_shell_knocks_off_what_can_be_killed_and_breaks_on_the_rest(Kind kind, bool shellDies, bool kindDies)
    {
        var scene = new EnemyScene();
        var go = scene.Runtime.Spawn(Template(kind, LevelWorld.Art), new Vector3(3f, 2f, 0f));
        var enemy = go.GetComponent<EnemyControllerBase>()!;
        // The shell is a sliding enemy with two lives that pauses at one. The order below matters:
        // DecreaseLife takes it from 2 to 1, the count at which it pauses, and only then does
        // Slide kick it.
        var shell = scene.Enemy(-3f, e =>
        {
            e.canSlide = true;
            e.lifes = 2;
            e.pauseEnemyWhenLifesCount = 1;
        });
        scene.Runtime.StepFrames(2);
        shell.DecreaseLife();
        shell.Slide(false);
        scene.Runtime.StepFrames(1);

        // The two stand six units apart; handing over the trigger makes the hit, so the shell does
        // not have to travel there.
        shell.TriggerStay2D(go.Transform.Find(EnemyTemplates.TriggerName)!.GameObject.GetComponent<BoxCollider2D>()!);

        // Both sides are checked, as the falling block row expects neither to die.
        Assert.Equal(shellDies, shell.isDead());
        Assert.Equal(kindDies, enemy.isDead());
    }

    [Fact]
    public void A_woken_ghost_keeps_dropping_while_the_player_falls_and_attacks_once_it_lands()
    {
        var w = new PlayerWorld();
        // Lifts the player 7 units and runs a frame, so that it is already falling when the ghost
        // appears.
        w.PlayerObject.Transform.Position = w.Position + new Vector3(0f, 7f, 0f);
        w.Step(1);

        // Level with the falling player from the start: already low enough, but the player
        // is falling, so it goes on dropping.
        var ghost = w.Runtime.Spawn(GroundEnemyTemplates.GhostEnemy(PlayerWorld.Art), w.Position + new Vector3(6f, 0f, 0f));
        var g = ghost.GetComponent<EnemyGhost>()!;
        var framesFalling = 0;
        var startY = ghost.Transform.Position.Y;
        // The second condition keeps the loop going until at least one falling frame has been
        // counted; a speed that is not yet negative would otherwise end it at once.
        while (w.Controller.GetYVelocity() < 0f || framesFalling == 0)
        {
            w.Step(1);
            if (w.Controller.GetYVelocity() < 0f) framesFalling++;
            // Also covers the frame in which the player lands, since the check follows the step.
            // The attack may begin in the next frame at the earliest.
            Assert.False(g.startedAttack, "it attacked while the player was still falling");
            // Ends the test with a clear message if the fall goes on for 120 frames.
            Assert.True(framesFalling < 120, "the player never landed");
        }

        w.Step(1);
        Assert.True(g.startedAttack);
        // Allows two frames of slack at the ends of the fall. With 40 falling frames the ghost
        // must have sunk by more than 38 times DropPerFrame, which shows that it kept dropping.
        Assert.True(startY - ghost.Transform.Position.Y > (framesFalling - 2) * EnemyGhost.DropPerFrame);
    }
}
