/*
 * Throws up to 60 random boxes around a closed room and checks after each step that none has sunk
 * into the level. Solid() both spawns a piece and records its bounds in a list, and that list is
 * what the bodies are tested against. The loop sets the platform speeds, sometimes kicks the
 * bodies, advances one step and then measures overlaps. The seed drives all random values, so the
 * order of the random draws is part of each case.
 */
using System.Numerics;
using Brightleaf.Engine.Physics;

namespace Brightleaf.Engine.Tests.Physics;

public class StressTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Bodies_thrown_about_among_blocks_and_platforms_never_end_a_step_inside_level_geometry(int seed)
    {
        var random = new Random(seed);
        var scene = new PhysicsScene(logMessages: false);
        var solids = new List<Bounds2D>();
        void Solid(Vector2 centre, Vector2 size)
        {
            scene.Ground("solid", centre, size);
            solids.Add(Bounds2D.FromCenter(centre, size));
        }

        // Floor, ceiling and two walls close off a room from x -20 to 20 and y 0 to 20, so no body
        // can leave without crossing a solid.
        Solid(new Vector2(0f, -1f), new Vector2(44f, 2f));
        Solid(new Vector2(0f, 21f), new Vector2(44f, 2f));
        Solid(new Vector2(-21f, 10f), new Vector2(2f, 20f));
        Solid(new Vector2(21f, 10f), new Vector2(2f, 20f));
        // Spreads twelve blocks from x -16 to 17 at heights 3, 7, 11 and 15, with widths of 1 to
        // 3. For example, i = 5 gives centre (-1, 7) and width 3.
        for (var i = 0; i < 12; i++) Solid(new Vector2(-16f + i * 3f, 3f + (i % 4) * 4f), new Vector2(1f + i % 3, 1f));

        var bodies = new List<Rigidbody2D>();
        for (var i = 0; i < 60; i++)
        {
            var size = new Vector2(0.4f + (float)random.NextDouble() * 0.6f, 0.4f + (float)random.NextDouble() * 0.6f);
            var centre = new Vector2(-18f + (i % 12) * 3.1f, 1.5f + (i / 12) * 4f + 0.6f);
            var box = Bounds2D.FromCenter(centre, size);
            // Drops a body that would start inside a solid, since it would fail the check for
            // reasons unrelated to movement. Merely touching gives 0 and is kept.
            if (solids.Exists(s => Overlap(s, box) > 0f)) continue;
            var body = scene.Body("body", centre, size);
            body.Velocity = new Vector2((float)random.NextDouble() * 40f - 20f, (float)random.NextDouble() * 40f - 20f);
            bodies.Add(body);
        }

        var lift = scene.Body("lift", new Vector2(-5f, 9f), new Vector2(4f, 0.5f), RigidbodyType2D.Kinematic);
        var slider = scene.Body("slider", new Vector2(5f, 14f), new Vector2(3f, 0.5f), RigidbodyType2D.Kinematic);

        for (var step = 0; step < 600; step++)
        {
            // Reverses every 60 steps, while the slider turns every 45, so the two platforms drift
            // in and out of phase. Neither is in solids, so overlap with them is not checked.
            lift.Velocity = new Vector2(0f, step % 120 < 60 ? 6f : -6f);
            slider.Velocity = new Vector2(step % 90 < 45 ? 8f : -8f, 0f);
            if (step % 40 == 0)
            {
                foreach (var b in bodies) b.AddForce(new Vector2((float)random.NextDouble() * 30f - 15f, (float)random.NextDouble() * 25f), ForceMode2D.Impulse);
            }

            scene.Steps(1);
            foreach (var b in bodies)
            {
                var box = b.GetComponent<BoxCollider2D>()!.Bounds;
                // Allows a depth of up to ContactOffset, so resting contact passes and only deeper
                // overlap fails.
                foreach (var s in solids) Assert.True(Overlap(s, box) <= PhysicsWorld.ContactOffset, $"step {step}: a body at {b.Position} is inside a block");
            }
        }
    }

    /// <summary>How deep two boxes overlap: the smaller of the two axis overlaps, negative when apart.</summary>
    private static float Overlap(Bounds2D a, Bounds2D b) => MathF.Min(
        MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X),
        MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y));
}
