/*
 * Checks when a brick smashes, when it merely bumps, and how its four pieces fly. BrickWorld
 * supplies the level, a player already grown to the wanted size, and the bricks. Strike sets the
 * player's vertical speed and calls the block's trigger handler directly, so most tests need no
 * real jump; two tests press Space and let physics bring the head to the block. Time is counted in
 * steps of a sixtieth of a second, which the limits on removal times rely on.
 */
using System.Numerics;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Input;
using Brightleaf.Game.Game.Objects;
using Brightleaf.Game.Utils;
using Xunit;

namespace Brightleaf.Game.Tests.Bricks;

[Collection(GameStateCollection.Name)]
public class BreakableBlockTests
{
    // A small player only bumps; a big one smashes every block without a bonus; a block
    // with a bonus never breaks, whatever the player's size.
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(2, false, true)]
    [InlineData(3, false, true)]
    [InlineData(1, true, false)]
    [InlineData(3, true, false)]
    public void Only_a_big_player_smashes_and_only_a_block_without_a_bonus(int lifes, bool hasBonus, bool smashed)
    {
        var w = new BrickWorld(lifes);
        var block = w.Brick(new Vector2(20f, 6f), hasBonus: hasBonus, type: Enums.BonusType.Diamond);
        w.Strike(block, w.Head);
        w.Step();

        // The three results are told apart here. A smash gives four pieces, hides the picture and
        // deactivates the block; a plain bump changes none of these; a bonus block keeps its
        // picture but becomes inactive and releases its diamond.
        Assert.Equal(smashed ? 4 : 0, w.Pieces().Count);
        Assert.Equal(!smashed, block.child!.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.Equal(!smashed && !hasBonus, block.IsActive);
        Assert.Equal(hasBonus, w.Runtime.FindWithTag(GameTags.Diamond) is not null);
        w.Seconds(1f);
        Assert.Equal(smashed, block.GameObject.IsDestroyed);
    }

    /// <summary>
    /// What touches the block. DeadHead uses the same head collider as Head, but with the player
    /// marked dead beforehand.
    /// </summary>
    public enum Hitter
    {
        Head,
        Body,
        DeadHead,
    }

    /// <summary>
    /// The speed is the player's vertical one at the moment of contact: 0 still counts, while -0.5
    /// means the player is already falling and the block ignores the head.
    /// </summary>
    [Theory]
    [InlineData(Hitter.Head, 5f, true)]
    [InlineData(Hitter.Head, 0f, true)]
    [InlineData(Hitter.Head, -0.5f, false)]
    [InlineData(Hitter.Body, 5f, false)]
    [InlineData(Hitter.DeadHead, 5f, false)]
    public void A_block_counts_only_a_live_players_head_rising_or_still(Hitter hitter, float vy, bool counted)
    {
        var w = new BrickWorld(lifes: 2);
        var block = w.Brick(new Vector2(20f, 6f));
        if (hitter == Hitter.DeadHead) w.World.Controller.isDead = true;
        w.Strike(block, hitter == Hitter.Body ? w.PlayerBody : w.Head, vy);
        w.Step();

        Assert.Equal(!counted, block.IsActive);
        Assert.Equal(counted ? 4 : 0, w.Pieces().Count);
    }

    [Fact]
    public void A_smashed_blocks_picture_goes_at_once_and_its_object_lasts_a_fifth_of_a_second()
    {
        var w = new BrickWorld(lifes: 2);
        var block = w.Brick(new Vector2(20f, 6f));
        w.Strike(block, w.Head);
        w.Strike(block, w.Head); // an inactive block ignores the second hit
        Assert.False(block.child!.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.Equal(4, w.Pieces().Count);

        // A fifth of a second is 12 frames, so the object must still exist after 11 and be gone
        // after 13.
        w.Step(11);
        Assert.False(block.GameObject.IsDestroyed);
        w.Step(2);
        Assert.True(block.GameObject.IsDestroyed);
    }

    // The pieces start from the tile's four corners with no rotation, fly up and apart, the
    // upper pair faster, spin, and are gone once they fall to y -14.
    [Fact]
    public void The_four_pieces_fly_up_and_apart_and_are_removed_below_the_level()
    {
        var w = new BrickWorld(lifes: 2);
        var block = w.Brick(new Vector2(20f, 6f), style: 2);
        w.Strike(block, w.Head);
        var pieces = w.Pieces();
        // The starting places are taken before any step. The block at (20, 6) covers one tile
        // below and to the right, so the corners are x 20 and 21 at y 6 and 5, upper pair first;
        // the later indexes rely on this order.
        var start = pieces.ConvertAll(p => p.Transform.Position);
        Assert.Equal([new(20f, 6f, 0f), new(21f, 6f, 0f), new(20f, 5f, 0f), new(21f, 5f, 0f)], start);
        Assert.All(pieces, p => Assert.Equal("block/brick/piece_2", BrickWorld.SpriteOf(p.GameObject)));

        w.Step(10);
        var moved = pieces.ConvertAll(p => p.Transform.Position - start[pieces.IndexOf(p)]);
        Assert.True(moved[0].X < 0f && moved[1].X > 0f && moved[2].X < 0f && moved[3].X > 0f, "the pieces fly apart");
        Assert.True(moved[0].Y > moved[2].Y + 0.3f && moved[1].Y > moved[3].Y + 0.3f, "the upper pair rises faster");
        Assert.All(moved, m => Assert.True(m.Y > 1f));
        Assert.All(pieces, p => Assert.NotEqual(0f, p.Transform.ZAngle));

        // The last height each piece was seen at: one frame's fall above -14, no higher.
        var lowest = new float[4];
        // The limit of 300 frames, 5 s, ends the loop even if a piece is never removed, and the
        // check for no pieces then fails.
        for (var frame = 0; frame < 300 && w.Pieces().Count > 0; frame++)
        {
            for (var i = 0; i < 4; i++)
            {
                // A destroyed piece keeps its last recorded height. The entries start at 0, which
                // lies outside the expected range, so a piece has to be seen low down to pass.
                if (!pieces[i].GameObject.IsDestroyed) lowest[i] = pieces[i].Transform.Position.Y;
            }

            w.Step();
        }

        Assert.Empty(w.Pieces());
        Assert.All(lowest, y => Assert.InRange(y, -14f, -13f));
    }

    [Theory]
    [InlineData(0, false, "block/brick/normal_0", true)]
    [InlineData(0, true, "block/brick/used_0", false)]
    [InlineData(3, false, "block/brick/normal_3", true)]
    [InlineData(3, true, "block/brick/used_3", false)]
    public void A_block_wears_its_style_and_bumps_up_and_back_when_struck(int style, bool hasBonus, string afterHit, bool active)
    {
        // The small player stands at x 5, under the middle of a tile that spans x 4.5 to 5.5 and y
        // 2.5 to 3.5, so a straight jump meets its underside.
        var w = new BrickWorld();
        var block = w.Brick(new Vector2(4.5f, 3.5f), style, hasBonus, Enums.BonusType.Star);
        var body = block.child!;
        var rest = body.Transform.Position;
        Assert.Equal($"block/brick/normal_{style}", BrickWorld.SpriteOf(body));

        var peak = rest.Y;
        w.World.Press(Key.Space);
        for (var i = 0; i < 30; i++)
        {
            w.Step();
            peak = MathF.Max(peak, body.Transform.Position.Y);
        }

        Assert.Equal(afterHit, BrickWorld.SpriteOf(body));
        Assert.Equal(active, block.IsActive);
        Assert.InRange(peak - rest.Y, 0.2f, 0.35f);
        // After 30 frames the picture must be back exactly where it began, so a bump leaves no
        // drift behind.
        Assert.Equal(rest, body.Transform.Position);
        Assert.True(w.World.Position.Y < 2.6f, "the player stays below the block");
    }

    [Fact]
    public void A_big_player_jumping_into_a_block_smashes_it()
    {
        var w = new BrickWorld(lifes: 2);
        var block = w.Brick(new Vector2(4.5f, 4.5f));
        w.World.Press(Key.Space);
        // Forty frames cover the jump, the hit and the 12 frames the object outlives it, yet the
        // pieces are still in the air to be counted.
        w.Step(40);

        Assert.True(block.GameObject.IsDestroyed);
        Assert.Equal(4, w.Pieces().Count);
    }
}
