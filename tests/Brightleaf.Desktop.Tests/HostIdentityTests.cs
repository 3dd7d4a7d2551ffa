using Brightleaf.Engine.Platform;
using Brightleaf.Engine.Storage;

namespace Brightleaf.Desktop.Tests;

/// <summary>The host names nothing of its own: the window, the store entry, the files and the content folder are the game's.</summary>
[Collection(HostIdentityCollection.Name)]
public class HostIdentityTests
{
    private static readonly GameIdentity Other = new("Other Game", "Other Game Window", "other-game", "com.example.other");

    // One window only: a process holds one MonoGame window in its life (a second one crashes it).
    // X and the XDG folders: Linux.
    [XdotoolFact]
    public void A_host_run_for_another_game_takes_its_title_store_identifier_content_and_folders()
    {
        using var content = new TempFolder("other-game-content-");
        using var home = new TempFolder("other-game-home-");
        var data = System.IO.Path.Combine(home.Path, "data");
        var state = System.IO.Path.Combine(home.Path, "state");
        var saved = (Data: Environment.GetEnvironmentVariable("XDG_DATA_HOME"), State: Environment.GetEnvironmentVariable("XDG_STATE_HOME"));
        var before = ContentPaths.Root;
        string? packageSeen = null, contentSeen = null, contentPreloaded = null, titleSeen = null;
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", data);
            Environment.SetEnvironmentVariable("XDG_STATE_HOME", state);
            var code = DesktopHost.Run(new HostOptions
            {
                Identity = Other,
                ContentFolder = content.Path,
                RegisterScenes = rt => rt.Scenes.Register("Empty", _ => contentSeen = ContentPaths.Root),
                FirstScene = "Empty",
                Started = rt => packageSeen = rt.Platform.PackageId,
                CaptureAfterFrames = 1, // a capture closes its window by itself
                Captured = (_, _, _) => titleSeen = WindowTitle(),
            }, preload: () =>
            {
                contentPreloaded = ContentPaths.Root;
                return Task.CompletedTask;
            });

            Assert.Equal(0, code);
            Assert.Equal("Other Game Window", titleSeen);
            Assert.Equal("com.example.other", packageSeen);
            Assert.Equal(content.Path, contentSeen);
            Assert.Equal(content.Path, contentPreloaded); // the game's art loads while the window is made
            Assert.True(File.Exists(System.IO.Path.Combine(state, "other-game", "other-game.log")), "no log in the other game's state folder");
            Assert.True(File.Exists(System.IO.Path.Combine(data, "other-game", SettingsStores.FileName)), "no saved progress in the other game's data folder");
            Assert.Equal(["other-game"], Directory.GetDirectories(data).Select(System.IO.Path.GetFileName));
            Assert.Equal(["other-game"], Directory.GetDirectories(state).Select(System.IO.Path.GetFileName));
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved.Data);
            Environment.SetEnvironmentVariable("XDG_STATE_HOME", saved.State);
            ContentPaths.Use(before);
        }
    }

    [Fact]
    public void The_game_s_launcher_names_the_game_and_points_at_the_content_its_build_copied()
    {
        var game = Program.Options;
        Assert.Equal("Brightleaf", game.Identity.WindowTitle);
        Assert.True(File.Exists(System.IO.Path.Combine(game.ContentFolder!, "maps", "level001.tmx")), $"no maps in {game.ContentFolder}");
    }

    /// <summary>The title X shows for this process's window.</summary>
    private static string WindowTitle()
    {
        var pid = Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var window = Xdotool.Run("search", "--all", "--pid", pid, "--name", ".").Split('\n')[0].Trim();
        return Xdotool.Run("getwindowname", window).Trim();
    }

    private sealed class TempFolder(string prefix) : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory(prefix).FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}

/// <summary>
/// Runs alone: the host under test points the process's one content folder elsewhere while
/// it runs, which would starve any other test's window loading art at the same time.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class HostIdentityCollection
{
    public const string Name = "Host identity";
}
