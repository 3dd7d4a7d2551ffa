using Brightleaf.Engine.Physics;
using Brightleaf.Game.Game.Objects;
using Brightleaf.Game.Utils;
using Brightleaf.Tools;

namespace Brightleaf.Game.Tests.Playthrough;

/// <summary>
/// Level 3 played from its key script: the balloon from its block up to the clouds, along
/// them and out by their far end, over the pillars past the platforms, the boss arena, the flag, the castle.
/// </summary>
[Collection(GameStateCollection.Name)]
public class LevelThreePlaythroughTests
{
    private const int StartCoins = 10;

    // The top of the pillar under the orbiting platforms and of the ground either side of it.
    private const float PillarTop = -6f;

    // A big player's body height: room they need to stand under a passing platform.
    private const float BigPlayerHeight = 1.62f;

    [Fact]
    public void The_script_reaches_the_castle_by_the_balloon_and_the_clouds_without_a_death()
    {
        var checkpoint = false;
        var lowestOrbit = float.MaxValue;
        var trace = PlaytestRunner.Run(new PlaytestOptions
        {
            Level = 3,
            Script = PlaythroughScripts.Load("level003.keys"),
            Frames = 2000,
            BeforeFrame = (rt, _) =>
            {
                checkpoint |= GameManager.Instance.checkpointReached;
                if (rt.FindComponent<PlatformQuad>() is not { } quad) return;
                foreach (var platform in quad.smalls)
                {
                    if (platform.GetComponent<BoxCollider2D>() is { } box) lowestOrbit = MathF.Min(lowestOrbit, box.Bounds.Min.Y);
                }
            },
        });

        Assert.DoesNotContain(trace.Events, e => e is { Kind: "player", Detail: "dead" });
        Assert.DoesNotContain(trace.Samples, s => s.Hearts < 3);
        var finished = Assert.Single(trace.Events, e => e is { Kind: "player", Detail: "finished" }).Frame;
        Assert.Contains(trace.Events, e => e is { Kind: "show", Detail: "LevelFinishGUI" } && e.Frame > finished);

        // The block lets the balloon go; caught once it has arrived, it lifts the player to the
        // clouds, whose far end drops the player back at the clouds' landing place.
        Assert.Single(trace.Events, e => e is { Kind: "sound", Detail: "hitBlockClip" } && e.Frame < 600);
        Assert.Equal(["MainMusic", "CloudsMusic", "MainMusic"], trace.EventsOf("music").Select(e => e.Detail));
        var clouds = trace.EventsOf("music").ElementAt(1).Frame;
        var back = trace.EventsOf("music").ElementAt(2).Frame;
        var gm = GameManager.Instance;
        Assert.True(trace.Samples[clouds + 5].X > gm.bonusMapPosition, "the clouds lie right of the level");
        Assert.Equal(gm.bonusCloudsSpawn.X, trace.Samples[back].X, 1);
        Assert.True(checkpoint, "the checkpoint right of the clouds' landing place was passed");

        // The orbiting platforms leave a big player room on the pillar and the ground below them.
        Assert.True(lowestOrbit > PillarTop + BigPlayerHeight, $"an orbiting platform came down to y {lowestOrbit}");

        // 28 coins, the hidden block's diamond (350) and the flag caught from the arena's edge (2500).
        var end = trace.Samples[^1];
        Assert.Equal((4250, StartCoins + 28, 3, 1), (end.Score, end.Coins, end.Hearts, end.Power));
    }
}
