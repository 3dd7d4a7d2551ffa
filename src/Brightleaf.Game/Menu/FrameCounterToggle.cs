/*
 * Polls F3 on each update and flips the label's own active flag, doing nothing while no label is
 * set.
 */
using Brightleaf.Engine;
using Brightleaf.Engine.Input;

namespace Brightleaf.Game.Menu;

/// <summary>F3 shows and hides the frame-rate label.</summary>
public sealed class FrameCounterToggle : Component
{
    public GameObject? label;

    public override void Update()
    {
        if (label is not null && Runtime.Input.GetKeyDown(Key.F3)) label.SetActive(!label.ActiveSelf);
    }
}
