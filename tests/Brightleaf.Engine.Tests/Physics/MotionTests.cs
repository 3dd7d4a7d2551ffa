/*
 * Checks how dynamic bodies move through PhysicsWorld: falling, sliding, being blocked, fast
 * motion, forces, drag, gravity and spin. Each test builds its own PhysicsScene with Ground and
 * Body, sets velocities or forces and calls Steps, which advances by a sixtieth of a second per
 * step. Resting and blocked velocities are compared exactly, since the solver must set them to
 * zero and not merely near it; gaps to solids may differ by ContactOffset. The last test runs one
 * scene twice and requires the same outcome to the last bit.
 */
using System.Numerics;
using Brightleaf.Engine.Physics;

namespace Brightleaf.Engine.Tests.Physics;

public class MotionTests
{
    [Fact]
    public void A_falling_body_lands_and_then_rests_with_exactly_zero_vertical_velocity()
    {
        var scene = new PhysicsScene();
        scene.Ground("ground", new Vector2(0f, -1f), new Vector2(20f, 2f));
        var body = scene.Body("crate", new Vector2(0.3f, 3f), Vector2.One);

        // The fall of 2.5 units takes about 0.71 s, or 43 steps, so the crate has come to rest
        // well before step 90.
        scene.Steps(90);
        var rest = body.Position;
        Assert.InRange(PhysicsScene.Bottom(body), -PhysicsWorld.ContactOffset, PhysicsWorld.ContactOffset);
        for (var i = 0; i < 120; i++)
        {
            scene.Steps(1);
            Assert.Equal(0f, body.Velocity.Y);
            // Exact equality rules out jitter: gravity acts in each step but must not shift a
            // resting body at all.
            Assert.Equal(rest, body.Position);
            Assert.True(body.IsGrounded);
        }
    }

    [Fact]
    public void Walking_along_a_row_of_separate_tiles_never_snags_on_a_seam()
    {
        var scene = new PhysicsScene();
        // The tops form one level floor at y 0 with a seam at each whole x, where a body pressed
        // down by gravity could catch on the side of the next tile.
        for (var x = 0; x < 30; x++) scene.Ground($"tile{x}", new Vector2(x + 0.5f, -0.5f), Vector2.One);
        var body = scene.Body("walker", new Vector2(1f, 0.45f), new Vector2(0.9f, 0.9f));
        scene.Steps(10);

        for (var i = 0; i < 60; i++)
        {
            body.Velocity = body.Velocity with { X = 11f };
            scene.Steps(1);
            // A snag would set X to zero in the step where it happens, so the speed is checked
            // before the loop assigns it again.
            Assert.Equal(11f, body.Velocity.X);
            Assert.Equal(0f, body.Velocity.Y);
        }

        // One second at 11 from x 1 ends near 12.
        Assert.InRange(body.Position.X, 11.9f, 12.2f);
    }

    public static TheoryData<string, Vector2, Vector2, Vector2> BlockedCases => new()
    {
        // name, wall centre, wall size, launch velocity
        { "wall on the right", new Vector2(3f, 0f), new Vector2(1f, 10f), new Vector2(8f, 0f) },
        { "wall on the left", new Vector2(-3f, 0f), new Vector2(1f, 10f), new Vector2(-8f, 0f) },
        { "ceiling", new Vector2(0f, 3f), new Vector2(10f, 1f), new Vector2(0f, 12f) },
    };

