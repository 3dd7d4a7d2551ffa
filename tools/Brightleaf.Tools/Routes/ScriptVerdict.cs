using System.Globalization;
using Brightleaf.Engine.Headless;

namespace Brightleaf.Tools.Routes;

/// <summary>What a level's key script does when replayed headless from a fresh start, through the flag and the finish panel.</summary>
public sealed record ScriptVerdict(bool Died, int? FinishedFrame, int TimeLeftAtFinish, int Stars, int Score, int MaxScore, PlaytestTrace Trace)
{
    /// <summary>Frames after the last key for the flag, the castle and the finish panel.</summary>
    public const int Tail = 700;

    /// <summary>The comment line a level's key script declares its stars with: "# stars: N".</summary>
    public const string StarsPrefix = "# stars:";

    public static ScriptVerdict Replay(int level, InputScript script)
    {
        var last = script.Events.Count == 0 ? 0 : script.Events.Max(e => e.Frame);
        var trace = PlaytestRunner.Run(new PlaytestOptions { Level = level, Script = script, Frames = last + Tail, Headless = true });
        var died = trace.Events.Any(e => e is { Kind: "player", Detail: "dead" });
        int? frame = null;
        foreach (var e in trace.Events)
        {
            // A level ends at the flag or, in a boss level, when its boss is beaten.
            if (e is { Kind: "player", Detail: "finished" } or { Kind: "boss", Detail: "beaten" })
            {
                frame = e.Frame;
                break;
            }
        }

        var timeLeft = frame is { } f && f < trace.Samples.Count ? trace.Samples[f].TimeLeft : 0;
        return new ScriptVerdict(died, frame, timeLeft, trace.Stars, trace.Samples.Count == 0 ? 0 : trace.Samples[^1].Score, trace.MaxScore, trace);
    }

    /// <summary>The stars a script's text declares, or null when it has no such line.</summary>
    public static int? DeclaredStars(string text)
    {
        foreach (var line in text.Split('\n'))
        {
            var t = line.Trim();
            if (t.StartsWith(StarsPrefix, StringComparison.Ordinal)
                && int.TryParse(t.AsSpan(StarsPrefix.Length).Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var n))
                return n;
        }

        return null;
    }
}
