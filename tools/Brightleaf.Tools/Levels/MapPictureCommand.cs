/*
 * Renders a level to one PNG by running the game scene frozen and photographing it in overlapping
 * steps. Run parses the options, then hands a host callbacks that share the locals views, mapWidth
 * and live: Captured stores each shot with the world position of its left edge, and CaptureAgain
 * moves the camera on until the map's end. Once the game has returned, the shots are resampled
 * into one pixel buffer by world column. Exit codes are 2 for bad usage, 1 for no display or no
 * picture, 0 for success.
 */
using System.Globalization;
using Brightleaf.Desktop;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Graphics.PixelArt;
using Brightleaf.Game.Scenes;
using Brightleaf.Game.Templates;
using Brightleaf.Game.Utils;

namespace Brightleaf.Tools.Levels;

/// <summary>
/// The whole level as one picture, drawn by the real renderer: the game scene is built and
/// held still (time stopped, the interface hidden) while the camera steps along the map a
/// view at a time; the views are joined left to right.
/// </summary>
public sealed class MapPictureCommand : IToolCommand
{
    private const int SettleFrames = 30;

    public string Name => "map";

    public string Usage => "--level N --out FILE.png [--scale PX]  the whole level as one picture (PX per tile, default 24)";

    public int Run(string[] args)
    {
        int? level = null;
        string? output = null;
        var scale = 24;
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            var value = args[i + 1];
            switch (args[i])
            {
                // A number that fails its guard does not match this case and falls to default, so
                // "--level 0" ends with the usage text and exit code 2.
                case "--level" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1: level = n; break;
                case "--out": output = value; break;
                case "--scale" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var s) && s is >= 4 and <= 48: scale = s; break;
                default:
                    Console.Error.WriteLine($"map: bad option '{args[i]} {value}'. usage: {Usage}");
                    return 2;
            }
        }

        if (level is null || output is null)
        {
            Console.Error.WriteLine($"map: usage: {Usage}");
            return 2;
        }

        if (DisplayMissing.NothingToOpen())
        {
            Console.Error.WriteLine("map: no display; run it under xvfb-run -a -s \"-screen 0 1600x1000x24\".");
            return 1;
        }

        // World units here are tiles: twice the orthographic size is the view's height, and the
        // aspect turns that into its width.
        var viewWidth = Camera.DefaultOrthographicSize * 2f * Camera.DefaultAspect;
        var height = (int)(Camera.DefaultOrthographicSize * 2f * scale);
        var width = (int)MathF.Ceiling(viewWidth * scale);
        var options = new PlaytestOptions { Level = level.Value, ShotSize = (width, height) };
        // A whole number of tiles, at least one less than the view, so neighbouring shots overlap
        // and no column falls between them.
        var stride = MathF.Floor(viewWidth) - 1f;
        var views = new List<(float Left, Rect Screen, int W, int H, uint[] Pixels)>();
        var mapWidth = 0f;
        Runtime? live = null;
        var host = ToolScenes.Host with
        {
            RegisterScenes = rt =>
            {
                // Kept because Captured receives only the pixels and must still find the camera.
                live = rt;
                PlaytestSession.Register(rt, options);
            },
            FirstScene = GameScene.Name,
            CaptureAfterFrames = SettleFrames,
            WindowSize = (width, height),
            BeforeFrame = rt =>
            {
                // Nothing moves while the level is pictured: the banner and the start of play wait.
                rt.Time.TimeScale = 0f;
                rt.Find(GameScene.InterfaceName)?.SetActive(false);
            },
            Captured = (w, h, pixels) =>
            {
                var camera = live?.Find(CameraTemplates.CameraName);
                // The position is the view's centre, so half a view is taken off; without a camera
                // this comes to 0.
                var left = (camera?.Transform.Position.X ?? viewWidth / 2f) - viewWidth / 2f;
                var screen = camera?.GetComponent<Camera>()?.ScreenRect ?? new Rect(0f, 0f, w, h);
                views.Add((left, screen, w, h, pixels));
                mapWidth = GameManager.Instance.mapWidth;
            },
            CaptureAgain = rt =>
            {
                var camera = rt.Find(CameraTemplates.CameraName);
                if (camera is null || mapWidth <= 0f) return false;
                // Counts the shots already stored. With a stride of 16 and a map 40 wide the views
                // start at 0, 16 and 32; 48 is past the end and stops the run.
                var next = views.Count * stride;
                if (next >= mapWidth) return false;
                var p = camera.Transform.Position;
                camera.Transform.Position = p with { X = next + viewWidth / 2f };
                return true;
            },
        };
        using (var game = new DesktopGame(host)) game.Run();
        if (views.Count == 0 || mapWidth <= 0f)
        {
            Console.Error.WriteLine($"map: level {level} drew nothing (no map?).");
            return 1;
        }

        var outWidth = (int)MathF.Ceiling(mapWidth * scale);
        var picture = new uint[outWidth * height];
        foreach (var (left, screen, w, h, pixels) in views)
        {
            var viewScale = screen.Width / viewWidth;
            for (var x = 0; x < outWidth; x++)
            {
                // Samples at the pixel's centre, in tiles: at scale 24, x = 36 gives 36.5 / 24 =
                // 1.52.
                var wx = (x + 0.5f) / scale;
                // A view supplies only its first stride of columns, as the next one covers the
                // rest; the last view has no successor and may use its full width.
                if (wx < left || wx >= left + stride + (views[^1].Left == left ? viewWidth : 0f)) continue;
                var sx = (int)(screen.X + (wx - left) * viewScale);
                if (sx < 0 || sx >= w) continue;
                for (var y = 0; y < height; y++)
                {
                    // Goes through the fraction of the view's height, so the shot may have another
                    // size than the picture.
                    var sy = (int)(screen.Y + (y + 0.5f) / height * screen.Height);
                    if (sy >= 0 && sy < h) picture[y * outWidth + x] = pixels[sy * w + sx];
                }
            }
        }

        PngWriter.Write(output, outWidth, height, picture);
        Console.WriteLine($"{output}: {outWidth} x {height}, level {level}, {views.Count} views");
        return 0;
    }
}
