/*
 * Drives the settings screen and its controls page on a headless menu with simulated taps and
 * clicks, checking focus, captions, the live key bindings and the stored ones along the way. Each
 * menu test is one long walk: a tap acts on whatever the steps before it left focused, so the
 * steps cannot be reordered. xUnit builds a new instance, and with it a new menu fixture, per
 * test, but GameKeys.Current and the game manager are static, so the class joins the collection
 * for game state. The last test leaves the menu aside and loads the start-up scene on a real
 * SQLite file.
 */
using Brightleaf.Engine;
using Brightleaf.Engine.Headless;
using Brightleaf.Engine.Input;
using Brightleaf.Engine.Storage;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Assets;
using Brightleaf.Game.Game.Controls;
using Brightleaf.Game.Menu;
using Brightleaf.Game.Scenes;
using Brightleaf.Game.Tests.Menu;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Settings;

/// <summary>The controls page worked as a player would: the keyboard alone, the pad alone.</summary>
[Collection(GameStateCollection.Name)]
public sealed class ControlsPageTests
{
    private readonly MenuFixture f = new(s => s.SetInt(StaticStrings.PrefsCookiesDialogDisplayed, 1));

    private EventSystem Events => f.Runtime.FindComponent<EventSystem>()!;

    private GameObject Settings => f.Menu.SettingsGUI!;

    private BindPrompt Prompt => Settings.GetComponentInChildren<BindPrompt>(includeInactive: true)!;

    /// <summary>
    /// Inactive children are included because the page is hidden until its button is pressed, and
    /// the tests also read ActiveSelf after it has closed.
    /// </summary>
    private GameObject Page => Settings.GetComponentInChildren<ControlsPage>(includeInactive: true)!.GameObject;

    [Fact]
    public void The_keyboard_alone_binds_a_key_is_refused_a_clash_and_an_unbound_action_and_steps_back()
    {
        OpenSettings();
        Tap(Key.Down, 8); // the first arrow focuses the first button
        Assert.Equal("BindingsButton", Events.Focused?.Name);
        Tap(Key.Enter);
        Assert.True(Page.ActiveSelf);
        Assert.Equal("LeftKeyboard0", Events.Focused?.Name);

        // Jump: Z belongs to run and fire, so it is refused and the prompt waits on; Up is taken.
        Tap(Key.Down, 3);
        Assert.Equal("JumpKeyboard0", Events.Focused?.Name);
        Tap(Key.Enter);
        Assert.True(Prompt.Waiting, "the Enter that opened the prompt is not its answer");
        Tap(Key.Z);
        Assert.True(Prompt.Waiting);
        Assert.Equal("Z is already Run and fire", Caption(Prompt.GameObject, "PromptMessage"));
        Tap(Key.Up);
        Assert.False(Prompt.Waiting);
        // The new key has to show in three places: the live bindings, the settings store and the
        // button's caption. Checking one would miss a change that was shown but not saved.
        Assert.Equal(Key.Up, GameKeys.Current.First(GameAction.Jump, BindingDevice.Keyboard));
        Assert.Equal("Up", f.Settings.GetString(ControlBindings.StoreKey(GameAction.Jump, BindingDevice.Keyboard)));
        Assert.Equal("Up", Caption(Page, "JumpKeyboard0Caption"));

        // The arrows still move in the menu, whatever they are bound to.
        Tap(Key.Down);
        Assert.Equal("FireRunKeyboard0", Events.Focused?.Name);

        // Its own key again would leave run and fire without a key: refused; the prompt then gives up.
        Tap(Key.Enter);
        Tap(Key.Z);
        Assert.Equal("Run and fire needs a key", Caption(Prompt.GameObject, "PromptMessage"));
        // Turns the prompt's wait into frames at 60 a second; the two extra frames carry it past
        // the limit after the cast has cut off any fraction. A wait of 5 s would give 302 frames.
        f.Runtime.StepFrames((int)(BindPrompt.WaitSeconds * 60) + 2);
        Assert.False(Prompt.Waiting);
        Assert.Equal(Key.Z, GameKeys.Current.First(GameAction.FireRun, BindingDevice.Keyboard));

        // Escape: back to the settings, then the defaults there put the keys back, then out.
        Tap(Key.Escape);
        Assert.False(Page.ActiveSelf);
        Assert.Equal("BindingsButton", Events.Focused?.Name);
        Click("ResetButton");
        // The reset is checked in memory and in the store, since a reset that was not saved would
        // bring the old key back at the next start.
        Assert.True(GameKeys.Current.SameAs(ControlBindings.Defaults()));
        Assert.Equal("Space", f.Settings.GetString(ControlBindings.StoreKey(GameAction.Jump, BindingDevice.Keyboard)));
        Tap(Key.Escape);
        Assert.False(Settings.ActiveSelf);
    }