    [Theory]
    [MemberData(nameof(BlockedCases))]
    public void A_blocked_axis_gets_exactly_zero_and_the_free_axis_keeps_moving(string name, Vector2 wall, Vector2 size, Vector2 launch)
    {
        var scene = new PhysicsScene();
        scene.Ground(name, wall, size);
        var body = scene.Body("mover", Vector2.Zero, Vector2.One);
        body.GravityScale = 0f;
        // Adds a speed of 1 along the axis that the launch leaves at zero. The case (8, 0) becomes
        // (8, 1), so one axis hits the wall while the other has to stay free.
        body.Velocity = launch + new Vector2(launch.Y != 0f ? 1f : 0f, launch.X != 0f ? 1f : 0f);

        // The gap is 2 units in each case. At speed 8 it closes after 15 steps, at 12 after 10, so
        // the body spends the rest of the time sliding along the solid.
        scene.Steps(30);

        var blockedIsX = launch.X != 0f;
        Assert.Equal(0f, blockedIsX ? body.Velocity.X : body.Velocity.Y);
        Assert.Equal(1f, blockedIsX ? body.Velocity.Y : body.Velocity.X);
        var box = body.GetComponent<BoxCollider2D>()!.Bounds;
        var wallBox = Bounds2D.FromCenter(wall, size);
        // Measured between the two faces that meet, so a negative gap means the body has entered
        // the solid.
        var gap = launch.X > 0 ? wallBox.Min.X - box.Max.X
            : launch.X < 0 ? box.Min.X - wallBox.Max.X
            : wallBox.Min.Y - box.Max.Y;
        Assert.InRange(gap, -PhysicsWorld.ContactOffset, PhysicsWorld.ContactOffset);
    }

    /// <summary>
    /// At 100 units per second a step covers 1.67 units, more than the solid's thickness of 1.
    /// Testing just the end position of a step could miss the solid altogether.
    /// </summary>
    [Theory]
    [InlineData(100f, 0f)]
    [InlineData(-100f, 0f)]
    [InlineData(0f, -100f)]
    [InlineData(70.7f, -70.7f)]
    public void A_body_at_100_units_per_second_never_enters_a_one_unit_solid(float vx, float vy)
    {
        var scene = new PhysicsScene();
        var direction = Vector2.Normalize(new Vector2(vx, vy));
        var wallCentre = direction * 6f;
        // Straight shots meet a plate 1 thick and 8 wide across the path. The diagonal shot gets a
        // unit block, so it strikes at the corner.
        var wallSize = vx == 0f ? new Vector2(8f, 1f) : vy == 0f ? new Vector2(1f, 8f) : Vector2.One;
        scene.Ground("wall", wallCentre, wallSize);
        var body = scene.Body("bullet", Vector2.Zero, new Vector2(0.25f, 0.25f));
        body.GravityScale = 0f;
        body.Velocity = new Vector2(vx, vy);
        var wall = Bounds2D.FromCenter(wallCentre, wallSize);

        for (var i = 0; i < 20; i++)
        {
            scene.Steps(1);
            var box = body.GetComponent<BoxCollider2D>()!.Bounds;
            var overlapX = MathF.Min(box.Max.X, wall.Max.X) - MathF.Max(box.Min.X, wall.Min.X);
            var overlapY = MathF.Min(box.Max.Y, wall.Max.Y) - MathF.Max(box.Min.Y, wall.Min.Y);
            // Boxes intersect when they overlap on both axes; an overlap on one axis alone means
            // the body is beside or above the wall. Checking after each step also catches a body
            // that enters and comes out again.
            Assert.False(overlapX > PhysicsWorld.ContactOffset && overlapY > PhysicsWorld.ContactOffset, $"inside the wall at {body.Position}");
        }

        // Head-on, the body stays on its own side; at the corner it lands on the block and slides on.
        if (vx == 0f || vy == 0f) Assert.True(Vector2.Dot(body.Position - wallCentre, direction) < 0f);
        else Assert.Equal(0f, body.Velocity.Y);
    }

