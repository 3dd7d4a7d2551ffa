namespace Brightleaf.Engine.Maps;

/// <summary>
/// A tileset as the map uses it: embedded in the map or read from a .tsx file, placed at
/// <see cref="FirstGid"/> in the map's range of global tile ids.
/// </summary>
public sealed class Tileset
{
    private readonly Dictionary<int, TilesetTile>? tilesById;

    internal Tileset(IReadOnlyList<TilesetTile> tiles)
    {
        Tiles = tiles;
        if (tiles.Count == 0) return;
        tilesById = new Dictionary<int, TilesetTile>(tiles.Count);
        foreach (var tile in tiles) tilesById[tile.Id] = tile;
    }

    private Tileset(IReadOnlyList<TilesetTile> tiles, Dictionary<int, TilesetTile>? byId)
    {
        Tiles = tiles;
        tilesById = byId;
    }

    public int FirstGid { get; init; }

    /// <summary>The .tsx file inside the maps folder, or null when the tileset is embedded in the map.</summary>
    public string? Source { get; init; }

    public string Name { get; init; } = "";

    public int TileWidth { get; init; }

    public int TileHeight { get; init; }

    public int Spacing { get; init; }

    public int Margin { get; init; }

    public int Columns { get; init; }

    public int TileCount { get; init; }

    /// <summary>The image the tiles are cut from; null for an image collection.</summary>
    public TilesetImage? Image { get; init; }

    public MapProperties Properties { get; init; } = MapProperties.Empty;

    /// <summary>The tiles listed on their own (with properties, a type or an image), in file order.</summary>
    public IReadOnlyList<TilesetTile> Tiles { get; }

    /// <summary>How many global ids the tileset takes, from <see cref="FirstGid"/> on.</summary>
    public int GidCount { get; init; }

    public bool Contains(uint gid) => gid >= (uint)FirstGid && gid - (uint)FirstGid < (uint)GidCount;

    /// <summary>The id inside this tileset of a global id it contains.</summary>
    public int LocalId(uint gid) => (int)(gid - (uint)FirstGid);

    public TilesetTile? GetTile(int localId) => tilesById is not null && tilesById.TryGetValue(localId, out var tile) ? tile : null;

    /// <summary>The properties of one tile, empty when the tile has none.</summary>
    public MapProperties GetTileProperties(int localId) => GetTile(localId)?.Properties ?? MapProperties.Empty;

    /// <summary>The same tileset (its tiles shared, nothing changes them) at another map's first id.</summary>
    internal Tileset PlacedAt(int firstGid) => new(Tiles, tilesById)
    {
        FirstGid = firstGid,
        Source = Source,
        Name = Name,
        TileWidth = TileWidth,
        TileHeight = TileHeight,
        Spacing = Spacing,
        Margin = Margin,
        Columns = Columns,
        TileCount = TileCount,
        Image = Image,
        Properties = Properties,
        GidCount = GidCount,
    };

    public override string ToString() => $"tileset '{Name}' from gid {FirstGid}";
}
