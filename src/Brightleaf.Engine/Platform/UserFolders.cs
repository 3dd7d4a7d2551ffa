using System.Runtime.InteropServices;

namespace Brightleaf.Engine.Platform;

/// <summary>
/// Where the game keeps the player's files. Saved progress goes to the data folder
/// ($XDG_DATA_HOME/brightleaf, else ~/.local/share/brightleaf; on Windows the roaming
/// application data + Brightleaf), the debug log to the state folder ($XDG_STATE_HOME/brightleaf,
/// else ~/.local/state/brightleaf; on Windows the local application data + Brightleaf).
/// </summary>
public static class UserFolders
{
    public static string DataDirectory => Resolve(FolderKind.Data, Environment.GetEnvironmentVariable, RuntimeInformation.IsOSPlatform(OSPlatform.Windows));

    public static string StateDirectory => Resolve(FolderKind.State, Environment.GetEnvironmentVariable, RuntimeInformation.IsOSPlatform(OSPlatform.Windows));

    internal enum FolderKind
    {
        Data,
        State,
    }

    internal static string Resolve(FolderKind kind, Func<string, string?> environment, bool windows)
    {
        if (windows)
        {
            var special = kind == FolderKind.Data ? Environment.SpecialFolder.ApplicationData : Environment.SpecialFolder.LocalApplicationData;
            return Path.Combine(Environment.GetFolderPath(special), "Brightleaf");
        }

        var (variable, fallback) = kind == FolderKind.Data ? ("XDG_DATA_HOME", ".local/share") : ("XDG_STATE_HOME", ".local/state");
        // The XDG rules say a relative path in these variables is invalid and must be ignored.
        var xdg = environment(variable);
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "brightleaf");

        var home = environment("HOME");
        if (string.IsNullOrEmpty(home) || !Path.IsPathRooted(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) return Path.Combine(AppContext.BaseDirectory, "userdata", kind == FolderKind.Data ? "data" : "state");
        return Path.Combine(home, fallback, "brightleaf");
    }
}
