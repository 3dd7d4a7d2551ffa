/*
 * Checks when a collision enter is reported and what it carries. The scene counts messages such as
 * "crate collide ground", while the ContactLog on each object keeps the last normal, velocity,
 * collider and body. The tests drive bodies into ground, walls and each other, then read both.
 */
using System.Numerics;
using Brightleaf.Engine.Physics;

namespace Brightleaf.Engine.Tests.Physics;

public class CollisionEnterTests
{
    [Fact]
    public void Landing_reports_one_collision_enter_to_both_sides_with_normal_and_impact_velocity()
    {
        var scene = new PhysicsScene();
        var ground = scene.Ground("ground", new Vector2(0f, -1f), new Vector2(10f, 2f));
        var crate = scene.Body("crate", new Vector2(0f, 0.6f), Vector2.One);
        crate.Velocity = new Vector2(0f, -6f);

        scene.Steps(60);

        Assert.Equal(1, scene.Count("crate collide ground"));
        Assert.Equal(1, scene.Count("ground collide crate"));
        var own = crate.GetComponent<ContactLog>()!;
        var other = ground.GetComponent<ContactLog>()!;
        // The normal points from the other collider towards the receiver: up for the crate and
        // down for the ground.
        Assert.Equal(new Vector2(0f, 1f), own.LastNormal);
        Assert.Equal(new Vector2(0f, -1f), other.LastNormal);
        Assert.True(own.LastRelativeVelocity.Y > 6f); // the ground seen from the falling crate comes up at it
        Assert.Equal(-own.LastRelativeVelocity, other.LastRelativeVelocity);
        Assert.Same(ground.GetComponent<BoxCollider2D>(), own.LastCollider);
        // The ground is a collider without a body, so there is no rigidbody to report.
        Assert.Null(own.LastRigidbody);
    }

    [Fact]
    public void A_new_contact_after_leaving_reports_again_and_a_wall_hit_reports_a_side_normal()
    {
        var scene = new PhysicsScene();
        scene.Ground("ground", new Vector2(0f, -1f), new Vector2(10f, 2f));
        scene.Ground("wall", new Vector2(3f, 2f), new Vector2(1f, 4f));
        var crate = scene.Body("crate", new Vector2(0f, 0.5f), Vector2.One);
        scene.Steps(10);
        // The first landing is already counted. A jump at 5 lasts about 2 * 5 / 9.81 = 1.02 s, or
        // 61 steps, so the second landing falls within the 90.
        crate.Velocity = new Vector2(0f, 5f);
        scene.Steps(90);
        Assert.Equal(2, scene.Count("crate collide ground"));

        // The crate's right side is at 0.5 and the wall's face at 2.5, so contact comes after
        // about 20 steps.
        crate.Velocity = new Vector2(6f, 0f);
        scene.Steps(60);
        Assert.Equal(1, scene.Count("crate collide wall"));
        Assert.Equal(new Vector2(-1f, 0f), crate.GetComponent<ContactLog>()!.LastNormal);
    }

    [Fact]
    public void Dynamic_bodies_block_each_other_and_report_the_contact_with_the_other_body()
    {
        var scene = new PhysicsScene();
        scene.Ground("ground", new Vector2(0f, -1f), new Vector2(20f, 2f));
        var player = scene.Body("player", new Vector2(0f, 0.5f), Vector2.One);
        var enemy = scene.Body("enemy", new Vector2(3f, 0.5f), Vector2.One);

        for (var i = 0; i < 40; i++)
        {
            // Being blocked sets the speed to zero, so it is given again before each step to keep
            // the player pressing. The gap of 2 units closes in 24 steps, and the remaining 16
            // must not report a second enter.
            player.Velocity = player.Velocity with { X = 5f };
            scene.Steps(1);
        }

        Assert.Equal(0f, player.Velocity.X);
        Assert.True(player.GetComponent<BoxCollider2D>()!.Bounds.Max.X <= enemy.GetComponent<BoxCollider2D>()!.Bounds.Min.X + PhysicsWorld.ContactOffset);
        Assert.Equal(1, scene.Count("player collide enemy"));
        Assert.Same(enemy, player.GetComponent<ContactLog>()!.LastRigidbody);
    }
}
