/*
 * Turns the command line into a PlaytestOptions and has PlaytestRunner.Shoot replay the script up
 * to one frame, then writes the picture as a PNG. A process can hold one window in its life, so
 * each run yields a single picture. Bad or missing options return 2 before any window opens; a
 * written picture returns 0.
 */
using Brightleaf.Desktop.Capture;
using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Headless;

namespace Brightleaf.Tools;

/// <summary>One screenshot of a play test under the real renderer; "playtest" starts one of these per picture.</summary>
public sealed class PlaytestShotCommand : IToolCommand
{
    public string Name => "playtest-shot";

    public string Usage => "--level N [--map FILE] --input SCRIPT --frame F --out FILE.png [--panel FRAME:NAME]... [--size WxH] [--maps DIR]";

    public int Run(string[] args)
    {
        // Frame starts at -1 so that a missing --frame can be told from frame 0.
        int level = 1, frame = -1, width = 1326, height = 768;
        string? input = null, output = null, maps = null, map = null;
        var panels = new List<(int Frame, string Panel)>();
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            var value = args[i + 1];
            // The "is not null" tests only make an assignment usable as a switch arm; those
            // options accept their value here unchecked. Repeated --panel options add up, while
            // for others the last one wins.
            var ok = args[i] switch
            {
                "--level" => PlaytestCommand.TryInt(value, out level) && level >= 1,
                "--frame" => PlaytestCommand.TryInt(value, out frame),
                "--input" => (input = value) is not null,
                "--map" => (map = value) is not null,
                "--out" => (output = value) is not null,
                "--maps" => (maps = Path.GetFullPath(value)) is not null,
                "--size" => PlaytestCommand.TrySize(value, out width, out height),
                "--panel" => PlaytestPanels.TryParse(value, out var cue) && PlaytestCommand.Add(panels, cue),
                _ => false,
            };
            if (!ok)
            {
                Console.Error.WriteLine($"playtest-shot: bad option '{args[i]} {value}'. usage: {Usage}");
                return 2;
            }
        }

        if (output is null || frame < 0)
        {
            Console.Error.WriteLine($"playtest-shot: usage: {Usage}");
            return 2;
        }

        Log.AddSink(new Brightleaf.Engine.Diagnostics.ConsoleLogSink());
        // Without --input the scene runs with no keys pressed.
        var script = input is null ? new InputScript() : InputScript.Parse(File.ReadAllText(input), Path.GetFileName(input));
        var options = new PlaytestOptions { Level = level, Script = script, Panels = panels, ShotSize = (width, height), MapsFolder = maps, MapFile = map };
        PlaytestRunner.Shoot(options, frame).WritePng(output);
        return 0;
    }
}
