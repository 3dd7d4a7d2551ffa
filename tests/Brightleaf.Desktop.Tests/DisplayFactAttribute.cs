namespace Brightleaf.Desktop.Tests;

/// <summary>A test that needs a display (a desktop session or Xvfb); skipped with a clear reason when there is none.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!HasDisplay) Skip = "No display: set DISPLAY (run under `xvfb-run -a dotnet test`) to run the window and drawing tests.";
    }

    /// <summary>Set for a test that moves the user's folders through the XDG variables, which Windows does not read.</summary>
    public bool NeedsXdgFolders
    {
        get;
        init
        {
            field = value;
            if (value && OperatingSystem.IsWindows()) Skip = "The user's folders follow the XDG variables on Linux and macOS only.";
        }
    }

    public static bool HasDisplay =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
