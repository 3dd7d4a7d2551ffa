/*
 * Tests the trampoline through TrampolineScene, which supplies the pad, the player and a record of
 * the sounds played. Landing starts a 12-frame squash, and its end launches a living player whose
 * feet are on the pad. Most tests call DropOnPad first and count frames from the step in which the
 * squash sound started, so an extra step before the counting would shift the expected numbers.
 */
using System.Numerics;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Props;

[Collection(GameStateCollection.Name)]
public sealed class TrampolineTests
{
    [Fact]
    public void Landing_squashes_the_pad_with_the_player_on_it_then_launches_straight_up()
    {
        var s = new TrampolineScene();
        s.DropOnPad();
        var frames = s.Frames;

        // The first frame time passes at rest; then the squash frame shows and pad and feet sink together.
        s.World.Step(7);
        Assert.Same(frames[1], s.Shown);
        Assert.Equal(s.RestOffset.Y - 0.3f, s.Solid.Offset.Y, 0.001f);
        Assert.Equal(TrampolineScene.PadTop - 0.3f, s.World.Position.Y, 0.02f);

        // The frame the squash ends leaves the player on its way up at exactly (0, 60).
        var frame = 7;
        // Counting goes on from the 7 frames already stepped, so 12 means five more. The limit of
        // 20 ends the loop if no launch comes.
        for (; frame < 20 && s.World.Body.Velocity.Y <= 0f; frame++) s.World.Step();
        Assert.Equal(12, frame);
        Assert.Equal(new Vector2(0f, 60f), s.World.Body.Velocity);
        var rise = s.World.Peak(40);
        Assert.Equal((1, 1), (s.Played("squash"), s.Played("launch")));
        Assert.Same(frames[0], s.Shown);
        Assert.Equal(s.RestOffset, s.Solid.Offset);
        Assert.True(rise > 8f, $"rose only {rise}");
    }

    // Frames counted from the start of the squash (it lasts 12): when the feet step off the
    // pad, and when they land on it again (-1: never).
    [Theory]
    [InlineData(3, -1, false)]
    [InlineData(3, 8, true)]
    [InlineData(9, 10, true)]
    public void Only_feet_still_on_the_pad_when_the_squash_ends_are_launched_and_a_landing_mid_squash_starts_nothing_new(int offAt, int backAt, bool launched)
    {
        var s = new TrampolineScene();
        s.DropOnPad();
        var launchSeen = false;
        for (var f = 1; f <= 30; f++)
        {
            // Puts the feet on the floor beside the pad, which spans x 8 to 9. With offAt 3 and
            // backAt 8 they are away for frames 3 to 7 and back before the squash ends at 12, so
            // the launch happens.
            if (f == offAt) s.Place(3f, 0f);
            // Slightly below the resting top, since the pad has sunk during the squash.
            if (f == backAt) s.Place(TrampolineScene.PadCentreX, TrampolineScene.PadTop - 0.1f);
            s.World.Step();
            // Remembers a launch from any frame. The threshold of 20 lies well below the launch
            // speed of 60.
            launchSeen |= s.World.Body.Velocity.Y > 20f;
        }

        Assert.Equal(launched, launchSeen);
        // A squash count of one shows that the second landing did not start another.
        Assert.Equal((1, launched ? 1 : 0), (s.Played("squash"), s.Played("launch")));
        Assert.Equal(s.RestOffset, s.Solid.Offset);
    }

    [Fact]
    public void A_dead_player_landing_on_the_pad_starts_nothing()
    {
        var s = new TrampolineScene();
        GameManager.Instance.playerController!.isDead = true;
        // Places the player by hand because DropOnPad asserts that a squash begins, which must not
        // happen here.
        s.Place(TrampolineScene.PadCentreX, TrampolineScene.PadTop + 1.5f);
        s.World.Step(60);

        Assert.Empty(s.Sounds.Started);
        Assert.Same(s.Frames[0], s.Shown);
        Assert.Equal(s.RestOffset, s.Solid.Offset);
    }

    [Fact]
    public void A_player_who_dies_during_the_squash_is_not_thrown_up_with_the_death_pose()
    {
        var s = new TrampolineScene();
        s.DropOnPad();
        s.World.Step(3);
        // With one life left, the single DecreaseLife below kills the player, 3 frames into the
        // 12-frame squash; the 30 frames after it run past the squash's end.
        s.World.Controller.secondLifes = 1;
        s.World.Controller.DecreaseLife();
        var highest = s.World.Peak(30);

        Assert.True(s.World.Controller.isDead);
        Assert.Equal(0, s.Played("launch"));
        Assert.True(highest < 0.5f, $"the body rose {highest}");
        Assert.Equal(s.RestOffset, s.Solid.Offset);
    }
}
