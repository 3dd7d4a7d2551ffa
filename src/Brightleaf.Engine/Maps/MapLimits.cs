namespace Brightleaf.Engine.Maps;

/// <summary>
/// Bounds on what a map file may ask of the reader. Maps are outside input, so no file can
/// make it allocate without limit, recurse without limit or read outside the maps folder.
/// </summary>
public static class MapLimits
{
    /// <summary>Largest map or tileset file, in bytes (and characters for map text).</summary>
    public const int MaxDocumentBytes = 16 * 1024 * 1024;

    /// <summary>Largest width or height of a map, in tiles.</summary>
    public const int MaxMapSide = 10_000;

    /// <summary>Largest number of cells (width x height) of one map.</summary>
    public const int MaxMapCells = 4_000_000;

    /// <summary>Largest number of cells over all tile layers of one map (64 MiB of tile data).</summary>
    public const long MaxTotalLayerCells = 16L * 1024 * 1024;

    /// <summary>Largest tile width or height, in pixels.</summary>
    public const int MaxTileSize = 4096;

    /// <summary>Deepest nesting of group layers.</summary>
    public const int MaxGroupDepth = 32;

    /// <summary>
    /// Deepest nesting of elements of any kind (the root is depth 0). Room for every group
    /// level and what a layer holds; a file nested deeper is refused before the XML reader
    /// has to remember more.
    /// </summary>
    public const int MaxElementDepth = 64;

    /// <summary>
    /// Most attributes one element may have. Tiled writes about a dozen at most; the XML
    /// reader's duplicate check grows with the square of the count, so a cap keeps it quick.
    /// </summary>
    public const int MaxAttributesPerElement = 64;

    /// <summary>Highest global tile id: the top four bits of a cell are flags.</summary>
    public const uint MaxGid = 0x0FFF_FFFF;
}
