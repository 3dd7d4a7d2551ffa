using Brightleaf.Engine;
using Brightleaf.Game.Scenes;

namespace Brightleaf.Desktop;

/// <summary>The scenes the desktop game starts with.</summary>
internal static class GameSceneList
{
    public static void Register(Runtime runtime)
    {
        StartupScene.Register(runtime);
        MenuScene.Register(runtime);
    }
}
