/*
 * Fills exactly count cells from the tile elements in document order and returns the gids as
 * written, leaving TileDataDecoder to normalise them.
 */
namespace Brightleaf.Engine.Maps.Reading;

/// <summary>Reads layer data in Tiled's old XML form: one &lt;tile gid="..."/&gt; per cell.</summary>
internal static class XmlTiles
{
    public static uint[] Read(TmxCursor cursor, int count)
    {
        var cells = new uint[count];
        var filled = 0;
        var depth = cursor.ChildDepth();
        while (cursor.NextChild(depth))
        {
            if (cursor.Element == "chunk") throw cursor.Fail("layer data holds chunks of an infinite map, which are not supported");
            if (cursor.Element != "tile") throw cursor.Fail($"layer data holds an unexpected <{cursor.Element}>");
            // Tested before the write, which would otherwise run past the end of the array.
            if (filled == count) throw cursor.Fail($"XML layer data holds more than the expected {count} tiles");
            // A tile without a gid reads as 0, an empty cell, and still takes up its place.
            cells[filled++] = cursor.UInt("gid");
            cursor.SkipElement();
        }

        if (filled != count) throw cursor.Fail($"XML layer data holds {filled} tiles, expected {count}");
        return cells;
    }
}
