using Brightleaf.Desktop.Drawing;
using Brightleaf.Engine;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Templates;

namespace Brightleaf.Desktop.Tests;

/// <summary>F3 shows one counter: the game's label where a scene has one, else the host's overlay.</summary>
public class FrameCounterTests
{
    [Fact]
    public void The_host_overlay_gives_way_to_a_scene_counter_even_while_its_label_is_hidden()
    {
        var rt = new Runtime();
        rt.StepFrames(1);
        Assert.False(FrameCounter.SceneHasOwnCounter(rt));

        var counter = DialogTemplates.FrameCounter(PixelFont.Font);
        rt.Spawn(counter);
        rt.StepFrames(1);
        Assert.True(FrameCounter.SceneHasOwnCounter(rt)); // its label starts hidden; F3 is still the game's

        rt.Destroy(counter);
        rt.StepFrames(1);
        Assert.False(FrameCounter.SceneHasOwnCounter(rt));
    }
}
