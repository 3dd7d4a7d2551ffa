using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Game.Tests.Levels;
using Brightleaf.Game.Utils;
using Xunit;
using Xunit.Abstractions;

namespace Brightleaf.Game.Tests.Enemies;

/// <summary>
/// One of every enemy kind the level builder knows, placed by the builder from a map and
/// woken by the camera: once each kind has been through its cycle a few times, its frames
/// make no garbage. Only a frame in which an object is made or removed (a cannon ball
/// fired or gone), and a new object's first frame, may allocate: templates are copied,
/// never pooled.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class EveryKindGarbageTests(ITestOutputHelper output)
{
    // Kind, x and row of the map point, in tiles; row 13 stands on the ground.
    private static readonly (string Kind, float X, float Row)[] Kinds =
    [
        ("worm", 6, 13), ("snail", 8, 13), ("turtle", 10, 13), ("hedgehog", 12, 13), ("crab", 14, 13),
        ("frog", 16, 13), ("cactus", 19, 13), ("octopus", 22, 13), ("ghost", 24, 3), ("ffish", 26, 13),
        ("chain", 27, 9), ("fblock", 30.5f, 8), ("saw", 33, 13), ("snowman", 36, 13), ("chain2", 38, 8),
        ("spider", 40, 9), ("bird", 42, 7), ("vbird", 44, 10), ("bee", 46, 10), ("fireball", 48, 13),
        ("sea_bomb", 50, 10), ("sea_fish", 52, 13),
    ];

    [Fact]
    public void Every_kind_makes_no_garbage_frame_after_frame_once_warmed_up()
    {
        GameManager.ResetForTests();
        var map = new TestMap(width: 60)
            .Rect("physics", 0, 14, 60, 2)
            .Rect("enemies_obstacles", 3, 13)
            .Rect("enemies_obstacles", 18, 13)
            .Rect("enemies_obstacles", 51, 13)
            .Rect("enemies_obstacles", 56, 13)
            .Point("player", 28, 13);
        // Markers keep the walkers and the frog in a pen of their own, and the sea fish in another.
        foreach (var (kind, x, row) in Kinds) map.Point("enemies", x, row, kind);

        using var world = new LevelWorld();

        // A camera wide enough to wake every kind of the row at once.
        GameManager.Instance.cameraWidth = 64f;
        var camera = new GameObject("Main Camera", Camera.MainCameraTag);
        camera.AddComponent(new Camera());
        world.Runtime.Spawn(camera, new Vector3(28f, 0f, -10f));
        world.Build(map);
        foreach (var (kind, _, _) in Kinds) Assert.Contains(world.Roots(), o => o.Name == kind);

        // Warm-up: the slowest cycles (the cactus, the spider's climb, the ghost's sweep) run a few times.
        world.Runtime.StepFrames((60 * 24) - 1);
        var objectsBefore = world.Runtime.Objects.Count;
        world.Runtime.StepFrames(1);

        var allocating = new List<string>();
        for (var frame = 0; frame < 60 * 12; frame++)
        {
            var objects = world.Runtime.Objects.Count;
            var madeLastFrame = objects > objectsBefore;
            objectsBefore = objects;
            var before = GC.GetAllocatedBytesForCurrentThread();
            world.Runtime.StepFrames(1);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes != 0 && world.Runtime.Objects.Count == objects && !madeLastFrame) allocating.Add($"frame {frame}: {bytes} B");
        }

        var alive = world.Roots().Select(o => o.Name).Where(n => Kinds.Any(k => k.Kind == n));
        output.WriteLine($"still in play after 36 s: {string.Join(", ", alive)}");
        Assert.Empty(allocating);
    }
}
