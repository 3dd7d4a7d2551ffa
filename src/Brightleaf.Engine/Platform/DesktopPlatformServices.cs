using System.ComponentModel;
using System.Diagnostics;
using System.Reflection;
using Brightleaf.Engine.Diagnostics;

namespace Brightleaf.Engine.Platform;

/// <summary>
/// Platform services of the desktop game. Requests that the window must act on (quit,
/// screen sleep, frame rate) are kept as flags and announced by events the desktop host
/// listens to; web addresses open in the user's browser without a shell.
/// </summary>
public sealed class DesktopPlatformServices : IPlatformServices
{
    public const int MaxFrameRate = 1000;

    private readonly Func<ProcessStartInfo, bool> startProcess;
    private bool keepScreenAwake;
    private bool fullscreen;
    private bool fillScaling;
    private int targetFrameRate = 60;

    /// <param name="packageId">The store identifier, as the game's identity names it.</param>
    /// <param name="version">The version to report; the entry assembly's when null.</param>
    /// <param name="startProcess">Starts the browser program; replaced in tests.</param>
    public DesktopPlatformServices(string packageId, string? version = null, Func<ProcessStartInfo, bool>? startProcess = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(packageId);
        PackageId = packageId.Trim();
        Version = version ?? AppVersion.Of(Assembly.GetEntryAssembly());
        this.startProcess = startProcess ?? StartDetached;
    }

    /// <summary>Raised once, when the game first asks to quit.</summary>
    public event Action? QuitRequestedChanged;

    /// <summary>Raised with the new value when screen sleep is switched on or off.</summary>
    public event Action<bool>? KeepScreenAwakeChanged;

    /// <summary>Raised with the new value when the frame rate to aim for changes.</summary>
    public event Action<int>? TargetFrameRateChanged;

    /// <summary>Raised with the new value when the game asks for fullscreen or a window.</summary>
    public event Action<bool>? FullscreenChanged;

    /// <summary>Raised with the new value when the game changes the scaling.</summary>
    public event Action<bool>? FillScalingChanged;

    public bool QuitRequested { get; private set; }

    public bool Fullscreen
    {
        get => fullscreen;
        set
        {
            if (fullscreen == value) return;
            fullscreen = value;
            FullscreenChanged?.Invoke(value);
        }
    }

    public bool FillScaling
    {
        get => fillScaling;
        set
        {
            if (fillScaling == value) return;
            fillScaling = value;
            FillScalingChanged?.Invoke(value);
        }
    }

    public string Version { get; }

    public string PackageId { get; }

    public bool KeepScreenAwake
    {
        get => keepScreenAwake;
        set
        {
            if (keepScreenAwake == value) return;
            keepScreenAwake = value;
            KeepScreenAwakeChanged?.Invoke(value);
        }
    }

    /// <summary>Frames per second the host aims for, 1 to <see cref="MaxFrameRate"/>; other values are refused and logged.</summary>
    public int TargetFrameRate
    {
        get => targetFrameRate;
        set
        {
            if (value is < 1 or > MaxFrameRate)
            {
                Log.Error($"Frame rate {value} is outside 1 to {MaxFrameRate}; the host keeps aiming for {targetFrameRate}.");
                return;
            }

            if (targetFrameRate == value) return;
            targetFrameRate = value;
            TargetFrameRateChanged?.Invoke(value);
        }
    }

    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.TryGetAddress(url, out var address)) return false;
        var start = BrowserCommand.For(address);
        if (!startProcess(start)) return false;

        // The address may carry tokens in its query; the host is enough to follow what happened.
        Log.Info($"Opened a web address on {new Uri(address).Host} in the browser.");
        return true;
    }

    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        QuitRequestedChanged?.Invoke();
    }

    private static bool StartDetached(ProcessStartInfo start)
    {
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Error($"Could not start '{start.FileName}' to open a web address: {e.Message}");
            return false;
        }
    }
}
