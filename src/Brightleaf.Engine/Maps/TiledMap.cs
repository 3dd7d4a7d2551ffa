namespace Brightleaf.Engine.Maps;

/// <summary>
/// A fixed-size orthogonal Tiled map as read from its file: size, tilesets, the layer tree
/// and, for quick use, the tile and object layers in file (drawing) order.
/// </summary>
public sealed class TiledMap
{
    internal TiledMap(IReadOnlyList<Tileset> tilesets, IReadOnlyList<MapLayer> layers, IReadOnlyList<TileLayer> tileLayers, IReadOnlyList<ObjectLayer> objectLayers)
    {
        Tilesets = tilesets;
        Layers = layers;
        TileLayers = tileLayers;
        ObjectLayers = objectLayers;
    }

    /// <summary>The map's path inside the maps folder.</summary>
    public string FileName { get; init; } = "";

    /// <summary>Width in tiles.</summary>
    public int Width { get; init; }

    /// <summary>Height in tiles.</summary>
    public int Height { get; init; }

    public int TileWidth { get; init; }

    public int TileHeight { get; init; }

    /// <summary>Always "orthogonal": the reader refuses the others.</summary>
    public string Orientation => "orthogonal";

    public RenderOrder RenderOrder { get; init; }

    public MapProperties Properties { get; init; } = MapProperties.Empty;

    /// <summary>Tilesets by ascending first gid.</summary>
    public IReadOnlyList<Tileset> Tilesets { get; }

    /// <summary>The top-level layers; groups hold the rest.</summary>
    public IReadOnlyList<MapLayer> Layers { get; }

    /// <summary>Every tile layer, groups flattened, in file order.</summary>
    public IReadOnlyList<TileLayer> TileLayers { get; }

    /// <summary>Every object layer, groups flattened, in file order.</summary>
    public IReadOnlyList<ObjectLayer> ObjectLayers { get; }

    /// <summary>The first object layer whose name is exactly <paramref name="name"/>, or null.</summary>
    public ObjectLayer? FindObjectLayer(string name)
    {
        foreach (var layer in ObjectLayers)
        {
            if (string.Equals(layer.Name, name, StringComparison.Ordinal)) return layer;
        }

        return null;
    }

    /// <summary>The objects of the layer named exactly <paramref name="name"/>; none when the map lacks it.</summary>
    public IReadOnlyList<MapObject> ObjectsIn(string name) => FindObjectLayer(name)?.Objects ?? [];

    /// <summary>The tileset that holds a global tile id, or null for id 0 and ids no tileset covers.</summary>
    public Tileset? FindTileset(uint gid)
    {
        // Tilesets are in ascending first-gid order without overlap: find the last one
        // starting at or before the id, then ask whether it reaches that far.
        var low = 0;
        var high = Tilesets.Count - 1;
        while (low <= high)
        {
            var middle = low + ((high - low) >> 1);
            if ((uint)Tilesets[middle].FirstGid <= gid) low = middle + 1;
            else high = middle - 1;
        }

        return high >= 0 && Tilesets[high].Contains(gid) ? Tilesets[high] : null;
    }

    /// <summary>A one-line description for the debug log.</summary>
    public string Describe()
    {
        var objects = 0;
        foreach (var layer in ObjectLayers) objects += layer.Objects.Count;
        return $"{FileName}: {Width} x {Height} tiles of {TileWidth} x {TileHeight} px, {Tilesets.Count} tilesets, {TileLayers.Count} tile layers, {ObjectLayers.Count} object layers with {objects} objects";
    }

    public override string ToString() => Describe();
}
