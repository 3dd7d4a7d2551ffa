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

        for (var i = 0; i < 29; i++) runtime.Step(1.0 / 60.0);
        Assert.Equal("", text.Value);
        runtime.Step(1.0 / 60.0);
        Assert.Equal("60.00 FPS", text.Value);
        Assert.Equal(FPSScript.Good, text.Color);

        runtime.Time.TimeScale = 0f;
        for (var i = 0; i < 60; i++) runtime.Step(1.0 / 20.0);
        Assert.Equal("60.00 FPS", text.Value);

        runtime.Time.TimeScale = 1f;
        runtime.Step(1.0 / 20.0);
        Assert.Equal("20.00 FPS", text.Value);
        Assert.Equal(FPSScript.Poor, text.Color);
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
