/*
 * Checks the level countdown in a PlayerWorld: it drops by one each half second, the hurry-up
 * display comes up at 50, and the tick after zero kills the player.
 */
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Player;

[Collection(GameStateCollection.Name)]
public class TimerTests
{
    [Fact]
    public void The_hurry_up_fires_once_at_the_tick_that_finds_50()
    {
        var w = new PlayerWorld();
        var p = w.Controller;
        Assert.Equal(400, p.time);
        p.startTimer();
        var firstSeen = -1;
        var shows = 0;
        var was = false;
        w.Step(60 * 180, f =>
        {
            var now = w.Hud.HurryUpGUI!.ActiveSelf;
            if (now && !was)
            {
                shows++;
                if (firstSeen < 0) firstSeen = f;
            }

            was = now;
        });
        Assert.Equal(1, shows);
        // 180 seconds hold 360 half-second ticks: 400 reaches 50 at 175 s, and the next tick, at
        // 175.5 s, is the one that finds it.
        Assert.InRange(firstSeen * (1f / 60f), 175.4f, 175.6f);
        Assert.Equal(400 - 360, p.time);
    }

    [Fact]
    public void Running_out_of_time_shows_zero_then_dies_into_the_timeout_panel()
    {
        var w = new PlayerWorld();
        var p = w.Controller;
        p.time = 1;
        p.startTimer();
        // 31 frames cover the tick at 0.5 s that takes 1 to 0; the next 30 cover the one at 1 s
        // that finds 0.
        w.Step(31);
        Assert.Equal(0, p.time);
        Assert.False(p.isDead);
        w.Step(30);
        Assert.True(p.isDead);
        w.Step(60 * 3);
        Assert.Equal(StaticStrings.timeoutText, PlayerWorld.TextOf(w.Hud.TimeoutText));
    }
}
