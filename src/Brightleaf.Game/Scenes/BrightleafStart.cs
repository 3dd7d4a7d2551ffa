using Brightleaf.Engine;
using Brightleaf.Engine.Platform;
using Brightleaf.Game.Assets;
using Brightleaf.Game.Menu;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Scenes;

/// <summary>
/// What a host needs to run the game: who it is, where its content is, its scenes (register
/// them with <see cref="Register"/> and load <see cref="FirstScene"/>) and whether a scene
/// shows the game's own frame counter. Loading the shared assets also starts rendering the sounds.
/// </summary>
public static class BrightleafStart
{
    public const string FirstScene = GameScenes.FirstScene;

    public static readonly GameIdentity Identity = new("Brightleaf", "Brightleaf", "brightleaf", GameSettings.PackageId);

    /// <summary>The content the game's build copies beside every program that uses it.</summary>
    public static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Starts loading the art and sounds in the background (call first, before making the window); the task ends when all is loaded.</summary>
    public static Task Preload() => GameAssets.PreloadShared();

    public static void Register(Runtime runtime) => GameScenes.Register(runtime, GameAssets.Shared);

    /// <summary>True while a live object shows the game's frame-rate label, which answers F3 itself.</summary>
    public static bool ShowsOwnFrameCounter(Runtime runtime) => runtime.FindComponent<FrameCounterToggle>() is not null;
}
