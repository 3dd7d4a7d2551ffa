using Brightleaf.Engine;
using Brightleaf.Engine.Input;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Menu;

/// <summary>F3 (or the settings screen) shows and hides the frame-rate label; the choice is remembered.</summary>
public sealed class FrameCounterToggle : Component
{
    public GameObject? label;

    public bool Shown => label is { ActiveSelf: true };

    public override void Update()
    {
        if (label is not null && Runtime.Input.GetKeyDown(Key.F3)) Remember(!label.ActiveSelf);
    }

    /// <summary>Shows or hides the label without storing the choice.</summary>
    public void Show(bool shown) => label?.SetActive(shown);

    /// <summary>Shows or hides the label and stores the choice with the player's settings.</summary>
    public void Remember(bool shown)
    {
        Show(shown);
        var settings = Runtime.Settings;
        (GameOptions.Load(settings) with { FrameCounter = shown }).Save(settings);
    }
}
