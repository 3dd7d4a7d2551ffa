using System.Numerics;
using Brightleaf.Desktop.Drawing;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Platform;
using Brightleaf.Tools.Demo;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Brightleaf.Bench;

/// <summary>
/// Drawing 5,000 sprites over 4 sorting layers through the world renderer (cull, sort,
/// batch) against raw SpriteBatch calls for the same sprites, both into the view target;
/// then a whole steady frame of the demo scene (step, world, interface). Goals: 0 bytes
/// per frame, under 2 ms of CPU per frame, at most 1.5 times the raw batch. Needs a display.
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
            var devices = new Brightleaf.Desktop.Input.DeviceInput(input, Brightleaf.Game.Scenes.BrightleafStart.Pad);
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
        var raw = new (Texture2D Texture, XnaVector2 At, XnaRectangle Source, int Layer)[SpriteCount];
        for (var i = 0; i < SpriteCount; i++)
        {
            var layer = i % 4;
            var sprite = kinds[random.Range(0, kinds.Length)];
            var go = new GameObject("s");
            go.AddComponent(new SpriteRenderer { Sprite = sprite, SortingLayerName = layers[layer], SortingOrder = random.Range(0, 10), FlipX = i % 3 == 0 });
            var at = new Vector3(random.Range(-13f, 13f), random.Range(-7.5f, 7.5f), 0f);
            rt.Spawn(go, at);
            var src = sprite.Source;
            raw[i] = (textures.Get(sprite.Texture), new XnaVector2(at.X * 16f + 221f, 128f - at.Y * 16f), new XnaRectangle(src.X, src.Y, src.Width, src.Height), layer);
        }

        Array.Sort(raw, (a, b) => a.Layer.CompareTo(b.Layer));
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
        var baseline = report.Measure($"raw SpriteBatch, same sprites", 400, 300, RawDraw);
        report.Line($"ratio to raw SpriteBatch: {ours.MicrosPerOp / baseline.MicrosPerOp:F2}x (goal <= 1.5x); CPU {ours.MicrosPerOp / 1000:F2} ms per frame (goal < 2 ms)");
    }

    private static void MeasureDemoFrame(BenchReport report, GraphicsDevice device, TextureCache textures)
    {
        var rt = new Runtime(randomSeed: 1);
        var registry = new RenderRegistry(rt);
        var events = new GameObject("EventSystem");
        events.AddComponent(new Brightleaf.Engine.UI.EventSystem { Registry = registry });
        rt.Spawn(events);
        rt.DontDestroyOnLoad(events);
        DemoScene.Register(rt);
        rt.Scenes.LoadNow(DemoScene.Name);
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
