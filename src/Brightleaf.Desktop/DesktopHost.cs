using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Storage;

namespace Brightleaf.Desktop;

/// <summary>
/// Runs a game in the desktop window for a player: the log in the game's state folder, the
/// saved progress in its data folder, one line and exit code 1 when there is no display.
/// </summary>
public static class DesktopHost
{
    /// <summary>Runs until the window closes; returns the process's exit code.</summary>
    public static int Run(HostOptions game)
    {
        using var log = DesktopLog.Start(game.Identity);
        if (DisplayMissing.NothingToOpen())
        {
            Log.Error($"No display to open a window on (DISPLAY and WAYLAND_DISPLAY are not set); {game.Identity.Name} needs a graphical session.");
            return 1;
        }

        var progress = SettingsStores.Open(SettingsStores.PathFor(game.Identity));
        try
        {
            using var window = new BrightleafGame(game with { Settings = progress });
            window.Run();
            return window.NoDisplay ? 1 : 0;
        }
        catch (Exception e) when (DisplayMissing.Is(e))
        {
            Log.Error($"No display could be opened ({e.Message}); {game.Identity.Name} needs a graphical session.");
            return 1;
        }
        finally
        {
            (progress as IDisposable)?.Dispose();
        }
    }
}
