using Brightleaf.Engine.Platform;
using Brightleaf.Game.Game.Utils;
using Brightleaf.Tools;

namespace Brightleaf.Game.Tests.Playthrough;

/// <summary>
/// Every level's key script (Playthrough/Scripts/levelNNN.keys), replayed headless from a
/// fresh start: it reaches the castle without a death, with time to spare and two stars.
/// </summary>
[Collection(GameStateCollection.Name)]
public class KeyScriptReplayTests
{
    /// <summary>Half-second ticks of the countdown that must be left: 50 s.</summary>
    private const int TicksLeft = 100;

    /// <summary>
    /// Levels 1 to 3 have runs of their own (their tests check every coin and sound of them)
    /// that were recorded before the star rule and earn one star; from level 4 on, a run earns two.
    /// </summary>
    private const int FirstLevelWithStarRule = 4;

    /// <summary>Frames after the last key for the flag, the castle and the finish panel.</summary>
    private const int Tail = 700;

    public static TheoryData<string> Scripts
    {
        get
        {
            var data = new TheoryData<string>();
            foreach (var file in Directory.GetFiles(PlaythroughScripts.Folder(), "level*.keys").Order(StringComparer.Ordinal))
                data.Add(Path.GetFileName(file));
            return data;
        }
    }

    [Fact]
    public void Every_shipped_map_has_a_key_script()
    {
        var maps = MapLoaderLevels.Present(Path.Combine(ContentPaths.Root, "maps")).Select(l => Path.ChangeExtension(MapLoaderLevels.FileNameOf(l), ".keys"));
        var scripts = Directory.GetFiles(PlaythroughScripts.Folder(), "level*.keys").Select(f => Path.GetFileName(f)!);
        Assert.Empty(maps.Except(scripts));
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void The_script_finishes_its_level_with_time_left_and_two_stars(string name)
    {
        var level = int.Parse(name.AsSpan(5, 3), System.Globalization.CultureInfo.InvariantCulture);
        var script = PlaythroughScripts.Load(name);
        var last = script.Events.Count == 0 ? 0 : script.Events.Max(e => e.Frame);
        var trace = PlaytestRunner.Run(new PlaytestOptions { Level = level, Script = script, Frames = last + Tail, Headless = true });

        Assert.DoesNotContain(trace.Events, e => e is { Kind: "player", Detail: "dead" });
        var finished = Assert.Single(trace.Events, e => e is { Kind: "player", Detail: "finished" }).Frame;
        Assert.True(trace.Samples[finished].TimeLeft >= TicksLeft, $"{name}: {trace.Samples[finished].TimeLeft / 2} s left at the flag");
        Assert.Single(trace.EventsOf("stars"));
        if (level >= FirstLevelWithStarRule) Assert.True(trace.Stars >= 2, $"{name}: {trace.Stars} star(s), score {trace.Samples[^1].Score} of {trace.MaxScore}");
    }
}
