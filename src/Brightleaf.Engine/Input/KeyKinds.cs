namespace Brightleaf.Engine.Input;

/// <summary>Which device a key belongs to.</summary>
public static class KeyKinds
{
    /// <summary>True for the gamepad's buttons.</summary>
    public static bool IsPad(Key key) => key is >= Key.PadSouth and < Key.Count;
}
