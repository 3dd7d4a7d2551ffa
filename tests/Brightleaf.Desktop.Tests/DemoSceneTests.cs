using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Tools.Demo;

namespace Brightleaf.Desktop.Tests;

/// <summary>The demo scene run headless: its bodies land and its walker follows the path.</summary>
public class DemoSceneTests
{
    private static Runtime Demo()
    {
        var rt = new Runtime();
        DemoScene.Register(rt);
        rt.Scenes.LoadNow(DemoScene.Name);
        return rt;
    }

    [Fact]
    public void Falling_bodies_come_to_rest_on_the_crates_and_the_ground()
    {
        var rt = Demo();
        rt.StepFrames(180);
        var crate = rt.Find("FallingCrate")!.Transform.Position;
        var block = rt.Find("FallingBonusBlock")!.Transform.Position;
        Assert.Equal(9f, crate.X, 3);
        Assert.Equal(-4.5f, crate.Y, 3); // on the top crate, whose top is -5
        Assert.Equal(-6.5f, block.Y, 3); // on the ground, whose top is -7
    }

    [Fact]
    public void The_walker_goes_along_the_path_and_faces_the_way_it_walks()
    {
        var rt = Demo();
        var walker = rt.Find("Walker")!;
        var sprite = walker.GetComponent<SpriteRenderer>()!;
        float highest = -7f, lastX = walker.Transform.Position.X;
        bool wentRight = false, cameBack = false;
        for (var frame = 0; frame < 60 * 8; frame++)
        {
            rt.StepFrames(1);
            var at = walker.Transform.Position;
            highest = Math.Max(highest, at.Y);
            if (at.X > lastX + 1e-3f) wentRight |= !sprite.FlipX;
            if (at.X < lastX - 1e-3f) cameBack |= sprite.FlipX;
            lastX = at.X;
        }

        Assert.True(wentRight && cameBack, "the walker should face right going out and left coming back");
        Assert.InRange(highest, -4.1f, -3.9f); // up on the crates at the far end
    }
}
