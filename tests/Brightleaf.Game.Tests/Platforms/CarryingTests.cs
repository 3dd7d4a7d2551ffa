/*
 * Tests how platforms carry the player. The first three tests use PlayerWorld with the real
 * player: OnHorizontal or a spawned vertical platform puts it just above the top, it drops on, and
 * positions are then compared frame by frame. The last test uses PlatformWorld with a plain feet
 * body and calls the turn method directly, so the handed-over speed can be read without gravity or
 * walking mixed in.
 */
using System.Numerics;
using Brightleaf.Engine.Input;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Game.Objects;
using Brightleaf.Game.Templates;
using Brightleaf.Game.Tests.Player;

namespace Brightleaf.Game.Tests.Platforms;

/// <summary>The player on moving platforms, in the small player world (floor top at y 0).</summary>
[Collection(GameStateCollection.Name)]
public sealed class CarryingTests
{
    private const float Top = 3f;

    /// <summary>The player set down on a horizontal platform whose top is at y 3, left end at x 4.</summary>
    private static (PlayerWorld World, MovingPlatformHorizontal Platform) OnHorizontal()
    {
        var world = new PlayerWorld();
        var template = PlatformTemplates.Horizontal(PlayerWorld.Art);
        var platform = template.GetComponent<MovingPlatformHorizontal>()!;
        // Long enough that the platform does not turn back during a test.
        platform.distance = 40;
        world.Runtime.Spawn(template, new Vector3(4f, Top, 0f));
        // Set 0.05 above the top, so the player lands by falling and a real contact is made within
        // the three frames.
        world.PlayerObject.Transform.Position = new Vector3(5.5f, Top + 0.05f, 0f);
        world.Step(3);
        Assert.Equal(Top, world.Position.Y, 2);
        return (world, platform);
    }

    [Fact]
    public void A_standing_player_goes_along_with_a_horizontal_platform()
    {
        var (world, platform) = OnHorizontal();
        var offset = world.Position.X - platform.Transform.Position.X;
        world.Step(40, _ =>
        {
            // The gap between player and platform is held to three decimals in each frame, so slow
            // drift fails as well as falling off.
            Assert.Equal(offset, world.Position.X - platform.Transform.Position.X, 3);
            Assert.Equal(Top, world.Position.Y, 2);
        });
        Assert.True(platform.Transform.Position.X > 8f);
    }

    [Fact]
    public void A_walking_player_moves_at_walking_speed_and_is_not_taken_along()
    {
        // The keys are read after the frame's physics step, so the walk counts from the next frame.
        var floor = new PlayerWorld();
        // The walk on the still floor is the yardstick for the walk on the platform.
        floor.Press(Key.Right);
        floor.Step();
        var fromFloor = floor.Position.X;
        floor.Step(12);

        var (world, platform) = OnHorizontal();
        world.Press(Key.Right);
        world.Step();
        var (from, platformFrom) = (world.Position.X, platform.Transform.Position.X);
        world.Step(12);

        // At the lowest speed of 6 the platform covers 1.2 in 12 frames, so carrying the player
        // would show clearly in the next comparison.
        Assert.True(platform.Transform.Position.X - platformFrom > 1f);
        Assert.Equal(floor.Position.X - fromFloor, world.Position.X - from, 2);
    }

    [Fact]
    public void A_player_rides_a_vertical_platform_up_to_its_turn_and_down_again_without_leaving_it()
    {
        var world = new PlayerWorld();
        var platform = world.Runtime.Spawn(PlatformTemplates.Vertical(PlayerWorld.Art), new Vector3(4f, Top, 0f)).GetComponent<MovingPlatformVertical>()!;
        world.PlayerObject.Transform.Position = new Vector3(5.5f, Top + 0.05f, 0f);
        var (highest, turned) = (0f, false);
        world.Step(150, _ =>
        {
            var top = platform.Transform.Position.Y;
            highest = MathF.Max(highest, top);
            // Latched, because the platform may be rising again when the run ends.
            turned |= !platform.goUp;
            // The first frames are left out while the player is still dropping onto the platform.
            if (world.Runtime.Time.FrameCount > 4) Assert.Equal(top, world.Position.Y, 2);
        });

        Assert.True(turned && highest >= MovingPlatformVertical.TopY, $"highest {highest}");
    }

    [Theory]
    [InlineData(7f, true, -7f)]
    [InlineData(7f, false, 0.5f)]
    [InlineData(-7f, true, 0.5f)]
    public void Turning_from_rising_to_sinking_hands_a_standing_player_the_new_speed(float rising, bool standing, float playerVy)
    {
        var world = new PlatformWorld();
        var platform = world.Spawn(PlatformTemplates.Vertical(PlayerWorld.Art), new Vector3(0f, 0f, 0f)).GetComponent<MovingPlatformVertical>()!;
        var feet = world.AddFeet(standing ? new Vector2(1.5f, 0.2f) : new Vector2(1.5f, 5f), new Vector2(1f, 0.2f));
        world.Step(2);
        var body = platform.GetComponent<Rigidbody2D>()!;
        body.Velocity = new Vector2(0f, rising);
        feet.Velocity = new Vector2(1.25f, 0.5f);

        platform.ChangeVerticalVelocity();

        Assert.Equal(new Vector2(0f, -rising), body.Velocity);
        Assert.Equal(-rising > 0f, platform.goUp);
        // The sideways 1.25 must survive in each case.
        Assert.Equal(new Vector2(1.25f, playerVy), feet.Velocity);
    }
}
