/*
 * Checks where a game's own folders lie and which folder names an identity accepts. Resolve takes
 * its environment lookup as a delegate, so the first class feeds it a dictionary in place of the
 * real variables. The second checks that the log name and the database path both follow from the
 * folder name.
 */
using Brightleaf.Engine.Platform;
using static Brightleaf.Engine.Platform.UserFolders;

namespace Brightleaf.Engine.Tests.Platform;

public sealed class UserFoldersTests
{
    [Theory]
    [InlineData(FolderKind.Data, "/xdg/data", "/xdg/data/other-game")]
    [InlineData(FolderKind.Data, null, "/home/pat/.local/share/other-game")]
    [InlineData(FolderKind.Data, "", "/home/pat/.local/share/other-game")]
    [InlineData(FolderKind.Data, "relative/data", "/home/pat/.local/share/other-game")]
    [InlineData(FolderKind.State, "/xdg/state", "/xdg/state/other-game")]
    [InlineData(FolderKind.State, null, "/home/pat/.local/state/other-game")]
    internal void UnixFoldersAreTheGamesOwnBelowTheXdgFoldersElseTheHomeFolder(FolderKind kind, string? xdg, string expected)
    {
        if (OperatingSystem.IsWindows()) return; // the paths in this table are Unix paths
        // The variable of the other kind holds /wrong, so reading the wrong one shows up in the
        // result.
        var environment = new Dictionary<string, string?>
        {
            ["HOME"] = "/home/pat",
            ["XDG_DATA_HOME"] = kind == FolderKind.Data ? xdg : "/wrong",
            ["XDG_STATE_HOME"] = kind == FolderKind.State ? xdg : "/wrong",
        };

        // A null, empty or relative XDG value counts as unset and falls back to HOME:
        // "relative/data" gives /home/pat/.local/share/other-game.
        Assert.Equal(expected, Resolve(kind, "other-game", name => environment.GetValueOrDefault(name), windows: false));
    }
}

public sealed class GameIdentityTests
{
    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("c:")]
    public void TheDataFolderMustBeOnePlainFolderName(string folder) =>
        Assert.Throws<ArgumentException>(() => new GameIdentity("Game", "Game", folder, "com.example.game"));

    [Fact]
    public void TheLogAndTheSavedProgressLiveInTheGamesOwnFolders()
    {
        var game = new GameIdentity("Other Game", "Other Game Title", "other-game", "com.example.other");
        Assert.Equal("other-game.log", game.LogFileName);
        Assert.Equal(Path.Combine(UserFolders.DataDirectory("other-game"), "progress.db"), Brightleaf.Engine.Storage.SettingsStores.PathFor(game));
        // Pins the folder name itself, which the comparison above would miss if DataDirectory
        // dropped it.
        Assert.EndsWith(Path.Combine("other-game", "progress.db"), Brightleaf.Engine.Storage.SettingsStores.PathFor(game));
    }
}
