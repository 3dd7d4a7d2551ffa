/*
 * Follows the mushroom from a struck block through its rise, slide, turn at a wall, hop and
 * removal. Released builds the world and returns it with the mushroom, still at the start of its
 * rise. Tests of later behaviour first run 1.2 s, because until about 1.1 s it is rising with its
 * collider off and does not slide. After that they set its position or velocity directly, or call
 * its trigger handler, and step the world to see the result.
 */
using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Game.Objects;
using Brightleaf.Game.Templates;
using Brightleaf.Game.Utils;
using Xunit;

namespace Brightleaf.Game.Tests.Blocks;

[Collection(GameStateCollection.Name)]
public class MushroomTests
{
    /// <summary>A bonus block whose bottom rests on the floor (top y 0), struck: the mushroom comes out on top of it.</summary>
    private static (BlockWorld World, GameObject Mushroom) Released(float blockX = 20f, Action<BlockWorld>? build = null)
    {
        var w = new BlockWorld();
        // Extra level pieces go in before the strike, so they are already there when the mushroom
        // comes out.
        build?.Invoke(w);
        w.Strike(w.Bonus(Enums.BonusType.Mushroom, new Vector2(blockX, 1f)), w.Head);
        return (w, w.Runtime.Find("Mushroom")!);
    }

    [Fact]
    public void It_rises_out_of_the_block_then_slides_right_at_5()
    {
        var (w, m) = Released();
        var body = m.GetComponent<Rigidbody2D>()!;
        // Half a second is still within the rise: it has climbed 0.81 from the block's y of 1, and
        // its collider stays off while it overlaps the block.
        w.Seconds(0.5f);
        Assert.Equal(1f + 0.81f, m.Transform.Position.Y, 0.05f);
        Assert.False(m.GetComponent<BoxCollider2D>()!.Enabled);

        w.Seconds(0.7f);
        Assert.True(m.GetComponent<MushroomBonus>()!.Started);
        Assert.Equal(5f, body.Velocity.X, 1e-4f);
        w.Seconds(0.5f);
        Assert.True(m.Transform.Position.X > 21f);
        Assert.True(m.IsAlive);
    }

    [Fact]
    public void A_wall_turns_it_back()
    {
        var (w, m) = Released(build: bw => bw.World.AddBox(new Vector2(24.5f, 1f), new Vector2(1f, 2f), GameTags.Physics));
        var body = m.GetComponent<Rigidbody2D>()!;
        w.Seconds(1.9f); // sliding from x 20 since 1.1 s, it met the wall at 23

        // At 5 a second the 3 units from x 20 to 23 take 0.6 s, so the wall is met at about 1.7 s
        // and the last 0.2 s are spent going back.
        Assert.False(m.GetComponent<MushroomBonus>()!.GoRight);
        Assert.Equal(-5f, body.Velocity.X, 1e-4f);
        Assert.True(m.Transform.Position.X < 23.1f);
    }

    [Fact]
    public void It_is_removed_once_it_stops_dead_or_falls_to_minus_14()
    {
        var (w, m) = Released();
        w.Seconds(1.2f);
        m.GetComponent<Rigidbody2D>()!.Velocity = Vector2.Zero;
        // With gravity off no fall speed is added back, so both parts of the velocity stay zero
        // through the next steps.
        w.Runtime.Physics.Gravity = Vector2.Zero;
        w.Step(2);
        Assert.False(m.IsAlive);

        var (w2, m2) = Released();
        w2.Seconds(1.2f);
        // At x 50 it is far from the block. A single step from -13.9 is short enough to leave it
        // alive, while -14 itself already counts as fallen out.
        m2.Transform.Position = new Vector3(50f, -13.9f, 0f);
        w2.Step();
        Assert.True(m2.IsAlive);
        m2.Transform.Position = new Vector3(50f, -14f, 0f);
        w2.Step(2);
        Assert.False(m2.IsAlive);
    }

    // Bumped from below it hops at 9 away from the bumping block's x, to the left when right above it.
    [Theory]
    [InlineData(0.3f, 0f, 5f, 9f)]
    [InlineData(-0.3f, 0f, -5f, 9f)]
    [InlineData(0f, 0f, -5f, 9f)]
    [InlineData(0.3f, -2f, 5f, -2f)] // in the air: no hop
    public void A_bump_under_it_throws_it_up_away_from_the_block(float dx, float vy, float expectedVx, float expectedVy)
    {
        var (w, m) = Released();
        w.Seconds(1.2f);
        var mushroom = m.GetComponent<MushroomBonus>()!;
        var body = m.GetComponent<Rigidbody2D>()!;
        // The block trigger sits dx to the left of the mushroom, so a dx of 0.3 puts it on the
        // left and sends the mushroom right at 5. The handler is called by hand, so the 5 units of
        // height between them do not matter.
        var bump = new GameObject("Bump", GameTags.BlockTrigger);
        var box = bump.AddComponent(new BoxCollider2D { IsTrigger = true });
        w.Runtime.Spawn(bump, m.Transform.Position - new Vector3(dx, 5f, 0f));
        body.Velocity = new Vector2(5f, vy);

        mushroom.TriggerEnter2D(box);

        Assert.Equal(new Vector2(expectedVx, expectedVy), body.Velocity);
        // A hop to the left changes the velocity but not this flag, which still says right in the
        // row that ends at -5.
        Assert.True(mushroom.GoRight);
    }

    [Fact]
    public void Bumping_the_block_it_stands_on_makes_it_hop()
    {
        var (w, m) = Released();
        w.Seconds(1.2f);
        var under = w.Bonus(Enums.BonusType.Coin, new Vector2(30f, 3f));
        var body = m.GetComponent<Rigidbody2D>()!;
        m.Transform.Position = new Vector3(29.6f, 4.0f, 0f);
        body.Velocity = new Vector2(5f, 0f);
        w.Step(3);
        // It has to be at rest on the block first, since a falling mushroom gets no hop.
        Assert.Equal(0f, body.Velocity.Y);

        w.Strike(under, w.Head);
        var peak = m.Transform.Position.Y;
        for (var i = 0; i < 30; i++)
        {
            w.Step();
            peak = MathF.Max(peak, m.Transform.Position.Y);
        }

        Assert.True(peak > 5f, $"hopped to {peak}");
    }

    [Fact]
    public void Its_side_trigger_is_as_wide_and_80_percent_as_tall_and_takes_the_mushroom_with_it()
    {
        var (w, m) = Released();
        w.Seconds(1.2f);
        var own = m.GetComponent<BoxCollider2D>()!;
        var side = m.GetComponent<MushroomBonus>()!.child!;
        var sideBox = side.GetComponent<BoxCollider2D>()!;
        Assert.Equal(new Vector2(own.Size.X, own.Size.Y * 0.8f), sideBox.Size);
        Assert.Equal(own.Offset, sideBox.Offset);
        Assert.True(sideBox.Enabled && own.Enabled);

        // Removing the child is enough to end the mushroom too, within two steps.
        w.Runtime.Destroy(side);
        w.Step(2);
        Assert.False(m.IsAlive);
    }
}
