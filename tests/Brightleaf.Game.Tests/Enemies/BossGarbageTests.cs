using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Game.Game.Enemy;
using Brightleaf.Game.Tests.Levels;
using Brightleaf.Game.Utils;
using Xunit;

namespace Brightleaf.Game.Tests.Enemies;

/// <summary>
/// Each boss placed by the builder in a pen of its own and woken by the camera: once it has
/// walked, turned, thrown, leapt or swooped a few times, its frames make no garbage. Only a
/// frame in which a missile is made or removed, and a missile's first frame, may allocate.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class BossGarbageTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void A_boss_fight_makes_no_garbage_frame_after_frame(int boss)
    {
        GameManager.ResetForTests();
        // The flyer hovers high and swoops 22 units left: its pen is the whole room.
        var map = new TestMap(width: 60)
            .Rect("physics", 0, 14, 60, 2)
            .Rect("enemies_obstacles", 8, 13)
            .Rect("enemies_obstacles", 52, 13)
            .Point("player", 4, 13)
            .Point("enemies", 40, boss == 6 ? 6 : 13, "skeleton", boss.ToString(System.Globalization.CultureInfo.InvariantCulture));

        using var world = new LevelWorld();
        GameManager.Instance.cameraWidth = 64f;
        var camera = new GameObject("Main Camera", Camera.MainCameraTag);
        camera.AddComponent(new Camera());
        world.Runtime.Spawn(camera, new Vector3(30f, 0f, -10f));
        world.Build(map);
        var fight = world.Runtime.FindComponent<EnemyBossBase>();
        Assert.NotNull(fight);

        // Warm-up: three of the jumper's 4.5 s leaps, two of the flyer's 12 s there-and-back.
        world.Runtime.StepFrames(60 * 24);
        Assert.True(fight.TimerStop, "the boss woke");
        Assert.False(fight.baseScript!.isDead());

        var objectsBefore = world.Runtime.Objects.Count;
        var allocating = new List<string>();
        for (var frame = 0; frame < 60 * 14; frame++)
        {
            var objects = world.Runtime.Objects.Count;
            var madeLastFrame = objects > objectsBefore;
            objectsBefore = objects;
            var before = GC.GetAllocatedBytesForCurrentThread();
            world.Runtime.StepFrames(1);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes != 0 && world.Runtime.Objects.Count == objects && !madeLastFrame) allocating.Add($"frame {frame}: {bytes} B");
        }

        Assert.Empty(allocating);
    }
}
