/*
 * Feeds key and pointer events to an InputState and checks what each frame then shows. Events
 * reported between frames wait until BeginFrame, which lets a key or pointer button change at most
 * once a frame, so a quick tap is spread over two frames instead of being lost. The tests also
 * cover which held key was pressed last, exclusive key ownership, which device was used last, and
 * allocation in steady use.
 */
using System.Numerics;
using Brightleaf.Engine.Input;

namespace Brightleaf.Engine.Tests.Core;

public class InputTests
{
    /// <summary>
    /// Puts the three key queries into one text, such as "pressed held" or "released up", so that a
    /// wrong combination shows up in a single comparison.
    /// </summary>
    private static string KeyFrame(InputState input, Key key) =>
        $"{(input.GetKeyDown(key) ? "pressed " : "")}{(input.GetKeyUp(key) ? "released " : "")}{(input.GetKey(key) ? "held" : "up")}";

    [Fact]
    public void Presses_holds_and_releases_latch_per_frame()
    {
        var input = new InputState();
        input.KeyDown(Key.Space);
        input.KeyDown(Key.Space); // a key repeat is no second press
        input.BeginFrame();
        Assert.Equal("pressed held", KeyFrame(input, Key.Space));

        input.BeginFrame();
        Assert.Equal("held", KeyFrame(input, Key.Space));

        input.KeyUp(Key.Space);
        input.BeginFrame();
        Assert.Equal("released up", KeyFrame(input, Key.Space));
        input.BeginFrame();
        Assert.Equal("up", KeyFrame(input, Key.Space));
    }

    public static TheoryData<string, string[]> Taps => new()
    {
        // Events reported between two frames, then what the key shows in the frames after.
        { "down up", ["pressed held", "released up", "up"] },
        { "down up down up", ["pressed held", "released up", "pressed held", "released up", "up"] },
        { "held: up down", ["released up", "pressed held", "held"] },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_key_changes_once_a_frame_so_a_tap_inside_one_frame_is_a_press_then_a_release(string events, string[] frames)
    {
        var input = new InputState();
        // The prefix asks for a key already held before the listed events; its own press is used
        // up by a frame here, and the six characters are then cut off.
        if (events.StartsWith("held: ", StringComparison.Ordinal))
        {
            input.KeyDown(Key.X);
            input.BeginFrame();
            events = events[6..];
        }

        foreach (var e in events.Split(' '))
        {
            if (e == "down") input.KeyDown(Key.X);
            else input.KeyUp(Key.X);
        }

        var seen = new List<string>();
        // Only the number of expected frames matters here. "down up down up" needs four frames to
        // play out, and a fifth shows the key at rest.
        foreach (var _ in frames)
        {
            input.BeginFrame();
            seen.Add(KeyFrame(input, Key.X));
        }

        Assert.Equal(frames, seen);
    }

    [Fact]
    public void A_waiting_release_holds_back_no_other_key_and_the_later_press_wins_the_order()
    {
        var input = new InputState();
        input.KeyDown(Key.Right);
        input.KeyUp(Key.Right);
        input.KeyDown(Key.Left);
        input.BeginFrame();
        // Right's press and release were both reported already, but its release waits a frame,
        // while Left's press is not held up behind it.
        Assert.True(input.GetKeyDown(Key.Right));
        Assert.True(input.GetKeyDown(Key.Left));
        Assert.Equal(Key.Left, input.LatestHeld(Key.Left, Key.Right));

        input.BeginFrame();
        Assert.True(input.GetKeyUp(Key.Right));
        Assert.Equal(Key.Left, input.LatestHeld(Key.Right, Key.Left));

        input.KeyDown(Key.Right);
        input.BeginFrame();
        // The same arguments gave Left before; the newer press decides, not the argument order.
        Assert.Equal(Key.Right, input.LatestHeld(Key.Left, Key.Right));
        input.KeyUp(Key.Right);
        input.KeyUp(Key.Left);
        input.BeginFrame();
        // With neither key held the answer is Key.None.
        Assert.Equal(Key.None, input.LatestHeld(Key.Left, Key.Right));
    }

    [Fact]
    public void A_click_inside_one_frame_is_pressed_where_it_went_down_and_released_the_next_frame_where_it_came_up()
    {
        var input = new InputState();
        input.PointerMove(0, new Vector2(5, 5));
        input.PointerDown(0, new Vector2(10, 10));
        input.PointerMove(0, new Vector2(12, 10));
        input.PointerUp(0, new Vector2(14, 10));
        input.PointerMove(0, new Vector2(30, 30));
        input.BeginFrame();
        // The first frame shows the place of the press, although the pointer has since moved on to
        // (30, 30).
        Assert.Equal(new Pointer(0, true, true, false, new Vector2(10, 10)), input.GetPointer(0));

        input.BeginFrame();
        Assert.Equal(new Pointer(0, false, false, true, new Vector2(14, 10)), input.GetPointer(0));

        input.BeginFrame();
        // The move reported after the release shows only once the release has had its own frame.
        Assert.Equal(new Pointer(0, false, false, false, new Vector2(30, 30)), input.GetPointer(0));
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
        Assert.Equal(3, input.GetPointer(3).Id);

        // Like single releases, this is seen after the next BeginFrame, and it covers both
        // pointers and the key.
        input.ReleaseAll();
        input.BeginFrame();
        Assert.True(input.GetPointer(3).ReleasedThisFrame);
        Assert.False(input.GetPointer(0).IsDown);
        Assert.False(input.GetKey(Key.Right));
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        var input = new InputState();
        // Warm-up frames let buffers grow to their working size and first-call costs pass before
        // the count is taken.
        for (var i = 0; i < 10; i++) Frame(input, i);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++) Frame(input, i);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        // Static, so it captures nothing and adds no closure to the measured bytes.
        static void Frame(InputState input, int i)
        {
            input.PointerMove(0, new Vector2(i, i));
            input.PointerMove(0, new Vector2(i + 1, i));
            // A tap needs two frames to play out; tapping every third frame keeps waiting events
            // from piling up.
            if (i % 3 == 0)
            {
                input.KeyDown(Key.Space);
                input.KeyUp(Key.Space);
                input.PointerDown(0, new Vector2(i, 0));
                input.PointerUp(0, new Vector2(i, 0));
            }

            input.BeginFrame();
        }
    }

    [Fact]
    public void An_owner_s_keys_are_its_own_until_the_frame_after_it_hands_them_back_and_the_last_device_is_known()
    {
        var input = new InputState();
        var owner = new object();
        input.KeyOwner = owner;
        input.KeyDown(Key.Enter);
        input.BeginFrame();
        Assert.False(input.GetKeyDown(Key.Enter));
        // The owner has to identify itself to see the press that the plain query hides.
        Assert.True(input.GetKeyDownFor(owner, Key.Enter));

        input.HandBack(owner);
        Assert.False(input.GetKeyDown(Key.Enter)); // the rest of this frame still belongs to it
        // The handing back completes here, so the Enter that closed a dialog, say, cannot also act
        // on what lies behind it.
        input.BeginFrame();
        Assert.Null(input.KeyOwner);

        Assert.False(input.PadUsedLast);
        input.KeyDown(Key.PadSouth);
        input.BeginFrame();
        Assert.True(input.PadUsedLast);
        input.KeyDown(Key.Z);
        input.BeginFrame();
        // The flag follows the latest press in both directions: pad, then keyboard again.
        Assert.False(input.PadUsedLast);
    }
}
