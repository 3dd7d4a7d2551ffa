using Brightleaf.Desktop.Drawing;
using Microsoft.Xna.Framework.Graphics;

namespace Brightleaf.Bench;

/// <summary>
/// A window for the drawing benches: on its first draw it hands its device, a texture cache
/// and a view-sized render target to the measurement, then closes.
/// </summary>
internal sealed class BenchWindow : Microsoft.Xna.Framework.Game
{
    private readonly Action<GraphicsDevice, TextureCache> measure;

    private BenchWindow(Action<GraphicsDevice, TextureCache> measure)
    {
        this.measure = measure;
        _ = new Microsoft.Xna.Framework.GraphicsDeviceManager(this) { SynchronizeWithVerticalRetrace = false, PreferredBackBufferWidth = 1326, PreferredBackBufferHeight = 768 };
        IsFixedTimeStep = false;
    }

    /// <summary>False, with a line in the report, where there is no display to open the window on.</summary>
    public static bool CanOpen(BenchReport report)
    {
        if (OperatingSystem.IsWindows() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return true;
        report.Line("skipped: no display (run under xvfb-run -a)");
        return false;
    }

    public static void Measure(Action<GraphicsDevice, TextureCache> measure)
    {
        using var window = new BenchWindow(measure);
        window.Run();
    }

    protected override void Draw(Microsoft.Xna.Framework.GameTime gameTime)
    {
        using var textures = new TextureCache(GraphicsDevice);
        using var target = new RenderTarget2D(GraphicsDevice, WorldRenderer.ViewWidthPx, WorldRenderer.ViewHeightPx);
        GraphicsDevice.SetRenderTarget(target);
        measure(GraphicsDevice, textures);
        GraphicsDevice.SetRenderTarget(null);
        Exit();
    }
}
