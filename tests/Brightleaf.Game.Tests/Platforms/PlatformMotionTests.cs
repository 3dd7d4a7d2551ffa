/*
 * Watches free-running platforms in a PlatformWorld without a player. Each test spawns a platform
 * from its template, steps for several seconds and collects extremes or turns in the per-frame
 * callback, then compares them with the expected path. Speeds are drawn at random, so the checks
 * use ranges and sequences and not positions at given times. Overshoot is allowed outwards by
 * Step, but a platform that turns short of its limit fails.
 */
using System.Numerics;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Game.Objects;
using Brightleaf.Game.Templates;
using Brightleaf.Game.Tests.Player;

namespace Brightleaf.Game.Tests.Platforms;

/// <summary>The paths of the horizontal, vertical and zigzag platforms, watched frame by frame.</summary>
[Collection(GameStateCollection.Name)]
public sealed class PlatformMotionTests
{
    // The furthest a platform goes past a turning point: the headless frames now and then
    // run two physics steps, and the turn is seen at the start of the next one.
    private const float Step = 2f * 8f / 60f;

    /// <summary>
    /// Null keeps the template's own distance, which the expected 10 pins down. A negative distance
    /// runs to the left: -6 from x 3 gives a path between -3 and 3.
    /// </summary>
    [Theory]
    [InlineData(null, 10)]
    [InlineData(10, 10)]
    [InlineData(4, 4)]
    [InlineData(-6, -6)]
    public void A_horizontal_platform_runs_its_distance_from_the_start_and_back(int? distance, int travelled)
    {
        var world = new PlatformWorld();
        var template = PlatformTemplates.Horizontal(PlayerWorld.Art);
        var platform = template.GetComponent<MovingPlatformHorizontal>()!;
        if (distance is { } d) platform.distance = d;
        world.Spawn(template, new Vector3(3f, 0f, 0f));

        var (low, high) = (MathF.Min(3f, 3f + travelled), MathF.Max(3f, 3f + travelled));
        var (min, max) = (float.MaxValue, float.MinValue);
        var turns = 0;
        var right = true;
        world.Step(60 * 6, _ =>
        {
            var x = platform.Transform.Position.X;
            (min, max) = (MathF.Min(min, x), MathF.Max(max, x));
            // A turn is counted when goRight differs from the frame before.
            if (platform.goRight != right) (right, turns) = (platform.goRight, turns + 1);
        });

        // The turn follows the crossing of the limit, so the furthest point lies on the limit or
        // up to Step beyond it.
        Assert.InRange(max, high, high + Step);
        Assert.InRange(min, low - Step, low);
        Assert.True(turns >= 4, $"{turns} turns in 6 s");
    }

    [Theory]
    [InlineData(-4f)]
    [InlineData(2f)]
    public void A_vertical_platform_turns_at_height_7_whatever_its_start_and_comes_back_to_it(float startY)
    {
        var world = new PlatformWorld();
        var platform = world.Spawn(PlatformTemplates.Vertical(PlayerWorld.Art), new Vector3(3f, startY, 0f)).GetComponent<MovingPlatformVertical>()!;
        var (min, max) = (float.MaxValue, float.MinValue);
        world.Step(60 * 8, _ =>
        {
            var y = platform.Transform.Position.Y;
            (min, max) = (MathF.Min(min, y), MathF.Max(max, y));
            Assert.Equal(3f, platform.Transform.Position.X);
        });

        Assert.InRange(max, MovingPlatformVertical.TopY, MovingPlatformVertical.TopY + Step);
        // The start height is the lower turning point: a start at -4 gives a path 11 high, a start
        // at 2 one of 5.
        Assert.InRange(min, startY - Step, startY);
    }

    [Fact]
    public void Speeds_are_drawn_per_platform_between_6_and_8()
    {
        var world = new PlatformWorld();
        var speeds = new List<float>();
        for (var i = 0; i < 12; i++)
        {
            var h = world.Spawn(PlatformTemplates.Horizontal(PlayerWorld.Art), new Vector3(i * 1.5f, 0f, 0f));
            var v = world.Spawn(PlatformTemplates.Vertical(PlayerWorld.Art), new Vector3(i * 1.5f, -5f, 0f));
            // The platforms get their speed when they start, so a step must pass before it is
            // read.
            world.Step();
            speeds.Add(Assert.IsType<MovingPlatformHorizontal>(h.GetComponent<MovingPlatformHorizontal>()).Speed);
            speeds.Add(v.GetComponent<MovingPlatformVertical>()!.Speed);
            // Speeds are added in pairs, horizontal first, so ^2 is this round's horizontal
            // platform and ^1 its vertical one.
            Assert.Equal(new Vector2(speeds[^2], 0f), h.GetComponent<Rigidbody2D>()!.Velocity);
            Assert.Equal(new Vector2(0f, speeds[^1]), v.GetComponent<Rigidbody2D>()!.Velocity);
        }

        Assert.All(speeds, s => Assert.InRange(s, 6f, 8f));
        // At least 13 of the 24 must differ, which allows chance repeats but fails a speed shared
        // by them all.
        Assert.True(speeds.Distinct().Count() > speeds.Count / 2, string.Join(", ", speeds));
    }

    [Fact]
    public void A_zigzag_platform_climbs_four_legs_in_a_column_its_distance_wide_and_comes_back_down()
    {
        var world = new PlatformWorld();
        var platform = world.Spawn(PlatformTemplates.ZigZag(PlayerWorld.Art), new Vector3(5f, -4f, 0f)).GetComponent<MovingPlatformZigZag>()!;
        world.Step();
        // The column is 4 wide and centred on the spawn point: from x 5 it reaches from 3 to 7,
        // and InitX is its left edge.
        Assert.Equal((3f, -4f), (platform.InitX, platform.InitY));

        // Where each turn leaves the platform: the column edge it snaps to and the height, in legs.
        (float X, int Legs, int Direction)[] turns =
        [
            (7f, 1, 1), (3f, 2, 2), (7f, 3, 3), (3f, 4, 4), (7f, 3, 5), (3f, 2, 6), (7f, 1, 7), (3f, 0, 0),
        ];
        var seen = new List<(float X, float Y, int Direction)>();
        var direction = platform.Direction;
        world.Step(60 * 12, _ =>
        {
            var p = platform.Transform.Position;
            // The slack of 0.21 covers the part of a step taken past an edge before the turn.
            Assert.InRange(p.X, 3f - 0.21f, 7f + 0.21f);
            if (platform.Direction == direction) return;
            direction = platform.Direction;
            seen.Add((p.X, p.Y, direction));
        });

        // Sixteen turns are two full rounds, so the second must retrace the first without
        // drifting.
        Assert.True(seen.Count >= 16, $"{seen.Count} turns in 12 s");
        for (var i = 0; i < seen.Count; i++)
        {
            var (x, legs, next) = turns[i % turns.Length];
            Assert.Equal(next, seen[i].Direction);
            Assert.InRange(seen[i].X, x - 0.11f, x + 0.11f);
            // Each leg is 4 high: the third turn, at 3 legs, is expected near y = -4 + 12 = 8, and
            // the fourth at the peak of 12.
            Assert.InRange(seen[i].Y, -4f + 4f * legs - 0.31f, -4f + 4f * legs + 0.31f);
        }
    }
}
