using Brightleaf.Desktop.Demo;
using Brightleaf.Engine.Diagnostics;

namespace Brightleaf.Desktop;

/// <summary>Entry point of the desktop game.</summary>
public static class Program
{
    public static int Main()
    {
        Log.AddSink(new ConsoleLogSink());
        if (DisplayMissing.NothingToOpen())
        {
            Log.Error("No display to open a window on (DISPLAY and WAYLAND_DISPLAY are not set); the game needs a graphical session.");
            return 1;
        }

        try
        {
            using var game = new BrightleafGame(new HostOptions { RegisterScenes = DemoScene.Register, FirstScene = DemoScene.Name });
            game.Run();
            return game.NoDisplay ? 1 : 0;
        }
        catch (Exception e) when (DisplayMissing.Is(e))
        {
            Log.Error($"No display could be opened ({e.Message}); the game needs a graphical session.");
            return 1;
        }
    }
}
