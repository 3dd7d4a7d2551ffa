namespace Brightleaf.Engine.Maps;

/// <summary>A grid of tiles, as wide and high as its map, rows from the top.</summary>
public sealed class TileLayer : MapLayer
{
    private readonly uint[] cells;

    internal TileLayer(int width, int height, uint[] cells)
    {
        Width = width;
        Height = height;
        this.cells = cells;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Raw cells, row by row: global id in the low 28 bits, flip bits on top.</summary>
    public ReadOnlySpan<uint> Cells => cells;

    /// <summary>The tile at column x, row y (row 0 is the top).</summary>
    public MapTile GetTile(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is outside the {Width} x {Height} layer.");
        return MapTile.FromCell(cells[y * Width + x]);
    }
}
