using Brightleaf.Engine.Audio;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Assets.Sounds;

namespace Brightleaf.Game.Tests.Menu;

[Collection(GameStateCollection.Name)]
public sealed class ButtonClickTests
{
    [Fact]
    public void Every_menu_button_press_plays_the_click()
    {
        var f = new MenuFixture();
        var output = new RecordingOutput();
        f.Runtime.Audio.Output = output;
        var buttons = new List<Button>();
        f.Menu.MenuGUI!.GetComponentsInChildren(buttons);

        foreach (var button in buttons)
        {
            output.Started.Clear();
            button.OnClick!();
            Assert.Equal(SoundNames.buttonClickClip, output.Started.FirstOrDefault());
        }

        Assert.NotEmpty(buttons);
    }

    private sealed class RecordingOutput : IAudioOutput
    {
        public List<string> Started { get; } = [];

        public int Start(AudioClip clip, float volume, bool loop)
        {
            Started.Add(clip.Name);
            return Started.Count;
        }

        public void Stop(int voice) { }

        public void SetVolume(int voice, float volume) { }

        public void SetMasterVolume(float volume) { }

        public bool IsPlaying(int voice) => false;
    }
}
