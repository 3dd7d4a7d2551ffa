namespace Brightleaf.Engine.Graphics;

/// <summary>
/// The world renderers one camera sees this frame, in drawing order: by sorting layer,
/// then order in the layer, then arrival. The array is reused from frame to frame, so
/// building the queue allocates nothing once it has grown to the scene's size.
/// </summary>
public sealed class DrawQueue
{
    // A cached delegate: sorting a span with it allocates nothing, unlike an IComparer.
    private static readonly Comparison<Entry> Compare = CompareEntries;
    private Entry[] items = new Entry[256];

    public int Count { get; private set; }

    public Renderer2D this[int index] => items[index].Renderer;

    /// <summary>Sorting layer index of the item at <paramref name="index"/>.</summary>
    public int LayerOf(int index) => items[index].Layer;

    /// <summary>Collects and sorts the active renderers whose bounds meet the camera's view.</summary>
    public void Build(RenderRegistry registry, Camera camera)
    {
        var view = camera.VisibleWorldRect;
        var list = registry.Renderers;
        Count = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if (!r.IsActiveAndEnabled || !r.TryGetWorldBounds(out var min, out var max)) continue;
            if (!view.Overlaps(min, max)) continue;
            if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
            items[Count++] = new Entry(r, r.SortingLayerIndex, r.SortingOrder, r.DrawSequence);
        }

        items.AsSpan(0, Count).Sort(Compare);
    }

    private readonly record struct Entry(Renderer2D Renderer, int Layer, int Order, long Sequence);

    private static int CompareEntries(Entry a, Entry b)
    {
        if (a.Layer != b.Layer) return a.Layer < b.Layer ? -1 : 1;
        if (a.Order != b.Order) return a.Order < b.Order ? -1 : 1;
        return a.Sequence.CompareTo(b.Sequence);
    }
}
