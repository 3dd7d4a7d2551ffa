using System.Globalization;
using System.Text;
using Brightleaf.Tools.Levels;

namespace Brightleaf.Tools.Routes;

/// <summary>Searches a key script that plays a level from its start to the flag and writes it with a comment per move.</summary>
public sealed class RouteCommand : IToolCommand
{
    public string Name => "route";

    public string Usage => "--level N [--out FILE.keys] [--budget REPLAYS] [--points P] [--stars S] [--until-x X] [--from FILE.keys [--from-moves K]]  search a key script to the flag (or to standing at x X)";

    public int Run(string[] args)
    {
        int? level = null;
        string? output = null;
        var budget = 4000;
        var points = 10f;
        var stars = 2;
        float? untilX = null;
        string? from = null;
        int? fromMoves = null;
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            var value = args[i + 1];
            switch (args[i])
            {
                case "--level" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1: level = n; break;
                case "--out": output = value; break;
                case "--budget" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var b) && b > 0: budget = b; break;
                case "--stars" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var s) && s is >= 1 and <= 3: stars = s; break;
                case "--until-x" when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var u): untilX = u; break;
                case "--from": from = value; break;
                case "--from-moves" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var k): fromMoves = k; break;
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

        List<RouteMove> prefix = [];
        if (from is not null)
        {
            if (!File.Exists(from))
            {
                Console.Error.WriteLine($"route: no such key script '{from}'");
                return 2;
            }

            if (RouteScript.MovesOf(File.ReadAllText(from), out var fault) is not { } moves)
            {
                Console.Error.WriteLine($"route: {from}: no move of this tool in '{fault}'");
                return 2;
            }

            prefix = fromMoves is { } keep ? moves.Take(keep).ToList() : moves;
        }

        var finder = new RouteFinder(level.Value, Console.Out) { Budget = budget, PointsPerTile = points, Stars = stars, UntilX = untilX, From = prefix };
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var result = finder.Find();
        var path = output ?? Path.Combine(SourceTree.ScriptsFolder(SourceTree.FindRoot() ?? "."), $"level{level:000}.keys");
        if (result is null)
        {
            if (finder.Furthest is { } far)
            {
                var partial = Path.ChangeExtension(path, ".partial.keys");
                File.WriteAllText(partial, $"# Level {level}: the furthest route found, to x {far.End.X:0.0}; not at the flag.\n" + RouteScript.Text(far.Moves, far.Notes));
                Console.Error.WriteLine($"route: the furthest route is in {partial}; replay it with playtest to see where it stops.");
            }

            return 1;
        }

        var end = result.End;
        var verdict = ScriptVerdict.Replay(level.Value, RouteScript.Build(result.Moves));
        var sb = new StringBuilder();
        sb.Append(CultureInfo.InvariantCulture, $"# Level {level}: found by `tools route` in {result.Replays} replays ({watch.Elapsed.TotalSeconds:0} s)");
        sb.Append(prefix.Count > 0 ? string.Create(CultureInfo.InvariantCulture, $", on from the first {prefix.Count} moves of {Path.GetFileName(from)}.\n") : ".\n");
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
