namespace Brightleaf.Engine.Maps.Reading;

/// <summary>
/// Refuses tile ids that no tileset covers, in layers and tile objects alike, once all
/// tilesets are known. Id 0 is an empty cell.
/// </summary>
internal static class TileIdCheck
{
    public static void Run(string fileName, TiledMap map)
    {
        foreach (var layer in map.TileLayers)
        {
            var cells = layer.Cells;
            Tileset? last = null;
            for (var i = 0; i < cells.Length; i++)
            {
                if (cells[i] == 0)
                {
                    // Empty cells are most of a layer: a run of them is passed over in wide steps.
                    var filled = cells[i..].IndexOfAnyExcept(0u);
                    if (filled < 0) break;
                    i += filled;
                }

                var gid = cells[i] & MapLimits.MaxGid;
                if (gid == 0 || (last is not null && last.Contains(gid))) continue;
                last = map.FindTileset(gid)
                    ?? throw new MapFormatException(fileName, $"layer '{layer.Name}' has tile id {gid} at column {i % layer.Width}, row {i / layer.Width}, which no tileset covers");
            }
        }

        foreach (var layer in map.ObjectLayers)
        {
            foreach (var obj in layer.Objects)
            {
                if (!obj.Tile.IsEmpty && map.FindTileset(obj.Tile.Gid) is null)
                    throw new MapFormatException(fileName, $"object {obj.Id} of layer '{layer.Name}' shows tile id {obj.Tile.Gid}, which no tileset covers");
            }
        }
    }
}
