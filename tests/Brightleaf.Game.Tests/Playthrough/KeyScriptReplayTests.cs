using Brightleaf.Engine.Platform;
using Brightleaf.Game.Game.Utils;
using Brightleaf.Tools.Routes;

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

    /// <summary>
    /// From level 4 on each script says the stars its run earns ("# stars: N", at least two),
    /// and at least half of them earn all three.
    /// </summary>
    [Fact]
    public void The_scripts_declare_two_stars_or_more_and_three_on_at_least_half()
    {
        var declared = Directory.GetFiles(PlaythroughScripts.Folder(), "level*.keys")
            .Where(f => LevelOf(Path.GetFileName(f)) >= FirstLevelWithStarRule)
            .Select(f => (Name: Path.GetFileName(f), Stars: ScriptVerdict.DeclaredStars(File.ReadAllText(f))))
            .ToList();
        Assert.All(declared, d => Assert.True(d.Stars is >= 2 and <= 3, $"{d.Name}: add a '{ScriptVerdict.StarsPrefix} N' line (N = 2 or 3, what its replay earns)"));
        Assert.True(declared.Count(d => d.Stars == 3) * 2 >= declared.Count, $"{declared.Count(d => d.Stars == 3)} of {declared.Count} scripts earn three stars");
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void The_script_finishes_its_level_with_time_left_and_its_stars(string name)
    {
        var level = LevelOf(name);
        var text = File.ReadAllText(Path.Combine(PlaythroughScripts.Folder(), name));
        var run = ScriptVerdict.Replay(level, PlaythroughScripts.Load(name));

        Assert.False(run.Died, $"{name}: the player dies");
        Assert.True(run.FinishedFrame is not null, $"{name}: the level does not finish");
        Assert.True(run.TimeLeftAtFinish >= TicksLeft, $"{name}: {run.TimeLeftAtFinish / 2} s left at the flag");
        Assert.Single(run.Trace.EventsOf("stars"));
        if (level < FirstLevelWithStarRule) return;
        var stars = ScriptVerdict.DeclaredStars(text) ?? 2;
        Assert.True(run.Stars >= stars, $"{name}: {run.Stars} star(s), score {run.Score} of {run.MaxScore}; it declares {stars}");
    }

    private static int LevelOf(string name) => int.Parse(name.AsSpan(5, 3), System.Globalization.CultureInfo.InvariantCulture);
}
