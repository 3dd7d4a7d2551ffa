using System.Numerics;
using Brightleaf.Desktop.Drawing;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Platform;
using Brightleaf.Tools.Demo;
using Microsoft.Xna.Framework.Graphics;
using EngineTexture = Brightleaf.Engine.Graphics.Texture;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Brightleaf.Bench;

/// <summary>
/// Drawing 5,000 sprites from three textures over 4 sorting layers through the world
/// renderer (cull, sort, batch on atlas pages) against raw SpriteBatch calls for the same
/// sprites in the same order, each from its own texture, both into the view target;
/// then a whole steady frame of the demo scene (step, world, interface). Goals: 0 bytes
/// per frame, under 2 ms of CPU per frame, at most half the raw batch (median of interleaved
/// pairs), a few dozen draw calls. Needs a display.
/// </summary>
public sealed class DrawBench : IBench
{
    public const int SpriteCount = 5000;

    public string Name => "draw";

    public void Run(BenchReport report)
    {
        if (!BenchWindow.CanOpen(report)) return;
        BenchWindow.Measure((device, textures) =>
        {
            MeasureSprites(report, device, textures);
            MeasureDemoFrame(report, device, textures);
            var input = new Brightleaf.Engine.Input.InputState();
            var devices = new Brightleaf.Desktop.Input.DeviceInput(input);
            report.Measure("device polling (pad, mouse, touch)", 600, 600, () => devices.Poll(focused: true));
        });
    }

    private static void MeasureSprites(BenchReport report, GraphicsDevice device, TextureCache textures)
    {
        var art = new DemoArt();
        Sprite[] kinds = [art.CrateSprite, art.Hero[0], art.Coin[0], art.Ground];
        string[] layers = [SortingLayers.Background, SortingLayers.Default, SortingLayers.Foreground, SortingLayers.UI];
        var rt = new Runtime();
        var registry = new RenderRegistry(rt);
        var cam = new GameObject("cam").AddComponent(new Camera());
        rt.Spawn(cam.GameObject, new Vector3(0f, 0f, -10f));
        var random = new GameRandom(5);
        for (var i = 0; i < SpriteCount; i++)
        {
            var go = new GameObject("s");
            go.AddComponent(new SpriteRenderer { Sprite = kinds[random.Range(0, kinds.Length)], SortingLayerName = layers[i % 4], SortingOrder = random.Range(0, 10), FlipX = i % 3 == 0 });
            rt.Spawn(go, new Vector3(random.Range(-13f, 13f), random.Range(-7.5f, 7.5f), 0f));
        }

        // The raw batch draws each sprite from a texture of its own, in the world renderer's order.
        var own = new Dictionary<EngineTexture, Texture2D>();
        Texture2D OwnTexture(EngineTexture t)
        {
            if (own.TryGetValue(t, out var gpu)) return gpu;
            gpu = new Texture2D(device, t.Width, t.Height);
            var pixels = new uint[t.Pixels.Length];
            TextureCache.Premultiply(t.Pixels, pixels);
            gpu.SetData(pixels);
            return own[t] = gpu;
        }

        var order = new DrawQueue();
        order.Build(registry, cam);
        var raw = new (Texture2D Texture, XnaVector2 At, XnaRectangle Source, int Layer)[order.Count];
        for (var i = 0; i < order.Count; i++)
        {
            var r = (SpriteRenderer)order[i];
            var at = r.Transform.Position;
            var src = r.Sprite!.Source;
            raw[i] = (OwnTexture(r.Sprite.Texture), new XnaVector2(at.X * 16f + 221f, 128f - at.Y * 16f), new XnaRectangle(src.X, src.Y, src.Width, src.Height), order.LayerOf(i));
        }

        var world = new WorldRenderer(device, textures);
        var batch = new SpriteBatch(device);
        void RawDraw()
        {
            var layer = -1;
            foreach (var r in raw)
            {
                if (r.Layer != layer)
                {
                    if (layer >= 0) batch.End();
                    layer = r.Layer;
                    batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp);
                }

                batch.Draw(r.Texture, r.At, r.Source, XnaColor.White);
            }

            batch.End();
        }

        void EngineDraw()
        {
            world.Draw(registry, cam);
        }

        var queue = new DrawQueue();
        report.Measure("cull and sort only", 400, 300, () => queue.Build(registry, cam));
        var ours = report.Measure($"world renderer, {SpriteCount} sprites, 4 layers", 400, 300, EngineDraw);
        report.Measure($"raw SpriteBatch, same sprites", 400, 300, RawDraw);
        report.Line($"  draw calls per frame: world renderer {DrawCalls(device, EngineDraw)} ({textures.PageCount} atlas pages), raw SpriteBatch {DrawCalls(device, RawDraw)}");
        var ratio = InterleavedRatio(EngineDraw, RawDraw);
        report.Line($"ratio to raw SpriteBatch: median {ratio:F2}x of interleaved pairs (goal <= 0.5x); CPU {ours.MicrosPerOp / 1000:F2} ms per frame (goal < 2 ms)");
    }

    /// <summary>Draw calls one frame of the drawing makes, from the device's own count.</summary>
    internal static long DrawCalls(GraphicsDevice device, Action draw)
    {
        var before = device.Metrics.DrawCount;
        draw();
        return device.Metrics.DrawCount - before;
    }

    /// <summary>
    /// The time of <paramref name="ours"/> over that of <paramref name="baseline"/>, as the
    /// median of pairs run one right after the other, so a slow moment of the machine
    /// weighs on both sides of a pair and not on the figure.
    /// </summary>
    internal static double InterleavedRatio(Action ours, Action baseline, int pairs = 41, int framesEach = 20)
    {
        var ratios = new double[pairs];
        var clock = new System.Diagnostics.Stopwatch();
        for (var i = 0; i < pairs; i++)
        {
            clock.Restart();
            for (var f = 0; f < framesEach; f++) ours();
            var a = clock.Elapsed.TotalMilliseconds;
            clock.Restart();
            for (var f = 0; f < framesEach; f++) baseline();
            ratios[i] = a / clock.Elapsed.TotalMilliseconds;
        }

        Array.Sort(ratios);
        return ratios[pairs / 2];
    }

    private static void MeasureDemoFrame(BenchReport report, GraphicsDevice device, TextureCache textures)
    {
        var rt = new Runtime(randomSeed: 1);
        var registry = new RenderRegistry(rt);
        var events = new GameObject("EventSystem");
        events.AddComponent(new Brightleaf.Engine.UI.EventSystem { Registry = registry });
        rt.Spawn(events);
        // The event system is spawned before the scene is loaded, so it is marked to outlive a
        // load.
        rt.DontDestroyOnLoad(events);
        DemoScene.Register(rt);
        rt.Scenes.LoadNow(DemoScene.Name);
        // Counts warm-up and measured calls alike. The pointer's x runs from 200 to 599 and jumps
        // back, so 1,200 calls make three sweeps, and measuring begins in mid-sweep at 400.
        var frame = 0;
        var world = new WorldRenderer(device, textures);
        var ui = new UiRenderer(device, textures);
        var cam = Camera.MainOf(rt)!;
        report.Measure("demo scene, whole frame (pointer over the buttons, step, world, interface)", 600, 600, () =>
        {
            // The mouse sweeps across both buttons, so hover enter and exit run too.
            rt.Input.PointerMove(0, new Vector2(200f + frame++ % 400, 290f));
            rt.Step(1.0 / 60.0);
            world.Draw(registry, cam);
            ui.Draw(registry.Canvases);
        });
    }
}
