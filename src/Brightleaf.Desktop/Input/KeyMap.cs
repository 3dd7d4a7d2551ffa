using Brightleaf.Engine.Input;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace Brightleaf.Desktop.Input;

/// <summary>
/// Which device key or pad button is which engine key. This only names the devices: what
/// an engine key does is the game's own bindings. Each pad button is an engine key of its
/// own (<c>Key.PadSouth</c> and on), apart from the keyboard's, so the two can be bound
/// apart; the triggers and the stick are read from their axes (<see cref="PadReading"/>).
/// </summary>
public static class KeyMap
{
    public static readonly (Keys Device, Key Engine)[] Keyboard = Build();

    /// <summary>The pad's buttons and the engine keys they press.</summary>
    public static readonly (PadButton Button, Key Engine)[] Pad =
    [
        (PadButton.South, Key.PadSouth), (PadButton.East, Key.PadEast), (PadButton.West, Key.PadWest), (PadButton.North, Key.PadNorth),
        (PadButton.Back, Key.PadSelect), (PadButton.Start, Key.PadStart),
        (PadButton.LeftStick, Key.PadLeftStick), (PadButton.RightStick, Key.PadRightStick),
        (PadButton.LeftShoulder, Key.PadLeftShoulder), (PadButton.RightShoulder, Key.PadRightShoulder),
        (PadButton.DPadUp, Key.PadUp), (PadButton.DPadDown, Key.PadDown), (PadButton.DPadLeft, Key.PadLeft), (PadButton.DPadRight, Key.PadRight),
    ];

    /// <summary>The engine key a pad button presses; <see cref="Key.None"/> for a button with no engine key (the guide button).</summary>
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
            (Keys.Space, Key.Space), (Keys.Enter, Key.Enter), (Keys.Escape, Key.Escape),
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
