using Brightleaf.Desktop.Demo;
using Brightleaf.Engine.Diagnostics;

namespace Brightleaf.Desktop;

/// <summary>Entry point of the desktop game.</summary>
public static class Program
{
    public static int Main()
    {
        Log.AddSink(new ConsoleLogSink());
        try
        {
            using var game = new BrightleafGame(new HostOptions { RegisterScenes = DemoScene.Register, FirstScene = DemoScene.Name });
            game.Run();
            return 0;
        }
        catch (Exception e) when (DisplayMissing.Is(e))
        {
            Log.Error($"No display could be opened ({e.Message}); the game needs a graphical session.");
            return 1;
        }
    }
}
