using System.Numerics;
using System.Runtime.CompilerServices;
using Brightleaf.Engine.Maps;

namespace Brightleaf.Engine.Graphics;

/// <summary>
/// Draws one layer of a tile map: a grid of tile sprites, each with its Tiled flip bits.
/// Cell (0, 0) is the top-left one; its top-left corner sits at the object's position and
/// every cell is one world unit square, x to the right and rows downward. The map is
/// neither scaled nor turned. The host draws only the cells inside the camera's view
/// (<see cref="TryGetVisibleCells"/>), so a long level costs what the screen shows.
/// </summary>
public sealed class TileMapRenderer : Renderer2D
{
    private Sprite?[] sprites = [];

    // Made when the first flipped tile is set: most layers have none.
    private TileFlip[]? flips;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Tint and opacity of the whole layer.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Cells that hold a tile.</summary>
    public int TileCount { get; private set; }

    /// <summary>Clears the grid to the given size; every cell starts empty.</summary>
    public void Resize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        Width = width;
        Height = height;
        sprites = new Sprite?[width * height];
        flips = null;
        TileCount = 0;
    }

    /// <summary>Puts a tile (or null to empty the cell) with its flip bits.</summary>
    public void SetTile(int x, int y, Sprite? sprite, TileFlip flip = TileFlip.None) => SetCell(IndexOf(x, y), sprite, flip);

    /// <summary>As <see cref="SetTile"/>, for the cell at a row-major index (a map layer's own order).</summary>
    public void SetTileAt(int cell, Sprite? sprite, TileFlip flip = TileFlip.None)
    {
        if ((uint)cell >= (uint)sprites.Length) throw new ArgumentOutOfRangeException(nameof(cell), $"Cell {cell} is outside the {Width} x {Height} tile grid.");
        SetCell(cell, sprite, flip);
    }

    private void SetCell(int i, Sprite? sprite, TileFlip flip)
    {
        if (sprites[i] is not null) TileCount--;
        if (sprite is not null) TileCount++;
        sprites[i] = sprite;
        if (sprite is null || flip == TileFlip.None)
        {
            if (flips is not null) flips[i] = TileFlip.None;
            return;
        }

        flips ??= new TileFlip[sprites.Length];
        flips[i] = flip;
    }

    // The renderer asks for every visible cell each frame: these stay small enough to inline.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Sprite? GetSprite(int x, int y) => sprites[IndexOf(x, y)];

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public TileFlip GetFlip(int x, int y)
    {
        var i = IndexOf(x, y);
        return flips is null ? TileFlip.None : flips[i];
    }

    /// <summary>World centre of a cell.</summary>
    public Vector2 CellCenter(int x, int y)
    {
        var p = Transform.Position;
        return new Vector2(p.X + x + 0.5f, p.Y - y - 0.5f);
    }

    /// <summary>
    /// The cells a view rectangle touches, clamped to the grid: columns x0 until x1 and
    /// rows y0 until y1 (ends exclusive). False when the view misses the map.
    /// </summary>
    public bool TryGetVisibleCells(Rect view, out int x0, out int y0, out int x1, out int y1)
    {
        var p = Transform.Position;
        x0 = Math.Max(0, (int)MathF.Floor(view.X - p.X));
        x1 = Math.Min(Width, (int)MathF.Ceiling(view.X + view.Width - p.X));
        y0 = Math.Max(0, (int)MathF.Floor(p.Y - (view.Y + view.Height)));
        y1 = Math.Min(Height, (int)MathF.Ceiling(p.Y - view.Y));
        return x0 < x1 && y0 < y1;
    }

    public override bool TryGetWorldBounds(out Vector2 min, out Vector2 max)
    {
        var p = Transform.Position;
        min = new Vector2(p.X, p.Y - Height);
        max = new Vector2(p.X + Width, p.Y);
        return TileCount > 0 && Color.A > 0f;
    }

    /// <summary>
    /// Tiled's flip bits as a drawing turn: the image is first mirrored (left to right and/or
    /// top to bottom) and then turned clockwise on screen by the given quarter turns. The
    /// diagonal bit swaps the tile's axes before the other two apply, as Tiled does.
    /// </summary>
    public static (bool MirrorX, bool MirrorY, int QuarterTurns) Orientation(TileFlip flip)
    {
        var h = (flip & TileFlip.Horizontal) != 0;
        var v = (flip & TileFlip.Vertical) != 0;
        if ((flip & TileFlip.Diagonal) == 0) return (h, v, 0);
        return (h, v) switch
        {
            (false, false) => (false, true, 1),
            (true, false) => (false, false, 1),
            (false, true) => (false, false, 3),
            _ => (true, false, 1),
        };
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int IndexOf(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) ThrowOutside(x, y);
        return y * Width + x;
    }

    private void ThrowOutside(int x, int y) =>
        throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is outside the {Width} x {Height} tile grid.");
}
