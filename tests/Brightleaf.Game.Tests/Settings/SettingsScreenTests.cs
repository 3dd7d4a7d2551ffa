/*
 * Checks that the settings screen, the stored options and the running game stay in step. Two tests
 * work the screen by button name through SettingsUi and compare the captions, the options loaded
 * from the store, and the audio and platform state. The other two skip the screen: one sends
 * options through a real SQLite file and applies them to a new runtime, the other loads odd values
 * from a memory store.
 */
using Brightleaf.Engine;
using Brightleaf.Engine.Audio;
using Brightleaf.Engine.Input;
using Brightleaf.Engine.Storage;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Menu;
using Brightleaf.Game.Templates;
using Brightleaf.Game.Tests.Menu;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Settings;

[Collection(GameStateCollection.Name)]
public sealed class SettingsScreenTests
{
    [Fact]
    public void TheTitleMenusGearOpensTheScreenItsButtonsChangeAndStoreAndEscapeClosesIt()
    {
        var f = new MenuFixture(s => s.SetInt(StaticStrings.PrefsCookiesDialogDisplayed, 1));
        SettingsUi.Click(f, "SettingsButton");
        var settings = f.Menu.SettingsGUI!;
        Assert.True(settings.ActiveSelf);

        SettingsUi.Click(f, "MasterDown");
        SettingsUi.Click(f, "MasterDown");
        SettingsUi.Click(f, "MusicDown");
        SettingsUi.Click(f, "EffectsUp");
        SettingsUi.Click(f, "ControlsButton");
        SettingsUi.Click(f, "ScalingButton");
        SettingsUi.Click(f, "CounterButton");
        // Two presses leave master at 80 and one leaves music at 90, which is ten a press down
        // from 100, while EffectsUp has to end on 100. Loading from the store instead of reading
        // the screen shows that the clicks were saved.
        var stored = GameOptions.Load(f.Settings);
        Assert.Equal(new GameOptions(80, 90, 100, OnScreenControlsMode.Always, FrameCounter: true), stored);
        Assert.Equal(0.8f, f.Runtime.Audio.MasterVolume, 4);
        Assert.Equal(0.9f, f.Runtime.Audio.GetVolume(AudioChannel.Music), 4);
        Assert.True(f.Platform.FillScaling);
        Assert.Equal("80%", SettingsUi.Caption(settings, "MasterValue"));

        // Only the screen's own buttons take the focus while it is open.
        var events = f.Runtime.FindComponent<EventSystem>()!;
        SettingsUi.Tap(f, Key.Down);
        Assert.True(IsUnder(events.Focused!, settings));

        SettingsUi.Click(f, "ResetButton");
        Assert.Equal(new GameOptions(), GameOptions.Load(f.Settings));
        Assert.False(f.Platform.FillScaling || f.Platform.Fullscreen);

        SettingsUi.Tap(f, Key.Escape);
        Assert.False(settings.ActiveSelf);
        // The Escape that closes the screen must not also reach the title menu as a request to
        // quit.
        Assert.False(f.Platform.QuitRequested);
    }

    [Fact]
    public void TheRowsFollowTheWindowsOwnKeysAndUpFromTheFootReachesTheLastRow()
    {
        var f = new MenuFixture(s => s.SetInt(StaticStrings.PrefsCookiesDialogDisplayed, 1));
        var counter = f.Runtime.Spawn(DialogTemplates.FrameCounter(MenuAssets.Shared.Font)).GetComponent<FrameCounterToggle>()!;
        SettingsUi.Click(f, "SettingsButton");
        var settings = f.Menu.SettingsGUI!;

        // F3 and F11 act while the screen is open; its rows say so, and a later change on
        // the screen keeps the counter the player just switched on.
        SettingsUi.Tap(f, Key.F3);
        // Fullscreen is set on the platform directly, in place of an F11 press, and one frame then
        // lets the row pick it up.
        f.Platform.Fullscreen = true;
        f.Runtime.StepFrames(1);
        Assert.Equal(("On", "On"), (SettingsUi.Caption(settings, "CounterButtonCaption"), SettingsUi.Caption(settings, "FullscreenButtonCaption")));
        SettingsUi.Click(f, "MusicDown");
        Assert.True(counter.Shown);
        Assert.True(GameOptions.Load(f.Settings).FrameCounter);

        // Up from either button of the foot lands on the controls row right above it.
        var events = f.Runtime.FindComponent<EventSystem>()!;
        foreach (var foot in new[] { "ResetButton", "BackButton" })
        {
            events.SetFocus(SettingsUi.Find(f, foot));
            SettingsUi.Tap(f, Key.Up);
            Assert.Equal("BindingsButton", events.Focused?.GameObject.Name);
        }
    }

    [Fact]
    public void SettingsSurviveARestartThroughTheRealStore()
    {
        var path = Path.Combine(Path.GetTempPath(), $"brightleaf-settings-{Guid.NewGuid():N}.db");
        try
        {
            using (var store = SqliteSettingsStore.Open(path))
            {
                new GameOptions(30, 0, 70, OnScreenControlsMode.Never, FrameCounter: true).Save(store);
            }

            using (var store = SqliteSettingsStore.Open(path))
            {
                var runtime = new Runtime(settings: store, randomSeed: 1);
                var options = GameOptions.Load(store);
                // Load reads the options from the store and Apply carries them to the audio, so
                // both must run before the volumes are checked.
                options.Apply(runtime);
                Assert.Equal(new GameOptions(30, 0, 70, OnScreenControlsMode.Never, FrameCounter: true), options);
                // A stored 0 is a real setting, music off, and must not be mistaken for a missing
                // value.
                Assert.Equal(0f, runtime.Audio.GetVolume(AudioChannel.Music));
                Assert.Equal(0.3f, runtime.Audio.MasterVolume, 4);
            }
        }
        finally
        {
            foreach (var file in Directory.GetFiles(Path.GetTempPath(), Path.GetFileName(path) + "*")) File.Delete(file);
        }
    }

    /// <summary>
    /// Each row stores one value outside its setting's range and leaves the other keys unset, so
    /// the result must equal the full set of defaults.
    /// </summary>
    [Theory]
    [InlineData(GameOptions.MasterVolumeKey, 250)]
    [InlineData(GameOptions.OnScreenControlsKey, 7)]
    [InlineData(GameOptions.FrameCounterKey, -1)]
    public void AnOddStoredValueFallsBackToItsDefault(string key, int value)
    {
        var store = new MemorySettingsStore();
        store.SetInt(key, value);
        Assert.Equal(new GameOptions(), GameOptions.Load(store));
    }

    /// <summary>
    /// Climbs from the component's own transform through its parents and stops at the first match,
    /// so the root counts as under itself. Running out of parents means the component lies
    /// elsewhere.
    /// </summary>
    private static bool IsUnder(Component c, GameObject root)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            if (t == root.Transform) return true;
        }

        return false;
    }
}
