using Brightleaf.Engine;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Scenes;
using Brightleaf.Game.Templates;

namespace Brightleaf.Game.Tests.Menu;

/// <summary>F3 shows one counter: the game tells the host while its own label is there, so the host's overlay gives way.</summary>
public class FrameCounterOwnerTests
{
    [Fact]
    public void The_host_overlay_gives_way_to_a_scene_counter_even_while_its_label_is_hidden()
    {
        var rt = new Runtime();
        rt.StepFrames(1);
        Assert.False(BrightleafStart.ShowsOwnFrameCounter(rt));

        var counter = DialogTemplates.FrameCounter(PixelFont.Font);
        rt.Spawn(counter);
        rt.StepFrames(1);
        Assert.True(BrightleafStart.ShowsOwnFrameCounter(rt)); // its label starts hidden; F3 is still the game's

        rt.Destroy(counter);
        rt.StepFrames(1);
        Assert.False(BrightleafStart.ShowsOwnFrameCounter(rt));
    }
}
