using Brightleaf.Engine;
using Brightleaf.Game.Menu;
using Brightleaf.Game.Templates;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Scenes;

/// <summary>
/// The first scene: the title on the first world's picture while the menu's art loads,
/// then the main menu. It applies the player's settings and brings up the frame-rate label
/// (F3), which stays for the whole run.
/// </summary>
public static class StartupScene
{
    public const string Name = "StartupScene";

    /// <summary>How long the title shows before the menu comes.</summary>
    public const float TitleSeconds = 2f;

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    public static void Build(Runtime runtime)
    {
        var assets = MenuAssets.Shared;
        var options = GameOptions.Load(runtime.Settings);
        options.Apply(runtime);
        if (runtime.Find(DialogTemplates.FrameCounterName) is null)
        {
            var counter = runtime.Spawn(DialogTemplates.FrameCounter(assets.Font));
            runtime.DontDestroyOnLoad(counter);
            counter.GetComponent<FrameCounterToggle>()?.Show(options.FrameCounter);
        }

        runtime.Spawn(MenuTemplates.TitleCard(assets, TitleSeconds));
    }
}