    [Fact]
    public void A_body_placed_partly_inside_a_solid_can_leave_it_but_not_go_deeper()
    {
        var scene = new PhysicsScene();
        scene.Ground("ground", new Vector2(0f, -1f), new Vector2(20f, 2f));
        // The wall's left face is at x 2.5 and the crate below spans 1.6 to 2.6, so the two
        // overlap from the start. The ground's top at 0 likewise cuts into the crate, whose
        // underside is at -0.05.
        scene.Ground("wall", new Vector2(3f, 2f), new Vector2(1f, 4f));
        var body = scene.Body("crate", new Vector2(2.1f, 0.45f), Vector2.One); // 0.6 into the wall, 0.05 into the ground

        for (var i = 0; i < 20; i++)
        {
            body.Velocity = body.Velocity with { X = 5f };
            scene.Steps(1);
        }

        // The position is exactly the starting one: the overlap is neither resolved by pushing the
        // crate out nor deepened by its speed or by gravity.
        Assert.Equal(new Vector2(2.1f, 0.45f), body.Position);
        Assert.Equal(0f, body.Velocity.Y);
        for (var i = 0; i < 20; i++)
        {
            body.Velocity = body.Velocity with { X = -5f };
            scene.Steps(1);
        }

        // Twenty steps at -5 cover 1.67 units, from 2.1 to about 0.43. Y stays at 0.45, so the
        // crate slides away while still sunk 0.05 into the ground.
        Assert.True(body.Position.X < 0.5f);
        Assert.Equal(0.45f, body.Position.Y);
    }

    [Fact]
    public void Impulses_divide_by_mass_forces_integrate_over_the_step_and_drag_damps_like_box2d()
    {
        var scene = new PhysicsScene();
        var body = scene.Body("puck", Vector2.Zero, Vector2.One);
        body.GravityScale = 0f;
        body.Mass = 2f;

        body.AddForce(new Vector2(4f, 10f), ForceMode2D.Impulse);
        // An impulse changes the velocity at once, without a step: (4, 10) / 2 = (2, 5).
        Assert.Equal(new Vector2(2f, 5f), body.Velocity);

        body.Velocity = Vector2.Zero;
        // Without a mode the force waits for the next step and acts for its length: 120 / 2 / 60 =
        // 1.
        body.AddForce(new Vector2(120f, 0f));
        scene.Steps(1);
        Assert.Equal(120f / 2f / 60f, body.Velocity.X, 5);
        scene.Steps(1);
        Assert.Equal(1f, body.Velocity.X, 5); // the force lasted one step only

        body.Velocity = new Vector2(10f, 0f);
        body.Drag = 3f;
        scene.Steps(1);
        // Drag divides the speed by 1 + drag * dt, here 10 / 1.05 = 9.52. Unlike a factor of 1 -
        // drag * dt, this cannot turn the velocity round when drag is large.
        Assert.Equal(10f / (1f + 3f / 60f), body.Velocity.X, 5);
    }

    [Fact]
    public void Gravity_scales_per_body_and_kinematic_and_static_bodies_ignore_it()
    {
        var scene = new PhysicsScene();
        var heavy = scene.Body("heavy", new Vector2(0f, 0f), Vector2.One);
        heavy.GravityScale = 2f;
        var kinematic = scene.Body("lift", new Vector2(5f, 0f), Vector2.One, RigidbodyType2D.Kinematic);
        var fixedBody = scene.Body("post", new Vector2(10f, 0f), Vector2.One, RigidbodyType2D.Static);

        scene.Steps(1);

        // One step of doubled gravity gives -9.81 * 2 / 60 = -0.327.
        Assert.Equal(-9.81f * 2f / 60f, heavy.Velocity.Y, 5);
        Assert.Equal(Vector2.Zero, kinematic.Velocity);
        Assert.Equal(new Vector2(5f, 0f), kinematic.Position);
        Assert.Equal(new Vector2(10f, 0f), fixedBody.Position);
    }

