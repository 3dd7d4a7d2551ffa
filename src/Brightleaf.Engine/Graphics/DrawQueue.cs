namespace Brightleaf.Engine.Graphics;

/// <summary>
/// The world renderers one camera sees this frame, in drawing order: by sorting layer,
/// then order in the layer, then arrival. Every renderer has one 64-bit key (layer,
/// order, arrival). The queue keeps all renderers in key order from frame to frame and
/// sorts again only when a renderer came, went or changed its layer or order; each frame
/// then walks that order once, keeping what the camera sees. The arrays are reused, so
/// building the queue allocates nothing once it has grown to the scene's size.
/// </summary>
public sealed class DrawQueue
{
    private const int OrderBias = 1 << 23;
    private Renderer2D[] all = new Renderer2D[256];
    private ulong[] allKeys = new ulong[256];
    private int allCount;
    private int registryVersion = -1;
    private Renderer2D[] items = new Renderer2D[256];
    private byte[] layers = new byte[256];

    public int Count { get; private set; }

    public Renderer2D this[int index] => items[index];

    /// <summary>Sorting layer index of the item at <paramref name="index"/>.</summary>
    public int LayerOf(int index) => layers[index];

    /// <summary>Collects, in drawing order, the active renderers whose bounds meet the camera's view.</summary>
    public void Build(RenderRegistry registry, Camera camera)
    {
        Order(registry);
        var view = camera.VisibleWorldRect;
        var count = 0;
        for (var i = 0; i < allCount; i++)
        {
            var r = all[i];
            if (!r.IsActiveAndEnabled || !r.TryGetWorldBounds(out var min, out var max) || !view.Overlaps(min, max)) continue;
            if (count == items.Length)
            {
                Array.Resize(ref items, count * 2);
                Array.Resize(ref layers, count * 2);
            }

            items[count] = r;
            layers[count] = (byte)(allKeys[i] >> 56);
            count++;
        }

        if (Count > count) Array.Clear(items, count, Count - count);
        Count = count;
    }

    /// <summary>Brings every renderer into key order, sorting only when the order is broken.</summary>
    private void Order(RenderRegistry registry)
    {
        var sorted = true;
        if (registryVersion != registry.RendererVersion)
        {
            var list = registry.Renderers;
            if (all.Length < list.Count)
            {
                all = new Renderer2D[list.Count * 2];
                allKeys = new ulong[list.Count * 2];
            }

            if (allCount > list.Count) Array.Clear(all, list.Count, allCount - list.Count);
            for (var i = 0; i < list.Count; i++) all[i] = list[i];
            allCount = list.Count;
            registryVersion = registry.RendererVersion;
            sorted = false;
        }

        for (var i = 0; i < allCount; i++)
        {
            allKeys[i] = KeyOf(all[i]);
            if (i > 0 && allKeys[i] < allKeys[i - 1]) sorted = false;
        }

        // Keys are unique (arrival is part of them), so the sort is stable and deterministic.
        if (!sorted) Array.Sort(allKeys, all, 0, allCount);
    }

    private static ulong KeyOf(Renderer2D r)
    {
        // Orders beyond +-8 million share the end slots; arrival keeps them in a fixed order.
        var layer = (ulong)Math.Clamp(r.SortingLayerIndex, 0, 255);
        var order = (ulong)(Math.Clamp(r.SortingOrder, -OrderBias, OrderBias - 1) + OrderBias);
        var arrival = (ulong)r.DrawSequence & 0xFFFFFFFFUL;
        return layer << 56 | order << 32 | arrival;
    }
}
