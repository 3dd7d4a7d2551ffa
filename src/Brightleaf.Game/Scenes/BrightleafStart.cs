using Brightleaf.Engine;
using Brightleaf.Game.Assets;

namespace Brightleaf.Game.Scenes;

/// <summary>
/// How a host starts the game: register the scenes with <see cref="Register"/> and load
/// <see cref="FirstScene"/>. Loading the shared assets also starts rendering the sounds.
/// </summary>
public static class BrightleafStart
{
    public const string FirstScene = GameScenes.FirstScene;

    /// <summary>Starts loading the art and sounds in the background (call first, before making the window); the task ends when all is loaded.</summary>
    public static Task Preload() => GameAssets.PreloadShared();

    public static void Register(Runtime runtime) => GameScenes.Register(runtime, GameAssets.Shared);
}
