namespace Brightleaf.Desktop.Tests;

/// <summary>A test that needs a display (a desktop session or Xvfb); skipped with a clear reason when there is none.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!HasDisplay) Skip = "No display: set DISPLAY (run under `xvfb-run -a dotnet test`) to run the window and drawing tests.";
    }

    public static bool HasDisplay =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
