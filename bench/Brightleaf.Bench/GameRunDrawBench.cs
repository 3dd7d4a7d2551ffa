using Brightleaf.Desktop.Drawing;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Headless;
using Brightleaf.Game.Assets;
using Brightleaf.Game.Scenes;
using Brightleaf.Game.Utils;
using Microsoft.Xna.Framework.Graphics;

namespace Brightleaf.Bench;

/// <summary>
/// The full frame of level 1 under the real renderer: step, world drawing and interface
/// drawing, with the player running right. Goal: under 4 ms of CPU per frame, 0 bytes per
/// steady frame. Needs a display (xvfb-run -a).
/// </summary>
public sealed class GameRunDrawBench : IBench
{
    public string Name => "game-run-draw";

    public void Run(BenchReport report)
    {
        if (!OperatingSystem.IsWindows() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            report.Line("skipped: no display (run under xvfb-run -a)");
            return;
        }

        GameAssets.Shared.Sounds.RenderInBackground().Wait();
        using var host = new GameRunDrawHost(report);
        host.Run();
    }
}

/// <summary>A window that measures the game scene's frames on its first draw, then closes.</summary>
internal sealed class GameRunDrawHost : Microsoft.Xna.Framework.Game
{
    private readonly BenchReport report;

    public GameRunDrawHost(BenchReport report)
    {
        this.report = report;
        _ = new Microsoft.Xna.Framework.GraphicsDeviceManager(this) { SynchronizeWithVerticalRetrace = false, PreferredBackBufferWidth = 1326, PreferredBackBufferHeight = 768 };
        IsFixedTimeStep = false;
    }

    protected override void Draw(Microsoft.Xna.Framework.GameTime gameTime)
    {
        using var textures = new TextureCache(GraphicsDevice);
        using var target = new RenderTarget2D(GraphicsDevice, WorldRenderer.ViewWidthPx, WorldRenderer.ViewHeightPx);
        GraphicsDevice.SetRenderTarget(target);

        GameManager.ResetForTests();
        var rt = new Runtime(randomSeed: 1);
        var registry = new RenderRegistry(rt);
        GameScenes.Register(rt, GameAssets.Shared);
        var runner = new HeadlessRunner(rt).WithScript(new InputScript().Down(160, Engine.Input.Key.Right)).Load(GameScene.Name);
        var world = new WorldRenderer(GraphicsDevice, textures);
        var ui = new UiRenderer(GraphicsDevice, textures);
        runner.Step(200);
        var cam = Camera.MainOf(rt)!;
        void Frame()
        {
            runner.Step();
            world.Draw(registry, cam);
            ui.Draw(registry.Canvases);
        }

        var (micros, _) = report.Measure("level001 full frame running right (step, world, interface)", 60, 600, Frame);
        report.Line($"  CPU {micros / 1000:F2} ms per frame (goal < 4 ms)");

        // Standing still: the steady frame, which should allocate nothing.
        rt.Input.KeyUp(Engine.Input.Key.Right);
        runner.Step(60);
        report.Measure("level001 full frame standing (step, world, interface)", 60, 600, Frame);
        GraphicsDevice.SetRenderTarget(null);
        Exit();
    }
}
