/*
 * Checks what a brick holding a bonus pays out and when it turns into a used block. The tests
 * strike it through BrickWorld and then read the game manager's totals, the released objects and
 * the brick's sprite. Coins and score belong to a shared manager instance, so they are compared
 * with values taken before the first hit.
 */
using System.Numerics;
using Brightleaf.Game.Game.Objects;
using Brightleaf.Game.Utils;
using Brightleaf.Testing;
using Xunit;

namespace Brightleaf.Game.Tests.Bricks;

[Collection(GameStateCollection.Name)]
public class BrickBonusTests
{
    // Five hits inside the three seconds after the first give five coins and leave the
    // block giving; the first hit after the window gives a sixth and empties it.
    [Fact]
    public void A_coin_block_gives_coins_for_three_seconds_then_a_last_one()
    {
        var w = new BrickWorld(lifes: 2);
        var gm = GameManager.Instance;
        var block = w.Brick(new Vector2(20f, 6f), hasBonus: true, type: Enums.BonusType.Coin);
        var coins = gm.coins;
        var score = gm.score;

        // The hits fall at 0, 0.55, 1.1, 1.65 and 2.2 s, and the loop ends at 2.75 s, still inside
        // the window. The 0.3 s after it reaches 3.05 s, just past the end.
        for (var hit = 0; hit < 5; hit++)
        {
            w.Strike(block, w.Head);
            w.Seconds(0.55f);
        }

        Assert.Equal(coins + 5, gm.coins);
        Assert.True(block.IsActive);
        Assert.Equal("block/brick/normal_0", BrickWorld.SpriteOf(block.child));

        w.Seconds(0.3f);
        Assert.False(block.CanCoin);
        w.Strike(block, w.Head);
        w.Step();
        Assert.Equal(coins + 6, gm.coins);
        Assert.Equal(score + 6 * Points.Coin, gm.score);
        Assert.False(block.IsActive);
        Assert.Equal("block/brick/used_0", BrickWorld.SpriteOf(block.child));

        w.Seconds(0.5f);
        // The used block pays nothing more, so the total stays at six.
        w.Strike(block, w.Head);
        w.Step();
        Assert.Equal(coins + 6, gm.coins);
    }

    /// <summary>
    /// The last row is a type outside the enum: nothing comes out, yet the block is still used up.
    /// </summary>
    [Theory]
    [InlineData(Enums.BonusType.Diamond, 1, "Diamond")]
    [InlineData(Enums.BonusType.Mushroom, 1, nameof(MushroomBonus))]
    [InlineData(Enums.BonusType.Mushroom, 2, nameof(Flower_Bonus_Block))]
    [InlineData((Enums.BonusType)99, 1, null)]
    public void An_item_block_releases_its_item_once_and_is_used(Enums.BonusType type, int lifes, string? released)
    {
        var w = new BrickWorld(lifes);
        var block = w.Brick(new Vector2(20f, 6f), hasBonus: true, type: type);
        w.Strike(block, w.Head);
        w.Step();
        // A second strike on the used block must not add another item to the count.
        w.Strike(block, w.Head);
        w.Step();

        Assert.False(block.IsActive);
        Assert.Equal("block/brick/used_0", BrickWorld.SpriteOf(block.child));
        Assert.Equal(released is null ? 0 : 1, Items(w));
        if (released == "Diamond") Assert.NotNull(w.Runtime.FindWithTag(GameTags.Diamond));
        if (released == nameof(MushroomBonus)) Assert.NotNull(w.Runtime.FindComponent<MushroomBonus>());
        if (released == nameof(Flower_Bonus_Block)) Assert.NotNull(w.Runtime.FindComponent<Flower_Bonus_Block>());
    }

    // A map style with no sprites would index past the arrays: it is logged and drawn as style 0.
    [Fact]
    public void An_unknown_style_is_logged_and_drawn_in_the_first_style()
    {
        // The capture has to be open before the brick is spawned, because the style is reported
        // while it is being set up.
        using var sink = new LogCapture();
        var w = new BrickWorld(lifes: 2);
        var block = w.Brick(new Vector2(20f, 6f), style: 9);
        Assert.Equal("block/brick/normal_0", BrickWorld.SpriteOf(block.child));
        Assert.Contains(sink.Errors, e => e.Contains("style 9"));

        w.Strike(block, w.Head);
        Assert.All(w.Pieces(), p => Assert.Equal("block/brick/piece_0", BrickWorld.SpriteOf(p.GameObject)));
    }

    /// <summary>
    /// Counts the released items of the kinds tested here. Both tag searches add to the same list,
    /// and the flower is found under the Mushroom tag; a popping coin has to be found by its
    /// component and adds at most one.
    /// </summary>
    private static int Items(BrickWorld w)
    {
        var found = new List<Brightleaf.Engine.GameObject>();
        w.Runtime.FindAllWithTag(GameTags.Diamond, found);
        w.Runtime.FindAllWithTag(GameTags.Mushroom, found);
        return found.Count + (w.Runtime.FindComponent<Coin_Bonus_Block>() is null ? 0 : 1);
    }
}
