using Microsoft.Xna.Framework.Graphics;

namespace Brightleaf.Desktop;

/// <summary>Recognises the ways MonoGame fails when there is no display or no OpenGL to open a window on.</summary>
public static class DisplayMissing
{
    /// <summary>
    /// True on Linux when no X or Wayland display is named and no SDL video driver is
    /// chosen: SDL would then fall back to an invisible surface and the game would run unseen.
    /// </summary>
    public static bool NothingToOpen() =>
        OperatingSystem.IsLinux()
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER"));

    public static bool Is(Exception e)
    {
        for (var x = e; x is not null; x = x.InnerException)
        {
            if (x is NoSuitableGraphicsDeviceException) return true;
            var m = x.Message;
            if (m.Contains("SDL", StringComparison.Ordinal) || m.Contains("display", StringComparison.OrdinalIgnoreCase)
                || m.Contains("video", StringComparison.OrdinalIgnoreCase) || m.Contains("OpenGL", StringComparison.Ordinal)) return true;
        }

        return false;
    }
}
