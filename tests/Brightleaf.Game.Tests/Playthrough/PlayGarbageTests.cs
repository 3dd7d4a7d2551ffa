using Brightleaf.Engine;
using Brightleaf.Engine.Headless;
using Brightleaf.Game.Assets;
using Brightleaf.Game.Scenes;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Playthrough;

/// <summary>
/// Level 1's recorded run (stomps, coins, a bonus block, the pipes and their music, the
/// flag, the castle and the count-up) allocates nothing in play except where it makes an
/// object or starts a timed sequence: both are made anew by design. The run is played twice
/// in the process and the second is measured, as the compiler's first runs are not play.
/// </summary>
[Collection(GameStateCollection.Name)]
public class PlayGarbageTests
{
    private const int Frames = 1900;

    [Fact]
    public void Level_one_allocates_nothing_in_play_outside_new_objects_and_sequences()
    {
        Play(out _, out _);
        Play(out var bytes, out var frames);
        Assert.True(frames > 1500, "the run should have been measured over its play");
        Assert.Equal(0, bytes);
    }

    private static void Play(out long otherBytes, out int measured)
    {
        GameManager.ResetForTests();
        GameManager.Instance.CurrentLevel = 1;
        var runtime = new Runtime(randomSeed: 1);
        GameScenes.Register(runtime, new GameSceneSetup(GameAssets.Shared) { Level = LevelBuilders.Default });
        var runner = new HeadlessRunner(runtime).WithScript(PlaythroughScripts.Load("level001.keys")).Load(GameScene.Name);
        while (!GameManager.Instance.gameStarted && runner.Frame < 600) runner.Step();

        otherBytes = 0;
        measured = 0;
        var spawnedAtStart = runtime.SpawnCount;
        var startedAtStart = runtime.Coroutines.StartedCount;
        while (runner.Frame < Frames)
        {
            var spawned = runtime.SpawnCount;
            var started = runtime.Coroutines.StartedCount;
            var before = GC.GetAllocatedBytesForCurrentThread();
            runner.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            measured++;
            if (runtime.SpawnCount == spawned && runtime.Coroutines.StartedCount == started) otherBytes += bytes;
        }

        // The run played through: it finished the level, made objects and started sequences.
        Assert.True(PlaythroughScripts.Player(runtime).isLevelFinished());
        Assert.True(runtime.SpawnCount > spawnedAtStart && runtime.Coroutines.StartedCount > startedAtStart);
    }
}
