/*
 * Checks that input events are gathered as they arrive and become visible only through BeginFrame.
 * Down and up flags then last for one frame, while the held state lasts until a release. Each test
 * therefore sends events first, calls BeginFrame and only then asks.
 */
using System.Numerics;
using Brightleaf.Engine.Input;

namespace Brightleaf.Engine.Tests.Core;

public class InputTests
{
    [Fact]
    public void Presses_holds_and_releases_latch_per_frame_and_a_tap_inside_one_frame_still_counts()
    {
        var input = new InputState();
        input.KeyDown(Key.Space);
        input.BeginFrame();
        Assert.True(input.GetKeyDown(Key.Space));
        Assert.True(input.GetKey(Key.Space));

        input.BeginFrame();
        Assert.False(input.GetKeyDown(Key.Space));
        Assert.True(input.GetKey(Key.Space));

        input.KeyUp(Key.Space);
        input.BeginFrame();
        Assert.True(input.GetKeyUp(Key.Space));
        Assert.False(input.GetKey(Key.Space));

        // Both events land before one BeginFrame, so the frame reports the press and the release
        // although the key is no longer held.
        input.KeyDown(Key.X);
        input.KeyUp(Key.X);
        input.BeginFrame();
        Assert.True(input.GetKeyDown(Key.X));
        Assert.True(input.GetKeyUp(Key.X));
        Assert.False(input.GetKey(Key.X));
    }

    [Fact]
    public void Pointers_are_tracked_apart_and_release_all_lets_go_of_everything()
    {
        var input = new InputState();
        input.PointerDown(0, new Vector2(10, 10));
        input.PointerDown(3, new Vector2(50, 60));
        input.KeyDown(Key.Right);
        input.BeginFrame();
        Assert.True(input.GetPointer(0).PressedThisFrame);
        Assert.Equal(new Vector2(50, 60), input.GetPointer(3).Position);

        // Goes through the same latch as ordinary releases, so pointer 3 still reports its release
        // in the next frame.
        input.ReleaseAll();
        input.BeginFrame();
        Assert.True(input.GetPointer(3).ReleasedThisFrame);
        Assert.False(input.GetPointer(0).IsDown);
        Assert.False(input.GetKey(Key.Right));
    }
}
