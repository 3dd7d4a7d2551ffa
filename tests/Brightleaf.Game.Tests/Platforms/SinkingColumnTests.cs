/*
 * Runs a column of four platforms that sink together, where one that sinks too low is put back
 * above the highest. Column spawns the template in a fresh PlatformWorld and returns the world,
 * the component that moves the platforms and the platforms themselves. Each test then steps frames
 * and reads their heights.
 */
using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Game.Game.Objects;
using Brightleaf.Game.Templates;
using Brightleaf.Game.Tests.Player;

namespace Brightleaf.Game.Tests.Platforms;

[Collection(GameStateCollection.Name)]
public sealed class SinkingColumnTests
{
    private static (PlatformWorld World, MovingPlatformVerticalMultiMain Main, GameObject[] Platforms) Column(float cameraX = 0f)
    {
        var world = new PlatformWorld(cameraX);
        var column = world.Spawn(PlatformTemplates.VerticalMultiple(PlayerWorld.Art), new Vector3(2f, -4f, 0f));
        var main = column.GetComponent<MovingPlatformVerticalMultiMain>()!;
        return (world, main, main.smalls);
    }

    [Fact]
    public void The_column_stacks_down_from_height_14_and_a_platform_sunk_below_minus_14_comes_back_on_top()
    {
        var (world, main, platforms) = Column();
        world.Step();
        Assert.Equal([14f, 6.2f, -1.6f, -9.4f], platforms.Select(p => MathF.Round(p.Transform.Position.Y, 3)).ToArray());
        Assert.Same(platforms[0], main.last);

        // The platforms are listed from top to bottom, so the lowest, index 3, returns first.
        // Adding 3 modulo 4 then steps the index down by one: 3, 2, 1, 0, 3.
        var next = 3;
        // The lowest platform starts at -9.4 and needs 4.6 units to reach -14, then one follows
        // every 7.8 units. That gives 1 + 67.4 / 7.8, or 9 returns in 72 units.
        var recycles = 0;
        world.Step(60 * 12, _ =>
        {
            // The awaited index moves on as soon as it matches, so a return is counted once
            // although last keeps its value for many frames.
            if (main.last == platforms[next])
            {
                var others = platforms.Where(p => p != platforms[next]).Max(p => p.Transform.Position.Y);
                Assert.Equal(others + 7.8f, platforms[next].Transform.Position.Y, 3);
                recycles++;
                next = (next + 3) % 4;
            }

            // However long it runs, the column keeps its spacing and its x.
            var heights = platforms.Select(p => p.Transform.Position.Y).Order().ToArray();
            for (var i = 1; i < heights.Length; i++) Assert.Equal(7.8f, heights[i] - heights[i - 1], 3);
            Assert.All(platforms, p => Assert.Equal(2f, p.Transform.Position.X));
            // One frame sinks a platform by 0.1, so it may pass -14 slightly before it is moved.
            // It then lands near -14 + 4 × 7.8 = 17.2.
            Assert.All(platforms, p => Assert.InRange(p.Transform.Position.Y, -14.2f, 14f + 7.8f));
        });

        // 12 s at 6 units/s is 72 units: each platform has come back on top twice or more.
        Assert.True(recycles >= 8, $"{recycles} platforms came back on top");
    }

    /// <summary>
    /// The column stands at x 2 and the camera width is 27.64. A camera at 29 is 27 away and starts
    /// it, while one at 30 is 28 away and does not.
    /// </summary>
    [Theory]
    [InlineData(29f, true)]
    [InlineData(30f, false)]
    public void The_column_sinks_once_the_camera_is_within_one_width_and_not_while_paused(float cameraX, bool sinks)
    {
        var (world, _, platforms) = Column(cameraX);
        world.Runtime.Time.TimeScale = 0f;
        world.Step(10);
        Assert.Equal(14f, platforms[0].Transform.Position.Y, 3);

        world.Runtime.Time.TimeScale = 1f;
        world.Step(30);
        // The expected height counts 29 moving frames out of the 30 stepped: 14 - 6 × 29 / 60 =
        // 11.1.
        Assert.Equal(sinks ? 14f - 6f * 29f / 60f : 14f, platforms[0].Transform.Position.Y, 2);
    }
}
