using Brightleaf.Desktop.Drawing;
using Brightleaf.Desktop.Window;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Headless;
using Brightleaf.Game.Assets;
using Brightleaf.Game.Scenes;
using Brightleaf.Game.Utils;
using Microsoft.Xna.Framework.Graphics;

namespace Brightleaf.Bench;

/// <summary>
/// The full frame of level 1 under the real renderer: step, the view cleared and drawn,
/// the upscale into the window, interface drawing and presenting, with the player running right. Goal: under 4 ms of CPU per frame, 0 bytes per
/// steady frame. Needs a display (xvfb-run -a).
/// </summary>
public sealed class GameRunDrawBench : IBench
{
    public string Name => "game-run-draw";

    public void Run(BenchReport report)
    {
        if (!BenchWindow.CanOpen(report)) return;
        GameAssets.Shared.Sounds.RenderInBackground().Wait();
        BenchWindow.Measure((device, textures) => MeasureLevelFrames(report, device, textures));
    }

    private static void MeasureLevelFrames(BenchReport report, GraphicsDevice device, TextureCache textures)
    {
        GameManager.ResetForTests();
        var rt = new Runtime(randomSeed: 1);
        var registry = new RenderRegistry(rt);
        GameScenes.Register(rt, GameAssets.Shared);
        var runner = new HeadlessRunner(rt).WithScript(new InputScript().Down(160, Engine.Input.Key.Right)).Load(GameScene.Name);
        var world = new WorldRenderer(device, textures);
        var ui = new UiRenderer(device, textures);
        var present = new SpriteBatch(device);
        var view = new RenderTarget2D(device, WorldRenderer.ViewWidthPx, WorldRenderer.ViewHeightPx);
        runner.Step(200);
        var cam = Camera.MainOf(rt)!;
        var pp = device.PresentationParameters;
        var dest = ViewScaler.Place(pp.BackBufferWidth, pp.BackBufferHeight, WorldRenderer.ViewWidthPx, WorldRenderer.ViewHeightPx, ScaleMode.Integer);
        cam.ScreenRect = new Rect(dest.X, dest.Y, dest.Width, dest.Height);

        // The whole frame as the game's window makes it: the view cleared and drawn, scaled
        // up into the cleared window, the interface on top, and the picture presented.
        // Presenting zeroes the device's counts, so the frame's draw calls are read before.
        long drawCalls = 0;
        void Frame()
        {
            runner.Step();
            device.SetRenderTarget(view);
            device.Clear(Microsoft.Xna.Framework.Color.CornflowerBlue);
            world.Draw(registry, cam);
            device.SetRenderTarget(null);
            device.Clear(Microsoft.Xna.Framework.Color.Black);
            present.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp);
            present.Draw(view, new Microsoft.Xna.Framework.Rectangle(dest.X, dest.Y, dest.Width, dest.Height), Microsoft.Xna.Framework.Color.White);
            present.End();
            ui.Draw(registry.Canvases);
            drawCalls = device.Metrics.DrawCount;
            device.Present();
        }

        var (micros, _) = report.Measure("level001 full frame running right (step, clear, world, upscale, interface, present)", 60, 600, Frame);
        report.Line($"  draw calls per frame: {drawCalls}");
        report.Line($"  CPU {micros / 1000:F2} ms per frame (goal < 4 ms)");

        // Standing still: the steady frame, which should allocate nothing.
        rt.Input.KeyUp(Engine.Input.Key.Right);
        runner.Step(60);
        report.Measure("level001 full frame standing (step, clear, world, upscale, interface, present)", 60, 600, Frame);
    }
}
