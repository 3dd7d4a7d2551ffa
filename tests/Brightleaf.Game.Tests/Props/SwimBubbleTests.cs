/*
 * Tests the swim bubble in a PlayerWorld, first by itself and then as the player's swim stroke
 * releases it. The first test spawns the template and follows its height frame by frame; the
 * second takes the bubble from the default level's player template and gives it to the test
 * player, so the game's own wiring is covered too.
 */
using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Input;
using Brightleaf.Game.Game.Objects;
using Brightleaf.Game.Game.Player;
using Brightleaf.Game.Game.Utils;
using Brightleaf.Game.Scenes;
using Brightleaf.Game.Templates;
using Brightleaf.Game.Tests.Player;
using Brightleaf.Game.Tests.Scene;

namespace Brightleaf.Game.Tests.Props;

[Collection(GameStateCollection.Name)]
public sealed class SwimBubbleTests
{
    // A bubble rises 1/6 of a unit a frame (10 units/s), so from y it lives (15 - y) * 6 frames.
    [Theory]
    [InlineData(5f, 60)]
    [InlineData(13.5f, 9)]
    public void A_bubble_rises_at_ten_units_a_second_to_height_15_and_is_removed_there(float startY, int lifeFrames)
    {
        var world = new PlayerWorld();
        var bubble = world.Runtime.Spawn(LevelObjectTemplates.SwimBubble(PlayerWorld.Art), new Vector3(3f, startY, 0f));
        world.Step();

        // One frame has already run, so this stops one short of the full life: for a start at 5
        // that is 1 + 58 = 59 of 60 frames, with the bubble still alive.
        var heights = new List<float>();
        world.Step(lifeFrames - 2, _ => heights.Add(bubble.Transform.Position.Y));
        Assert.True(bubble.IsAlive);
        for (var i = 1; i < heights.Count; i++) Assert.Equal(1f / 6f, heights[i] - heights[i - 1], 0.0001f);
        Assert.Equal(3f, bubble.Transform.Position.X);

        // The last frame or two (rounding of the rise time) bring it to 15, where it goes.
        world.Step(3);
        Assert.False(bubble.IsAlive);
    }

    [Fact]
    public void A_swim_stroke_of_the_games_player_lets_go_a_bubble_above_its_head_in_front()
    {
        var loader = LevelBuilders.Default(SceneRun.Assets).GetComponent<MapLoader>()!;
        var template = loader.playerTemplate!().GetComponent<PlayerController>()!.bubble;
        Assert.NotNull(template);

        // The bubble and the swimming state are set through configure, before the stroke; Space
        // then triggers it within the single step below.
        var world = new PlayerWorld(configure: c =>
        {
            c.bubble = template;
            c.isSwimming = true;
        });
        // Read before the key press, so the bubble is measured from where the stroke began.
        var feet = world.Position;
        world.Press(Key.Space);
        world.Step();

        var bubble = Assert.Single(world.Runtime.Objects, o => o.IsAlive && o.GetComponent<SwimBubble>() is not null);
        Assert.Equal(feet.X + 1f, bubble.Transform.Position.X, 0.01f);
        Assert.InRange(bubble.Transform.Position.Y, feet.Y + 1.4f, feet.Y + 1.6f);
    }
}
