using System.Runtime.InteropServices;

namespace Brightleaf.Engine.Platform;

/// <summary>
/// Where a game keeps the player's files, in a folder of its own name. Saved progress goes
/// to the data folder ($XDG_DATA_HOME/NAME, else ~/.local/share/NAME; on Windows the roaming
/// application data + NAME), the debug log to the state folder ($XDG_STATE_HOME/NAME, else
/// ~/.local/state/NAME; on Windows the local application data + NAME).
/// </summary>
public static class UserFolders
{
    public static string DataDirectory(string gameFolder) => Resolve(FolderKind.Data, gameFolder, Environment.GetEnvironmentVariable, RuntimeInformation.IsOSPlatform(OSPlatform.Windows));

    public static string StateDirectory(string gameFolder) => Resolve(FolderKind.State, gameFolder, Environment.GetEnvironmentVariable, RuntimeInformation.IsOSPlatform(OSPlatform.Windows));

    internal enum FolderKind
    {
        Data,
        State,
    }

    internal static string Resolve(FolderKind kind, string gameFolder, Func<string, string?> environment, bool windows)
    {
        if (windows)
        {
            var special = kind == FolderKind.Data ? Environment.SpecialFolder.ApplicationData : Environment.SpecialFolder.LocalApplicationData;
            return Path.Combine(Environment.GetFolderPath(special), gameFolder);
        }

        var (variable, fallback) = kind == FolderKind.Data ? ("XDG_DATA_HOME", ".local/share") : ("XDG_STATE_HOME", ".local/state");
        // The XDG rules say a relative path in these variables is invalid and must be ignored.
        var xdg = environment(variable);
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, gameFolder);

        var home = environment("HOME");
        if (string.IsNullOrEmpty(home) || !Path.IsPathRooted(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) return Path.Combine(AppContext.BaseDirectory, "userdata", kind == FolderKind.Data ? "data" : "state");
        return Path.Combine(home, fallback, gameFolder);
    }
}
