using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Controls;

/// <summary>
/// The on-screen direction pad. A touch left of the pad's centre walks left, right of it
/// walks right, and a touch in the low zone (local y at or below <see cref="SquatZoneTop"/>)
/// squats. Dragging steers the walk across the centre; a squat touch ignores dragging until
/// the finger lifts. The pad's image shows which way it is held.
/// </summary>
public sealed class DPadTouchController : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>Local y of the pad's rectangle at and below which a touch squats.</summary>
    public const float SquatZoneTop = -80f;

    public Sprite? normalSprite;
    public Sprite? leftArrow;
    public Sprite? rightArrow;
    public Sprite? downArrow;

    /// <summary>The pad's own image, found on start.</summary>
    public Image? image;

    /// <summary>The current touch started as a squat.</summary>
    public bool playerSquat;

    // The pad is held from a press it took until that pointer's release.
    private bool held;

    public override void Start()
    {
        image = GetComponent<Image>();
        if (image is not null) image.Color = new Color(1f, 1f, 1f, StaticStrings.UI_Alpha);
    }

    public void OnPointerDown(PointerEventData e)
    {
        held = true;
        var p = DebugPoint(e);
        if (p.Y > SquatZoneTop) StartPlayerMove(p.X);
        else StartPlayerSquat();
    }

    public void OnDrag(PointerEventData e)
    {
        if (playerSquat) return;
        StartPlayerMove(DebugPoint(e).X);
    }

    public void OnPointerUp(PointerEventData e)
    {
        held = false;
        resetSprites();
        ControlledPlayer.Current?.CancelWalk();
    }

    /// <summary>
    /// A pad hidden while held (the pause panel over it) never hears that pointer's release,
    /// so it lets go here: otherwise the player would walk on with no finger on the pad.
    /// </summary>
    public override void OnDisable()
    {
        if (!held) return;
        held = false;
        resetSprites();
        ControlledPlayer.Current?.CancelWalk();
    }

    /// <summary>The pointer's position in the pad's local rectangle coordinates; (0, 0) when it cannot be converted.</summary>
    public Vector2 DebugPoint(PointerEventData ped)
    {
        var rect = GetComponent<RectTransform>();
        if (rect is null || !rect.ScreenToLocalPoint(ped.Position, out var local)) return Vector2.Zero;
        return local;
    }

    /// <summary>Walks left for a negative position, otherwise right; the same direction again is ignored by the player.</summary>
    public void StartPlayerMove(float pos)
    {
        resetSprites();
        var goLeft = pos < 0f;
        Show(goLeft ? leftArrow : rightArrow);
        ControlledPlayer.Current?.StartWalk(goLeft);
    }

    public void StartPlayerSquat()
    {
        playerSquat = true;
        Show(downArrow);
        ControlledPlayer.Current?.Squat();
    }

    public void resetSprites()
    {
        playerSquat = false;
        Show(normalSprite);
    }

    private void Show(Sprite? sprite)
    {
        if (image is not null) image.Sprite = sprite;
    }
}
