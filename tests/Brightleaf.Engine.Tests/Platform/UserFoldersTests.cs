/*
 * Checks how Resolve picks the Unix data and state folders. The environment is passed in as a
 * lookup function, so the cases run against a dictionary and neither read nor change the real
 * variables of the process.
 */
using Brightleaf.Engine.Platform;
using static Brightleaf.Engine.Platform.UserFolders;

namespace Brightleaf.Engine.Tests.Platform;

public sealed class UserFoldersTests
{
    [Theory]
    [InlineData(FolderKind.Data, "/xdg/data", "/xdg/data/brightleaf")]
    [InlineData(FolderKind.Data, null, "/home/pat/.local/share/brightleaf")]
    [InlineData(FolderKind.Data, "", "/home/pat/.local/share/brightleaf")]
    [InlineData(FolderKind.Data, "relative/data", "/home/pat/.local/share/brightleaf")]
    [InlineData(FolderKind.State, "/xdg/state", "/xdg/state/brightleaf")]
    [InlineData(FolderKind.State, null, "/home/pat/.local/state/brightleaf")]
    internal void UnixFoldersFollowTheXdgVariablesElseTheHomeFolder(FolderKind kind, string? xdg, string expected)
    {
        if (OperatingSystem.IsWindows()) return; // the paths in this table are Unix paths
        // The variable of the other kind is set to /wrong, so a mix-up of the two shows in the
        // result. Null, empty and relative values all fall back to a folder under HOME:
        // relative/data gives /home/pat/.local/share/brightleaf.
        var environment = new Dictionary<string, string?>
        {
            ["HOME"] = "/home/pat",
            ["XDG_DATA_HOME"] = kind == FolderKind.Data ? xdg : "/wrong",
            ["XDG_STATE_HOME"] = kind == FolderKind.State ? xdg : "/wrong",
        };

        Assert.Equal(expected, Resolve(kind, name => environment.GetValueOrDefault(name), windows: false));
    }
}
