using Brightleaf.Engine.Input;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace Brightleaf.Desktop.Input;

/// <summary>
/// Which device key is which engine key. The game's controls: arrows walk, Down squats,
/// Space jumps, Z fires and runs, P pauses, Escape is the platform's back key (it is
/// reported as both Escape and Back).
/// </summary>
public static class KeyMap
{
    /// <summary>The key a pad's south button presses: jump.</summary>
    public const Key Jump = Key.Space;

    /// <summary>The key a pad's west button presses: fire and run.</summary>
    public const Key FireRun = Key.Z;

    /// <summary>The key a pad's Start button presses: pause.</summary>
    public const Key Pause = Key.P;

    public static readonly (Keys Device, Key Engine)[] Keyboard = Build();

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
