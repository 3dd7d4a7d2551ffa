using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Graphics.PixelArt;

namespace Brightleaf.Game.Game.GUI;

/// <summary>Small drawing helpers for the interface art: framed boxes with clipped corners, bars, hearts and stars.</summary>
internal static class InterfacePainter
{
    public static uint Rgb(int rgb, byte alpha = 255) =>
        Texture.Pack((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    /// <summary>A box with a dark outline, its corners cut by one pixel, a light top rim and a dark lower lip.</summary>
    public static PixelImage Box(string name, int w, int h, uint outline, uint fill, uint rim, uint lip, int lipRows, int offsetY = 0)
    {
        var img = new PixelImage(name, w, h);
        for (var y = offsetY; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var top = y == offsetY;
                var bottom = y == h - 1;
                var edge = x == 0 || x == w - 1 || top || bottom;
                var corner = (x == 0 || x == w - 1) && (top || bottom);
                if (corner) continue;
                uint c;
                if (edge) c = outline;
                else if (y == offsetY + 1 || x == 1) c = rim;
                else if (y >= h - 1 - lipRows) c = lip;
                else c = fill;
                img[x, y] = c;
            }
        }

        return img;
    }

    public static void FillRect(PixelImage img, int x0, int y0, int w, int h, uint colour)
    {
        for (var y = y0; y < y0 + h; y++)
        {
            for (var x = x0; x < x0 + w; x++)
            {
                if ((uint)x < (uint)img.Width && (uint)y < (uint)img.Height) img[x, y] = colour;
            }
        }
    }

    /// <summary>Paints a shape from rows of keys ('.' leaves the pixel as it is).</summary>
    public static void Stamp(PixelImage img, int x0, int y0, string[] rows, IReadOnlyDictionary<char, uint> colours)
    {
        for (var y = 0; y < rows.Length; y++)
        {
            for (var x = 0; x < rows[y].Length; x++)
            {
                var key = rows[y][x];
                if (key != '.') img[x0 + x, y0 + y] = colours[key];
            }
        }
    }

    public static PixelImage FromRows(string name, string[] rows, IReadOnlyDictionary<char, uint> colours)
    {
        var img = new PixelImage(name, rows[0].Length, rows.Length);
        Stamp(img, 0, 0, rows, colours);
        return img;
    }
}
