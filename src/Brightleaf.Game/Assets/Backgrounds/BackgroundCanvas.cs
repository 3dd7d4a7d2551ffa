namespace Brightleaf.Game.Assets.Backgrounds;

/// <summary>
/// A background image being painted. Every x wraps around the width, so whatever is
/// drawn across the right edge continues at the left: the image tiles side by side
/// without a seam. Rows outside the image are ignored.
/// </summary>
public sealed class BackgroundCanvas(int width, int height)
{
    // Ordered 4 x 4 dither thresholds: flat bands that meet in a regular checker, never noise.
    private static readonly int[] Bayer = [0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5];

    public int Width { get; } = width;

    public int Height { get; } = height;

    public uint[] Pixels { get; } = new uint[width * height];

    public int Wrap(int x) => ((x % Width) + Width) % Width;

    public void Set(int x, int y, uint colour)
    {
        if ((uint)y >= (uint)Height) return;
        Pixels[y * Width + Wrap(x)] = colour;
    }

    public uint Get(int x, int y) => (uint)y >= (uint)Height ? 0 : Pixels[y * Width + Wrap(x)];

    public bool IsEmpty(int x, int y) => (Get(x, y) >> 24) == 0;

    /// <summary>True where the dither picks the second colour for a mix of <paramref name="amount"/> (0..1).</summary>
    public static bool DitherPicks(int x, int y, float amount) =>
        amount * 16f > Bayer[(y & 3) * 4 + (((x % 4) + 4) & 3)] + 0.5f;

    public void FillRows(int y0, int y1, uint colour)
    {
        for (var y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
        {
            for (var x = 0; x < Width; x++) Pixels[y * Width + x] = colour;
        }
    }

    /// <summary>Rows y0..y1 change from colour a to colour b through the ordered dither.</summary>
    public void DitherRows(int y0, int y1, uint a, uint b)
    {
        for (var y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
        {
            var t = (y - y0 + 0.5f) / (y1 - y0);
            for (var x = 0; x < Width; x++) Pixels[y * Width + x] = DitherPicks(x, y, t) ? b : a;
        }
    }

    /// <summary>Bands of colour from the top down, each meeting the next through a dithered seam.</summary>
    public void Bands(ReadOnlySpan<(int Until, uint Colour)> bands, int seam = 6)
    {
        var top = 0;
        for (var i = 0; i < bands.Length; i++)
        {
            var (until, colour) = bands[i];
            FillRows(top, until, colour);
            if (i + 1 < bands.Length) DitherRows(until - seam / 2, until + seam / 2, colour, bands[i + 1].Colour);
            top = until + seam / 2;
        }
    }

    public void FillRect(int x, int y, int w, int h, uint colour)
    {
        for (var yy = y; yy < y + h; yy++)
        {
            for (var xx = x; xx < x + w; xx++) Set(xx, yy, colour);
        }
    }

    public void Column(int x, int y0, int y1, uint colour)
    {
        for (var y = Math.Max(0, y0); y < Math.Min(Height, y1); y++) Pixels[y * Width + Wrap(x)] = colour;
    }

    public void FillCircle(int cx, int cy, int r, uint colour)
    {
        for (var y = -r; y <= r; y++)
        {
            for (var x = -r; x <= r; x++)
            {
                if (x * x + y * y <= r * r + r / 2) Set(cx + x, cy + y, colour);
            }
        }
    }
}
