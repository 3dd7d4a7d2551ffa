/*
 * Checks when a bonus block counts as hit, what it releases and how it looks afterwards. Most
 * tests place a block at (20, 6), far from the player at x 5, and call its trigger through
 * BlockWorld.Strike with a chosen collider and upward speed. One test makes a real jump instead,
 * so that physics delivers the hit.
 */
using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Game.Game.Objects;
using Brightleaf.Game.Utils;
using Xunit;

namespace Brightleaf.Game.Tests.Blocks;

[Collection(GameStateCollection.Name)]
public class BlockHitTests
{
    /// <summary>
    /// DeadHead strikes with the same collider as Head, but with the player marked dead first.
    /// </summary>
    public enum Hitter
    {
        Head,
        Body,
        DeadHead,
    }

    // Standing still with the head in the trigger uses an ordinary block, not a hidden one.
    [Theory]
    [InlineData(false, Hitter.Head, 5f, true)]
    [InlineData(false, Hitter.Head, 0f, true)]
    [InlineData(false, Hitter.Head, -0.5f, false)]
    [InlineData(false, Hitter.Body, 5f, false)]
    [InlineData(false, Hitter.DeadHead, 5f, false)]
    [InlineData(true, Hitter.Head, 5f, true)]
    [InlineData(true, Hitter.Head, 0f, false)]
    [InlineData(true, Hitter.Head, -0.5f, false)]
    [InlineData(true, Hitter.Body, 5f, false)]
    [InlineData(true, Hitter.DeadHead, 5f, false)]
    public void A_block_is_used_only_by_a_live_players_head_from_below(bool hidden, Hitter hitter, float vy, bool used)
    {
        var w = new BlockWorld();
        Component block = hidden ? w.Hidden(Enums.BonusType.Star, new Vector2(20f, 6f)) : w.Bonus(Enums.BonusType.Star, new Vector2(20f, 6f));
        if (hitter == Hitter.DeadHead) w.World.Controller.isDead = true;

        w.Strike(block, hitter == Hitter.Body ? w.PlayerBody : w.Head, vy);
        w.Step();

        // Each block type has its own IsActive, so the component is cast to the one that was
        // placed.
        Assert.Equal(!used, hidden ? ((Block_Bonus_Hidden)block).IsActive : ((Block_Bonus)block).IsActive);
        // A star block releases an object tagged as a shield, so finding one proves the release.
        Assert.Equal(used, w.Runtime.FindWithTag(GameTags.Shield) is not null);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_used_block_releases_nothing_more(bool hidden)
    {
        var w = new BlockWorld();
        Component block = hidden ? w.Hidden(Enums.BonusType.Diamond, new Vector2(20f, 6f)) : w.Bonus(Enums.BonusType.Diamond, new Vector2(20f, 6f));
        w.Strike(block, w.Head);
        w.Step();
        // The second strike is just as valid as the first, so only the block's used state can stop
        // another diamond.
        w.Strike(block, w.Head);
        w.Step();

        var diamonds = new List<GameObject>();
        w.Runtime.FindAllWithTag(GameTags.Diamond, diamonds);
        Assert.Single(diamonds);
    }

    [Fact]
    public void Jumping_into_a_block_uses_it_shows_it_empty_and_bumps_its_body_up_and_back()
    {
        var w = new BlockWorld();
        // The block covers x 4.5 to 5.5 and y 2.5 to 3.5, right above the player.
        var block = w.Bonus(Enums.BonusType.Coin, new Vector2(4.5f, 3.5f));
        var body = block.child!;
        var render = body.GetComponent<SpriteRenderer>()!;
        var rest = body.Transform.Position;

        var peak = rest.Y;
        w.World.Press(Brightleaf.Engine.Input.Key.Space);
        for (var i = 0; i < 30; i++)
        {
            w.Step();
            // The bump is over before the loop ends, so its highest point is recorded frame by
            // frame.
            peak = MathF.Max(peak, body.Transform.Position.Y);
        }

        Assert.False(block.IsActive);
        Assert.Equal("block/bonus_empty", render.Sprite!.Name);
        Assert.False(body.GetComponent<Animator>()!.Enabled);
        Assert.InRange(peak - rest.Y, 0.2f, 0.35f);
        // The comparison is exact: the body must land on its old position, without drift.
        Assert.Equal(rest, body.Transform.Position);
        Assert.True(w.World.Position.Y < 2.6f, "the player stays below the block");
    }

    [Fact]
    public void An_unknown_type_uses_the_block_and_releases_nothing()
    {
        var w = new BlockWorld();
        // No bonus matches 99, yet the block must still be used up and turn empty.
        var block = w.Bonus((Enums.BonusType)99, new Vector2(20f, 6f));
        w.Strike(block, w.Head);
        w.Step();

        Assert.False(block.IsActive);
        Assert.Equal("block/bonus_empty", block.child!.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.Null(w.Runtime.FindComponent<Coin_Bonus_Block>());
    }
}
