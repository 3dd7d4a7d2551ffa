using System.Globalization;
using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Headless;

namespace Brightleaf.Tools;

/// <summary>
/// Plays the real game scene with a timed key script at 60 steps a second and writes a
/// JSON trace of the player and the game's events, plus screenshots at chosen frames
/// under the real renderer (docs/playtest.md).
/// </summary>
public sealed class PlaytestCommand : IToolCommand
{
    public string Name => "playtest";

    public string Usage => "--level N [--map FILE] --input SCRIPT --shots F1,F2,... --out DIR [--frames N] [--panel FRAME:NAME]... [--headless] [--size WxH] [--maps DIR]";

    public int Run(string[] args)
    {
        int level = 1, frames = 600, width = 1326, height = 768;
        string? input = null, output = null, maps = null, map = null;
        var shots = new List<int>();
        var panels = new List<(int Frame, string Panel)>();
        var headless = false;
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--headless")
            {
                headless = true;
                continue;
            }

            var name = args[i];
            var value = i + 1 < args.Length ? args[++i] : null;
            var ok = (name, value) switch
            {
                ("--level", { } v) => TryInt(v, out level) && level >= 1,
                ("--frames", { } v) => TryInt(v, out frames) && frames >= 1,
                ("--input", { } v) => (input = v) is not null,
                ("--map", { } v) => (map = v) is not null,
                ("--out", { } v) => (output = v) is not null,
                ("--maps", { } v) => (maps = Path.GetFullPath(v)) is not null,
                ("--shots", { } v) => TryShots(v, shots),
                ("--size", { } v) => TrySize(v, out width, out height),
                ("--panel", { } v) => PlaytestPanels.TryParse(v, out var cue) && Add(panels, cue),
                _ => false,
            };
            if (!ok) return Fail($"bad option '{name} {value}'");
        }

        if (output is null) return Fail("--out DIR is required");
        if (map is not null && !File.Exists(map)) return Fail($"no map file '{map}'");
        InputScript script;
        try
        {
            script = input is null ? new InputScript() : InputScript.Parse(File.ReadAllText(input), Path.GetFileName(input));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            return Fail(e.Message);
        }

        Log.AddSink(new Brightleaf.Engine.Diagnostics.ConsoleLogSink());
        var options = new PlaytestOptions
        {
            Level = level,
            MapFile = map is null ? null : Path.GetFullPath(map),
            Script = script,
            Frames = frames,
            Shots = shots,
            OutputFolder = output,
            Headless = headless,
            ShotSize = (width, height),
            Panels = panels,
            MapsFolder = maps,
        };
        PlaytestRunner.RunAndWrite(options, Console.Out);
        return 0;
    }

    private int Fail(string message)
    {
        Console.Error.WriteLine($"playtest: {message}. usage: {Usage}");
        return 2;
    }

    /// <summary>
    /// Returns true so that an append can end an &amp;&amp; chain in the option switches.
    /// </summary>
    internal static bool Add<T>(List<T> list, T item)
    {
        list.Add(item);
        return true;
    }

    /// <summary>
    /// NumberStyles.None allows digits only, so "-5", "+5" and " 5" fail and a parsed value is
    /// never negative. A number too large for an int fails too.
    /// </summary>
    internal static bool TryInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    private static bool TryShots(string text, List<int> shots)
    {
        // Empty parts are dropped: "10, 20," gives 10 and 20, while "," alone adds nothing.
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (!TryInt(part, out var frame)) return false;
            shots.Add(frame);
        }

        return shots.Count > 0;
    }

    internal static bool TrySize(string text, out int width, out int height)
    {
        // Both out values need a value before the && chain, which can stop before either parse.
        // "640x480" passes; "640x", "0x480" and "640X480" fail.
        width = height = 0;
        var parts = text.Split('x');
        return parts.Length == 2 && TryInt(parts[0], out width) && TryInt(parts[1], out height) && width > 0 && height > 0;
    }
}
