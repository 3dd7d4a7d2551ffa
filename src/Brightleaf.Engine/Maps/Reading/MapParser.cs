/*
 * Builds a TiledMap from the map element at the cursor and refuses anything it cannot represent
 * exactly. The root's attributes are read and checked first, since the size and tile size go into
 * the MapReadContext that the layer parsers rely on. The children are then read in file order,
 * with tilesets and layers gathering in that context. Tile ids are checked last, against the
 * finished map.
 */
namespace Brightleaf.Engine.Maps.Reading;

/// <summary>Reads the &lt;map&gt; root: its attributes, tilesets and layers, then checks every tile id.</summary>
internal static class MapParser
{
    public static TiledMap Parse(TmxCursor cursor, MapFolder folder)
    {
        cursor.ReadRoot("map");
        var orientation = cursor.Text("orientation");
        if (orientation != "orthogonal") throw cursor.Fail($"orientation '{orientation}' is not supported, only orthogonal maps are");
        if (cursor.Flag("infinite", false)) throw cursor.Fail("infinite maps are not supported, only fixed-size ones");
        var renderOrder = ParseRenderOrder(cursor);
        var width = cursor.RequiredInt("width", 1, MapLimits.MaxMapSide);
        var height = cursor.RequiredInt("height", 1, MapLimits.MaxMapSide);
        // Multiplied as long, so a large width and height cannot wrap round to a small product and
        // pass.
        if ((long)width * height > MapLimits.MaxMapCells) throw cursor.Fail($"map is {width} x {height} tiles, more than {MapLimits.MaxMapCells} in all");
        var tileWidth = cursor.RequiredInt("tilewidth", 1, MapLimits.MaxTileSize);
        var tileHeight = cursor.RequiredInt("tileheight", 1, MapLimits.MaxTileSize);

        var map = new MapReadContext(width, height, tileWidth, tileHeight);
        var properties = MapProperties.Empty;
        var depth = cursor.ChildDepth();
        while (cursor.NextChild(depth))
        {
            // An element that LayerParser does not take either is skipped, so unknown elements do
            // not fail the map.
            if (cursor.Element == "tileset") AddTileset(cursor, map, TilesetParser.Parse(cursor, folder));
            else if (cursor.Element == "properties") properties = PropertiesParser.Parse(cursor);
            else if (!LayerParser.TryParse(cursor, map, null, 0)) cursor.SkipElement();
        }

        cursor.ReadToEnd();
        var result = new TiledMap(map.Tilesets, map.TopLayers, map.TileLayers, map.ObjectLayers)
        {
            FileName = cursor.FileName,
            Width = width,
            Height = height,
            TileWidth = tileWidth,
            TileHeight = tileHeight,
            RenderOrder = renderOrder,
            Properties = properties,
        };
        // Has to wait until the loop is over, because an id can only be called uncovered when the
        // tileset list is complete.
        TileIdCheck.Run(cursor.FileName, result);
        return result;
    }

    /// <summary>
    /// Comparing with the last tileset alone is enough: each one must start past the end of the one
    /// before, so the list stays ascending and free of overlaps. After a tileset with first gid 1
    /// and 64 gids (1 to 64), the next may start at 65 but not at 64.
    /// </summary>
    private static void AddTileset(TmxCursor cursor, MapReadContext map, Tileset tileset)
    {
        if (map.Tilesets.Count > 0)
        {
            var last = map.Tilesets[^1];
            if (tileset.FirstGid < last.FirstGid + last.GidCount)
                throw cursor.Fail($"tileset '{tileset.Name}' starts at gid {tileset.FirstGid}, inside tileset '{last.Name}' (gids {last.FirstGid} to {last.FirstGid + last.GidCount - 1})");
        }

        map.Tilesets.Add(tileset);
    }

    /// <summary>
    /// A map without the attribute counts as right-down, while an unknown value is refused instead
    /// of falling back to it.
    /// </summary>
    private static RenderOrder ParseRenderOrder(TmxCursor cursor)
    {
        var text = cursor.Text("renderorder", "right-down");
        return text switch
        {
            "right-down" => RenderOrder.RightDown,
            "right-up" => RenderOrder.RightUp,
            "left-down" => RenderOrder.LeftDown,
            "left-up" => RenderOrder.LeftUp,
            _ => throw cursor.Fail($"render order '{text}' is not one of right-down, right-up, left-down, left-up"),
        };
    }
}
