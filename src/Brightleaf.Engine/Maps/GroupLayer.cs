namespace Brightleaf.Engine.Maps;

/// <summary>A group of layers, possibly nested; its visibility, opacity and offsets carry into its children.</summary>
public sealed class GroupLayer : MapLayer
{
    private readonly List<MapLayer> layers = [];

    public IReadOnlyList<MapLayer> Layers => layers;

    internal void Add(MapLayer layer) => layers.Add(layer);
}
