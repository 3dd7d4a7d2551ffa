/*
 * Fills a small grid, overwrites and clears some cells, then compares the whole grid with the
 * expected sprites and flips. Cells reads it row by row, so the cell at x, y of the 4-wide grid is
 * at index y * 4 + x in the expected lists.
 */
using System.Numerics;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Maps;

namespace Brightleaf.Engine.Tests.Graphics;

/// <summary>A tile grid keeps each cell's sprite and flip through overwrites (flips are kept only once a tile is flipped).</summary>
public class TileMapRendererTests
{
    private static readonly Texture Sheet = new("tiles", 16, 16);

    private static Sprite Tile(int n) => new($"tile{n}", Sheet, new RectInt(0, 0, 16, 16), Vector2.Zero);

    [Fact]
    public void Cells_keep_their_sprite_and_flip_through_overwrites()
    {
        var (a, b) = (Tile(1), Tile(2));
        var grid = new TileMapRenderer();
        grid.Resize(4, 2);

        grid.SetTile(0, 0, a);
        grid.SetTile(1, 0, a, TileFlip.Horizontal);
        grid.SetTile(2, 0, b);
        grid.SetTile(3, 1, a);
        grid.SetTile(2, 0, a, TileFlip.Vertical);
        // Clearing a cell must also drop the flip passed with the null sprite, so None is expected
        // at index 0.
        grid.SetTile(0, 0, null, TileFlip.Diagonal);

        Assert.Equal([null, a, a, null, null, null, null, a], Cells(grid).Select(c => c.Sprite));
        Assert.Equal([TileFlip.None, TileFlip.Horizontal, TileFlip.Vertical, TileFlip.None, TileFlip.None, TileFlip.None, TileFlip.None, TileFlip.None], Cells(grid).Select(c => c.Flip));
        // The cells left are (1,0), (2,0) and (3,1); an overwrite does not count twice.
        Assert.Equal(3, grid.TileCount);

        // Resizing empties the grid, even cells inside the new bounds such as (1,0).
        grid.Resize(2, 1);
        Assert.Equal([(null, TileFlip.None), (null, TileFlip.None)], Cells(grid));
        Assert.Equal(0, grid.TileCount);
    }

    private static List<(Sprite? Sprite, TileFlip Flip)> Cells(TileMapRenderer grid)
    {
        var cells = new List<(Sprite?, TileFlip)>();
        for (var y = 0; y < grid.Height; y++)
        {
            for (var x = 0; x < grid.Width; x++) cells.Add((grid.GetSprite(x, y), grid.GetFlip(x, y)));
        }

        return cells;
    }
}
