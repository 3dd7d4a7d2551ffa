namespace Brightleaf.Engine.Input;

/// <summary>
/// The fixed keys that move between interface buttons and press them: the arrows and the
/// pad's d-pad (or stick) move, Enter, Space and the pad's south button press. A game's
/// own bindings never change these, so its menus always answer them.
/// </summary>
public static class MenuKeys
{
    public static bool Left(InputState input) => input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.PadLeft);

    public static bool Right(InputState input) => input.GetKeyDown(Key.Right) || input.GetKeyDown(Key.PadRight);

    public static bool Up(InputState input) => input.GetKeyDown(Key.Up) || input.GetKeyDown(Key.PadUp);

    public static bool Down(InputState input) => input.GetKeyDown(Key.Down) || input.GetKeyDown(Key.PadDown);

    public static bool Submit(InputState input) =>
        input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.PadSouth);

    /// <summary>True for a key that moves or presses in menus.</summary>
    public static bool IsMenuKey(Key key) => key is Key.Left or Key.Right or Key.Up or Key.Down or Key.Enter or Key.Space
        or Key.PadLeft or Key.PadRight or Key.PadUp or Key.PadDown or Key.PadSouth;
}
