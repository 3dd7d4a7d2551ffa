/*
 * Checks how DeviceInput turns raw device events into the per-frame state that InputState reports.
 * Each test sends events to devices, calls input.BeginFrame to move to the next frame, then reads
 * input; both objects share the one InputState. The test framework builds a new instance for each
 * test, so no key or button carries over.
 */
using System.Numerics;
using Brightleaf.Desktop.Input;
using Brightleaf.Engine.Input;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace Brightleaf.Desktop.Tests;

/// <summary>
/// The host hears each device change as it happens: a click, key or pad button that goes
/// down and up between two frames is still a press (then a release the next frame).
/// No window is opened.
/// </summary>
public class DeviceEventTests
{
    private readonly InputState input = new();
    private readonly DeviceInput devices;

    public DeviceEventTests() => devices = new DeviceInput(input) { MouseByEvents = true };

    [Fact]
    public void A_click_inside_one_frame_is_pressed_where_it_went_down_then_released()
    {
        // Three different positions show which one is reported: the press frame gives where the
        // button went down, (120, 90), and the release frame where it came up, (125, 91).
        devices.MouseMoved(100, 80);
        devices.MouseButton(true, 120, 90);
        devices.MouseButton(false, 125, 91);

        input.BeginFrame();
        Assert.Equal(new Pointer(0, true, true, false, new Vector2(120, 90)), input.GetPointer(0));
        input.BeginFrame();
        Assert.Equal(new Pointer(0, false, false, true, new Vector2(125, 91)), input.GetPointer(0));
    }

    [Fact]
    public void A_key_tapped_inside_one_frame_is_pressed_then_released_and_the_pad_s_buttons_are_keys_apart()
    {
        devices.KeyDown(Keys.Space);
        devices.KeyUp(Keys.Space);
        input.BeginFrame();
        Assert.True(input.GetKeyDown(Key.Space));
        input.BeginFrame();
        Assert.True(input.GetKeyUp(Key.Space));

        // The pad's south button is a key of its own: a keyboard tap beside it leaves it held.
        devices.ApplyPad(PadReading.Of(PadButton.South));
        input.BeginFrame();
        Assert.True(input.GetKeyDown(Key.PadSouth));
        Assert.True(input.PadUsedLast);
        devices.KeyDown(Keys.Space);
        devices.KeyUp(Keys.Space);
        input.BeginFrame();
        Assert.True(input.GetKeyDown(Key.Space));
        Assert.True(input.GetKey(Key.PadSouth));
        // The keyboard tap takes over as the last device used although the pad's button is still
        // held.
        Assert.False(input.PadUsedLast);
    }

    [Fact]
    public void A_pad_button_tapped_between_two_polls_is_a_press_and_one_let_go_and_pressed_again_is_a_release()
    {
        // The poll that follows reads an empty pad, so only the two button events can tell that
        // there was a tap.
        devices.PadButton(PadButton.South, true);
        devices.PadButton(PadButton.South, false);
        devices.ApplyPad(default);
        input.BeginFrame();
        Assert.True(input.GetKeyDown(Key.PadSouth));
        input.BeginFrame();
        Assert.True(input.GetKeyUp(Key.PadSouth));

        // Both polls give the same held reading, so comparing them would show no change. The
        // release and the new press come from the events and are spread over two frames, keeping
        // each visible.
        var held = PadReading.Of(PadButton.West);
        devices.ApplyPad(held);
        input.BeginFrame();
        Assert.True(input.GetKeyDown(Key.PadWest));
        devices.PadButton(PadButton.West, false);
        devices.PadButton(PadButton.West, true);
        devices.ApplyPad(held);
        input.BeginFrame();
        Assert.True(input.GetKeyUp(Key.PadWest));
        input.BeginFrame();
        Assert.True(input.GetKeyDown(Key.PadWest));
    }

    [Fact]
    public void Alt_enter_is_the_window_s_and_escape_is_only_escape()
    {
        // Alt must be down before Enter for the pair to count as the window's shortcut.
        devices.KeyDown(Keys.LeftAlt);
        devices.KeyDown(Keys.Enter);
        devices.KeyUp(Keys.Enter);
        devices.KeyUp(Keys.LeftAlt);
        devices.KeyDown(Keys.Escape);
        input.BeginFrame();
        Assert.True(devices.TakeFullscreenToggle());
        // Taking the toggle clears it, so one shortcut switches the window once.
        Assert.False(devices.TakeFullscreenToggle());
        // The game must not see the Enter that served the shortcut, or it would also act on it.
        Assert.False(input.GetKeyDown(Key.Enter));
        Assert.True(input.GetKey(Key.Escape));
        Assert.False(input.GetKey(Key.Back));
    }
}
