using Brightleaf.Engine.Graphics;

namespace Brightleaf.Engine.UI;

/// <summary>
/// A pressable image. While a pointer holds it down and stays on it the image shows
/// <see cref="PressedSprite"/>; a release on it calls <see cref="OnClick"/>. A button that
/// is not interactable ignores pointers and draws dimmed. Focusable buttons take part
/// in keyboard and pad navigation through the event system.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    private static readonly Color DisabledTint = new(0.78f, 0.78f, 0.78f, 0.5f);
    private bool interactable = true;
    private bool held;
    private bool over;

    /// <summary>The image that shows the state; the object's own image when not set.</summary>
    public Image? TargetImage { get; set; }

    public Sprite? NormalSprite { get; set; }

    public Sprite? PressedSprite { get; set; }

    /// <summary>Called on a click (pointer, or submit of the focused button).</summary>
    public Action? OnClick { get; set; }

    public bool Focusable { get; set; } = true;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value) held = false;
            Refresh();
        }
    }

    public bool IsPressed => held && over;

    public override void Awake()
    {
        TargetImage ??= GetComponent<Image>();
        if (NormalSprite is null && TargetImage is not null) NormalSprite = TargetImage.Sprite;
        Refresh();
    }

    public override void OnDisable()
    {
        held = false;
        over = false;
        Refresh();
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (!interactable) return;
        held = true;
        over = true;
        Refresh();
    }

    public void OnPointerUp(PointerEventData e)
    {
        held = false;
        Refresh();
    }

    public void OnPointerEnter(PointerEventData e)
    {
        over = true;
        Refresh();
    }

    public void OnPointerExit(PointerEventData e)
    {
        over = false;
        Refresh();
    }

    public void OnPointerClick(PointerEventData e) => Click();

    /// <summary>Runs the click call-back when the button is interactable and shown.</summary>
    public void Click()
    {
        if (!interactable || !IsActiveAndEnabled || OnClick is not { } click) return;
        try
        {
            click();
        }
        catch (Exception e)
        {
            // The click belongs to whoever handles it: that component is switched off, the button stays.
            Runtime.Faults.Contain(click.Target as Component, $"click of the button '{Name}'", e);
        }
    }

    private void Refresh()
    {
        if (TargetImage is null) return;
        TargetImage.Tint = interactable ? Color.White : DisabledTint;
        var sprite = IsPressed && PressedSprite is not null ? PressedSprite : NormalSprite;
        if (sprite is not null) TargetImage.Sprite = sprite;
    }
}
