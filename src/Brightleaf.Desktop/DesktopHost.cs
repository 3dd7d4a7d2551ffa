using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Platform;
using Brightleaf.Engine.Storage;

namespace Brightleaf.Desktop;

/// <summary>
/// Runs a game in the desktop window for a player: the log in the game's state folder, the
/// saved progress in its data folder, one line and exit code 1 when there is no display.
/// </summary>
public static class DesktopHost
{
    /// <summary>Runs until the window closes; returns the process's exit code.</summary>
    /// <param name="preload">Starts loading the game's assets on worker threads while the window and its GL context are made.</param>
    public static int Run(HostOptions game, Func<Task>? preload = null)
    {
        using var log = DesktopLog.Start(game.Identity);
        if (DisplayMissing.NothingToOpen())
        {
            Log.Error($"No display to open a window on (DISPLAY and WAYLAND_DISPLAY are not set); {game.Identity.Name} needs a graphical session.");
            return 1;
        }

        // The content folder is set before the preload starts reading art and sound from it.
        if (game.ContentFolder is not null) ContentPaths.Use(game.ContentFolder);
        var loading = preload?.Invoke();
        var progress = new OpeningSettingsStore(SettingsStores.PathFor(game.Identity));
        try
        {
            using var window = new DesktopGame(game with { Settings = progress, Loading = loading });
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
            progress.Dispose();
        }
    }
}
