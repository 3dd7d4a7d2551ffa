/*
 * Follows a falling platform through its life: kinematic and still until touched, dynamic about
 * 0.05 s after the player lands, destroyed once far below. The jumping case shows that leaving the
 * platform does not cancel the fall.
 */
using System.Numerics;
using Brightleaf.Engine.Input;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Templates;
using Brightleaf.Game.Tests.Player;

namespace Brightleaf.Game.Tests.Platforms;

[Collection(GameStateCollection.Name)]
public sealed class FallingPlatformTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_falling_platform_drops_a_moment_after_the_player_lands_and_is_gone_below_the_level(bool jumpOff)
    {
        var world = new PlayerWorld();
        var platform = world.Runtime.Spawn(PlatformTemplates.Gravity(PlayerWorld.Art), new Vector3(4f, 3f, 0f));
        var body = platform.GetComponent<Rigidbody2D>()!;
        // Without the floor, the platform alone can ground the player, and nothing stops its fall.
        world.Runtime.Destroy(world.Floor);
        world.Step(20);
        Assert.Equal(RigidbodyType2D.Kinematic, body.BodyType);
        Assert.Equal(3f, platform.Transform.Position.Y);

        world.PlayerObject.Transform.Position = new Vector3(5.5f, 3.02f, 0f);
        var landed = -1.0;
        world.Step(10, _ =>
        {
            if (landed < 0.0 && world.Body.IsGrounded) landed = world.Runtime.Time.Time;
            if (landed >= 0.0 && jumpOff) world.Press(Key.Space);
            var since = world.Runtime.Time.Time - landed;
            // The frame in which 0.05 s runs out is left unchecked, since the change may fall on
            // either side of it; 1e-4 absorbs rounding.
            if (landed < 0.0 || since < 0.05 - 1e-4) Assert.Equal(RigidbodyType2D.Kinematic, body.BodyType);
            else if (since > 0.05 + 1.0 / 60.0) Assert.Equal(RigidbodyType2D.Dynamic, body.BodyType);
        });

        Assert.True(landed >= 0.0);
        if (jumpOff) Assert.True(world.Position.Y > 3.5f, $"player at {world.Position.Y}");
        world.Step(60 * 4);
        Assert.True(platform.IsDestroyed);
    }
}
