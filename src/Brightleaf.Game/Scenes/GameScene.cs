using Brightleaf.Engine;
using Brightleaf.Engine.Audio;
using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Game.GUI;
using Brightleaf.Game.Game.Utils;
using Brightleaf.Game.Templates;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Scenes;

/// <summary>
/// Builds "GameScene": the menus controller and the interface, the music player, the
/// background holder, the main camera with its layers, and the level builder. The loading
/// panel and the get-ready banner cover the build and start play.
/// </summary>
public static class GameScene
{
    public const string Name = GameNames.GameScene;
    public const string MenusObjectName = "GameMenus";
    public const string InterfaceName = "GUIS";

    public static void Build(Runtime rt, GameSceneSetup setup)
    {
        var assets = setup.Assets;
        var ui = new UiBuilder(assets);

        // The tweens of play (blocks bumped, coins and items rising, bubbles, fades, the
        // finish) start on tweens made here, so play itself makes none.
        rt.Tweens.Reserve(moves: 48, fades: 16, values: 8, paths: 16);

        var menusObject = new GameObject(MenusObjectName);
        var menus = menusObject.AddComponent(new GameMenusController { Ads = setup.Ads?.Invoke() });
        var guis = BuildInterface(ui, menus, setup);
        rt.Spawn(menusObject);
        rt.Spawn(guis);

        rt.Spawn(MusicTemplates.MusicPlayer(assets));
        rt.Spawn(CameraTemplates.MainCamera(assets));

        if (setup.Level is null) Log.Error("GameScene has no level builder; the level stays empty.");
        else rt.Spawn(setup.Level(assets));
    }

    private static GameObject BuildInterface(UiBuilder ui, GameMenusController menus, GameSceneSetup setup)
    {
        var assets = setup.Assets;
        var store = setup.StoreContents?.Invoke(assets);
        var guis = new GameObject(InterfaceName);
        guis.AddComponent(new Canvas { SortingOrder = 10 });
        guis.AddComponent(new RectTransform()).Stretch();
        menus.GUIS = guis;
        menus.ToastGUI = () => HudTemplates.Toast(ui);

        HudTemplates.MainGui(ui, menus, guis);
        HudTemplates.HurryUp(ui, menus, guis);
        PanelsTemplates.Pause(ui, menus, guis, withStore: store is not null);
        PanelsTemplates.Timeout(ui, menus, guis);
        PanelsTemplates.LevelFinish(ui, menus, guis);
        PanelsTemplates.Store(ui, menus, guis, store);
        PanelsTemplates.Rate(ui, menus, guis);
        var settings = SettingsTemplates.Panel(ui, guis);
        settings.closed = menus.HideSettingsGUI;
        menus.SettingsGUI = settings.GameObject;
        // The loading panel covers the banner, which covers everything else.
        var loading = PanelsTemplates.Loading(ui, menus, null, assets.LoadingPictures());
        PanelsTemplates.GetReady(ui, menus, guis, loading);
        loading.Transform.SetParent(guis.Transform, worldPositionStays: false);
        GameObject?[] panels = [menus.PauseGUI, menus.TimeoutGUI, menus.LevelFinishGUI, menus.StoreGUI, menus.RateGUI, menus.SettingsGUI];
        guis.AddComponent(new PanelFocus { panels = [.. panels.OfType<GameObject>()] });
        return guis;
    }
}
