using Brightleaf.Game.Utils;
using Brightleaf.Tools;

namespace Brightleaf.Game.Tests.Playthrough;

/// <summary>Level 1 played from its key script as a player plays it: the pipe to the underground room and back, the flag, the castle.</summary>
[Collection(GameStateCollection.Name)]
public class LevelOnePlaythroughTests
{
    private const int StartCoins = 10;

    [Fact]
    public void The_script_reaches_the_castle_through_the_underground_room_without_a_death()
    {
        var checkpoint = false;
        var trace = PlaytestRunner.Run(new PlaytestOptions
        {
            Level = 1,
            Script = PlaythroughScripts.Load("level001.keys"),
            Frames = 1700,
            BeforeFrame = (_, _) => checkpoint |= GameManager.Instance.checkpointReached,
        });

        Assert.DoesNotContain(trace.Events, e => e is { Kind: "player", Detail: "dead" });
        var finished = Assert.Single(trace.Events, e => e is { Kind: "player", Detail: "finished" }).Frame;
        Assert.Contains(trace.Events, e => e is { Kind: "show", Detail: "LevelFinishGUI" } && e.Frame > finished);

        // Down the pipe into the room and out by the exit pipe, with the music of each place.
        var music = trace.EventsOf("music").Select(e => e.Detail).ToList();
        Assert.Equal(["MainMusic", "UndergroundMusic", "MainMusic"], music);
        var under = trace.EventsOf("music").ElementAt(1).Frame;
        var back = trace.EventsOf("music").ElementAt(2).Frame;
        Assert.True(trace.Samples[under].X > GameManager.Instance.bonusMapPosition, "the room lies right of the level");
        Assert.InRange(trace.Samples[back].X, 100f, 102f); // the second pipe
        Assert.True(checkpoint, "the checkpoint after the second pipe was passed");

        // Every coin (one of them out of the first bonus block), the stomp and the flag
        // grabbed from its top: 1150 picked up + 2500.
        var end = trace.Samples[^1];
        Assert.Equal((3700, StartCoins + 22, 3, 1), (end.Score, end.Coins, end.Hearts, end.Power));
        Assert.Contains(trace.Events, e => e is { Kind: "sound", Detail: "enemyStompClip" });
    }
}
