using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Storage;
using Brightleaf.Game.Scenes;

namespace Brightleaf.Desktop;

/// <summary>Entry point of the desktop game.</summary>
public static class Program
{
    public static int Main()
    {
        using var log = DesktopLog.Start();
        if (DisplayMissing.NothingToOpen())
        {
            Log.Error("No display to open a window on (DISPLAY and WAYLAND_DISPLAY are not set); the game needs a graphical session.");
            return 1;
        }

        // Art, sound and the saved progress load on worker threads while the window and
        // its GL context are made.
        var loading = BrightleafStart.Preload();
        var progress = new OpeningSettingsStore();
        try
        {
            using var game = new BrightleafGame(new HostOptions
            {
                RegisterScenes = BrightleafStart.Register,
                FirstScene = BrightleafStart.FirstScene,
                Settings = progress,
                Loading = loading,
            });
            game.Run();
            return game.NoDisplay ? 1 : 0;
        }
        catch (Exception e) when (DisplayMissing.Is(e))
        {
            Log.Error($"No display could be opened ({e.Message}); the game needs a graphical session.");
            return 1;
        }
        finally
        {
            progress.Dispose();
        }
    }
}
