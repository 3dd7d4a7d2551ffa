/*
 * Covers an enemy's walk: waking near the camera, its direction, and what turns it round or leaves
 * it be. An enemy walks left at 3.5 units a second unless it is turned or flipped, so the sign of
 * its horizontal velocity tells whether it has turned. Walls, markers and the head-on meeting are
 * left to the physics, with positions chosen so that contact falls within the time stepped; the
 * finer rules are checked by calling the trigger handlers directly.
 */
using System.Numerics;
using Brightleaf.Game.Game.Enemy;
using Brightleaf.Game.Utils;
using Xunit;

namespace Brightleaf.Game.Tests.Enemies;

[Collection(GameStateCollection.Name)]
public class EnemyWalkingTests
{
    [Fact]
    public void A_far_enemy_waits_then_starts_after_its_delay_and_never_stops_for_distance()
    {
        var scene = new EnemyScene(cameraX: 0f);
        var enemy = scene.Enemy(40f, e => e.movemeneDelay = 0.5f);
        // Longer than the 0.5 s delay, so it also shows that the delay does not count down while
        // the camera is 40 units away.
        scene.Seconds(2f);
        Assert.False(enemy.started);
        Assert.Equal(40f, enemy.Transform.Position.X, 3);

        scene.MoveCamera(30f); // 10 units away: inside 0.55 × 27.64
        // The checks at 0.4 s and 0.6 s after waking stand on either side of the 0.5 s delay.
        scene.Seconds(0.4f);
        Assert.False(enemy.started);
        scene.Seconds(0.2f);
        Assert.True(enemy.started);
        Assert.False(enemy.paused);
        Assert.Equal(-3.5f, enemy.rigid.Velocity.X);

        scene.MoveCamera(-100f);
        var x = enemy.Transform.Position.X;
        scene.Seconds(1f);
        Assert.Equal(x - 3.5f, enemy.Transform.Position.X, 1);
    }

    [Fact]
    public void An_enemy_turned_about_the_vertical_axis_walks_right()
    {
        var scene = new EnemyScene();
        // This quaternion is a half turn about the Y axis, which reverses the enemy's left.
        var enemy = scene.Enemy(0f, e => e.Transform.Rotation = new Quaternion(0f, 1f, 0f, 0f));
        scene.Seconds(0.2f);
        Assert.Equal(3.5f, enemy.rigid.Velocity.X);
    }

    [Fact]
    public void A_wall_turns_a_walking_enemy_round()
    {
        var scene = new EnemyScene();
        scene.Solid("Wall", new Vector2(-3f, 2f), new Vector2(1f, 4f));
        var enemy = scene.Enemy(0f);
        scene.Seconds(1.5f);
        Assert.True(enemy.rigid.Velocity.X > 0f);
        Assert.True(enemy.isFlipped());
        // The wall's face is at x = -2.5, so a box one unit wide touches it with its centre at -2
        // and must be to the right of that after turning.
        Assert.True(enemy.Transform.Position.X > -2f);
    }

    [Theory]
    [InlineData(0.5f, true)] // walking on the floor: turns
    [InlineData(6f, false)] // falling through the marker: passes
    public void Obstacle_markers_turn_only_an_enemy_on_the_ground(float startY, bool turns)
    {
        var scene = new EnemyScene();
        // The marker reaches from 1.2 below the start height up to it, and its near side is half a
        // unit from the enemy's box. The enemy gets there in about 0.14 s, so one starting at y =
        // 6 is still in the air.
        scene.Zone(GameTags.EnemyObstacle, new Vector2(-1.2f, startY - 0.6f), new Vector2(0.4f, 1.2f));
        var enemy = scene.Enemy(0f, y: startY);
        scene.Seconds(1.5f);
        Assert.Equal(turns, enemy.rigid.Velocity.X > 0f);
    }

    [Theory]
    [InlineData(true, true, false, false, true)]
    [InlineData(false, true, false, false, false)] // this one ignores enemies
    [InlineData(true, false, false, false, false)] // the other ignores enemies
    [InlineData(true, true, true, false, false)] // the other slides
    [InlineData(true, true, false, true, false)] // the other is dead
    public void Walking_enemies_turn_at_each_other_only_when_both_take_part(
        bool mine, bool theirs, bool otherSlides, bool otherDead, bool turns)
    {
        var scene = new EnemyScene();
        var enemy = scene.Enemy(0f, e => e.collidesWithOtherEnemies = mine);
        var other = scene.Enemy(-6f, e => e.collidesWithOtherEnemies = theirs);
        scene.Seconds(0.2f);
        // Set after both have started, so the other enemy differs only in this state when the
        // handler runs; zero lives count as dead.
        other.isSliding = otherSlides;
        if (otherDead) other.lifes = 0;

        enemy.TriggerEnter2D(other.coll);

        Assert.Equal(turns, enemy.rigid.Velocity.X > 0f);
    }

    [Fact]
    public void Two_enemies_walking_into_each_other_both_turn()
    {
        var scene = new EnemyScene();
        var left = scene.Enemy(-3f);
        var right = scene.Enemy(3f);
        scene.Seconds(0.1f);
        left.Flip(); // now facing and walking right
        // They are about six units apart between centres and close at 7 a second, so the boxes
        // meet after some 0.7 s and the rest of the time carries them apart again.
        scene.Seconds(1.5f);
        Assert.True(left.rigid.Velocity.X < 0f);
        Assert.True(right.rigid.Velocity.X > 0f);
        Assert.True(left.Transform.Position.X < right.Transform.Position.X);
    }

    [Fact]
    public void An_enemy_without_walk_frames_stays_held_and_ignores_entries_but_not_bullets()
    {
        var scene = new EnemyScene();
        var enemy = scene.Enemy(0f, e => e.walkSprites = []);
        scene.Seconds(0.5f);
        // Started and paused are separate states: the enemy has woken, yet with no walk frames it
        // stays paused. Its enter handler then ignores the block that would kill a walker, while
        // its stay handler still takes the bullet.
        Assert.True(enemy.started);
        Assert.True(enemy.paused);

        var block = scene.Zone(GameTags.BlockTrigger, new Vector2(5f, 5f), Vector2.One);
        enemy.TriggerEnter2D(block.GetComponent<Engine.Physics.BoxCollider2D>()!);
        Assert.False(enemy.isDead());

        var bullet = EnemyBulletTests.LiveBullet(scene);
        enemy.TriggerStay2D(bullet.Collider);
        Assert.True(enemy.isDead());
    }

    [Fact]
    public void Anything_that_falls_to_minus_14_is_removed()
    {
        var scene = new EnemyScene();
        var enemy = scene.Enemy(0f);
        scene.Seconds(0.2f);
        // The knock-off turns the collider into a trigger, so the floor no longer holds the enemy
        // up and it falls through.
        enemy.DieFlipVertical();
        scene.Seconds(4f);
        Assert.True(enemy.GameObject.IsDestroyed);
    }
}
