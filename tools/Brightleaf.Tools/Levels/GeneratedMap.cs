namespace Brightleaf.Tools.Levels;

/// <summary>One object of a map's object layer, in pixels as the TMX file holds it.</summary>
public sealed record MapObjectSpec(int X, int Y, int Width, int Height, bool Point, string Property1 = "", string Property2 = "");

/// <summary>A map as the generator makes it: its tilesets, tile layers and object layers, ready to be written as TMX.</summary>
public sealed class GeneratedMap
{
    public required int Width { get; init; }

    public int Height => LevelLayout.Rows;

    /// <summary>Tileset themes in order; theme i starts at gid 1 + i x the tile count.</summary>
    public List<string> Tilesets { get; } = [];

    /// <summary>Tile layers by name, in drawing order; each holds Width x Height gids, row by row.</summary>
    public List<(string Name, uint[] Cells)> TileLayers { get; } = [];

    public SortedDictionary<int, (string Name, List<MapObjectSpec> Objects)> ObjectLayers { get; } = [];

    public uint[] TileLayer(string name)
    {
        foreach (var (n, cells) in TileLayers)
        {
            if (n == name) return cells;
        }

        var made = new uint[Width * Height];
        TileLayers.Add((name, made));
        return made;
    }
}
