/*
 * Builds a small world, spawns one flying or water kind in it and hands a collider straight to the
 * contact handler, so no collision has to come about by movement. The player test goes through the
 * player's TriggerEnter2D, the bullet test through the enemy's TriggerStay2D. Both read the result
 * from the enemy, the player or GameManager.Instance. That instance is shared state, and xUnit
 * does not run tests of one collection in parallel, so the collection attribute has to stay.
 */
using System.Numerics;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Game.Enemy;
using Brightleaf.Game.Templates;
using Brightleaf.Game.Tests.Enemies;
using Brightleaf.Game.Tests.Player;
using Brightleaf.Game.Utils;
using Xunit;

namespace Brightleaf.Game.Tests.Contacts;

/// <summary>What the player's stomp, touch, star and bullets do to each flying and water kind, on the kinds' real templates.</summary>
[Collection(GameStateCollection.Name)]
public class FlyingKindContactTests
{
    public enum Outcome
    {
        EnemyDies,
        /// <summary>
        /// Loses one of two lives and falls, still alive.
        /// </summary>
        EnemyDrops,
        PlayerHurt,
        /// <summary>
        /// Neither side is harmed and the player does not bounce.
        /// </summary>
        Nothing,
    }

    [Theory]
    [InlineData("bee", true, false, Outcome.EnemyDies)]
    [InlineData("bee", false, false, Outcome.PlayerHurt)]
    [InlineData("vbird", true, false, Outcome.EnemyDies)]
    [InlineData("bird", true, false, Outcome.EnemyDies)]
    [InlineData("bird", false, false, Outcome.PlayerHurt)]
    [InlineData("ffish", true, false, Outcome.EnemyDies)]
    [InlineData("sea_fish", true, false, Outcome.EnemyDies)]
    [InlineData("spider", true, false, Outcome.EnemyDrops)] // two lives: the first stomp knocks it off its thread
    [InlineData("spider", false, true, Outcome.EnemyDies)]
    [InlineData("sea_bomb", true, false, Outcome.PlayerHurt)] // spiked: never land on it
    [InlineData("sea_bomb", false, true, Outcome.EnemyDies)]
    [InlineData("fireball", true, false, Outcome.PlayerHurt)]
    [InlineData("fireball", false, false, Outcome.PlayerHurt)]
    [InlineData("fireball", false, true, Outcome.Nothing)] // the star only lets the player through
    public void Player_meets_a_kind(string kind, bool stomp, bool star, Outcome outcome)
    {
        var w = new PlayerWorld();
        var p = w.Controller;
        var go = FlyingKinds.Spawn(w.Runtime, kind, w.Position + new Vector3(3f, 2f, 0f));
        var enemy = go.GetComponent<EnemyControllerBase>()!;
        w.Step(2);
        if (star) p.isProtectedByStar = true;

        var playerBox = w.PlayerObject.GetComponent<BoxCollider2D>()!;
        var at = go.Transform.Position;
        // A stomp starts 0.3 above the enemy and slightly off centre. A side touch starts level
        // with it, half the player's box plus 0.45 away.
        w.PlayerObject.Transform.Position = at + (stomp ? new Vector3(0.1f, 0.3f, 0f) : new Vector3(playerBox.Size.X * 0.5f + 0.45f, 0f, 0f));
        w.Body.Velocity = new Vector2(0f, stomp ? -5f : 0f);
        // Taken before the contact, since being hurt is read as a drop in this number.
        var hearts = p.secondLifes;

        p.TriggerEnter2D(go.Transform.Find(EnemyTemplates.TriggerName)!.GameObject.GetComponent<BoxCollider2D>()!);

        Assert.Equal(outcome == Outcome.EnemyDies, enemy.isDead());
        Assert.Equal(outcome == Outcome.PlayerHurt, p.secondLifes < hearts);
        // The pattern groups as stomp && (EnemyDies or EnemyDrops), so a star kill must not bounce
        // the player. Exact equality works because no step, and so no gravity, comes between the
        // contact and this check.
        Assert.Equal(stomp && outcome is Outcome.EnemyDies or Outcome.EnemyDrops, w.Body.Velocity.Y == p.jumpDistance);
        if (outcome == Outcome.EnemyDrops)
        {
            Assert.Equal(1, enemy.lifes);
            // The body type is read after two more frames, not straight after the stomp.
            w.Step(2);
            Assert.Equal(RigidbodyType2D.Dynamic, enemy.rigid.BodyType);
        }
    }

    [Theory]
    [InlineData("bee", true, true, 0)]
    [InlineData("bird", true, true, 0)]
    [InlineData("spider", true, true, 0)]
    [InlineData("ffish", true, true, 0)]
    [InlineData("sea_fish", true, true, 0)]
    [InlineData("sea_bomb", true, false, 1)] // bursts where it floats, with one bang
    [InlineData("fireball", false, false, 0)]
    public void Player_bullet_hits_a_kind(string kind, bool dies, bool knockedOff, int bangs)
    {
        var scene = new EnemyScene();
        scene.Music.explosionClip = EnemyScene.Clip("bang");
        GameManager.Instance.bonusMapPosition = -100f; // keeps the sea fish in its water, left of it
        var go = FlyingKinds.Spawn(scene.Runtime, kind, new Vector3(0f, 2f, 0f));
        var enemy = go.GetComponent<EnemyControllerBase>()!;
        var render = go.GetComponent<SpriteRenderer>()!;
        scene.Seconds(0.2f);
        var (bullet, collider) = EnemyBulletTests.LiveBullet(scene);

        enemy.TriggerStay2D(collider);
        // Leaves time for the death to play out, so that a second bang or a second score would
        // show in the counts below.
        scene.Seconds(3f);

        Assert.False(bullet.isActive);
        Assert.Equal(dies, enemy.isDead());
        // A kind that survives passes whatever its FlipY says; the sea bomb has to die without
        // being flipped.
        Assert.Equal(knockedOff, render.FlipY && dies);
        // Compares the total, not a gain, so the score must be zero when the scene starts.
        Assert.Equal(dies ? 100 : 0, GameManager.Instance.score);
        Assert.Equal(bangs, scene.Played("bang"));
    }
}
