using Brightleaf.Engine.Input;

namespace Brightleaf.Game.Game.Controls;

/// <summary>
/// What the interface calls a key or pad button. The pad's buttons take the names printed
/// on the common pads (A, B, X, Y, LB, RB ...). Made once, so showing a name makes no text.
/// </summary>
public static class KeyNames
{
    private static readonly string[] Names = Build();

    public static string Of(Key key) => (uint)key < (uint)Names.Length ? Names[(int)key] : "?";

    private static string[] Build()
    {
        var n = new string[(int)Key.Count];
        for (var k = 0; k < n.Length; k++) n[k] = ((Key)k).ToString();
        n[(int)Key.None] = "---";
        n[(int)Key.Escape] = "Esc";
        n[(int)Key.LeftShift] = "L Shift";
        n[(int)Key.RightShift] = "R Shift";
        n[(int)Key.LeftControl] = "L Ctrl";
        n[(int)Key.RightControl] = "R Ctrl";
        n[(int)Key.LeftAlt] = "L Alt";
        n[(int)Key.RightAlt] = "R Alt";
        for (var d = 0; d < 10; d++) n[(int)Key.D0 + d] = ((char)('0' + d)).ToString();
        n[(int)Key.PadSouth] = "A";
        n[(int)Key.PadEast] = "B";
        n[(int)Key.PadWest] = "X";
        n[(int)Key.PadNorth] = "Y";
        n[(int)Key.PadSelect] = "Select";
        n[(int)Key.PadStart] = "Start";
        n[(int)Key.PadLeftShoulder] = "LB";
        n[(int)Key.PadRightShoulder] = "RB";
        n[(int)Key.PadLeftTrigger] = "LT";
        n[(int)Key.PadRightTrigger] = "RT";
        n[(int)Key.PadLeftStick] = "L3";
        n[(int)Key.PadRightStick] = "R3";
        n[(int)Key.PadUp] = "D-pad Up";
        n[(int)Key.PadDown] = "D-pad Down";
        n[(int)Key.PadLeft] = "D-pad Left";
        n[(int)Key.PadRight] = "D-pad Right";
        return n;
    }
}
