/*
 * Checks what happens when the player touches an ordinary enemy, depending on the enemy's kind,
 * the way of touching and the player's state. Contact_rules puts both sides into the wanted state,
 * places the player, calls its trigger handler once and reads the outcome from both. A second test
 * lets the player fall so that physics makes the contact itself. Both get their enemy from
 * SpawnEnemy, whose settings decide whether it can be stomped, killed by the star or kicked as a
 * shell.
 */
using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Game.Enemy;
using Brightleaf.Game.Tests.Enemies;
using Brightleaf.Game.Tests.Player;
using Brightleaf.Game.Utils;
using Xunit;

namespace Brightleaf.Game.Tests.Contacts;

[Collection(GameStateCollection.Name)]
public class EnemyContactTests
{
    public enum Kind
    {
        Walker,
        Spiky,
        StarProof,
        Blinking,
        RestingShell,
        SlidingShell,
    }

    public enum Touch
    {
        Stomp,
        FallingButBeside,
        RisingOnTop,
        Side,
    }

    /// <summary>
    /// The single result expected of a touch. A bounce is checked separately, since a stomp that
    /// kills, kicks or stops gives one, while a stomp on spikes or on a blinking enemy does not.
    /// </summary>
    public enum Outcome
    {
        EnemyDies,
        PlayerHurt,
        Nothing,
        ShellKicked,
        ShellStopped,
    }

    [Theory]
    [InlineData(Kind.Walker, Touch.Stomp, false, false, Outcome.EnemyDies, true)]
    [InlineData(Kind.Walker, Touch.FallingButBeside, false, false, Outcome.PlayerHurt, false)]
    [InlineData(Kind.Walker, Touch.RisingOnTop, false, false, Outcome.PlayerHurt, false)]
    [InlineData(Kind.Walker, Touch.Side, false, true, Outcome.Nothing, false)] // blinking player
    [InlineData(Kind.Walker, Touch.Side, true, false, Outcome.EnemyDies, false)] // star
    [InlineData(Kind.StarProof, Touch.Side, true, false, Outcome.Nothing, false)]
    [InlineData(Kind.Spiky, Touch.Stomp, false, false, Outcome.PlayerHurt, false)]
    [InlineData(Kind.Spiky, Touch.Stomp, false, true, Outcome.PlayerHurt, false)] // spikes hurt through the blinking
    [InlineData(Kind.Blinking, Touch.Stomp, false, false, Outcome.Nothing, false)]
    [InlineData(Kind.Blinking, Touch.Side, false, false, Outcome.Nothing, false)]
    [InlineData(Kind.RestingShell, Touch.Stomp, false, false, Outcome.ShellKicked, true)]
    [InlineData(Kind.RestingShell, Touch.Side, false, false, Outcome.ShellKicked, false)]
    [InlineData(Kind.SlidingShell, Touch.Stomp, false, false, Outcome.ShellStopped, true)]
    [InlineData(Kind.SlidingShell, Touch.Side, false, false, Outcome.PlayerHurt, false)]
    public void Contact_rules(Kind kind, Touch touch, bool star, bool blinkingPlayer, Outcome outcome, bool bounces)
    {
        var w = new PlayerWorld();
        var p = w.Controller;
        var playerBox = w.PlayerObject.GetComponent<BoxCollider2D>()!;
        // Thirty units away the enemy cannot meet the player during the two steps that start it
        // up.
        var enemy = SpawnEnemy(w, kind, w.Position + new Vector3(30f, 0f, 0f));
        w.Step(2);
        // A resting shell needs a first blow, from 2 lives to 1, to pause it. The sliding one is
        // set going directly and still has both lives.
        if (kind == Kind.RestingShell) enemy.DecreaseLife();
        if (kind == Kind.SlidingShell) enemy.Slide(true);
        if (kind == Kind.Blinking) enemy.isProtected = true;
        if (star) p.isProtectedByStar = true;
        if (blinkingPlayer) p.isProtected = true;

        // Put the player where the touch happens, moving the way it says; the enemy's trigger is what it meets.
        var reach = playerBox.Size.X * 0.5f + 0.5f;
        var at = enemy.Transform.Position;
        // Height and speed together tell a stomp from a hurt: 0.3 above and falling is a stomp,
        // the same place while rising is not, and neither is falling beyond the enemy's side.
        var (offset, vy) = touch switch
        {
            Touch.Stomp => (new Vector3(0.1f, 0.3f, 0f), -5f),
            Touch.FallingButBeside => (new Vector3(reach + 0.05f, 0.2f, 0f), -5f),
            Touch.RisingOnTop => (new Vector3(0.1f, 0.3f, 0f), 5f),
            _ => (new Vector3(reach + 0.05f, 0f, 0f), 0f),
        };
        w.PlayerObject.Transform.Position = at + offset;
        w.Body.Velocity = new Vector2(0f, vy);
        var hearts = p.secondLifes;
        var trigger = enemy.GameObject.Transform.Find("Trigger")!.GameObject.GetComponent<BoxCollider2D>()!;

        p.TriggerEnter2D(trigger);

        Assert.Equal(outcome == Outcome.EnemyDies, enemy.isDead());
        Assert.Equal(outcome == Outcome.PlayerHurt, p.secondLifes < hearts);
        // The kind is checked as well because a shell that was sliding from the start may still be
        // sliding without having been kicked.
        Assert.Equal(outcome == Outcome.ShellKicked, enemy.GetSliding() && kind == Kind.RestingShell);
        if (outcome == Outcome.ShellKicked) Assert.Equal(-enemy.slideVelocity, enemy.rigid.Velocity.X); // player on the right kicks it left
        if (outcome == Outcome.ShellStopped) Assert.True(enemy.isPaused() && !enemy.GetSliding());
        Assert.Equal(bounces, w.Body.Velocity.Y == p.jumpDistance);
        // A star kill turns the enemy's picture upside down.
        if (star && outcome == Outcome.EnemyDies) Assert.True(enemy.render.FlipY);
    }

