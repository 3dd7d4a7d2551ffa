using Brightleaf.Engine.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using Vector2 = System.Numerics.Vector2;

namespace Brightleaf.Desktop.Input;

/// <summary>
/// Turns the devices into the engine's input. Keys come from the window's key events and
/// mouse buttons from SDL's event watch, each reported the moment it happens, so a tap
/// shorter than a frame is still a press (the engine shows it pressed one frame and
/// released the next). The first gamepad and touch are polled once a frame; a pad button
/// that went down and up between two polls is still reported, from the pad's events.
/// The pad's buttons are keys of their own (the engine's pad keys), apart from the
/// keyboard's, so the game binds the two devices apart. The mouse is pointer 0; each
/// finger takes a free pointer from 1 up for as long as it touches.
/// </summary>
public sealed class DeviceInput
{
    private readonly InputState input;
    private readonly bool[] deviceKeyDown = new bool[256];
    private readonly int[] keyboardHolds = new int[(int)Key.Count];
    private readonly bool[] padHeld = new bool[(int)Key.Count];
    private readonly bool[] padNow = new bool[(int)Key.Count];
    private readonly bool[] padWentDown = new bool[(int)Key.Count];
    private readonly bool[] padWentUp = new bool[(int)Key.Count];
    private readonly int[] fingerIds = new int[InputState.MaxPointers];
    private bool mouseDown;
    private Vector2 mouse = new(float.NaN);
    private bool fullscreenAsked;
    private bool counterAsked;

    public DeviceInput(InputState input)
    {
        this.input = input;
        Array.Fill(fingerIds, -1);
    }

    /// <summary>True once the mouse is heard through its events; until then it is polled once a frame.</summary>
    public bool MouseByEvents { get; set; }

    // ---- Keyboard: the window's key events ----

    public void KeyDown(Keys device)
    {
        var d = (int)device;
        if ((uint)d >= deviceKeyDown.Length || deviceKeyDown[d]) return;
        var alt = deviceKeyDown[(int)Keys.LeftAlt] || deviceKeyDown[(int)Keys.RightAlt];

        // Alt+Enter and F11 belong to the window (fullscreen); the game does not see that Enter.
        if (device == Keys.Enter && alt)
        {
            fullscreenAsked = true;
            return;
        }

        if (device == Keys.F11) fullscreenAsked = true;
        if (device == Keys.F3) counterAsked = true;
        deviceKeyDown[d] = true;
        ChangeKeyboard(device, +1);
    }

    public void KeyUp(Keys device)
    {
        var d = (int)device;
        if ((uint)d >= deviceKeyDown.Length || !deviceKeyDown[d]) return;
        deviceKeyDown[d] = false;
        ChangeKeyboard(device, -1);
    }

    /// <summary>True once after F11 or Alt+Enter went down.</summary>
    public bool TakeFullscreenToggle() => Take(ref fullscreenAsked);

    /// <summary>True once after F3 went down.</summary>
    public bool TakeCounterToggle() => Take(ref counterAsked);

    // ---- Mouse: SDL's event watch ----

    public void MouseMoved(int x, int y)
    {
        mouse = new Vector2(x, y);
        input.PointerMove(0, mouse);
    }

    /// <summary>The left button went down or up at this window position.</summary>
    public void MouseButton(bool down, int x, int y)
    {
        mouse = new Vector2(x, y);
        mouseDown = down;
        if (down) input.PointerDown(0, mouse);
        else input.PointerUp(0, mouse);
    }

    // ---- Pad: polled, with its button events filling in what a poll misses ----

    public void PadButton(PadButton button, bool down)
    {
        var key = KeyMap.PadKey(button);
        if (key == Key.None) return;
        if (down) padWentDown[(int)key] = true;
        else padWentUp[(int)key] = true;
    }

    /// <summary>Polls what has no events; input is ignored while the window has no focus.</summary>
    public void Poll(bool focused)
    {
        if (!focused)
        {
            Array.Clear(padWentDown);
            Array.Clear(padWentUp);
            return;
        }

        var pad = GamePad.GetState(PlayerIndex.One);
        ApplyPad(pad.IsConnected ? Read(pad) : default);
        if (!MouseByEvents) PollMouse();
        PollTouch();
    }

