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
    }
}
