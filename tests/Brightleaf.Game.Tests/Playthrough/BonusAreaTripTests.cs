/*
 * Runs two headless play-throughs and checks the trace and the game's state once each has ended. A
 * BeforeFrame callback moves the player or hands over the balloon at fixed frame numbers, and
 * takes one Stay snapshot inside the bonus area and one after leaving it. The assertions then
 * compare those snapshots with the level positions still held by GameManager.Instance. The frame
 * numbers form one timeline, so each placement has to come before the key press or snapshot that
 * relies on it.
 */
using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Headless;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Game.Player;
using Brightleaf.Game.Templates;
using Brightleaf.Game.Utils;
using Brightleaf.Tools;

namespace Brightleaf.Game.Tests.Playthrough;

/// <summary>
/// The water and cloud areas of the shipped levels 2 and 3, there and back, on their own:
/// the player is put at the pipe mouth or handed the balloon, so these checks do not hang
/// on the way there (the level play-throughs take that way).
/// </summary>
[Collection(GameStateCollection.Name)]
public class BonusAreaTripTests
{
    private const int Play = 150;

    /// <summary>
    /// Min and Max are the map bounds in force at that frame, held as plain values so later frames
    /// cannot change them.
    /// </summary>
    private readonly record struct Stay(float X, float Min, float Max, bool Swimming, float Velocity);

    private static void PutOn(Runtime rt, string tag)
    {
        var mouth = rt.FindWithTag(tag)!.Transform.Position;
        // Starts the player 0.3 above the mouth; in the pipe test the Down key follows 20 frames
        // later both times (150 to 170, 380 to 400).
        PlaythroughScripts.Player(rt).Transform.Position = new Vector3(mouth.X, mouth.Y + 0.3f, 0f);
    }

    private static Stay Snapshot(Runtime rt)
    {
        var gm = GameManager.Instance;
        var p = PlaythroughScripts.Player(rt);
        return new Stay(p.Transform.Position.X, gm.mapBoundsMin, gm.mapBoundsMax, p.isSwimming, p.moveVelocity);
    }

    [Fact]
    public void Down_the_pipe_into_the_flooded_cave_and_out_by_its_exit_pipe()
    {
        // Stays null if its frame is never reached, so the later Value read fails the test.
        Stay? inside = null, outside = null;
        var script = InputScript.Parse("""
            170 down Down
            175 up Down
            400 down Down
            405 up Down
            """);
        var trace = PlaytestRunner.Run(new PlaytestOptions
        {
            Level = 2,
            Script = script,
            Frames = 640,
            BeforeFrame = (rt, frame) =>
            {
                if (frame == Play) PutOn(rt, GameTags.BonusEnter);
                if (frame == 330) inside = Snapshot(rt);
                if (frame == 380) PutOn(rt, GameTags.BonusExit);
                if (frame == 639) outside = Snapshot(rt);
            },
        });

        var gm = GameManager.Instance;
        // The exact sequence also rules out a second entry, which would add tracks.
        Assert.Equal(["MainMusic", "WaterMusic", "MainMusic"], trace.EventsOf("music").Select(e => e.Detail));
        Assert.Equal((gm.bonusMapPosition + 2f, gm.mapWidth, true), (inside!.Value.Min, inside.Value.Max, inside.Value.Swimming));
        Assert.True(inside.Value.X > gm.bonusMapPosition);
        // Out of the water: walking again, in the main level's bounds, at the spawn pipe.
        // The left bound follows the camera from 0 on, so it only has to lie left of the player.
        Assert.Equal((gm.bonusMapPosition, false), (outside!.Value.Max, outside.Value.Swimming));
        Assert.InRange(outside.Value.Min, 0f, outside.Value.X);
        Assert.True(outside.Value.Velocity < inside.Value.Velocity || !outside.Value.Swimming);
        // Compared to one decimal place.
        Assert.Equal(gm.bonusSpawnPosition.X, outside.Value.X, 1);
        Assert.DoesNotContain(trace.Events, e => e is { Kind: "player", Detail: "dead" });
    }

    [Fact]
    public void The_balloon_lifts_the_player_into_the_clouds_and_their_far_end_drops_it_back()
    {
        Stay? inside = null, outside = null;
        var trace = PlaytestRunner.Run(new PlaytestOptions
        {
            Level = 3,
            Frames = 560,
            BeforeFrame = (rt, frame) =>
            {
                if (frame == Play)
                {
                    var player = PlaythroughScripts.Player(rt);
                    var balloon = new GameObject("Baloon", GameTags.BonusBaloon);
                    var box = balloon.AddComponent(new BoxCollider2D { IsTrigger = true });
                    rt.Spawn(balloon, player.Transform.Position + new Vector3(0.9f, 2.48f, 0f));
                    // The contact is reported by hand, after the spawn, so the ride does not wait
                    // for physics to find an overlap.
                    player.TriggerEnter2D(box);
                }

                if (frame == 330) inside = Snapshot(rt);
                // Jumps half a unit past the exit, ten frames after the inside snapshot, so that
                // snapshot still shows the clouds' bounds.
                if (frame == 340) PlaythroughScripts.Player(rt).Transform.Position = new Vector3(rt.FindWithTag(GameTags.BonusCloudsExit)!.Transform.Position.X + 0.5f, 0f, 0f);
                if (frame == 420) outside = Snapshot(rt);
            },
        });

        var gm = GameManager.Instance;
        Assert.Equal(["MainMusic", "CloudsMusic", "MainMusic"], trace.EventsOf("music").Select(e => e.Detail));
        Assert.Equal((gm.bonusMapPosition + 2f, gm.mapWidth), (inside!.Value.Min, inside.Value.Max));
        Assert.Equal(gm.bonusFallPosition.X, inside.Value.X, 0);
        // The main level's right bound is where the bonus area begins.
        Assert.Equal(gm.bonusMapPosition, outside!.Value.Max);
        Assert.InRange(outside.Value.Min, 0f, outside.Value.X);
        Assert.Equal(gm.bonusCloudsSpawn.X, outside.Value.X, 0);
    }
}
