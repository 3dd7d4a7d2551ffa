/*
 * Drives the player through stepped physics frames and checks jumping, walking, ledges, squatting,
 * the left map edge and falling out of the level. A pressed key stays down until it is released,
 * so the number of frames stepped in between is how long it is held. Some tests call the
 * controller directly to reach a case without the keys. Distances and heights are mostly compared
 * with ranges, because they come from motion sampled frame by frame.
 */
using System.Numerics;
using Brightleaf.Engine.Input;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Player;

[Collection(GameStateCollection.Name)]
public class MovementTests
{
    [Theory]
    [InlineData(1, 2.0f, 2.5f)] // a tap: the plain take-off speed
    [InlineData(120, 6.5f, 7.0f)] // held: full speed up to 5.1 units, then the coast
    public void Jump_height_depends_on_how_long_the_key_is_held(int heldFrames, float min, float max)
    {
        var w = new PlayerWorld();
        Assert.InRange(w.JumpPeak(heldFrames), min, max);
        // JumpPeak has already run 90 frames since the release. These 60 more leave time to land
        // before the contact count and the resting height are read.
        w.Step(60);
        Assert.Equal(1, w.Controller.feetContact);
        Assert.Equal(0f, w.Body.Velocity.Y);
        Assert.Equal(0f, w.Position.Y, 2);
    }

    [Fact]
    public void A_stomp_bounce_is_never_extended_and_airborne_presses_do_not_jump()
    {
        var w = new PlayerWorld();
        var tap = w.JumpPeak(1);
        w.Step(60);

        w.JumpPeak(1);
        w.Runner.StepUntil(() => w.Body.Velocity.Y < 0f, 60);
        var y = w.Position.Y;
        w.Controller.JumpEnemy();
        w.Press(Key.Space); // in mid-air, and held through the bounce
        var peak = y;
        w.Step(90, _ => peak = MathF.Max(peak, w.Position.Y));
        // The plain tap jump is the yardstick: the rise from the bounce must match it within 0.3
        // although Space is down. A held jump would reach 6.5 or more.
        Assert.InRange(peak - y, tap - 0.3f, tap + 0.3f);
    }

    [Theory]
    [InlineData(false, 10.0f, 11.0f)]
    [InlineData(true, 16.5f, 18.0f)]
    public void Walking_and_running_are_constant_speeds(bool run, float min, float max)
    {
        var w = new PlayerWorld();
        if (run) w.Press(Key.Z);
        w.Press(Key.Right);
        w.Step(10);
        // The first 10 frames are left out of the measurement. The next 60 last one second, so the
        // distance covered equals the speed in units per second.
        var x = w.Position.X;
        w.Step(60);
        Assert.InRange(w.Position.X - x, min, max);
        Assert.False(w.Controller.isFlipped());
    }

    [Fact]
    public void The_opposite_direction_reverses_at_once_and_the_same_one_again_is_ignored()
    {
        var w = new PlayerWorld();
        w.Press(Key.Right);
        w.Step(5);
        // The player already walks right, and this asks for the same direction again, which must
        // neither stop nor turn it.
        w.Controller.StartWalk(false);
        Assert.True(w.Body.Velocity.X > 0f);
        // Right is still held here, so the key pressed last decides the direction.
        w.Press(Key.Left);
        w.Step(2);
        Assert.True(w.Controller.isFlipped());
        Assert.True(w.Body.Velocity.X < 0f);

        // Both keys have to go up, since either one left down would keep the player walking.
        w.Release(Key.Left);
        w.Release(Key.Right);
        w.Step();
        Assert.Equal(0f, w.Body.Velocity.X);
        Assert.Same(PlayerWorld.Art.Get("player/idle"), w.Controller.render!.Sprite);
    }

    [Theory]
    [InlineData(true, 0.05f)] // running off an edge hops
    [InlineData(false, 0f)] // walking off does not
    public void Leaving_a_ledge(bool run, float minHop)
    {
        var w = new PlayerWorld();
        w.Floor.Transform.Position = new Vector3(-190f, -1f, 0f); // the floor now ends at x 10
        w.Step();
        if (run) w.Controller.RunFast();
        w.Press(Key.Right);
        // The edge is 5 units away. Walking at about 10.5 units a second gets there in some 29
        // frames and running in about 17, so both leave it within the 40.
        var hop = w.Peak(40);
        Assert.True(hop >= minHop && hop < 0.3f, $"hop {hop}");
        Assert.Equal(0, w.Controller.feetContact);
        Assert.True(w.Position.Y < -1f);
    }

    [Fact]
    public void Squatting_needs_a_body_at_rest()
    {
        var w = new PlayerWorld();
        var squat = PlayerWorld.Art.Get("player/squat");
        w.Press(Key.Right);
        w.Step(3);
        // The call comes while the body is moving, so it must leave the sprite alone. The same
        // pose is reached below by key once the player stands still.
        w.Controller.Squat();
        Assert.NotSame(squat, w.Controller.render!.Sprite);

        w.Release(Key.Right);
        w.Step();
        w.Press(Key.Down);
        w.Step();
        Assert.Same(squat, w.Controller.render!.Sprite);
        w.Release(Key.Down);
        w.Step();
        Assert.Same(PlayerWorld.Art.Get("player/idle"), w.Controller.render!.Sprite);
    }

    [Fact]
    public void The_left_edge_follows_the_player_right_and_never_back()
    {
        var w = new PlayerWorld(startX: 12f);
        var gm = GameManager.Instance;
        w.Press(Key.Right);
        w.Step(120);
        w.Release(Key.Right);
        w.Step(3);
        var edge = gm.mapBoundsMin;
        // The edge trails the player by half a view, 13.82 units, and may lag up to 0.5 further
        // behind.
        Assert.InRange(edge, w.Position.X - PlayerWorld.ViewWidth * 0.5f - 0.5f, w.Position.X - PlayerWorld.ViewWidth * 0.5f);
        Assert.Equal(edge, w.Controller.cameraCollider!.Transform.Position.X);

        w.Press(Key.Left);
        // Walking left for 4 seconds would cover about 42 units, far more than the 14 or so to the
        // edge, so the player is sure to reach the wall.
        w.Step(240);
        Assert.Equal(edge, gm.mapBoundsMin);
        Assert.Equal(edge, w.Controller.cameraCollider.Transform.Position.X);
        Assert.InRange(w.Position.X, edge, edge + 0.5f); // held by the wall at the edge
    }

    [Fact]
    public void Falling_out_of_the_level_dies_once_without_the_toss()
    {
        var w = new PlayerWorld();
        // A saved state is planted after the player has spawned, so that its clearing on death can
        // be seen.
        w.Settings.SetString(StaticStrings.PrefsPlayerState, "2;1");
        w.Runtime.Destroy(w.Floor);
        w.Runner.StepUntil(() => w.Controller.isDead, 120);
        Assert.True(w.Controller.isDead);
        var y = w.Position.Y;
        Assert.True(y <= -14f);
        Assert.Equal("", w.Settings.GetString(StaticStrings.PrefsPlayerState));

        w.Step(60);
        Assert.Equal(y, w.Position.Y, 3); // no toss: the body hangs where it fell out
        Assert.False(w.Hud.IsEndGame);
        // The end screen is still absent 60 frames after the death and present by 100.
        w.Step(40);
        Assert.True(w.Hud.IsEndGame);
        Assert.Equal(StaticStrings.gameOverText, PlayerWorld.TextOf(w.Hud.TimeoutText));
    }
}
