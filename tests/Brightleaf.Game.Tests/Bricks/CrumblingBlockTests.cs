using System.Numerics;
using Brightleaf.Game.Game.Objects;
using Brightleaf.Game.Utils;
using Xunit;

namespace Brightleaf.Game.Tests.Bricks;

[Collection(GameStateCollection.Name)]
public class CrumblingBlockTests
{
    // Five frames (0 intact) at 0.3 s each: the block goes 1.5 s after the player lands.
    [Fact]
    public void A_block_stood_on_cracks_every_three_tenths_of_a_second_and_vanishes()
    {
        var w = new BrickWorld();
        var block = w.Crumbling(new Vector2(4.5f, 4f));
        w.World.PlayerObject.Transform.Position = new Vector3(5f, 4.1f, 0f);
        w.Step(10);
        Assert.True(block.CollidesWithPlayer);
        Assert.Equal(4f, w.World.Position.Y, 0.01f);

        var frames = new List<string>();
        var vanishedAt = -1;
        for (var frame = 0; frame < 120 && vanishedAt < 0; frame++)
        {
            w.Step();
            if (block.GameObject.IsDestroyed) vanishedAt = frame;
            else if (frames.Count == 0 || frames[^1] != BrickWorld.SpriteOf(block.spriteObject)) frames.Add(BrickWorld.SpriteOf(block.spriteObject));
        }

        Assert.Equal(["block/crumble_0", "block/crumble_1", "block/crumble_2", "block/crumble_3", "block/crumble_4"], frames);
        Assert.InRange(vanishedAt, 78, 82); // 1.5 s after landing, 10 frames of it already gone
        w.Seconds(1f);
        Assert.Equal(0f, w.World.Position.Y, 0.01f);
    }

    // A short touch still gives a crack; the cracks stay and the next landing goes on from them.
    [Fact]
    public void A_touch_shorter_than_a_frame_still_cracks_and_the_next_landing_goes_on()
    {
        var w = new BrickWorld();
        var block = w.Crumbling(new Vector2(20f, 6f));
        block.TriggerEnter2D(w.Feet);
        w.Step(6);
        block.TriggerExit2D(w.Feet);
        w.Seconds(1f);
        Assert.Equal("block/crumble_1", BrickWorld.SpriteOf(block.spriteObject));
        Assert.Equal(2, block.CurrentFrame);

        block.TriggerEnter2D(w.Feet);
        w.Seconds(0.32f);
        Assert.Equal("block/crumble_2", BrickWorld.SpriteOf(block.spriteObject));
    }

    [Fact]
    public void Only_the_feet_crumble_a_block()
    {
        var w = new BrickWorld();
        var block = w.Crumbling(new Vector2(20f, 6f));
        block.TriggerEnter2D(w.Head);
        block.TriggerEnter2D(w.PlayerBody);
        w.Seconds(1f);
        Assert.False(block.CollidesWithPlayer);
        Assert.Equal("block/crumble_0", BrickWorld.SpriteOf(block.spriteObject));
    }

    // Gone from under the feet, the block is no longer ground: with nothing else there the
    // player falls; standing across onto a solid neighbour, only this block's contact goes.
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_block_that_vanishes_underfoot_releases_only_its_own_ground_contact(bool neighbour, int contactsLeft)
    {
        var w = new BrickWorld();
        var block = w.Crumbling(new Vector2(4.5f, 4f));
        if (neighbour) w.World.AddBox(new Vector2(4f, 3.5f), Vector2.One, GameTags.Physics);
        w.World.PlayerObject.Transform.Position = new Vector3(neighbour ? 4.6f : 5f, 4.1f, 0f);
        w.Step(10);
        Assert.Equal(neighbour ? 2 : 1, w.World.Controller.feetContact);

        for (var frame = 0; frame < 100 && !block.GameObject.IsDestroyed; frame++) w.Step();
        Assert.True(block.GameObject.IsDestroyed);
        w.Step(); // the step that finds the block gone
        Assert.Equal(contactsLeft, w.World.Controller.feetContact);
        w.Seconds(0.5f);
        Assert.Equal(neighbour, w.World.Position.Y > 3.9f);
    }
}
