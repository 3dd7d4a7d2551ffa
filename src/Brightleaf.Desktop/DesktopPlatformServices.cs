using System.Diagnostics;
using System.Reflection;
using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Platform;

namespace Brightleaf.Desktop;

/// <summary>
/// The platform services of the desktop: web addresses open in the user's browser
/// (only http and https, passed as one argument, never through a shell), quitting closes
/// the window after the frame, and the frame rate goes to the game loop. The screen does
/// not sleep while the window is open (SDL keeps the screen saver off by default).
/// </summary>
public sealed class DesktopPlatformServices : IPlatformServices
{
    private int targetFrameRate = 60;

    public bool QuitRequested { get; private set; }

    public string Version { get; } =
        typeof(DesktopPlatformServices).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "0.0.0";

    public string PackageId { get; init; } = "game.brightleaf";

    public bool KeepScreenAwake { get; set; }

    /// <summary>Raised when the game asks for another frame rate.</summary>
    public event Action<int>? FrameRateChanged;

    public int TargetFrameRate
    {
        get => targetFrameRate;
        set
        {
            var rate = Math.Clamp(value <= 0 ? 60 : value, 15, 240);
            if (rate == targetFrameRate) return;
            targetFrameRate = rate;
            FrameRateChanged?.Invoke(rate);
        }
    }

    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsAllowed(url)) return false;
        var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var start = new ProcessStartInfo(opener) { UseShellExecute = false };
            start.ArgumentList.Add(url);
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Error($"Could not open '{url}' ({e.Message}).");
            return false;
        }
    }

    public void Quit() => QuitRequested = true;
}
