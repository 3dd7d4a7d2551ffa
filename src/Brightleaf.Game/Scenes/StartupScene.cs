using Brightleaf.Engine;
using Brightleaf.Engine.Ads;
using Brightleaf.Game.App;
using Brightleaf.Game.App.HouseAds;
using Brightleaf.Game.Assets;
using Brightleaf.Game.Game.Controls;
using Brightleaf.Game.Menu;
using Brightleaf.Game.Templates;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Scenes;

/// <summary>
/// The first scene: the title on the first world's picture while the update check, the
/// consent step and the ads start; the ads manager then loads the main menu. It applies the
/// player's settings (the bindings too) and brings up the frame-rate label (F3), which stays for the whole run.
/// </summary>
public static class StartupScene
{
    public const string Name = "StartupScene";

    public static void Register(Runtime runtime, StartupSetup? setup = null) =>
        runtime.Scenes.Register(Name, rt => Build(rt, setup ?? StartupSetup.Desktop));

    public static void Build(Runtime runtime, StartupSetup setup)
    {
        var assets = MenuAssets.Shared;
        var options = GameOptions.Load(runtime.Settings);
        options.Apply(runtime);
        GameManager.Instance.controls = ControlBindings.Load(runtime.Settings);
        if (runtime.Find(DialogTemplates.FrameCounterName) is null)
        {
            var counter = runtime.Spawn(DialogTemplates.FrameCounter(assets.Font));
            runtime.DontDestroyOnLoad(counter);
            counter.GetComponent<FrameCounterToggle>()?.Show(options.FrameCounter);
        }

        runtime.Spawn(MenuTemplates.TitleCard(assets));

        // The ads manager first, so the update check finds it when it hands over.
        var (velo, quarn) = AdsManager.instance is { IsDestroyed: false } ? (null, null) : setup.Networks(runtime);
        runtime.Spawn(StartupTemplates.AdsManagerObject(velo, quarn));
        runtime.Spawn(StartupTemplates.AppManagerObject(setup.UpdateUrl()));
    }
}

/// <summary>What the start-up scene is built with: the ad networks' clients and the update manifest's address.</summary>
public sealed class StartupSetup
{
    /// <summary>The desktop game: the house ad networks as the environment or settings tell them, the build's manifest address.</summary>
    public static readonly StartupSetup Desktop = new()
    {
        Networks = rt => StartupTemplates.HouseNetworks(rt, GameAssets.Shared, HouseAdOptions.FromEnvironment(rt.Settings)),
        UpdateUrl = () => BuildSettings.UpdateUrl,
    };

    public Func<Runtime, (IVeloAds? Velo, IQuarnAds? Quarn)> Networks { get; init; } = _ => (null, null);

    public Func<string> UpdateUrl { get; init; } = () => "";
}
