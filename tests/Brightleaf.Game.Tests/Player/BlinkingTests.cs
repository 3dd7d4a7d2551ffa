using Brightleaf.Engine.Graphics;

namespace Brightleaf.Game.Tests.Player;

[Collection(GameStateCollection.Name)]
public class BlinkingTests
{
    [Fact]
    public void A_hit_blinks_sixteen_steps_of_a_tenth_of_a_second_without_making_garbage()
    {
        var w = new PlayerWorld();
        var p = w.Controller;
        var render = p.render!;

        // The first hit warms the code paths and leaves its ended tweens for the second to reuse.
        p.DecreaseLife();
        w.Step(120);
        Assert.False(p.isProtected);

        p.DecreaseLife();
        var alphaAtStepEnds = new float[16];
        var before = GC.GetAllocatedBytesForCurrentThread();
        w.Step(6); // the hit's own frames: the sound, the hit pause and the first fade
        var hitFrameBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        alphaAtStepEnds[0] = render.Color.A;

        before = GC.GetAllocatedBytesForCurrentThread();
        for (var step = 1; step < 16; step++)
        {
            Assert.True(p.isProtected);
            w.Step(6);
            alphaAtStepEnds[step] = render.Color.A;
        }

        var blinkingBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, hitFrameBytes);
        Assert.Equal(0, blinkingBytes);
        for (var step = 0; step < 16; step++) Assert.Equal(step % 2 == 0 ? 0.4f : 1f, alphaAtStepEnds[step], 1e-3f);
        Assert.False(p.isProtected);
        Assert.Equal(1f, render.Color.A);
    }

    [Fact]
    public void The_star_cycles_magenta_and_white_without_making_garbage_and_ends_white()
    {
        var w = new PlayerWorld();
        var p = w.Controller;
        var render = p.render!;
        p.StartProtectedByStar(0);
        w.Step(63); // the end of the seventh step, magenta

        var greenAtStepEnds = new float[8];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var step = 0; step < greenAtStepEnds.Length; step++)
        {
            w.Step(9);
            greenAtStepEnds[step] = render.Color.G;
        }

        var cyclingBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, cyclingBytes);

        // Each step of 9 frames flips the colour.
        for (var step = 0; step < greenAtStepEnds.Length; step++) Assert.Equal(step % 2 == 0 ? 1f : 0f, greenAtStepEnds[step], 1e-3f);

        p.isProtectedByStar = false; // cleared from outside: the cycle ends itself
        w.Step(2);
        Assert.Equal((Color.White, false), (render.Color, p.isProtected));
    }
}
