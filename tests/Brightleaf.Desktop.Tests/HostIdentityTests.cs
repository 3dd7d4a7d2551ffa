using Brightleaf.Engine.Platform;

namespace Brightleaf.Desktop.Tests;

/// <summary>The host names nothing of its own: the window, the store entry and the content folder are the game's.</summary>
[Collection(HostIdentityCollection.Name)]
public class HostIdentityTests
{
    [DisplayFact]
    public void A_host_built_for_another_game_takes_its_title_store_identifier_and_content()
    {
        var content = Directory.CreateTempSubdirectory("other-game-content-");
        var before = ContentPaths.Root;
        try
        {
            var other = new GameIdentity("Other Game", "Other Game Window", "other-game", "com.example.other");
            string? contentSeen = null;
            using var host = new BrightleafGame(new HostOptions
            {
                Identity = other,
                ContentFolder = content.FullName,
                RegisterScenes = rt => rt.Scenes.Register("Empty", _ => contentSeen = ContentPaths.Root),
                FirstScene = "Empty",
                CaptureAfterFrames = 1,
                Captured = (_, _, _) => { },
            });
            host.Run(); // a capture closes its window by itself; left open, it would take the focus from other tests' windows
            Assert.Equal("Other Game Window", host.Window.Title);
            Assert.Equal("com.example.other", host.Platform.PackageId);
            Assert.Equal(content.FullName, contentSeen);
        }
        finally
        {
            ContentPaths.Use(before);
            content.Delete();
        }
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
