using Brightleaf.Engine.Input;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace Brightleaf.Desktop.Input;

/// <summary>
/// Which device key or pad button is which engine key. This only names the devices: what
/// an engine key does in the game is the game's own key table (`GameKeys`). The pad
/// presses the keys of the game's default keyboard controls: south jumps (Space), west
/// fires and runs (Z), Start pauses (P), east is the platform's back key; Escape is
/// reported as both Escape and Back.
/// </summary>
public static class KeyMap
{
    public static readonly (Keys Device, Key Engine)[] Keyboard = Build();

    /// <summary>The pad's buttons and the engine keys they press.</summary>
    public static readonly (PadButton Button, Key Engine)[] Pad =
    [
        (PadButton.South, Key.Space), (PadButton.West, Key.Z), (PadButton.Start, Key.P), (PadButton.East, Key.Back),
        (PadButton.DPadLeft, Key.Left), (PadButton.DPadRight, Key.Right), (PadButton.DPadUp, Key.Up), (PadButton.DPadDown, Key.Down),
    ];

    /// <summary>The engine key a pad button presses; <see cref="Key.None"/> for buttons the game does not use.</summary>
    public static Key PadKey(PadButton button)
    {
        foreach (var (b, key) in Pad)
        {
            if (b == button) return key;
        }

        return Key.None;
    }

    private static (Keys, Key)[] Build()
    {
        var list = new List<(Keys, Key)>
        {
            (Keys.Left, Key.Left), (Keys.Right, Key.Right), (Keys.Up, Key.Up), (Keys.Down, Key.Down),
            (Keys.Space, Key.Space), (Keys.Enter, Key.Enter), (Keys.Escape, Key.Escape), (Keys.Escape, Key.Back),
            (Keys.Tab, Key.Tab), (Keys.Back, Key.Backspace),
            (Keys.LeftShift, Key.LeftShift), (Keys.RightShift, Key.RightShift),
            (Keys.LeftControl, Key.LeftControl), (Keys.RightControl, Key.RightControl),
            (Keys.LeftAlt, Key.LeftAlt), (Keys.RightAlt, Key.RightAlt),
        };
        for (var i = 0; i < 26; i++) list.Add((Keys.A + i, Key.A + i));
        for (var i = 0; i < 10; i++) list.Add((Keys.D0 + i, Key.D0 + i));
        for (var i = 0; i < 12; i++) list.Add((Keys.F1 + i, Key.F1 + i));
        return [.. list];
    }
}
