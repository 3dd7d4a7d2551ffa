using Brightleaf.Engine.UI;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Scene;

[Collection(GameStateCollection.Name)]
public class SceneStartTests
{
    [Fact]
    public void Loading_then_a_frozen_banner_then_play_with_the_HUD_the_timer_and_the_music()
    {
        var run = SceneRun.Start(level: 12, play: false);
        run.Step();
        Assert.True(run.Menus.LoadingGUI!.ActiveSelf);
        Assert.False(run.Menus.MainGUI!.ActiveSelf);
        Assert.Equal("Get Ready!\nLevel 12", run.Find("ReadyText").GetComponent<Text>()!.Value);

        run.Runner.StepUntil(() => run.Runtime.Time.TimeScale == 0f, 60);
        Assert.False(run.Menus.LoadingGUI!.ActiveSelf);
        Assert.False(run.Game.gameStarted);

        run.StepUntilPlaying();
        Assert.Equal(1f, run.Runtime.Time.TimeScale);
        Assert.True(run.Menus.MainGUI!.ActiveSelf);
        Assert.False(run.Menus.GetReadyGUI!.ActiveSelf);
        Assert.Same(run.Music.MainMusic, run.Music.MusicSource!.Clip);
        Assert.Equal(StaticStrings.loadingText, run.Menus.LoadingGUI!.Transform.Find("LoadingBar/LoadingText")!.GameObject.GetComponent<Text>()!.Value);
    }
}
