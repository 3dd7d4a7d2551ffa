/*
 * Puts the real player on the first platform of an orbiting group and steps it over the top half
 * of the loop, recording the largest height gap and checking the sideways position in each frame.
 */
using System.Numerics;
using Brightleaf.Game.Game.Objects;
using Brightleaf.Game.Templates;
using Brightleaf.Game.Tests.Player;

namespace Brightleaf.Game.Tests.Platforms;

[Collection(GameStateCollection.Name)]
public sealed class OrbitRideTests
{
    [Fact]
    public void A_standing_player_rides_an_orbiting_platform_round_its_top_half_without_leaving_it()
    {
        var world = new PlayerWorld();
        var group = world.Runtime.Spawn(PlatformTemplates.Quad(PlayerWorld.Art), new Vector3(14f, 8f, 0f));
        var platform = group.GetComponent<PlatformQuad>()!.smalls[0];
        // With the floor gone, a player who slips off falls away and cannot be caught by it.
        world.Runtime.Destroy(world.Floor);
        var start = platform.Transform.Position;
        // The top is 0.5 above the platform's centre; the extra 0.02 lets the player land.
        world.PlayerObject.Transform.Position = new Vector3(start.X, start.Y + 0.52f, 0f);
        var worst = 0f;

        // From (-d, 0) over the top to (d, 0): four legs, about 3.6 s.
        world.Step(200, frame =>
        {
            if (frame < 10) return;
            var top = platform.Transform.Position.Y + 0.5f;
            worst = MathF.Max(worst, MathF.Abs(world.Position.Y - top));
            Assert.Equal(platform.Transform.Position.X, world.Position.X, 1);
        });

        Assert.True(worst < 0.1f, $"the player was {worst} from the platform's top");
        // Having started at the left corner, a local x above 4 proves the crossing took place.
        Assert.True(platform.Transform.LocalPosition.X > 4f, $"platform at {platform.Transform.LocalPosition}");
    }
}
