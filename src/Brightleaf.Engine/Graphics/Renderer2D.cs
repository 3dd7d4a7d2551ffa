using System.Numerics;

namespace Brightleaf.Engine.Graphics;

/// <summary>
/// What every drawn component shares: its sorting layer and order and the world box the
/// camera culls against. Ties in layer and order draw in the order the renderers came alive.
/// </summary>
public abstract class Renderer2D : Component
{
    private string sortingLayerName = SortingLayers.Default;
    private int cachedLayerIndex;
    private int cachedLayerVersion = -1;

    /// <summary>Sorting layer by name; layers draw in the order of <see cref="SortingLayers.Order"/>.</summary>
    public string SortingLayerName
    {
        get => sortingLayerName;
        set
        {
            sortingLayerName = value ?? SortingLayers.Default;
            cachedLayerVersion = -1;
        }
    }

    /// <summary>Order inside the layer; higher draws later, on top.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Index of the sorting layer, looked up again only when the layer or the order changes.</summary>
    public int SortingLayerIndex
    {
        get
        {
            if (cachedLayerVersion != SortingLayers.Version)
            {
                cachedLayerIndex = SortingLayers.IndexOf(sortingLayerName);
                cachedLayerVersion = SortingLayers.Version;
            }

            return cachedLayerIndex;
        }
    }

    /// <summary>Arrival order in the drawing registry; breaks ties so sorting is stable.</summary>
    internal long DrawSequence { get; set; }

    /// <summary>World-space box of what this renderer draws; false when it draws nothing now.</summary>
    public abstract bool TryGetWorldBounds(out Vector2 min, out Vector2 max);
}
