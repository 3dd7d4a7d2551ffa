using System.Numerics;

namespace Brightleaf.Engine.UI;

/// <summary>
/// What an interface component hears about one pointer (the mouse is pointer 0, each
/// finger has its own id). One instance per pointer is reused for every event.
/// </summary>
public sealed class PointerEventData
{
    public int PointerId { get; internal set; }

    /// <summary>Window pixels, y down.</summary>
    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the last event of this pointer, in window pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The object that took the press, while the pointer is down.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object the pointer is over now.</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>The canvas under the pointer when the event happened.</summary>
    public Canvas? Canvas { get; internal set; }

    public bool IsDown { get; internal set; }
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData e);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData e);
}

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData e);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData e);
}

/// <summary>Down and up on the same element.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData e);
}

/// <summary>The pointer moved while down; delivered to the element that took the press.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData e);
}
