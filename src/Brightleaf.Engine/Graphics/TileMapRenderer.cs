using System.Numerics;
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
    // Each cell holds the place of its sprite in the layer's palette of distinct sprites
    // (0: empty): a level's layers hold a few dozen tiles in thousands of cells.
    private ushort[] cells = [];
    private readonly List<Sprite?> palette = [null];
    private Dictionary<Sprite, ushort>? paletteIndex;
    private ushort lastPlaced;

    // A layer of more distinct sprites than a palette numbers keeps a sprite per cell instead.
    private Sprite?[]? direct;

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
        cells = new ushort[width * height];
        palette.RemoveRange(1, palette.Count - 1);
        paletteIndex = null;
        lastPlaced = 0;
        direct = null;
        flips = null;
        TileCount = 0;
    }

    /// <summary>Puts a tile (or null to empty the cell) with its flip bits.</summary>
    public void SetTile(int x, int y, Sprite? sprite, TileFlip flip = TileFlip.None) => SetCell(IndexOf(x, y), sprite, flip);

    /// <summary>As <see cref="SetTile"/>, for the cell at a row-major index (a map layer's own order).</summary>
    public void SetTileAt(int cell, Sprite? sprite, TileFlip flip = TileFlip.None)
    {
        if ((uint)cell >= (uint)cells.Length) throw new ArgumentOutOfRangeException(nameof(cell), $"Cell {cell} is outside the {Width} x {Height} tile grid.");
        SetCell(cell, sprite, flip);
    }

    private void SetCell(int i, Sprite? sprite, TileFlip flip)
    {
        if (SpriteAt(i) is not null) TileCount--;
        if (sprite is not null) TileCount++;
        Store(i, sprite);
        if (sprite is null || flip == TileFlip.None)
        {
            if (flips is not null) flips[i] = TileFlip.None;
            return;
        }

        flips ??= new TileFlip[cells.Length];
        flips[i] = flip;
    }

    public Sprite? GetSprite(int x, int y) => SpriteAt(IndexOf(x, y));

    private Sprite? SpriteAt(int i) => direct is not null ? direct[i] : palette[cells[i]];

    private void Store(int i, Sprite? sprite)
    {
        if (direct is not null)
        {
            direct[i] = sprite;
            return;
        }

        if (sprite is null)
        {
            cells[i] = 0;
            return;
        }

        // Neighbouring cells mostly repeat a tile: the last one placed is tried first.
        if (ReferenceEquals(palette[lastPlaced], sprite))
        {
            cells[i] = lastPlaced;
            return;
        }

        if (FindInPalette(sprite) is var known and > 0)
        {
            cells[i] = lastPlaced = (ushort)known;
            return;
        }

        if (palette.Count == ushort.MaxValue)
        {
            direct = new Sprite?[cells.Length];
            for (var k = 0; k < cells.Length; k++) direct[k] = palette[cells[k]];
            direct[i] = sprite;
            return;
        }

        cells[i] = lastPlaced = (ushort)palette.Count;
        paletteIndex?.Add(sprite, lastPlaced);
        palette.Add(sprite);
    }

    // A small palette is searched in place; a larger one gets a table.
    private const int SearchedPalette = 32;

    /// <summary>The sprite's place in the palette, or 0 when it is not in it.</summary>
    private int FindInPalette(Sprite sprite)
    {
        if (paletteIndex is null)
        {
            for (var k = 1; k < palette.Count; k++)
            {
                if (ReferenceEquals(palette[k], sprite)) return k;
            }

            if (palette.Count < SearchedPalette) return 0;
            paletteIndex = [];
            for (var k = 1; k < palette.Count; k++) paletteIndex.Add(palette[k]!, (ushort)k);
            return 0;
        }

        return paletteIndex.TryGetValue(sprite, out var known) ? known : 0;
    }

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

    private int IndexOf(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is outside the {Width} x {Height} tile grid.");
        return y * Width + x;
    }
}
