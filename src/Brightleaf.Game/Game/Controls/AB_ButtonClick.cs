using Brightleaf.Engine;
using Brightleaf.Engine.UI;

namespace Brightleaf.Game.Game.Controls;

/// <summary>
/// One of the two action buttons: turns its pointer events into the shared
/// <see cref="ABButtonsController"/>'s steps. A finger sliding onto B from A lets A go
/// (running ends a moment later) and jumps.
/// </summary>
public sealed class AB_ButtonClick : Component, IPointerDownHandler, IPointerEnterHandler, IPointerUpHandler
{
    /// <summary>This is the A button (false on B).</summary>
    public bool AButton = true;

    /// <summary>The object carrying the shared controller.</summary>
    public GameObject? AB_ButtonMain;

    /// <summary>The shared controller, found on start.</summary>
    public ABButtonsController? ABController;

    public override void Start() => ABController = AB_ButtonMain?.GetComponent<ABButtonsController>();

    public void OnPointerDown(PointerEventData e)
    {
        if (ABController is null) return;
        ABController.setClicked();
        if (AButton) ABController.setAClicked();
        else ABController.setBClicked();
    }

    public void OnPointerEnter(PointerEventData e)
    {
        // Only a finger or a held mouse button slides onto a button; a hovering mouse is not
        // a press and must not cut a keyboard jump short or end a keyboard run.
        if (ABController is null || (e.PointerId == 0 && !e.IsDown)) return;
        if (AButton)
        {
            ABController.setAClicked();
            return;
        }

        ABController.A_ButtonCancel();
        ABController.setBClicked();
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (ABController is null) return;
        ABController.cancelClicked();
        if (AButton) ABController.A_ButtonCancel();
    }
}
