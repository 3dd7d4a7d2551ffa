using Brightleaf.Game.Scenes;

namespace Brightleaf.Desktop;

/// <summary>Entry point of the desktop game: the one place that tells the host which game it runs.</summary>
public static class Program
{
    public static int Main() => DesktopHost.Run(Options, BrightleafStart.Preload);

    /// <summary>The game as the host runs it: its identity, content and scenes, and its own frame counter.</summary>
    public static HostOptions Options => new()
    {
        Identity = BrightleafStart.Identity,
        ContentFolder = BrightleafStart.ContentFolder,
        RegisterScenes = BrightleafStart.Register,
        FirstScene = BrightleafStart.FirstScene,
        SceneShowsOwnFrameCounter = BrightleafStart.ShowsOwnFrameCounter,
    };
}
