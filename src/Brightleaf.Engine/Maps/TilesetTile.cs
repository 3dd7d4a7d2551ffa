namespace Brightleaf.Engine.Maps;

/// <summary>A tile that a tileset lists on its own: one with properties, a type or its own image.</summary>
public sealed class TilesetTile
{
    /// <summary>The tile's id inside its tileset (its global id less the tileset's first gid).</summary>
    public int Id { get; init; }

    public string Type { get; init; } = "";

    public MapProperties Properties { get; init; } = MapProperties.Empty;

    /// <summary>The tile's own image in an image-collection tileset, else null.</summary>
    public TilesetImage? Image { get; init; }
}
