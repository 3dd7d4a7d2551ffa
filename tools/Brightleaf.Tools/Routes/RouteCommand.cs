/*
 * Reads the options, lets RouteFinder search for a route and writes the moves found as a .keys
 * script. A found route is replayed once more through ScriptVerdict, and the stars and final score
 * of that replay go into the header comments. A failed search returns 1 and may leave a partial
 * script; bad options return 2 and a written route returns 0.
 */
using System.Globalization;
using System.Text;
using Brightleaf.Tools.Levels;

namespace Brightleaf.Tools.Routes;

/// <summary>Searches a key script that plays a level from its start to the flag and writes it with a comment per move.</summary>
public sealed class RouteCommand : IToolCommand
{
    public string Name => "route";

    public string Usage => "--level N [--out FILE.keys] [--budget REPLAYS] [--points P] [--stars S] [--until-x X] [--boss] [--after FILE.keys]  search a key script to the flag (or to standing at x X, or through a boss level's fight, after the moves of a route found before)";

    public int Run(string[] args)
    {
        int? level = null;
        string? output = null;
        var budget = 4000;
        var points = 10f;
        var stars = 2;
        float? untilX = null;
        var boss = args.Contains("--boss");
        string? after = null;
        // --boss is the one option without a value, so it is taken out first; left in, it would
        // shift the name and value pairs the loop steps through.
        args = [.. args.Where(a => a != "--boss")];
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            var value = args[i + 1];
            switch (args[i])
            {
                // A value that fails its guard falls through to default and is reported as a bad
                // option. NumberStyles.None also refuses signs and spaces, so "+3" fails.
                case "--level" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1: level = n; break;
                case "--out": output = value; break;
                case "--after": after = value; break;
                // The finder checks the budget between expansions, so the count can end somewhat
                // above it.
                case "--budget" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var b) && b > 0: budget = b; break;
                case "--stars" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var s) && s is >= 1 and <= 3: stars = s; break;
                case "--until-x" when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var u): untilX = u; break;
                // Must be above zero because the finder divides the score by it: at 25, a coin of
                // 50 points weighs as much as 2 tiles of headway.
                case "--points" when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var p) && p > 0: points = p; break;
                default:
                    Console.Error.WriteLine($"route: bad option '{args[i]} {value}'. usage: {Usage}");
                    return 2;
            }
        }

        if (level is null)
        {
            Console.Error.WriteLine($"route: usage: {Usage}");
            return 2;
        }

        // The earlier route's moves become the prefix of every replay, so the new script holds
        // them too and plays from the level's start.
        var (prefix, prefixNotes) = after is null ? ([], []) : RouteScript.MovesOf(File.ReadAllText(after));
        var finder = new RouteFinder(level.Value, Console.Out) { Budget = budget, PointsPerTile = points, Stars = stars, UntilX = untilX, Boss = boss, Prefix = prefix, PrefixNotes = prefixNotes };
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var result = finder.Find();
        var path = output ?? Path.Combine(SourceTree.ScriptsFolder(SourceTree.FindRoot() ?? "."), $"level{level:000}.keys");
        if (result is null)
        {
            if (finder.Furthest is { } far)
            {
                // For example, level007.keys gives level007.partial.keys, so a complete route
                // already at the path stays untouched.
                var partial = Path.ChangeExtension(path, ".partial.keys");
                File.WriteAllText(partial, $"# Level {level}: the furthest route found, to x {far.End.X:0.0}; not at the flag.\n" + RouteScript.Text(far.Moves, far.Notes));
                Console.Error.WriteLine($"route: the furthest route is in {partial}; replay it with playtest to see where it stops.");
            }

            return 1;
        }

        var end = result.End;
        var verdict = ScriptVerdict.Replay(level.Value, RouteScript.Build(result.Moves));
        var sb = new StringBuilder();
        sb.Append(CultureInfo.InvariantCulture, $"# Level {level}: found by `tools route` in {result.Replays} replays ({watch.Elapsed.TotalSeconds:0} s).\n");
        // The countdown is halved to give seconds: 90 left prints as 45 s. This score is the one
        // at the end of the last move; the verdict's score is written separately below.
        sb.Append(CultureInfo.InvariantCulture, $"# At the flag at frame {RouteScript.EndFrame(result.Moves)} with score {end.Score} and {end.TimeLeft / 2} s of the countdown left.\n");
        sb.Append(CultureInfo.InvariantCulture, $"{ScriptVerdict.StarsPrefix} {verdict.Stars}\n");
        sb.Append(CultureInfo.InvariantCulture, $"# Finished with score {verdict.Score} of the level's {verdict.MaxScore}.\n");
        sb.Append(RouteScript.Text(result.Moves, result.Notes));
        var text = sb.ToString();
        File.WriteAllText(path, text);
        Console.WriteLine($"{path}: {result.Moves.Count} moves, score {end.Score} at the flag, {end.TimeLeft / 2} s left, {verdict.Stars} stars ({verdict.Score} of {verdict.MaxScore})");
        return 0;
    }
}
