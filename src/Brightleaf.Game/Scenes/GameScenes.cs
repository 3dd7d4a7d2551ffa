using Brightleaf.Engine;
using Brightleaf.Game.Assets;

namespace Brightleaf.Game.Scenes;

/// <summary>Registers the game's scenes with a runtime: the start-up scene, the main menu and the level.</summary>
public static class GameScenes
{
    /// <summary>The scene the game opens with: the title, then the main menu.</summary>
    public const string FirstScene = StartupScene.Name;

    public static void Register(Runtime runtime, GameAssets assets) => Register(runtime, new GameSceneSetup(assets) { Level = LevelBuilders.Default });

    public static void Register(Runtime runtime, GameSceneSetup setup, StartupSetup? startup = null)
    {
        StartupScene.Register(runtime, startup);
        MenuScene.Register(runtime);
        runtime.Scenes.Register(GameScene.Name, rt => GameScene.Build(rt, setup));
    }
}