    [Fact]
    public void The_pad_alone_works_the_page_and_the_hints_name_its_buttons()
    {
        OpenSettings();
        Assert.Equal("Enter: choose    Esc: back", Caption(Settings, "Hint"));
        // The first pad press also switches the hint from key names to pad names, so the hint is
        // read once before the taps and once after.
        Tap(Key.PadDown, 8);
        Assert.Equal("A: choose    B: back", Caption(Settings, "Hint"));
        Tap(Key.PadSouth);
        Assert.True(Page.ActiveSelf);
        Tap(Key.PadRight, 2);
        Tap(Key.PadDown, 3);
        Assert.Equal("JumpPad0", Events.Focused?.Name);
        Tap(Key.PadSouth);
        Assert.Equal(ControlsTexts.PressButton, Caption(Prompt.GameObject, "PromptAsk"));

        // B is the back button's (and no back is taken while the prompt waits); Y is free.
        Tap(Key.PadEast);
        Assert.True(Prompt.Waiting);
        Assert.True(Page.ActiveSelf);
        Assert.Equal("B is already Back", Caption(Prompt.GameObject, "PromptMessage"));
        Tap(Key.PadNorth);
        Assert.False(Prompt.Waiting);
        Assert.Equal(Key.PadNorth, GameKeys.Current.First(GameAction.Jump, BindingDevice.Pad));
        Assert.Equal("Y", Caption(Page, "JumpPad0Caption"));

        // A key from the keyboard names the keys again.
        Assert.Equal("A: change    B: back", Caption(Page, "ControlsHint"));
        Tap(Key.Right);
        Assert.Equal("Enter: change    Esc: back", Caption(Page, "ControlsHint"));

        // PadEast still means back because the refused press changed no binding. Each press closes
        // one layer, first the page and then the settings.
        Tap(Key.PadEast);
        Assert.False(Page.ActiveSelf);
        Tap(Key.PadEast);
        Assert.False(Settings.ActiveSelf);
    }

    [Fact]
    public void A_rebound_back_key_goes_back_and_the_hint_names_it()
    {
        OpenSettings();
        Click("BindingsButton");
        // The click opens the prompt for this slot, so the Backspace that follows is its answer
        // and not a back.
        Click("BackKeyboard0");
        Tap(Key.Backspace);
        Assert.True(Page.ActiveSelf, "the press the prompt took is not also a back");
        Assert.Equal("Enter: change    Backspace: back", Caption(Page, "ControlsHint"));
        Tap(Key.Escape); // Escape is the pause key still, and pause steps back only in play
        Assert.True(Page.ActiveSelf);
        Tap(Key.Backspace);
        Assert.False(Page.ActiveSelf);
        Assert.Equal("Enter: choose    Backspace: back", Caption(Settings, "Hint"));
    }

    [Fact]
    public void The_start_up_scene_brings_back_the_bindings_stored_before_a_restart()
    {
        var path = Path.Combine(Path.GetTempPath(), $"brightleaf-startkeys-{Guid.NewGuid():N}.db");
        try
        {
            var mine = ControlBindings.Defaults();
            mine.Bind(GameAction.Run, BindingDevice.Keyboard, 0, Key.C);
            // The store is disposed before the file is opened again, so what the scene finds must
            // have come from disk. The test itself does not put these bindings into
            // GameKeys.Current; that is left to the start-up scene.
            using (var store = SqliteSettingsStore.Open(path)) mine.Save(store);

            GameManager.ResetForTests();
            using (var store = SqliteSettingsStore.Open(path))
            {
                var runtime = new Runtime(settings: store, randomSeed: 1);
                GameScenes.Register(runtime, new GameSceneSetup(GameAssets.Shared), new StartupSetup());
                new HeadlessRunner(runtime).Load(StartupScene.Name).Step(1);
                Assert.True(GameKeys.Current.SameAs(mine));
            }
        }
        finally
        {
            GameManager.ResetForTests();
            // The pattern also catches files SQLite may keep beside the database, such as a -wal
            // or -shm file.
            foreach (var file in Directory.GetFiles(Path.GetTempPath(), Path.GetFileName(path) + "*")) File.Delete(file);
        }
    }

    private void OpenSettings()
    {
        Click("SettingsButton");
        Assert.True(Settings.ActiveSelf);
    }

    private void Click(string name) => SettingsUi.Click(f, name);

    private void Tap(Key key, int times = 1) => SettingsUi.Tap(f, key, times);

    private static string? Caption(GameObject root, string name) => SettingsUi.Caption(root, name);
}
