/*
 * Clicks through the menu that MenuFixture builds, invoking each button's OnClick directly and
 * reading from a recording audio output which sound started first.
 */
using Brightleaf.Engine.UI;
using Brightleaf.Game.Assets.Sounds;
using Brightleaf.Game.Tests.Enemies;

namespace Brightleaf.Game.Tests.Menu;

[Collection(GameStateCollection.Name)]
public sealed class ButtonClickTests
{
    [Fact]
    public void Every_menu_button_press_plays_the_click()
    {
        var f = new MenuFixture();
        var output = new RecordingAudioOutput();
        f.Runtime.Audio.Output = output;
        var buttons = new List<Button>();
        f.Menu.MenuGUI!.GetComponentsInChildren(buttons);

        foreach (var button in buttons)
        {
            // Emptied before each press, so a click left from the previous button cannot satisfy
            // the check.
            output.Started.Clear();
            button.OnClick!();
            Assert.Equal(SoundNames.buttonClickClip, output.Started.FirstOrDefault());
        }

        Assert.NotEmpty(buttons);
    }
}
