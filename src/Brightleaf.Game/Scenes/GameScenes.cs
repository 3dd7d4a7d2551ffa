using Brightleaf.Engine;
using Brightleaf.Game.Assets;

namespace Brightleaf.Game.Scenes;

/// <summary>Registers the game's scenes with a runtime.</summary>
public static class GameScenes
{
    /// <summary>The scene the game opens with while there is no main menu: level 1 of "GameScene".</summary>
    public const string FirstScene = GameScene.Name;

    public static void Register(Runtime runtime, GameAssets assets) => Register(runtime, new GameSceneSetup(assets) { Level = LevelBuilders.Default });

    public static void Register(Runtime runtime, GameSceneSetup setup) =>
        runtime.Scenes.Register(GameScene.Name, rt => GameScene.Build(rt, setup));
}
