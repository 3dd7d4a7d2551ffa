using System.Numerics;
using Brightleaf.Engine.Graphics;

namespace Brightleaf.Desktop.Demo;

/// <summary>
/// Packs small pieces of pixel art, written as rows of palette letters, side by side into
/// one texture, so the demo's sprites share a texture and batch into few draws.
/// '.' is transparent.
/// </summary>
public sealed class PixelSheet(int width, int height)
{
    private readonly Texture texture = new("demo-sheet", width, height);
    private int cursorX;
    private int cursorY;
    private int rowHeight;

    public Texture Texture => texture;

    public Sprite Add(string name, IReadOnlyDictionary<char, Color> palette, string[] rows, Vector2? pivot = null, Vector4 border = default)
    {
        var w = rows[0].Length;
        var h = rows.Length;
        if (cursorX + w > texture.Width)
        {
            cursorX = 0;
            cursorY += rowHeight + 1;
            rowHeight = 0;
        }

        if (cursorY + h > texture.Height) throw new InvalidOperationException($"The sheet is full at '{name}'.");
        for (var y = 0; y < h; y++)
        {
            if (rows[y].Length != w) throw new ArgumentException($"Row {y} of '{name}' is {rows[y].Length} wide, not {w}.", nameof(rows));
            for (var x = 0; x < w; x++)
            {
                var c = rows[y][x];
                if (c == '.') continue;
                var col = palette[c];
                texture.Pixels[(cursorY + y) * texture.Width + cursorX + x] =
                    Texture.Pack((byte)(col.R * 255), (byte)(col.G * 255), (byte)(col.B * 255), (byte)(col.A * 255));
            }
        }

        var sprite = new Sprite(name, texture, new RectInt(cursorX, cursorY, w, h), pivot ?? new Vector2(0.5f, 0f)) { Border = border };
        cursorX += w + 1;
        rowHeight = Math.Max(rowHeight, h);
        texture.MarkChanged();
        return sprite;
    }
}
