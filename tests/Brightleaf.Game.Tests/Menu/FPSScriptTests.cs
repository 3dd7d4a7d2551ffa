/*
 * Steps a bare Runtime with chosen frame lengths and reads the text and colour that FPSScript
 * writes to the Text on the same object. The first test is one continuous timeline, so each stage
 * starts from the time and label left by the stage before.
 */
using Brightleaf.Engine;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Menu;

public sealed class FPSScriptTests
{
    [Fact]
    public void TheLabelRefreshesEveryHalfSecondAndNotWhileFrozen()
    {
        var runtime = new Runtime();
        var go = new GameObject("FrameRate");
        var text = go.AddComponent(new Text());
        go.AddComponent(new FPSScript());
        runtime.Spawn(go);

        // 29 frames of 1/60 s make 0.483 s, short of the half second; the next frame completes it.
        for (var i = 0; i < 29; i++) runtime.Step(1.0 / 60.0);
        Assert.Equal("", text.Value);
        runtime.Step(1.0 / 60.0);
        Assert.Equal("60.00 FPS", text.Value);
        Assert.Equal(FPSScript.Good, text.Color);

        runtime.Time.TimeScale = 0f;
        for (var i = 0; i < 60; i++) runtime.Step(1.0 / 20.0);
        Assert.Equal("60.00 FPS", text.Value);

        runtime.Time.TimeScale = 1f;
        // One frame is enough here, because the 3 s of frozen frames already count towards the
        // interval.
        runtime.Step(1.0 / 20.0);
        Assert.Equal("20.00 FPS", text.Value);
        Assert.Equal(FPSScript.Poor, text.Color);

        for (var i = 0; i < 4; i++) runtime.Step(1.0 / 8.0);
        Assert.Equal("8.00 FPS", text.Value);
        Assert.Equal(FPSScript.Bad, text.Color);

        // Hidden for a while (F3): the time away is not measured as one long frame.
        go.SetActive(false);
        for (var i = 0; i < 300; i++) runtime.Step(1.0 / 60.0);
        go.SetActive(true);
        // The first frame after showing must not refresh; 30 more complete a new half second.
        runtime.Step(1.0 / 60.0);
        Assert.Equal("8.00 FPS", text.Value);
        for (var i = 0; i < 30; i++) runtime.Step(1.0 / 60.0);
        Assert.Equal("60.00 FPS", text.Value);
    }

    [Fact]
    public void WithoutALabelItSwitchesItselfOff()
    {
        var runtime = new Runtime();
        var go = new GameObject("NoLabel");
        var fps = go.AddComponent(new FPSScript());
        runtime.Spawn(go);
        runtime.StepFrames(1);
        Assert.False(fps.Enabled);
    }
}
