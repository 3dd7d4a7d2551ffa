using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Brightleaf.Engine.Platform;

/// <summary>
/// How each desktop system opens an address in the user's browser, as a program and one
/// argument: no shell and no command line in between (xdg-open on Linux, open on macOS,
/// explorer on Windows, which hands the address to the default browser without cmd.exe).
/// </summary>
public static class BrowserCommand
{
    public static ProcessStartInfo For(string address) => For(address, CurrentSystem());

    internal static ProcessStartInfo For(string address, OSPlatform system)
    {
        var program = system == OSPlatform.Windows ? "explorer.exe" : system == OSPlatform.OSX ? "open" : "xdg-open";
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add(address);
        return start;
    }

    private static OSPlatform CurrentSystem() =>
        RuntimeInformation.IsOSPlatform(OSPlatform.Windows) ? OSPlatform.Windows
        : RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? OSPlatform.OSX
        : OSPlatform.Linux;
}
