/*
 * Checks the hidden block in its three states: unseen, revealed by the store and struck. Unseen,
 * its picture, edges and neighbour detectors are off; a strike turns them on and shows the empty
 * picture, while RevealAll turns them on but leaves the block active. A strike on an unseen block
 * gives no bump, one on a revealed block does. The last tests cover the Left and Right markers
 * under edges, which depend on solid neighbours.
 */
using System.Numerics;
using Brightleaf.Engine.Graphics;
using Brightleaf.Game.Game.Objects;
using Brightleaf.Game.Utils;
using Xunit;

namespace Brightleaf.Game.Tests.Blocks;

[Collection(GameStateCollection.Name)]
public class HiddenBlockTests
{
    [Fact]
    public void An_unseen_block_is_invisible_and_not_solid_until_struck_then_shows_used_without_a_bump()
    {
        var w = new BlockWorld();
        var block = w.Hidden(Enums.BonusType.Coin, new Vector2(4.5f, 3.5f));
        var render = block.child!.GetComponent<SpriteRenderer>()!;
        // Taken at y 3.5, before the block is moved down; the final check swaps in only the new
        // height.
        var rest = block.child.Transform.Position;
        Assert.False(render.Enabled);
        Assert.False(block.edges!.ActiveSelf);
        Assert.False(block.nearDetectors!.ActiveSelf);

        // The player walks right through the cell of an unstruck block.
        block.Transform.Position = new Vector3(4.5f, 1.5f, 0f);
        // The moved block spans x 4.5 to 5.5 and y 0.5 to 1.5, right where the player stands, so a
        // solid one would collide.
        w.Step(10);
        Assert.True(w.World.Position.Y > -0.1f);

        var moved = false;
        w.Strike(block, w.Head);
        for (var i = 0; i < 20; i++)
        {
            w.Step();
            // The child rests exactly at its parent's position, so any difference in any frame is
            // a bump.
            moved |= block.child.Transform.Position != block.Transform.Position;
        }

        Assert.True(render.Enabled);
        Assert.Equal("block/bonus_empty", render.Sprite!.Name);
        Assert.False(moved, "no bump");
        Assert.True(block.edges.ActiveSelf && block.nearDetectors.ActiveSelf);
        Assert.Equal(rest with { Y = 1.5f }, block.child.Transform.Position);
    }

    [Fact]
    public void Jumping_into_an_unseen_block_strikes_it_and_the_player_is_stopped_under_it()
    {
        var w = new BlockWorld();
        var block = w.Hidden(Enums.BonusType.Coin, new Vector2(4.5f, 3.5f));
        // Keeps the highest point of the jump, since the player may be falling again by frame 40.
        var top = 0f;
        w.World.Press(Brightleaf.Engine.Input.Key.Space);
        for (var i = 0; i < 40; i++)
        {
            w.Step();
            top = MathF.Max(top, w.World.Position.Y);
        }

        Assert.False(block.IsActive);
        // The block's bottom is at y 2.5; the limit leaves 0.1 of tolerance.
        Assert.True(top < 2.6f, $"the struck block stops the jump; feet reached {top}");
    }

    [Fact]
    public void The_stores_reveal_shows_every_hidden_block_solid_and_a_revealed_block_bumps_when_struck()
    {
        var w = new BlockWorld();
        var a = w.Hidden(Enums.BonusType.Coin, new Vector2(10f, 4f));
        var b = w.Hidden(Enums.BonusType.Star, new Vector2(20f, 4f));

        // The return value is the number of blocks revealed, here both.
        Assert.Equal(2, HiddenBlocks.RevealAll(w.Runtime));
        foreach (var block in new[] { a, b })
        {
            Assert.True(block.child!.GetComponent<SpriteRenderer>()!.Enabled);
            Assert.Equal("block/hidden", block.child.GetComponent<SpriteRenderer>()!.Sprite!.Name);
            Assert.True(block.edges!.ActiveSelf && block.nearDetectors!.ActiveSelf);
            // Staying active is what lets the strike below still release the coin.
            Assert.True(block.IsActive, "revealed, not used");
        }

        var peak = a.child!.Transform.Position.Y;
        w.Strike(a, w.Head);
        for (var i = 0; i < 30; i++)
        {
            w.Step();
            peak = MathF.Max(peak, a.child.Transform.Position.Y);
        }

        // The child rests at the placement height 4, so the bump must lift it by 0.2 to 0.35.
        Assert.InRange(peak - 4f, 0.2f, 0.35f);
        Assert.Equal("block/bonus_empty", a.child.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.False(a.IsActive);
        Assert.NotNull(w.Runtime.FindComponent<Coin_Bonus_Block>());
    }

    // A struck block at the end of a row carries a turn-around marker on its open side only.
    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, true, false)]
    [InlineData(true, true, false, false)]
    public void A_struck_block_marks_its_open_side_when_one_neighbour_touches_it(bool leftNeighbour, bool rightNeighbour, bool leftMarker, bool rightMarker)
    {
        var w = new BlockWorld();
        var at = new Vector2(20f, 5f);
        // A box placed at x 19 covers 19 to 20 and touches the block's left edge at 20. With only
        // that one, the right side is open and gets the marker; with none or both, neither side
        // does.
        if (leftNeighbour) w.Solid(at - Vector2.UnitX);
        if (rightNeighbour) w.Solid(at + Vector2.UnitX);
        var block = w.Hidden(Enums.BonusType.Coin, at);
        w.Strike(block, w.Head);
        w.Step(3);

        Assert.Equal(leftMarker, block.edges!.Transform.Find("Left")!.GameObject.ActiveSelf);
        Assert.Equal(rightMarker, block.edges.Transform.Find("Right")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_player_walking_past_a_struck_block_is_no_neighbour()
    {
        var w = new BlockWorld();
        var block = w.Hidden(Enums.BonusType.Coin, new Vector2(6f, 1f));
        // The block fills x 6 to 7 and this box 7 to 8, so the left side is the open one.
        w.Solid(new Vector2(7f, 1f));
        w.Strike(block, w.Head);
        w.Step(3);
        Assert.True(block.edges!.Transform.Find("Left")!.GameObject.ActiveSelf);

        // The player stands in the left detector's cell: the marker stays on.
        w.World.PlayerObject.Transform.Position = new Vector3(5.5f, 0f, 0f);
        // If the detector counted the player, the block would seem to have two neighbours and the
        // Left marker would go off.
        w.Step(3);
        Assert.True(block.edges.Transform.Find("Left")!.GameObject.ActiveSelf);
    }
}
