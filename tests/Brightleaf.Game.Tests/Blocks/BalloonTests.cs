using System.Numerics;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Game.Objects;
using Brightleaf.Game.Utils;
using Xunit;

namespace Brightleaf.Game.Tests.Blocks;

[Collection(GameStateCollection.Name)]
public class BalloonTests
{
    // Always from height 14, to 6 over the block in 2 s: down for a low block, up for one above y 8.
    [Theory]
    [InlineData(false, 3f)]
    [InlineData(false, 10f)]
    [InlineData(true, 4f)]
    public void The_balloon_floats_in_from_14_to_6_over_its_block_and_is_caught_only_once_there(bool hidden, float blockY)
    {
        var w = new BlockWorld();
        var at = new Vector2(30f, blockY);
        var block = hidden ? (Brightleaf.Engine.Component)w.Hidden(Enums.BonusType.Baloon, at) : w.Bonus(Enums.BonusType.Baloon, at);
        w.Strike(block, w.Head);

        var balloon = w.Runtime.FindWithTag(GameTags.BonusBaloon)!;
        var catchBox = balloon.GetComponent<BoxCollider2D>()!;
        Assert.Equal(new Vector3(30f, 14f, 0f), balloon.Transform.Position);

        w.Seconds(1f);
        Assert.Equal(14f + (blockY + 6f - 14f) * 0.5f, balloon.Transform.Position.Y, 0.2f);
        Assert.False(catchBox.Enabled);

        w.Seconds(1f);
        Assert.Equal(blockY + 6f, balloon.Transform.Position.Y, 1e-4f);
        Assert.Equal(30f, balloon.Transform.Position.X);
        w.Step(); // the frame that closes the 2 s entry, float rounding aside
        Assert.True(catchBox.Enabled);
    }

    // Released from a block low enough, the balloon sinks through the standing player on
    // its way: only where it comes to rest over the player does it carry the player off.
    [Theory]
    [InlineData(-4f, true)]
    [InlineData(-10f, false)]
    public void The_player_catches_the_balloon_only_where_it_has_arrived(float blockY, bool caught)
    {
        var w = new BlockWorld();
        var block = w.Bonus(Enums.BonusType.Baloon, new Vector2(5.5f, blockY));
        w.Strike(block, w.Head);

        w.Seconds(1.95f);
        Assert.False(w.World.Controller.isEnteringBonus);
        w.Seconds(0.25f);
        Assert.Equal(caught, w.World.Controller.isEnteringBonus);
    }

    [Fact]
    public void A_player_jumping_into_the_arrived_balloon_rides_it()
    {
        var w = new BlockWorld();
        var block = w.Bonus(Enums.BonusType.Baloon, new Vector2(5f, -1f));
        w.Strike(block, w.Head);
        w.Seconds(2.2f);
        var balloon = w.Runtime.FindWithTag(GameTags.BonusBaloon)!;
        Assert.True(balloon.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.False(w.World.Controller.isEnteringBonus);

        w.World.Press(Brightleaf.Engine.Input.Key.Space);
        w.Seconds(0.6f);
        Assert.True(w.World.Controller.isEnteringBonus);
    }
}
