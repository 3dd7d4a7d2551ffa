using Brightleaf.Engine.Input;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace Brightleaf.Desktop.Input;

/// <summary>
/// Which device key is which engine key. This only names the keys: what an engine key does
/// is the game's, and which key a pad button presses is told by the game
/// (<see cref="HostOptions.PadKeys"/>). Escape is reported as both Escape and Back.
/// </summary>
public static class KeyMap
{
    public static readonly (Keys Device, Key Engine)[] Keyboard = Build();

    /// <summary>The game's pad table as a lookup by button: <see cref="Key.None"/> for buttons it does not use.</summary>
    public static Key[] PadLookup(IReadOnlyList<(PadButton Button, Key Key)> pad)
    {
        var keys = new Key[(int)PadButton.DPadRight + 1];
        foreach (var (button, key) in pad)
        {
            if ((uint)button < (uint)keys.Length) keys[(int)button] = key;
        }

        return keys;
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