    [Fact]
    public void Falling_onto_a_walker_in_play_stomps_it()
    {
        var w = new PlayerWorld();
        var p = w.Controller;
        var enemy = SpawnEnemy(w, Kind.Walker, w.Position + new Vector3(2f, 0f, 0f), walks: false);
        w.Step(5);
        // Dropped from 3 units straight above, the player has 40 frames to land; all 3 hearts must
        // be left, so the fall counted as a stomp and not as a hurt.
        w.PlayerObject.Transform.Position = enemy.Transform.Position + new Vector3(0f, 3f, 0f);
        w.Step(40);
        Assert.True(enemy.isDead());
        Assert.Equal(3, p.secondLifes);
    }

    /// <summary>An enemy as the walking templates make one, in the player's world.</summary>
    internal static EnemyControllerBase SpawnEnemy(PlayerWorld w, Kind kind, Vector3 at, bool walks = true)
    {
        var go = new GameObject("Enemy", GameTags.Enemy) { Layer = EnemyLayers.Enemies };
        go.AddComponent(new Rigidbody2D());
        go.AddComponent(new BoxCollider2D { Size = Vector2.One });
        go.AddComponent(new SpriteRenderer());
        // Shells get 2 lives and pause at 1, so the first blow leaves a shell and not a dead
        // enemy. The other kinds have one life and die from a single blow.
        var enemy = go.AddComponent(new EnemyControllerBase
        {
            walkSprites = walks ? EnemyScene.Frames("walk", 2) : [],
            dieSprites = EnemyScene.Frames("dead", 1),
            isKillableByStomp = kind != Kind.Spiky,
            isKillableWhenPlayerProtectedByStar = kind != Kind.StarProof,
            canSlide = kind is Kind.RestingShell or Kind.SlidingShell,
            lifes = kind is Kind.RestingShell or Kind.SlidingShell ? 2 : 1,
            pauseEnemyWhenLifesCount = kind is Kind.RestingShell or Kind.SlidingShell ? 1 : 0,
        });
        // The player meets this child trigger and not the solid box on the root. It has its own
        // layer and points back to the enemy it belongs to, and it is attached before the spawn so
        // that both enter the world together.
        var trigger = new GameObject("Trigger", GameTags.Enemy) { Layer = EnemyLayers.EnemyTriggers };
        trigger.AddComponent(new BoxCollider2D { IsTrigger = true });
        trigger.AddComponent(new EnemyTriggerController { enemy = go });
        trigger.Transform.SetParent(go.Transform);
        // Raising it by half its height of 1 puts the bottom of the box at the height asked for.
        w.Runtime.Spawn(go, at + new Vector3(0f, 0.5f, 0f));
        return enemy;
    }
}
