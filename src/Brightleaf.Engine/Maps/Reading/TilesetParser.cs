using System.Xml;

namespace Brightleaf.Engine.Maps.Reading;

/// <summary>
/// Reads a tileset: embedded in the map, or from the .tsx file its "source" names. Tile
/// collision shapes, animations, Wang sets and terrain are not used by the game and are
/// passed over.
/// </summary>
internal static class TilesetParser
{
    /// <summary>Reads the map's &lt;tileset&gt; element the cursor is on.</summary>
    public static Tileset Parse(TmxCursor map, MapFolder folder)
    {
        var firstGid = map.RequiredInt("firstgid", 1, (int)MapLimits.MaxGid);
        var source = map.Attribute("source");
        if (source is null) return ParseBody(map, firstGid, null);

        if (!MapFolder.TryJoin(map.FileName, source, out var path)) throw map.Fail($"tileset source '{source}' leaves the maps folder");
        // Where the element stands, for a message about its file: the line is counted only
        // if one is written (counting lines for every tileset would grow with the file).
        var at = map.Position;
        map.SkipElement();

        // A tileset read before is placed at this map's first id without reading it again,
        // unless that placement runs out of ids: the full read then reports it as before. It
        // was opened (and its links checked) when it was read; a file changed since, into a
        // link or otherwise, no longer matches its length and write time and is opened again.
        var full = folder.FullPathOf(path);
        if (full is not null && TilesetFileCache.TryGet(full, out var known) && known.Source == path && (long)firstGid + known.GidCount - 1 <= MapLimits.MaxGid) return known.PlacedAt(firstGid);
        using var reader = folder.OpenXml(path, problem => new MapFormatException(map.FileName, $"tileset '{path}' {problem}{map.WhereAt(at)}"));
        var tsx = new TmxCursor(reader, path);
        try
        {
            tsx.ReadRoot("tileset");
            var tileset = ParseBody(tsx, firstGid, path);
            tsx.ReadToEnd();
            if (full is not null) TilesetFileCache.Remember(full, tileset);
            return tileset;
        }
        catch (XmlException ex)
        {
            throw new MapFormatException(path, $"is not well-formed XML: {ex.Message}", ex);
        }
    }

    private static Tileset ParseBody(TmxCursor cursor, int firstGid, string? source)
    {
        var name = cursor.Text("name");
        var tileWidth = cursor.RequiredInt("tilewidth", 1, MapLimits.MaxTileSize);
        var tileHeight = cursor.RequiredInt("tileheight", 1, MapLimits.MaxTileSize);
        var spacing = cursor.Int("spacing", 0, 0, MapLimits.MaxTileSize);
        var margin = cursor.Int("margin", 0, 0, MapLimits.MaxTileSize);
        var tileCount = cursor.Int("tilecount", -1, 0, (int)MapLimits.MaxGid);
        var columns = cursor.Int("columns", -1, 0, (int)MapLimits.MaxGid);
        TilesetImage? image = null;
        var properties = MapProperties.Empty;
        var tiles = new List<TilesetTile>();
        var ids = new HashSet<int>();
        var maxId = -1;

        var depth = cursor.ChildDepth();
        while (cursor.NextChild(depth))
        {
            switch (cursor.Element)
            {
                case "image":
                    image = ParseImage(cursor);
                    break;
                case "properties":
                    properties = PropertiesParser.Parse(cursor);
                    break;
                case "tile":
                    var tile = ParseTile(cursor);
                    if (!ids.Add(tile.Id)) throw cursor.Fail($"tile {tile.Id} of tileset '{name}' is listed twice");
                    maxId = Math.Max(maxId, tile.Id);
                    tiles.Add(tile);
                    break;
                default:
                    cursor.SkipElement();
                    break;
            }
        }

        // Older Tiled files leave out the count and the columns: Tiled works them out
        // from the image as it cuts it, and so does the reader.
        if (columns < 0) columns = image is null ? 0 : TilesAcross(image.Width, tileWidth, spacing, margin);
        if (tileCount < 0) tileCount = image is null ? 0 : columns * TilesAcross(image.Height, tileHeight, spacing, margin);
        if (image is not null && maxId >= tileCount) throw cursor.Fail($"tileset '{name}' lists tile {maxId} but has only {tileCount} tiles");
        var gidCount = Math.Max(tileCount, maxId + 1);
        if ((long)firstGid + gidCount - 1 > MapLimits.MaxGid) throw cursor.Fail($"tileset '{name}' runs past the highest tile id");

        return new Tileset(tiles)
        {
            FirstGid = firstGid,
            Source = source,
            Name = name,
            TileWidth = tileWidth,
            TileHeight = tileHeight,
            Spacing = spacing,
            Margin = margin,
            Columns = columns,
            TileCount = tileCount,
            Image = image,
            Properties = properties,
            GidCount = gidCount,
        };
    }

    /// <summary>How many tiles fit along one side of the image: the first after the margin, then one per tile and spacing.</summary>
    private static int TilesAcross(int imageSize, int tileSize, int spacing, int margin) =>
        Math.Max(0, (imageSize - margin + spacing) / (tileSize + spacing));

    private static TilesetTile ParseTile(TmxCursor cursor)
    {
        // Local ids count from 0 and gids from 1, so the highest usable local id is one below
        // MaxGid.
        var id = cursor.RequiredInt("id", 0, (int)MapLimits.MaxGid - 1);
        var type = cursor.ClassName();
        var properties = MapProperties.Empty;
        TilesetImage? image = null;
        var depth = cursor.ChildDepth();
        while (cursor.NextChild(depth))
        {
            if (cursor.Element == "properties") properties = PropertiesParser.Parse(cursor);
            else if (cursor.Element == "image") image = ParseImage(cursor);
            else cursor.SkipElement();
        }

        return new TilesetTile { Id = id, Type = type, Properties = properties, Image = image };
    }

    private static TilesetImage ParseImage(TmxCursor cursor)
    {
        var source = cursor.Attribute("source") ?? throw cursor.Fail("<image> has no source (images embedded in the file are not supported)");
        if (!MapFolder.TryJoin(cursor.FileName, source, out var path)) throw cursor.Fail($"image source '{source}' leaves the maps folder");
        var width = cursor.Int("width", 0, 0, 1 << 16);
        var height = cursor.Int("height", 0, 0, 1 << 16);
        cursor.SkipElement();
        return new TilesetImage(source, path, width, height);
    }
}
