/*
 * Checks that keyboard focus follows the visible menu panel. Tap sends a key press and release
 * with a frame after each, the EventSystem holds the focused button, and the MenuFocus image is
 * the ring drawn around it. IsUnder then tells which panel the focus belongs to.
 */
using Brightleaf.Engine;
using Brightleaf.Engine.Input;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Menu;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Menu;

[Collection(GameStateCollection.Name)]
public sealed class MenuFocusTests
{
    [Fact]
    public void OnlyTheLevelSelectionTakesTheFocusWhileItCoversTheTitleMenu()
    {
        var f = new MenuFixture(s => s.SetInt(StaticStrings.PrefsCookiesDialogDisplayed, 1));
        Tap(f, Key.Down);
        Tap(f, Key.Down);
        var events = f.Runtime.FindComponent<EventSystem>()!;
        Assert.True(IsUnder(events.Focused!, f.Menu.MenuGUI!));

        f.Menu.ShowLevelSelectGUI();
        f.Runtime.StepFrames(1);
        Tap(f, Key.Left);
        Tap(f, Key.Enter);

        // A stored 1 means muted, so an Enter that reached the covered sound button would show up
        // here and in the volume below.
        Assert.False(f.Settings.HasKey(StaticStrings.PrefsPlayerSoundEnabled) && f.Settings.GetInt(StaticStrings.PrefsPlayerSoundEnabled) == 1);
        Assert.Equal(1f, f.Runtime.Audio.GlobalVolume);
        Assert.True(events.Focused is null || IsUnder(events.Focused, f.Menu.LevelSelectGUI!), "focus left on the covered title menu");
        var ring = f.Runtime.FindComponent<MenuFocus>()!.GetComponent<Image>()!;
        // The ring may be shown only when a focused button exists within the selection; with no
        // focus it has to be off.
        Assert.True(!ring.Enabled || IsUnder(events.Focused!, f.Menu.LevelSelectGUI!));
    }

    [Fact]
    public void AHiddenFocusedButtonCannotBePressedAndLosesItsRing()
    {
        var f = new MenuFixture(s => s.SetInt(StaticStrings.PrefsCookiesDialogDisplayed, 1));
        Tap(f, Key.Down);
        var events = f.Runtime.FindComponent<EventSystem>()!;
        var focused = events.Focused!;
        var clicks = 0;
        focused.OnClick = () => clicks++;
        f.Menu.MenuGUI!.SetActive(false);
        // Submitting before a frame runs proves that the press is refused at once, not merely
        // after the focus has been refreshed. The ring is given one frame to vanish.
        events.SubmitFocused();
        f.Runtime.StepFrames(1);
        Assert.Equal(0, clicks);
        Assert.False(f.Runtime.FindComponent<MenuFocus>()!.GetComponent<Image>()!.Enabled);
    }

    private static void Tap(MenuFixture f, Key key)
    {
        f.Runtime.Input.KeyDown(key);
        f.Runtime.StepFrames(1);
        f.Runtime.Input.KeyUp(key);
        f.Runtime.StepFrames(1);
    }

    private static bool IsUnder(Component c, GameObject root)
    {
        // The walk starts at the component's own transform, so the root counts as being under
        // itself.
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            if (t == root.Transform) return true;
        }

        return false;
    }
}
