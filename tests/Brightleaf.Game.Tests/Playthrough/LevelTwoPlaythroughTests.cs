using Brightleaf.Game.Utils;
using Brightleaf.Tools;

namespace Brightleaf.Game.Tests.Playthrough;

/// <summary>Level 2 played from its key script on foot: up the cliff by the ledge, over the gaps, through the flooded cave and back, the flag, the castle.</summary>
[Collection(GameStateCollection.Name)]
public class LevelTwoPlaythroughTests
{
    private const int StartCoins = 10;

    [Fact]
    public void The_script_reaches_the_castle_through_the_flooded_cave_without_a_death()
    {
        var checkpoint = false;
        var swam = false;
        var trace = PlaytestRunner.Run(new PlaytestOptions
        {
            Level = 2,
            Script = PlaythroughScripts.Load("level002.keys"),
            Frames = 1700,
            BeforeFrame = (rt, _) =>
            {
                checkpoint |= GameManager.Instance.checkpointReached;
                swam |= rt.FindComponent<Game.Player.PlayerController>() is { isSwimming: true };
            },
        });

        Assert.DoesNotContain(trace.Events, e => e is { Kind: "player", Detail: "dead" });
        var finished = Assert.Single(trace.Events, e => e is { Kind: "player", Detail: "finished" }).Frame;
        Assert.Contains(trace.Events, e => e is { Kind: "show", Detail: "LevelFinishGUI" } && e.Frame > finished);

        // Down the water pipe into the cave and out by its exit pipe to the second pipe.
        Assert.Equal(["MainMusic", "WaterMusic", "MainMusic"], trace.EventsOf("music").Select(e => e.Detail));
        var water = trace.EventsOf("music").ElementAt(1).Frame;
        var back = trace.EventsOf("music").ElementAt(2).Frame;
        Assert.True(trace.Samples[water + 5].X > GameManager.Instance.bonusMapPosition, "the cave lies right of the level");
        Assert.InRange(trace.Samples[back + 5].X, 134f, 136f);
        Assert.True(swam, "the player swam in the cave");
        Assert.True(checkpoint, "the checkpoint before the water pipe was passed");

        // 23 coins picked up on the way, the flag caught high on the pole.
        var end = trace.Samples[^1];
        Assert.Equal((3150, StartCoins + 23, 3, 1), (end.Score, end.Coins, end.Hearts, end.Power));
    }
}
