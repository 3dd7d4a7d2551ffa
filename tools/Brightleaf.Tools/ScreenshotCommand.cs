/*
 * Checks its arguments, the display and the scene name in that order, and only then has
 * SceneCapture run the scene and writes the frame it returns. Bad options and unknown scenes exit
 * with 2, a missing display or a failed capture with 1, and success with 0.
 */
using System.Globalization;
using Brightleaf.Desktop.Capture;
using Brightleaf.Engine;
using Brightleaf.Engine.Diagnostics;

namespace Brightleaf.Tools;

/// <summary>Runs a scene under the real renderer for N frames and writes the window's last frame to a PNG.</summary>
public sealed class ScreenshotCommand : IToolCommand
{
    public string Name => "screenshot";

    public string Usage => "--scene NAME --frames N --out FILE.png [--size WxH]";

    public int Run(string[] args)
    {
        string? scene = null, output = null;
        int frames = 60, width = 1326, height = 768;
        // Arguments are read as name and value pairs; a repeated option keeps its last value.
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            var value = args[i + 1];
            switch (args[i])
            {
                case "--scene": scene = value; break;
                case "--out": output = value; break;
                // A value that fails its guard falls through to default, so "--frames 0" is
                // reported as a bad option.
                case "--frames" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0: frames = n; break;
                // The parse writes straight into width and height. A failure overwrites the
                // default size, but the command then returns before using it.
                case "--size" when TryParseSize(value, out width, out height): break;
                default:
                    Console.Error.WriteLine($"screenshot: bad option '{args[i]} {value}'. usage: {Usage}");
                    return 2;
            }
        }

        if (scene is null || output is null)
        {
            Console.Error.WriteLine($"screenshot: usage: {Usage}");
            return 2;
        }

        Log.AddSink(new Brightleaf.Engine.Diagnostics.ConsoleLogSink());
        if (Brightleaf.Desktop.DisplayMissing.NothingToOpen())
        {
            Console.Error.WriteLine("screenshot: no display; run it under xvfb-run -a.");
            return 1;
        }

        // This runtime only answers whether the scene name is registered; the capture is given
        // ToolScenes.Host instead.
        var probe = new Runtime();
        ToolScenes.Register(probe);
        if (!probe.Scenes.Has(scene))
        {
            Console.Error.WriteLine($"screenshot: no scene named '{scene}'.");
            return 2;
        }

        CapturedFrame frame;
        try
        {
            frame = SceneCapture.Run(ToolScenes.Host, scene, frames, width, height);
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"screenshot: {e.Message}");
            return 1;
        }

        frame.WritePng(output);
        Console.WriteLine($"{output}: {frame.Width} x {frame.Height}, scene {scene} after {frames} frames");
        return 0;
    }

    /// <summary>
    /// Accepts two positive whole numbers around a lower-case x: "800x600" gives 800 and 600, while
    /// "800", "800X600", "-800x600" and "0x600" are refused. Both outputs are zeroed first because
    /// a failed check skips the parses after it.
    /// </summary>
    private static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Split('x');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width > 0 && height > 0;
    }
}
