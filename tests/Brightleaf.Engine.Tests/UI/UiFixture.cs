/*
 * Sets up the world the UI tests run in: a runtime, an event system with its render registry, a
 * canvas, and elements that log what they hear. A test adds elements with Element, sends input to
 * Runtime.Input at points from Screen, calls Frame and reads Heard. Every Recorder made here
 * writes to that one list, so it also shows the order between elements.
 */
using System.Numerics;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.UI;

namespace Brightleaf.Engine.Tests.UI;

/// <summary>A runtime with an event system and one canvas at one pixel per unit (800 x 463, y down on screen).</summary>
internal sealed class UiFixture
{
    public UiFixture()
    {
        // The order matters: the registry needs the runtime, and the event system is handed the
        // registry before it is spawned.
        Runtime = new Runtime();
        var registry = new RenderRegistry(Runtime);
        Events = new GameObject("EventSystem").AddComponent(new EventSystem { Registry = registry });
        Runtime.Spawn(Events.GameObject);
        Canvas = new GameObject("Canvas").AddComponent(new Canvas());
        Runtime.Spawn(Canvas.GameObject);
    }

    public Runtime Runtime { get; }

    public EventSystem Events { get; }

    public Canvas Canvas { get; }

    /// <summary>
    /// Lines such as "A down 1" in the order heard. Nothing here clears the list; a test does that
    /// itself.
    /// </summary>
    public List<string> Heard { get; } = [];

    /// <summary>An element with an image, placed by its centre in canvas units, that records every event it hears.</summary>
    public GameObject Element(string name, Vector2 centre, Vector2 size, Transform? parent = null, bool listen = true)
    {
        var go = new GameObject(name);
        go.AddComponent(new RectTransform().Place(Vector2.Zero, centre, size));
        go.AddComponent(new Image());
        if (listen) go.AddComponent(new Recorder { Log = Heard });
        // Keeping the world position would shift the element, while false leaves it where Place
        // put it relative to the parent.
        go.Transform.SetParent(parent ?? Canvas.Transform, worldPositionStays: false);
        Runtime.Spawn(go);
        return go;
    }

    /// <summary>The window point over a canvas point.</summary>
    public Vector2 Screen(float x, float y) => Canvas.CanvasToScreen(new Vector2(x, y));

    public void Frame() => Runtime.StepFrames(1);

    /// <summary>
    /// Drags are logged too, so a test that moves a pressed pointer must expect or filter those
    /// lines.
    /// </summary>
    private sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler, IDragHandler
    {
        public required List<string> Log { get; init; }

        public void OnPointerDown(PointerEventData e) => Log.Add($"{Name} down {e.PointerId}");

        public void OnPointerUp(PointerEventData e) => Log.Add($"{Name} up {e.PointerId}");

        public void OnPointerEnter(PointerEventData e) => Log.Add($"{Name} enter {e.PointerId}");

        public void OnPointerExit(PointerEventData e) => Log.Add($"{Name} exit {e.PointerId}");

        public void OnPointerClick(PointerEventData e) => Log.Add($"{Name} click {e.PointerId}");

        public void OnDrag(PointerEventData e) => Log.Add($"{Name} drag {e.PointerId}");
    }
}
