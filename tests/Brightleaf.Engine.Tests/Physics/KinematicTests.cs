/*
 * Checks how kinematic bodies act on dynamic ones: carrying riders, pushing bodies aside or
 * upwards, and pinning one against a wall. RiderOnPlatform supplies a settled pair for the
 * carrying tests, and the others build their own scene. The kinematic body moves by its Velocity
 * or, for one step, by MovePosition. The tests then compare its place with that of the dynamic
 * body.
 */
using System.Numerics;
using Brightleaf.Engine.Physics;

namespace Brightleaf.Engine.Tests.Physics;

public class KinematicTests
{
    /// <summary>
    /// The platform's top is at 0.25 and the rider's underside starts at 0.4, so the rider drops
    /// 0.15 and is at rest well within the 30 steps. Callers depend on it being grounded before
    /// they move the platform.
    /// </summary>
    private static (PhysicsScene Scene, Rigidbody2D Platform, Rigidbody2D Rider) RiderOnPlatform()
    {
        var scene = new PhysicsScene();
        var platform = scene.Body("platform", new Vector2(0f, 0f), new Vector2(4f, 0.5f), RigidbodyType2D.Kinematic);
        var rider = scene.Body("rider", new Vector2(0f, 0.8f), new Vector2(0.8f, 0.8f));
        scene.Steps(30);
        Assert.True(rider.IsGrounded);
        return (scene, platform, rider);
    }

    /// <summary>
    /// The row with -7 is the hard one: the platform drops faster than gravity could speed up the
    /// rider in the first steps, so the rider must be carried down instead of being left in the
    /// air.
    /// </summary>
    [Theory]
    [InlineData(6f, 0f)]
    [InlineData(-7f, 0f)]
    [InlineData(0f, 7f)]
    [InlineData(0f, -7f)]
    [InlineData(6f, 6f)]
    public void A_body_resting_on_a_moving_platform_is_carried_and_keeps_zero_vertical_velocity(float vx, float vy)
    {
        var (scene, platform, rider) = RiderOnPlatform();
        var offset = rider.Position - platform.Position;
        platform.Velocity = new Vector2(vx, vy);

        for (var i = 0; i < 60; i++)
        {
            scene.Steps(1);
            // The carried motion must not appear in the rider's own velocity, even while the
            // platform rises or sinks.
            Assert.Equal(0f, rider.Velocity.Y);
            Assert.Equal(offset.X, (rider.Position - platform.Position).X, 3);
            Assert.Equal(offset.Y, (rider.Position - platform.Position).Y, 2);
        }

        Assert.Equal(platform.Position.X, vx, 1); // travelled a second's worth
    }

    [Fact]
    public void A_platform_that_carries_only_vertically_leaves_the_rider_in_place_horizontally()
    {
        var (scene, platform, rider) = RiderOnPlatform();
        platform.CarryRiders = RiderCarry.Vertical;
        var start = rider.Position.X;
        var height = rider.Position.Y - platform.Position.Y;
        // In half a second the platform slides 0.5 sideways and rises 1. It is 4 wide, so the
        // rider stays above it although it is not carried along.
        platform.Velocity = new Vector2(1f, 2f);

        scene.Steps(30);

        Assert.Equal(start, rider.Position.X);
        Assert.Equal(height, rider.Position.Y - platform.Position.Y, 3);
        Assert.Equal(1f, platform.Position.Y, 3);
    }

    [Fact]
    public void A_walking_rider_moves_by_its_own_speed_plus_the_platform()
    {
        var (scene, platform, rider) = RiderOnPlatform();
        platform.Velocity = new Vector2(1f, 0f);
        var start = rider.Position.X;

        for (var i = 0; i < 30; i++)
        {
            // Velocity holds the rider's own speed without the platform's. Both add up in the
            // position: (2 + 1) * 0.5 s = 1.5.
            rider.Velocity = rider.Velocity with { X = 2f };
            scene.Steps(1);
        }

        Assert.Equal(start + 1.5f, rider.Position.X, 3);
    }

    [Fact]
    public void A_kinematic_body_pushes_a_body_out_of_its_way_sideways_and_upwards()
    {
        var scene = new PhysicsScene();
        scene.Ground("floor", new Vector2(0f, -0.5f), new Vector2(40f, 1f));
        var crate = scene.Body("crate", new Vector2(2f, 0.5f), Vector2.One);
        var pusher = scene.Body("pusher", new Vector2(0f, 0.5f), Vector2.One, RigidbodyType2D.Kinematic);
        scene.Steps(5);
        // The gap of 1 unit closes after 10 steps, so the crate is pushed for the other 50 and
        // must stay in contact.
        pusher.Velocity = new Vector2(6f, 0f);

        scene.Steps(60);

        var gap = crate.GetComponent<BoxCollider2D>()!.Bounds.Min.X - pusher.GetComponent<BoxCollider2D>()!.Bounds.Max.X;
        Assert.InRange(gap, -PhysicsWorld.ContactOffset, PhysicsWorld.ContactOffset);
        Assert.Equal(0f, crate.Velocity.Y);

        // The floor ends at x 20, so at x 30 the lift can rise freely. Its top at -2.5 meets the
        // box's underside at -1.24 after about 19 steps.
        var lift = scene.Body("lift", new Vector2(30f, -3f), new Vector2(2f, 1f), RigidbodyType2D.Kinematic);
        var box = scene.Body("box", new Vector2(30f, -0.99f), new Vector2(0.5f, 0.5f));
        // Without gravity the box stays where it is until the lift reaches it, so any movement
        // comes from the push.
        box.GravityScale = 0f;
        lift.Velocity = new Vector2(0f, 4f);
        scene.Steps(60);
        Assert.InRange(PhysicsScene.Bottom(box) - lift.GetComponent<BoxCollider2D>()!.Bounds.Max.Y, -PhysicsWorld.ContactOffset, PhysicsWorld.ContactOffset);
    }

    [Fact]
    public void A_body_pinned_against_a_wall_by_a_kinematic_body_stays_out_of_the_wall()
    {
        var scene = new PhysicsScene();
        scene.Ground("floor", new Vector2(0f, -0.5f), new Vector2(40f, 1f));
        scene.Ground("wall", new Vector2(4.5f, 2f), new Vector2(1f, 4f));
        var crate = scene.Body("crate", new Vector2(2f, 0.5f), Vector2.One);
        var pusher = scene.Body("pusher", new Vector2(0f, 0.5f), Vector2.One, RigidbodyType2D.Kinematic);
        // In 90 steps the pusher alone would travel 7.5 units, well past the wall's face at x 4.
        // The crate is therefore squeezed between the two, and the wall has to win.
        pusher.Velocity = new Vector2(5f, 0f);

        scene.Steps(90);

        Assert.True(crate.GetComponent<BoxCollider2D>()!.Bounds.Max.X <= 4f + PhysicsWorld.ContactOffset);
    }

    [Fact]
    public void Move_position_takes_a_kinematic_body_to_the_target_in_the_next_step()
    {
        var scene = new PhysicsScene();
        var lift = scene.Body("lift", Vector2.Zero, Vector2.One, RigidbodyType2D.Kinematic);

        lift.MovePosition(new Vector2(0.5f, 0.25f));
        scene.Steps(1);
        Assert.Equal(new Vector2(0.5f, 0.25f), lift.Position);
        // The second step shows that the target was used up and left no velocity behind.
        scene.Steps(1);
        Assert.Equal(new Vector2(0.5f, 0.25f), lift.Position);
    }
}
