using System.Globalization;
using System.Text;
using Brightleaf.Engine.Headless;
using Brightleaf.Engine.Input;

namespace Brightleaf.Tools.Routes;

/// <summary>Turns a list of moves into a key script: keys go down and up only where the held set changes.</summary>
public static class RouteScript
{
    /// <summary>Play starts when the level-start banner has gone.</summary>
    public const int FirstFrame = 145;

    private static readonly Key[] Keys = [Key.Left, Key.Right, Key.Down, Key.Space, Key.Z];

    public static int EndFrame(IReadOnlyList<RouteMove> moves) => FirstFrame + moves.Sum(m => m.Frames);

    public static InputScript Build(IReadOnlyList<RouteMove> moves) => InputScript.Parse(Text(moves, null), "route");

    /// <summary>The script's text; with notes, each move gets a comment line (what it does, where it ends).</summary>
    public static string Text(IReadOnlyList<RouteMove> moves, IReadOnlyList<string>? notes)
    {
        var sb = new StringBuilder();
        var before = new HashSet<Key>();
        var now = new HashSet<Key>();
        var frame = FirstFrame;
        for (var i = 0; i < moves.Count; i++)
        {
            var move = moves[i];
            if (notes is not null) sb.Append("# ").Append(notes[i]).Append('\n');
            for (var f = 0; f < move.Frames; f++)
            {
                move.KeysAt(f, now);

                // A jump right after a jump must see Space let go first.
                if (f == 0 && now.Contains(Key.Space) && before.Contains(Key.Space)) Emit(sb, frame - 1, Key.Space, false, before);
                foreach (var k in Keys)
                {
                    if (before.Contains(k) && !now.Contains(k)) Emit(sb, frame, k, false, before);
                }

                foreach (var k in Keys)
                {
                    if (!before.Contains(k) && now.Contains(k)) Emit(sb, frame, k, true, before);
                }

                frame++;
            }
        }

        foreach (var k in Keys)
        {
            if (before.Contains(k)) Emit(sb, frame, k, false, before);
        }

        return sb.ToString();
    }

    /// <summary>
    /// The moves of a script this search wrote, read back from its notes ("# FRAME: MOVE: to
    /// x ..."), with the notes: a route found once can be the start of another search.
    /// </summary>
    public static (List<RouteMove> Moves, List<string> Notes) MovesOf(string text)
    {
        var moves = new List<RouteMove>();
        var notes = new List<string>();
        foreach (var line in text.Split('\n'))
        {
            var m = System.Text.RegularExpressions.Regex.Match(line, @"^# \d+: ([^:]+): to x ");
            if (!m.Success) continue;
            var name = m.Groups[1].Value;
            var move = name == RouteMove.Pipe.Name ? RouteMove.Pipe : RouteMove.All.FirstOrDefault(a => a.Name == name)
                ?? throw new FormatException($"'{name}' is not a move of the route search");
            moves.Add(move);
            notes.Add(line[2..]);
        }

        return (moves, notes);
    }

    private static void Emit(StringBuilder sb, int frame, Key key, bool down, HashSet<Key> held)
    {
        sb.Append(frame.ToString(CultureInfo.InvariantCulture)).Append(down ? " down " : " up ").Append(key).Append('\n');
        if (down) held.Add(key);
        else held.Remove(key);
    }
}
