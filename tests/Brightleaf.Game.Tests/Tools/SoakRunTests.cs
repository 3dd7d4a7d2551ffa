/*
 * Runs the soak tool on the game's levels, first expecting no faults and then planting three
 * through the BeforeFrame callback to see each one reported. The runs use the static game state,
 * so the class sits in the collection for it.
 */
using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Game.Game.Player;
using Brightleaf.Tools;

namespace Brightleaf.Game.Tests.Tools;

/// <summary>A short soak over every level, and the soak's own catch of the faults it looks for.</summary>
[Collection(GameStateCollection.Name)]
public class SoakRunTests
{
    [Fact]
    public void A_short_soak_plays_every_level_without_a_fault()
    {
        var levels = SoakRun.LevelsWithMaps();

        // The frame total is exactly one visit of 700 frames per level, which is why the samples
        // below match the level list one to one.
        var report = new SoakRun(new SoakOptions { Frames = levels.Count * 700, FramesPerVisit = 700, Seed = 3 }).Run();

        Assert.Empty(report.Faults);
        Assert.Equal(levels.Count * 700, report.Frames);
        Assert.Equal(levels, report.Samples.Select(s => s.Level));
        Assert.All(report.Samples, s => Assert.True(s.Objects > 0 && s.LiveBytes > 0));
    }

    [Fact]
    public void A_thrown_exception_a_non_finite_position_and_growing_objects_are_faults()
    {
        var options = new SoakOptions
        {
            Frames = 1200,
            FramesPerVisit = 300,
            Levels = [1],
            ObjectGrowth = 20,
            BeforeFrame = (rt, frame) =>
            {
                if (frame == 100) rt.FindComponent<PlayerController>()!.Transform.Position = new Vector3(float.NaN, 0, 0);
                if (frame == 200) rt.Spawn(new GameObject("thrower")).AddComponent<Thrower>();
                // From frame 600 one object is added every ten frames and kept across scene loads:
                // about 30 in each 300-frame visit, above the growth limit of 20.
                if (frame >= 600 && frame % 10 == 0) rt.DontDestroyOnLoad(rt.Spawn(new GameObject("kept")));
            },
        };

        var report = new SoakRun(options).Run();

        Assert.Contains(report.Faults, f => f.StartsWith("frame 100, level 1: 'Player", StringComparison.Ordinal) && f.Contains("non-finite position"));
        Assert.Contains(report.Faults, f => f.StartsWith("frame 200, level 1:", StringComparison.Ordinal) && f.Contains("InvalidOperationException"));
        Assert.Contains(report.Faults, f => f.StartsWith("level 1: objects grew from", StringComparison.Ordinal));
    }

    private sealed class Thrower : Component
    {
        public override void Update() => throw new InvalidOperationException("thrown on purpose by the soak test");
    }
}