    [Fact]
    public void A_body_that_is_not_simulated_neither_moves_nor_touches()
    {
        var scene = new PhysicsScene();
        scene.Ground("zone", new Vector2(0f, 0f), new Vector2(4f, 4f), trigger: true);
        var body = scene.Body("ghost", Vector2.Zero, Vector2.One);
        // The body lies inside the trigger zone from the start, so the empty message list below
        // shows that contacts are skipped too, not just movement.
        body.Simulated = false;
        body.Velocity = new Vector2(3f, 0f);

        scene.Steps(10);

        Assert.Equal(Vector2.Zero, body.Position);
        Assert.Empty(scene.Messages);
        // Switching it back on counts as a new arrival, so the zone reports an enter in the very
        // next step.
        body.Simulated = true;
        scene.Steps(1);
        Assert.Contains("ghost enter zone", scene.Messages);
    }

    [Fact]
    public void Angular_velocity_turns_the_object_about_z_in_degrees_per_second()
    {
        var scene = new PhysicsScene();
        var piece = scene.Body("piece", Vector2.Zero, Vector2.One);
        piece.GravityScale = 0f;
        piece.AngularVelocity = 90f;

        scene.Steps(30);

        // Thirty steps are half a second, so 90 degrees per second gives 45.
        Assert.Equal(45f, piece.Transform.ZAngle, 2);
    }

    [Fact]
    public void Bad_values_are_refused_and_the_body_keeps_its_old_ones()
    {
        var scene = new PhysicsScene();
        var body = scene.Body("crate", Vector2.Zero, Vector2.One);
        body.Velocity = new Vector2(1f, 2f);

        // A vector with one bad part is refused as a whole: Y keeps its 2 instead of becoming 0. A
        // mass of 0 is refused as well, since impulses are divided by it.
        body.Velocity = new Vector2(float.NaN, 0f);
        body.Mass = 0f;
        body.AddForce(new Vector2(float.PositiveInfinity, 0f), ForceMode2D.Impulse);

        Assert.Equal(new Vector2(1f, 2f), body.Velocity);
        Assert.Equal(1f, body.Mass);
    }

    [Fact]
    public void Two_identical_runs_give_identical_positions_velocities_and_messages()
    {
        // Being static, the function cannot capture locals, so each run builds its scene from
        // nothing and the two have no test state in common.
        static (List<string> Messages, List<Vector2> State) Run()
        {
            var scene = new PhysicsScene();
            scene.Ground("floor", new Vector2(0f, -1f), new Vector2(40f, 2f));
            for (var i = 0; i < 10; i++) scene.Ground($"step{i}", new Vector2(-15f + i * 3f, 0.5f + (i % 3)), new Vector2(2f, 1f));
            var bodies = new List<Rigidbody2D>();
            for (var i = 0; i < 40; i++)
            {
                // Integer division puts the first 20 bodies in a row at height 4 and the rest at
                // 6. The small extra from i % 7 spreads the landings over different steps, which
                // gives the order of contacts more chance to differ between runs.
                var b = scene.Body($"b{i}", new Vector2(-18f + (i % 20) * 1.9f, 4f + i / 20 * 2f + (i % 7) * 0.13f), new Vector2(0.8f, 0.8f));
                b.Velocity = new Vector2((i % 5) - 2f, 0f);
                bodies.Add(b);
            }

            var lift = scene.Body("lift", new Vector2(0f, 3f), new Vector2(4f, 0.5f), RigidbodyType2D.Kinematic);
            lift.Velocity = new Vector2(2f, 0.5f);
            scene.Steps(240);
            var state = new List<Vector2>();
            foreach (var b in bodies)
            {
                state.Add(b.Position);
                state.Add(b.Velocity);
            }

            return (scene.Messages, state);
        }

        var first = Run();
        var second = Run();
        // Floats are compared without tolerance, and the messages must also come in the same
        // order.
        Assert.Equal(first.State, second.State);
        Assert.Equal(first.Messages, second.Messages);
        // Guards against the comparison passing just because neither run reported anything.
        Assert.NotEmpty(first.Messages);
    }
}
