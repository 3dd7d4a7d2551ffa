namespace Brightleaf.Engine.Maps.Reading;

/// <summary>What the parsers of one map share while it is read: its size and the layers found so far.</summary>
internal sealed class MapReadContext(int width, int height, int tileWidth, int tileHeight)
{
    private long cellsUsed;

    public int Width { get; } = width;

    public int Height { get; } = height;

    public int TileWidth { get; } = tileWidth;

    public int TileHeight { get; } = tileHeight;

    public List<Tileset> Tilesets { get; } = [];

    public List<MapLayer> TopLayers { get; } = [];

    public List<TileLayer> TileLayers { get; } = [];

    public List<ObjectLayer> ObjectLayers { get; } = [];

    /// <summary>Counts a layer's cells against the budget of all layers together.</summary>
    public bool TryReserveCells(int cells)
    {
        cellsUsed += cells;
        return cellsUsed <= MapLimits.MaxTotalLayerCells;
    }
}
