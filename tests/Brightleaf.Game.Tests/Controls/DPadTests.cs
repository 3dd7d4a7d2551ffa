/*
 * Checks how touches on the direction pad become walking, squatting and the picture shown. Tests
 * press pad-local points through ControlsScene, step a few frames, then compare the player's
 * horizontal velocity with the pad's sprite. A press chooses between walking and squatting by its
 * height, and that choice holds until the finger lifts.
 */
using System.Numerics;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Controls;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters because the scene works on
/// the static GameManager.
/// </summary>
[Collection(GameStateCollection.Name)]
public class DPadTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every theory row starts with its own
    /// scene and an untouched pad.
    /// </summary>
    private readonly ControlsScene scene = new();

    /// <summary>
    /// Turns the current sprite into a name that a theory row can state. A sprite that matches none
    /// of the four gives Other, so a wrong picture fails by comparison.
    /// </summary>
    private PadImage PadShows()
    {
        var sprite = scene.Pad.image!.Sprite;
        if (sprite == scene.Pad.leftArrow) return PadImage.Left;
        if (sprite == scene.Pad.rightArrow) return PadImage.Right;
        if (sprite == scene.Pad.downArrow) return PadImage.Down;
        return sprite == scene.Pad.normalSprite ? PadImage.Rest : PadImage.Other;
    }

    /// <summary>
    /// Height is decided first: y = -79 still walks, y = -80 squats. Above that limit the sign of x
    /// picks the side, with 0 counting as right. A direction of 0 also means that a squat is
    /// expected.
    /// </summary>
    [Theory]
    [InlineData(-150f, 0f, -1, PadImage.Left)]
    [InlineData(150f, 0f, 1, PadImage.Right)]
    [InlineData(0f, 150f, 1, PadImage.Right)] // the centre line itself walks right
    [InlineData(-150f, -79f, -1, PadImage.Left)] // just above the squat zone
    [InlineData(-10f, -80f, 0, PadImage.Down)]
    [InlineData(150f, -200f, 0, PadImage.Down)] // a low corner squats too, whatever its side
    public void A_touch_walks_by_its_side_of_the_centre_and_squats_in_the_low_zone(float x, float y, int direction, PadImage shown)
    {
        Assert.Equal(new Engine.Graphics.Color(1f, 1f, 1f, StaticStrings.UI_Alpha), scene.Pad.image!.Color);
        scene.Press(scene.Pad.GameObject, new Vector2(x, y), frames: 3);
        // Sign reduces the velocity to -1, 0 or 1, so the rows fix the direction and leave the
        // speed free.
        Assert.Equal(direction, Math.Sign(scene.Player.GetXVelocity()));
        Assert.Equal(shown, PadShows());
        Assert.Equal(direction == 0, scene.Pad.playerSquat);
    }

    [Fact]
    public void Dragging_across_the_centre_reverses_the_walk_and_lifting_stops_it()
    {
        var pad = scene.Pad.GameObject;
        scene.Press(pad, new Vector2(120f, 0f), frames: 10);
        Assert.True(scene.Player.GetXVelocity() > 0f);

        scene.MoveTo(pad, new Vector2(-120f, 0f), frames: 3);
        Assert.True(scene.Player.GetXVelocity() < 0f);
        Assert.Equal(PadImage.Left, PadShows());

        // Dragging ignores height: a drag into the low zone still walks.
        scene.MoveTo(pad, new Vector2(120f, -200f), frames: 3);
        Assert.True(scene.Player.GetXVelocity() > 0f);

        scene.Release(frames: 2);
        Assert.Equal(0f, scene.Player.GetXVelocity());
        Assert.False(scene.Player.isWalkActivated());
        Assert.Equal(PadImage.Rest, PadShows());
    }

    [Fact]
    public void A_squat_touch_ignores_dragging_until_the_finger_lifts()
    {
        var pad = scene.Pad.GameObject;
        scene.Press(pad, new Vector2(0f, -150f), frames: 2);
        // This point would walk right as a fresh press, as the end of the test shows; here the
        // squat begun at y = -150 holds.
        scene.MoveTo(pad, new Vector2(150f, 0f), frames: 5);
        Assert.Equal(0f, scene.Player.GetXVelocity());
        Assert.Equal(PadImage.Down, PadShows());

        scene.Release();
        Assert.False(scene.Pad.playerSquat);
        Assert.Equal(PadImage.Rest, PadShows());

        scene.Press(pad, new Vector2(150f, 0f), frames: 3);
        Assert.True(scene.Player.GetXVelocity() > 0f);
    }

    [Fact]
    public void A_pointer_off_any_canvas_reads_as_the_pad_centre()
    {
        // Never spawned and given no parent, so its RectTransform has no canvas to convert the
        // pointer through.
        var detached = new Engine.GameObject("LoosePad");
        detached.AddComponent(new RectTransform());
        var pad = detached.AddComponent(new Game.Controls.DPadTouchController());
        Assert.Equal(Vector2.Zero, pad.DebugPoint(new PointerEventData()));
    }
}

public enum PadImage
{
    Rest,
    Left,
    Right,
    Down,
    Other,
}
