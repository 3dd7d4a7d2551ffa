using System.Numerics;
using Brightleaf.Engine.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using Vector2 = System.Numerics.Vector2;

namespace Brightleaf.Desktop.Input;

/// <summary>
/// Polls the keyboard, the first gamepad, the mouse and touch once per frame and reports
/// changes to the engine's input. Keyboard and pad are merged per key, so holding Left on
/// the keyboard while the stick rests does not release it. The mouse is pointer 0; each
/// finger takes a free pointer from 1 up for as long as it touches.
/// </summary>
public sealed class DeviceInput
{
    private readonly bool[] held = new bool[(int)Key.Count];
    private readonly int[] fingerIds = new int[InputState.MaxPointers];
    private bool mouseDown;
    private Vector2 lastMouse = new(float.NaN);

    public DeviceInput()
    {
        Array.Fill(fingerIds, -1);
        TouchPanel.EnableMouseTouchPoint = false;
        TouchPanel.EnableMouseGestures = false;
    }

    /// <summary>True while the window has focus; input is ignored otherwise.</summary>
    public void Poll(InputState input, bool focused)
    {
        if (!focused) return;
        Array.Clear(held);
        var keyboard = Keyboard.GetState();
        foreach (var (device, engine) in KeyMap.Keyboard)
        {
            if (keyboard.IsKeyDown(device)) held[(int)engine] = true;
        }

        // Alt+Enter belongs to the window (fullscreen); the game does not see that Enter.
        if (keyboard.IsKeyDown(Keys.LeftAlt) || keyboard.IsKeyDown(Keys.RightAlt)) held[(int)Key.Enter] = false;

        var pad = GamePad.GetState(PlayerIndex.One);
        if (pad.IsConnected) Read(pad).Apply(held);
        for (var i = 1; i < held.Length; i++) input.SetKey((Key)i, held[i]);

        PollMouse(input);
        PollTouch(input);
    }

    /// <summary>Forgets what was held so nothing stays stuck after focus comes back.</summary>
    public void Reset()
    {
        Array.Clear(held);
        mouseDown = false;
        Array.Fill(fingerIds, -1);
    }

    private static PadReading Read(GamePadState pad) => new(
        new Vector2(pad.ThumbSticks.Left.X, pad.ThumbSticks.Left.Y),
        pad.DPad.Left == ButtonState.Pressed,
        pad.DPad.Right == ButtonState.Pressed,
        pad.DPad.Up == ButtonState.Pressed,
        pad.DPad.Down == ButtonState.Pressed,
        pad.Buttons.A == ButtonState.Pressed,
        pad.Buttons.X == ButtonState.Pressed,
        pad.Buttons.B == ButtonState.Pressed,
        pad.Buttons.Start == ButtonState.Pressed);

    private void PollMouse(InputState input)
    {
        var m = Mouse.GetState();
        var pos = new Vector2(m.X, m.Y);
        if (pos != lastMouse)
        {
            input.PointerMove(0, pos);
            lastMouse = pos;
        }

        var down = m.LeftButton == ButtonState.Pressed;
        if (down == mouseDown) return;
        mouseDown = down;
        if (down) input.PointerDown(0, pos);
        else input.PointerUp(0, pos);
    }

    private void PollTouch(InputState input)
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
