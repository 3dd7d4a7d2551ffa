namespace Brightleaf.Game.Tests.Scene;

/// <summary>Reads back the screenshots the tools write and counts colours in regions.</summary>
internal sealed class ShotPixels
{
    private ShotPixels(int width, int height, uint[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public uint[] Pixels { get; }

    public static ShotPixels Read(string path)
    {
        var (width, height, pixels) = PngPixels.Read(path);
        return new ShotPixels(width, height, pixels);
    }

    /// <summary>The share of pixels in a region (fractions of the picture, y from the top) that pass a colour test.</summary>
    public double Share(double x0, double y0, double x1, double y1, Func<(int R, int G, int B), bool> test)
    {
        int hits = 0, total = 0;
        for (var y = (int)(y0 * Height); y < (int)(y1 * Height); y++)
        {
            for (var x = (int)(x0 * Width); x < (int)(x1 * Width); x++)
            {
                var p = Pixels[y * Width + x];
                total++;
                if (test(((int)(p & 0xff), (int)((p >> 8) & 0xff), (int)((p >> 16) & 0xff)))) hits++;
            }
        }

        return total == 0 ? 0 : (double)hits / total;
    }
}
