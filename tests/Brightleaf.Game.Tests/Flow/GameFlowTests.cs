/*
 * Plays one session headlessly, from the first scene through consent, menu, level selection and an
 * ad card into level 1, then pauses, resumes and returns to the menu. One Runtime carries the
 * whole run, and each stage depends on the state the previous one left, so the steps cannot be
 * reordered. StepUntil waits for a condition within a limited number of steps, and its message
 * names the stage that stalled. Along the way the test checks the time scale and whether the
 * platform is told to keep the screen awake.
 */
using Brightleaf.Engine;
using Brightleaf.Engine.Headless;
using Brightleaf.Game.App.HouseAds;
using Brightleaf.Game.Assets;
using Brightleaf.Game.Game.Player;
using Brightleaf.Game.Game.Utils;
using Brightleaf.Game.Menu;
using Brightleaf.Game.Scenes;
using Brightleaf.Game.Templates;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Flow;

/// <summary>The whole way through the game's scenes, as the desktop game registers them.</summary>
[Collection(GameStateCollection.Name)]
public class GameFlowTests
{
    /// <summary>
    /// GameManager is process-wide, so its level, score and started flag would otherwise carry over
    /// from an earlier test.
    /// </summary>
    public GameFlowTests() => GameManager.ResetForTests();

    [Fact]
    public void Title_then_menu_then_level_one_then_pause_and_back_to_the_menu_the_screen_kept_awake_only_in_play()
    {
        var runtime = new Runtime();
        var startup = new StartupSetup { Networks = rt => StartupTemplates.HouseNetworks(rt, GameAssets.Shared, new HouseAdOptions()) };
        GameScenes.Register(runtime, new GameSceneSetup(GameAssets.Shared) { Level = LevelBuilders.Default }, startup);
        var run = new HeadlessRunner(runtime).Load(BrightleafStart.FirstScene);

        // A first start asks for consent; the answer starts the ads, and the menu comes 2 s later.
        Assert.True(run.StepUntil(() => runtime.FindComponent<HouseConsentForm>() is not null, 60), "the consent form comes up");
        runtime.FindComponent<HouseConsentForm>()!.buttons[0].Click();
        // The limit is 240 steps, which leaves room for the delay between the answer and the menu.
        Assert.True(run.StepUntil(() => runtime.Scenes.ActiveSceneName == MenuScene.Name, 4 * 60), "the title hands over to the menu");
        run.Step(2);
        Assert.False(runtime.Platform.KeepScreenAwake, "the menu lets the screen sleep");
        Assert.NotNull(runtime.Find(HouseAdCreatives.BannerName));
        var menu = runtime.FindComponent<StartGame>()!;
        menu.ShowLevelSelectGUI();
        run.Step();

        // Opening the level selection the first time shows an interstitial card; it pauses until closed.
        var card = runtime.FindComponent<HouseAdCard>();
        Assert.NotNull(card);
        Assert.Equal(0f, runtime.Time.TimeScale);
        card!.Close();
        // The time scale is read one step after closing the card, once the runtime has had a frame
        // to act on it.
        run.Step();
        Assert.Equal(1f, runtime.Time.TimeScale);
        var levelOne = FindLevelButton(runtime, 1);
        levelOne.LoadLevel();
        Assert.True(run.StepUntil(() => runtime.Scenes.ActiveSceneName == GameScene.Name, 60), "the level button opens the game scene");
        Assert.Equal(1, GameManager.Instance.CurrentLevel);
        Assert.True(run.StepUntil(() => GameManager.Instance.gameStarted, 5 * 60), "the get-ready banner starts play");
        Assert.NotNull(runtime.FindComponent<PlayerController>());
        Assert.True(runtime.Platform.KeepScreenAwake, "play keeps the screen awake");

        var menus = runtime.FindComponent<GameMenusController>()!;
        menus.PauseGame();
        // Pausing must stop the clock at once, before any step; the screen setting is checked only
        // after the next one.
        Assert.Equal(0f, runtime.Time.TimeScale);
        run.Step();
        Assert.False(runtime.Platform.KeepScreenAwake, "the pause panel lets the screen sleep");
        menus.ResumeGame();
        run.Step();
        Assert.True(runtime.Platform.KeepScreenAwake, "resumed play keeps it awake again");
        // Leaving is tried from the paused state, so the scene change has to work although the
        // clock was stopped just before.
        menus.PauseGame();
        menus.GoToMenu();
        Assert.True(run.StepUntil(() => runtime.Scenes.ActiveSceneName == MenuScene.Name, 10), "the pause panel's menu button reaches the main menu");
        Assert.NotNull(runtime.FindComponent<StartGame>());
        Assert.False(runtime.Platform.KeepScreenAwake, "back in the menu the screen may sleep");
    }

    /// <summary>
    /// Searches the runtime's objects and returns the first button carrying that level number. It
    /// throws when there is none, so a missing button fails here with its number and not later as a
    /// null reference.
    /// </summary>
    private static LevelButton FindLevelButton(Runtime runtime, int level)
    {
        foreach (var o in runtime.Objects)
        {
            var button = o.GetComponent<LevelButton>();
            if (button is not null && button.Level == level) return button;
        }

        throw new InvalidOperationException($"No button for level {level}.");
    }
}
