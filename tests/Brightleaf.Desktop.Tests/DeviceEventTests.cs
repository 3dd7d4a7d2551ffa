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

    public DeviceEventTests() => devices = new DeviceInput(input, Game.Scenes.BrightleafStart.Pad) { MouseByEvents = true };

    [Fact]
    public void A_click_inside_one_frame_is_pressed_where_it_went_down_then_released()
    {
        devices.MouseMoved(100, 80);
        devices.MouseButton(true, 120, 90);
        devices.MouseButton(false, 125, 91);

        input.BeginFrame();
        Assert.Equal(new Pointer(0, true, true, false, new Vector2(120, 90)), input.GetPointer(0));
        input.BeginFrame();
        Assert.Equal(new Pointer(0, false, false, true, new Vector2(125, 91)), input.GetPointer(0));
    }

    [Fact]
    public void A_key_tapped_inside_one_frame_is_pressed_then_released_and_a_pad_hold_keeps_it_down()
    {
        devices.KeyDown(Keys.Space);
        devices.KeyUp(Keys.Space);
        input.BeginFrame();
        Assert.True(input.GetKeyDown(Key.Space));
        input.BeginFrame();
        Assert.True(input.GetKeyUp(Key.Space));

        // The pad holds jump; a keyboard tap of the same key changes nothing.
        devices.ApplyPad(new PadReading(Vector2.Zero, false, false, false, false, true, false, false, false));
        input.BeginFrame();
        devices.KeyDown(Keys.Space);
        devices.KeyUp(Keys.Space);
        input.BeginFrame();
        Assert.True(input.GetKey(Key.Space));
        Assert.False(input.GetKeyUp(Key.Space));
    }

    [Fact]
    public void A_pad_button_tapped_between_two_polls_is_a_press_and_one_let_go_and_pressed_again_is_a_release()
    {
        devices.PadButton(PadButton.South, true);
        devices.PadButton(PadButton.South, false);
        devices.ApplyPad(default);
        input.BeginFrame();
        Assert.True(input.GetKeyDown(Key.Space));
        input.BeginFrame();
        Assert.True(input.GetKeyUp(Key.Space));

        var held = new PadReading(Vector2.Zero, false, false, false, false, false, true, false, false);
        devices.ApplyPad(held);
        input.BeginFrame();
        Assert.True(input.GetKeyDown(Key.Z));
        devices.PadButton(PadButton.West, false);
        devices.PadButton(PadButton.West, true);
        devices.ApplyPad(held);
        input.BeginFrame();
        Assert.True(input.GetKeyUp(Key.Z));
        input.BeginFrame();
        Assert.True(input.GetKeyDown(Key.Z));
    }

    [Fact]
    public void Alt_enter_is_the_window_s_and_escape_is_also_back()
    {
        devices.KeyDown(Keys.LeftAlt);
        devices.KeyDown(Keys.Enter);
        devices.KeyUp(Keys.Enter);
        devices.KeyUp(Keys.LeftAlt);
        devices.KeyDown(Keys.Escape);
        input.BeginFrame();
        Assert.True(devices.TakeFullscreenToggle());
        Assert.False(devices.TakeFullscreenToggle());
        Assert.False(input.GetKeyDown(Key.Enter));
        Assert.True(input.BackPressed);
        Assert.True(input.GetKey(Key.Escape));
    }
}
