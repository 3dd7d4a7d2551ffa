using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Controls;

/// <summary>
/// The A (fire and run) and B (jump) buttons, shared by both buttons' pointer handlers.
/// A press on A fires and starts running; running goes on for <see cref="RunAfterRelease"/>
/// seconds after A is let go, so a quick second press keeps the speed. A press on B
/// jumps once, in the next frame's update, and the jump keeps rising while B is held.
/// </summary>
public sealed class ABButtonsController : Component
{
    /// <summary>Seconds that running outlasts a released or left A button.</summary>
    public const float RunAfterRelease = 0.4f;

    public GameObject? A_Button;
    public GameObject? B_Button;

    /// <summary>A images: index 0 released, index 1 pressed.</summary>
    public Sprite?[] A_Sprites = [];

    /// <summary>B images: index 0 released, index 1 pressed.</summary>
    public Sprite?[] B_Sprites = [];

    public Image? A_Image;
    public Image? B_Image;

    /// <summary>The finger is on A.</summary>
    public bool A_Clicked;

    /// <summary>The finger is on B.</summary>
    public bool B_Clicked;

    /// <summary>A finger is down on one of the buttons.</summary>
    public bool Clicked;

    /// <summary>B was pressed and its jump has not been issued yet.</summary>
    public bool B_FirstClick;

    // Made with the buttons, so scheduling the run's end makes no garbage.
    private readonly Action cancelInvokeCall;

    public ABButtonsController() => cancelInvokeCall = A_ButtonCancelInvoke;

    private Action CancelInvokeCall => cancelInvokeCall;

    public override void Start()
    {
        var faded = new Color(1f, 1f, 1f, StaticStrings.UI_Alpha);
        A_Image = A_Button?.GetComponent<Image>();
        B_Image = B_Button?.GetComponent<Image>();
        if (A_Image is not null) A_Image.Color = faded;
        if (B_Image is not null) B_Image.Color = faded;
    }

    /// <summary>
    /// Buttons hidden under a finger (the pause panel over them) never hear its release, so
    /// they let go here as a release would: otherwise B would stay armed and running would never end.
    /// </summary>
    public override void OnDisable()
    {
        if (!Clicked) return;
        var onA = A_Clicked;
        cancelClicked();
        if (onA) A_ButtonCancel();
    }

    public override void Update()
    {
        if (!Clicked || !B_Clicked || !B_FirstClick) return;
        ControlledPlayer.Current?.Jump();
        B_FirstClick = false;
    }

    public void setClicked()
    {
        Clicked = true;
        if (A_Clicked) Show(A_Image, A_Sprites, 1);
        else if (B_Clicked) Show(B_Image, B_Sprites, 1);
    }

    public void setAClicked()
    {
        A_Clicked = true;
        B_Clicked = false;
        var player = ControlledPlayer.Current;
        player?.cancelCanIncreaseJump();
        if (!Clicked) return;
        player?.Shot();
        player?.RunFast();
        Show(B_Image, B_Sprites, 0);
        Show(A_Image, A_Sprites, 1);
    }

    public void setBClicked()
    {
        B_FirstClick = true;
        A_Clicked = false;
        B_Clicked = true;
        if (!Clicked) return;
        Show(A_Image, A_Sprites, 0);
        Show(B_Image, B_Sprites, 1);
    }

    public void cancelClicked()
    {
        Clicked = false;
        Show(A_Image, A_Sprites, 0);
        Show(B_Image, B_Sprites, 0);
        var player = ControlledPlayer.Current;
        if (player is null) return;
        player.cancelCanIncreaseJump();
        player.canShotNow = true;
    }

    /// <summary>Ends running a moment later, unless a finger is back on A by then.</summary>
    public void A_ButtonCancel() => Invoke(CancelInvokeCall, RunAfterRelease);

    public void A_ButtonCancelInvoke()
    {
        if (Clicked && A_Clicked) return;
        ControlledPlayer.Current?.CancelRunFast();
    }

    private static void Show(Image? target, Sprite?[] sprites, int index)
    {
        if (target is not null && index < sprites.Length) target.Sprite = sprites[index];
    }
}