    /// <summary>
    /// Takes one poll of the pad. A key the pad holds as it did at the last poll, but whose
    /// button changed in between, went down and up (or up and down) inside the frame: that
    /// is reported too, in that order.
    /// </summary>
    public void ApplyPad(PadReading reading)
    {
        Array.Clear(padNow);
        reading.Apply(padNow);
        for (var i = 1; i < padNow.Length; i++)
        {
            var now = padNow[i];
            if (padHeld[i] == now && (now ? padWentUp[i] : padWentDown[i]))
            {
                padHeld[i] = !now;
                Refresh(i);
            }

            padHeld[i] = now;
            Refresh(i);
        }

        Array.Clear(padWentDown);
        Array.Clear(padWentUp);
    }

    /// <summary>Forgets what was held (focus lost) so nothing stays stuck when focus comes back.</summary>
    public void Reset()
    {
        Array.Clear(deviceKeyDown);
        Array.Clear(keyboardHolds);
        Array.Clear(padHeld);
        Array.Clear(padWentDown);
        Array.Clear(padWentUp);
        mouseDown = false;
        Array.Fill(fingerIds, -1);
    }

    private void ChangeKeyboard(Keys device, int by)
    {
        foreach (var (d, engine) in KeyMap.Keyboard)
        {
            if (d != device) continue;
            keyboardHolds[(int)engine] = Math.Max(0, keyboardHolds[(int)engine] + by);
            Refresh((int)engine);
        }
    }

    private void Refresh(int key) => input.SetKey((Key)key, keyboardHolds[key] > 0 || padHeld[key]);

    private static bool Take(ref bool flag)
    {
        var was = flag;
        flag = false;
        return was;
    }

    private static PadReading Read(GamePadState pad)
    {
        var b = pad.Buttons;
        var d = pad.DPad;
        var bits = Bit(b.A, Input.PadButton.South) | Bit(b.B, Input.PadButton.East) | Bit(b.X, Input.PadButton.West) | Bit(b.Y, Input.PadButton.North)
            | Bit(b.Back, Input.PadButton.Back) | Bit(b.Start, Input.PadButton.Start)
            | Bit(b.LeftStick, Input.PadButton.LeftStick) | Bit(b.RightStick, Input.PadButton.RightStick)
            | Bit(b.LeftShoulder, Input.PadButton.LeftShoulder) | Bit(b.RightShoulder, Input.PadButton.RightShoulder)
            | Bit(d.Up, Input.PadButton.DPadUp) | Bit(d.Down, Input.PadButton.DPadDown) | Bit(d.Left, Input.PadButton.DPadLeft) | Bit(d.Right, Input.PadButton.DPadRight);
        return new PadReading(new Vector2(pad.ThumbSticks.Left.X, pad.ThumbSticks.Left.Y), bits, pad.Triggers.Left, pad.Triggers.Right);
    }

    private static uint Bit(ButtonState state, PadButton button) => state == ButtonState.Pressed ? PadReading.Bit(button) : 0u;

    private void PollMouse()
    {
        var m = Mouse.GetState();
        var pos = new Vector2(m.X, m.Y);
        if (pos != mouse)
        {
            input.PointerMove(0, pos);
            mouse = pos;
        }

        var down = m.LeftButton == ButtonState.Pressed;
        if (down == mouseDown) return;
        mouseDown = down;
        if (down) input.PointerDown(0, pos);
        else input.PointerUp(0, pos);
    }

    private void PollTouch()
    {
        if (!TouchPanel.GetCapabilities().IsConnected) return;
        var touches = TouchPanel.GetState();
        for (var i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            var pos = new Vector2(t.Position.X, t.Position.Y);
            var slot = SlotOf(t.Id);
            switch (t.State)
            {
                case TouchLocationState.Pressed when slot < 0:
                    slot = FreeSlot();
                    if (slot < 0) break;
                    fingerIds[slot] = t.Id;
                    input.PointerDown(slot, pos);
                    break;
                case TouchLocationState.Moved when slot > 0:
                    input.PointerMove(slot, pos);
                    break;
                case TouchLocationState.Released or TouchLocationState.Invalid when slot > 0:
                    input.PointerUp(slot, pos);
                    fingerIds[slot] = -1;
                    break;
            }
        }
    }

    private int SlotOf(int touchId)
    {
        for (var i = 1; i < fingerIds.Length; i++)
        {
            if (fingerIds[i] == touchId) return i;
        }

        return -1;
    }

    private int FreeSlot()
    {
        for (var i = 1; i < fingerIds.Length; i++)
        {
            if (fingerIds[i] < 0) return i;
        }

        return -1;
    }
}
