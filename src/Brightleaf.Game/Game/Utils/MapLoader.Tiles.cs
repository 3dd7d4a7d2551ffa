using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Maps;

namespace Brightleaf.Game.Game.Utils;

public sealed partial class MapLoader
{
    /// <summary>
    /// One child per visible tile layer, in the map's layer order and all at
    /// <see cref="sortingOrder"/> (ties draw in the order the layers came alive). A tile
    /// is drawn from the theme its tileset is named after.
    /// </summary>
    private void DrawTileLayers(TiledMap map)
    {
        if (tilesets is null)
        {
            Log.Error($"Level builder: no tile art is set; the tiles of {map.FileName} are not drawn.");
            return;
        }

        foreach (var layer in map.TileLayers)
        {
            if (!layer.EffectiveVisible) continue;
            var child = new GameObject($"Tiles {layer.Name}");
            var grid = child.AddComponent(new TileMapRenderer
            {
                SortingOrder = sortingOrder,
                Color = defaultMaterial.WithAlpha(defaultMaterial.A * layer.EffectiveOpacity),
            });
            grid.Resize(layer.Width, layer.Height);
            var cells = layer.Cells;
            // Runs of cells share a tileset: its theme's tiles are looked up once per run.
            Tileset? last = null;
            ReadOnlySpan<Sprite?> theme = [];
            for (var i = 0; i < cells.Length; i++)
            {
                if (cells[i] == 0)
                {
                    // Empty cells are most of a layer: a run of them is passed over in wide steps.
                    var filled = cells[i..].IndexOfAnyExcept(0u);
                    if (filled < 0) break;
                    i += filled;
                }

                var tile = MapTile.FromCell(cells[i]);
                if (tile.IsEmpty) continue;
                if (last is null || !last.Contains(tile.Gid))
                {
                    last = map.FindTileset(tile.Gid);
                    if (last is null) continue;
                    theme = tilesets.TilesOf(last.Name);
                }

                var index = last.LocalId(tile.Gid);
                var sprite = (uint)index < (uint)theme.Length ? theme[index] : null;
                if (sprite is not null) grid.SetTileAt(i, sprite, tile.Flip);
            }

            var at = new Vector3(layer.EffectiveOffsetX / map.TileWidth, cameraSize - layer.EffectiveOffsetY / map.TileHeight, 0f);
            Runtime.Spawn(child, at, Transform);
        }
    }
}
