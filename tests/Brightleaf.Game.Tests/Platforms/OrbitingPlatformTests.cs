/*
 * Checks the group of four platforms that circle a common centre: their spacing, corners, start
 * condition and connecting arms. Group spawns the set at the origin in a PlatformWorld whose
 * camera position can be chosen, and the tests step it and read positions relative to the group
 * through Local. The group object stays put while its children move, so local positions describe
 * the loop directly.
 */
using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Game.Objects;
using Brightleaf.Game.Templates;
using Brightleaf.Game.Tests.Player;

namespace Brightleaf.Game.Tests.Platforms;

[Collection(GameStateCollection.Name)]
public sealed class OrbitingPlatformTests
{
    private const float D = 6.25f;
    /// <summary>
    /// The loop has eight corners: four on the axes at distance D, and four between them at (±B,
    /// ±B), where B is about 4.167.
    /// </summary>
    private const float B = 2f * D / 3f;

    private static (PlatformWorld World, GameObject Group, Moving_Platform_Big[] Platforms) Group(float cameraX = 0f)
    {
        var world = new PlatformWorld(cameraX);
        var group = world.Spawn(PlatformTemplates.Quad(PlayerWorld.Art), Vector3.Zero);
        var platforms = group.GetComponent<PlatformQuad>()!.smalls.Select(s => s.GetComponent<Moving_Platform_Big>()!).ToArray();
        return (world, group, platforms);
    }

    [Fact]
    public void Four_platforms_start_on_their_corners_and_stay_a_quarter_turn_apart_all_the_way_round()
    {
        var (world, _, platforms) = Group();
        world.Step();
        // The first step must not move them yet, so the exact start corners can be compared.
        Assert.Equal([new(-D, 0f), new(0f, D), new(D, 0f), new(0f, -D)], platforms.Select(p => Local(p)).ToArray());

        // A quarter turn clockwise takes (x, y) to (y, -x): platform k + 1 is platform k turned.
        world.Step(600, _ =>
        {
            for (var k = 0; k < 4; k++)
            {
                var p = Local(platforms[k]);
                var turned = Local(platforms[(k + 1) % 4]);
                // For example, platform 0 at (-6.25, 0) turned gives (0, 6.25), where platform 1
                // starts. The remainder by 4 pairs the last platform with the first.
                Assert.True(Vector2.Distance(new Vector2(p.Y, -p.X), turned) < 1e-3f, $"platform {k + 1} at {turned}, platform {k} at {p}");
            }
        });
    }

    [Fact]
    public void A_platform_turns_clockwise_at_each_corner_and_hands_its_speed_to_the_player_except_at_the_bottom_and_left()
    {
        var (world, group, platforms) = Group();
        // With the others inactive, a change in the feet's speed can come from platform 0 alone.
        for (var k = 1; k < 4; k++) platforms[k].GameObject.SetActive(false);
        // Large enough to stay in touch with the platform all round the loop.
        var feet = world.AddFeet(Vector2.Zero, new Vector2(30f, 30f));
        var platform = platforms[0];
        var velocity = platform.GetComponent<Rigidbody2D>()!;
        var corners = new List<(Vector2 Corner, float PlayerVy)>();
        var direction = platform.Direction;
        world.Step(60 * 8, _ =>
        {
            if (platform.Direction != direction)
            {
                direction = platform.Direction;
                // By the time the turn is seen, the platform has already moved one 1/60 s step at
                // its new velocity; taking that step back gives the corner itself.
                corners.Add((Local(platform) - velocity.Velocity / 60f, feet.Velocity.Y));
            }

            // Cleared in each frame, so a speed seen at the next turn was handed over by that
            // turn.
            feet.Velocity = Vector2.Zero;
            feet.Transform.Position = Vector3.Zero;
        });

        (Vector2 Corner, bool Matched)[] loop =
        [
            (new(-B, B), true), (new(0f, D), true), (new(B, B), true), (new(D, 0f), true),
            (new(B, -B), true), (new(0f, -D), false), (new(-B, -B), true), (new(-D, 0f), false),
        ];
        Assert.True(corners.Count >= loop.Length, $"only {corners.Count} corners in 8 s");
        for (var i = 0; i < corners.Count; i++)
        {
            // The list repeats if the run goes past one full round.
            var (corner, matched) = loop[i % loop.Length];
            Assert.True(Vector2.Distance(corner, corners[i].Corner) < 1e-3f, $"turn {i} at {corners[i].Corner}, expected {corner}");
            Assert.Equal(matched, corners[i].PlayerVy != 0f);
        }

        Assert.Equal(Vector3.Zero, group.Transform.Position);
    }

    /// <summary>
    /// The group sits at x 0, so cameraX is the distance between them; the limit lies between 27
    /// and 28.
    /// </summary>
    [Theory]
    [InlineData(20f, true)]
    [InlineData(27f, true)]
    [InlineData(28f, false)]
    public void The_group_starts_when_the_camera_comes_within_one_width(float cameraX, bool starts)
    {
        var (world, _, platforms) = Group(cameraX);
        world.Step(30);
        Assert.All(platforms, p => Assert.Equal(starts, p.IsOrbiting));
        Assert.Equal(starts, Local(platforms[0]) != new Vector2(-D, 0f));
    }

    [Fact]
    public void Nothing_starts_while_the_game_is_paused_and_the_arms_follow_their_platforms()
    {
        var (world, group, platforms) = Group();
        world.Runtime.Time.TimeScale = 0f;
        world.Step(10);
        Assert.All(platforms, p => Assert.False(p.IsOrbiting));

        world.Runtime.Time.TimeScale = 1f;
        world.Step(20);
        for (var k = 0; k < 4; k++)
        {
            var arm = group.Transform.Find($"Arm{k}")!.GameObject.GetComponent<Engine.Graphics.LineRenderer>()!;
            Assert.Equal(-1, arm.SortingOrder);
            // Exact equality means the arm's ends are set after the platform has moved in the same
            // frame.
            Assert.Equal(platforms[k].Transform.Position, arm.GetWorldPosition(0));
            Assert.Equal(group.Transform.Position, arm.GetWorldPosition(1));
        }
    }

    private static Vector2 Local(Component c) => new(c.Transform.LocalPosition.X, c.Transform.LocalPosition.Y);
}
