/*
 * Assembles a runtime from a headless platform and an in-memory store, loads the menu scene and
 * steps two frames so tests start from a settled menu. The properties look objects up afresh on
 * each access, so they reflect the scene loaded at that moment.
 */
using Brightleaf.Engine;
using Brightleaf.Engine.Platform;
using Brightleaf.Engine.Storage;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Menu;
using Brightleaf.Game.Scenes;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Menu;

/// <summary>A headless main menu over a fresh store, with the event system the desktop host would bring.</summary>
internal sealed class MenuFixture
{
    public MenuFixture(Action<ISettingsStore>? progress = null)
    {
        GameManager.ResetForTests();
        // Progress has to be stored before the scene loads, because the menu takes its opening
        // state from it.
        progress?.Invoke(Settings);
        Runtime = new Runtime(Platform, Settings, randomSeed: 7);
        var events = new GameObject("EventSystem");
        events.AddComponent(new EventSystem());
        Runtime.Spawn(events);
        Runtime.DontDestroyOnLoad(events);
        MenuScene.Register(Runtime);
        // An empty game scene lets a test see that a level was loaded without building one.
        Runtime.Scenes.Register(GameNames.GameScene, _ => { });
        Runtime.Scenes.LoadNow(MenuScene.Name);
        Runtime.StepFrames(2);
    }

    public HeadlessPlatformServices Platform { get; } = new() { PackageId = Brightleaf.Game.Scenes.BrightleafStart.Identity.PackageId };

    public MemorySettingsStore Settings { get; } = new();

    public Runtime Runtime { get; }

    public StartGame Menu => Runtime.FindComponent<StartGame>()!;

    public RectTransform Strip => Menu.ButtonsGUI!.GetComponent<RectTransform>()!;

    public LevelButton Level(int n)
    {
        var list = new List<LevelButton>();
        // The level selection may be closed, so inactive buttons must be searched too.
        Menu.ButtonsGUI!.GetComponentsInChildren(list, includeInactive: true);
        return list.Single(b => b.Level == n);
    }

    public LevelSelectWorldView Page(int index) =>
        Menu.ButtonsGUI!.Transform.GetChild(index).GameObject.GetComponent<LevelSelectWorldView>()!;
}
