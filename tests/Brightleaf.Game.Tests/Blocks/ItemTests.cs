/*
 * Checks what a struck bonus block releases and how the item then moves or expires. Each test
 * builds its own BlockWorld, places a block, strikes it with the player's head and looks the item
 * up by name, tag or component. From there time advances through Step and Seconds, so the
 * assertions depend on the order of those calls. The class joins the game state collection, which
 * keeps xUnit from running it in parallel with that collection's other tests.
 */
using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Game.Objects;
using Brightleaf.Game.Utils;
using Xunit;

namespace Brightleaf.Game.Tests.Blocks;

[Collection(GameStateCollection.Name)]
public class ItemTests
{
    // A small player gets the mushroom, any other power level the flower.
    [Theory]
    [InlineData(Enums.BonusType.Diamond, 1, "Diamond", "Diamond")]
    [InlineData(Enums.BonusType.Star, 1, "Star", "Shield")]
    [InlineData(Enums.BonusType.Mushroom, 1, "Mushroom", "Mushroom")]
    [InlineData(Enums.BonusType.Mushroom, 2, "Flower", "Mushroom")]
    [InlineData(Enums.BonusType.Mushroom, 3, "Flower", "Mushroom")]
    [InlineData(Enums.BonusType.Mushroom, 0, "Flower", "Mushroom")]
    public void Each_type_releases_its_item_at_the_block_with_the_tag_the_player_collects(Enums.BonusType type, int lifes, string item, string tag)
    {
        var w = new BlockWorld();
        w.World.Controller.lifes = lifes;
        var block = w.Bonus(type, new Vector2(30f, 6f));
        w.Strike(block, w.Head);

        // The lookup goes by object name and the assertion by tag, because the two can differ: the
        // star carries the tag Shield and the flower the tag Mushroom. The position is read before
        // the test steps the world, so the item is still at the block's own spot.
        var released = w.Runtime.Find(item)!;
        Assert.Equal(tag, released.Tag);
        Assert.Equal(new Vector3(30f, 6f, 0f), released.Transform.Position);
        Assert.Equal(Quaternion.Identity, released.Transform.Rotation);
    }

    [Fact]
    public void The_coin_credits_50_points_and_a_coin_at_the_hit_pops_up_and_is_gone_soon_after()
    {
        var w = new BlockWorld();
        var (score, coins) = (w.Game.score, w.Game.coins);
        var block = w.Bonus(Enums.BonusType.Coin, new Vector2(30f, 6f));
        w.Strike(block, w.Head);
        w.Step();

        Assert.Equal((score + 50, coins + 1), (w.Game.score, w.Game.coins));
        var coin = w.Runtime.FindComponent<Coin_Bonus_Block>()!.GameObject;
        // The hit has already paid the coin out; without a collider the popping one cannot be
        // touched and credited again.
        Assert.Null(coin.GetComponent<Collider2D>());
        w.Seconds(0.28f);
        Assert.InRange(coin.Transform.Position.Y, 10.5f, 10.8f);
        w.Seconds(0.4f);
        Assert.False(coin.IsAlive);
    }

    [Fact]
    public void The_diamond_rises_bobs_and_is_removed_11_s_after_the_hit_unless_collected()
    {
        var w = new BlockWorld();
        var block = w.Bonus(Enums.BonusType.Diamond, new Vector2(30f, 6f));
        w.Strike(block, w.Head);
        var diamond = w.Runtime.FindWithTag(GameTags.Diamond)!;

        w.Seconds(1f);
        w.Step();
        Assert.Equal(9.2f, diamond.Transform.Position.Y, 0.02f);
        // After rising 3.2 from y 6 the diamond bobs, so the lowest height over 60 frames is kept
        // and must lie about 0.35 under 9.2.
        var low = float.MaxValue;
        for (var i = 0; i < 60; i++)
        {
            w.Step();
            low = MathF.Min(low, diamond.Transform.Position.Y);
        }

        Assert.Equal(9.2f - 0.35f, low, 0.05f);
        // The first second, the 61 single steps and these 8.9 s end just short of 11 s; the next
        // 0.2 s crosses it.
        w.Seconds(8.9f);
        Assert.True(diamond.IsAlive);
        w.Seconds(0.2f);
        Assert.False(diamond.IsAlive);
    }

    [Theory]
    [InlineData("Flower", Enums.BonusType.Mushroom, 2)]
    [InlineData("Star", Enums.BonusType.Star, 1)]
    public void Flower_and_star_rise_two_over_their_block_and_wait_there(string item, Enums.BonusType type, int lifes)
    {
        var w = new BlockWorld();
        w.World.Controller.lifes = lifes;
        w.Strike(w.Bonus(type, new Vector2(30f, 6f)), w.Head);
        var released = w.Runtime.Find(item)!;

        // This is longer than the diamond's 11 s, and the exact height of 8 (6 + 2) rules out
        // bobbing.
        w.Seconds(15f);
        Assert.True(released.IsAlive);
        Assert.Equal(new Vector3(30f, 8f, 0f), released.Transform.Position);
    }
}
