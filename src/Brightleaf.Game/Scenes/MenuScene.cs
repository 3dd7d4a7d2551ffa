using Brightleaf.Engine;
using Brightleaf.Game.Menu;
using Brightleaf.Game.Templates;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Scenes;

/// <summary>The main menu scene: the title menu, the level selection and the cookie notice.</summary>
public static class MenuScene
{
    public const string Name = GameNames.MenuScene;

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    public static void Build(Runtime runtime) => runtime.Spawn(MenuTemplates.MainMenu(MenuAssets.Shared));
}
