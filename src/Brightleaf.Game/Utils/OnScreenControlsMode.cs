namespace Brightleaf.Game.Utils;

/// <summary>When the on-screen pad and A/B buttons show.</summary>
public enum OnScreenControlsMode
{
    /// <summary>Once a touch screen is touched; hidden again when a key or pad button is used.</summary>
    Auto = 0,
    Always = 1,
    Never = 2,
}
