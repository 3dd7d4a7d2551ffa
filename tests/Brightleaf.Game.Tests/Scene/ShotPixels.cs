using System.Buffers.Binary;
using System.IO.Compression;

namespace Brightleaf.Game.Tests.Scene;

/// <summary>Reads back the screenshots the tools write (8-bit RGBA, unfiltered rows) and counts colours in regions.</summary>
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
        var png = File.ReadAllBytes(path);
        int width = 0, height = 0, pos = 8;
        var data = new MemoryStream();
        while (pos < png.Length)
        {
            var len = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(pos));
            var type = System.Text.Encoding.ASCII.GetString(png, pos + 4, 4);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(pos + 8));
                height = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(pos + 12));
            }

            if (type == "IDAT") data.Write(png, pos + 8, len);
            pos += 12 + len;
        }

        data.Position = 0;
        using var z = new ZLibStream(data, CompressionMode.Decompress);
        var raw = new MemoryStream();
        z.CopyTo(raw);
        var bytes = raw.ToArray();
        var pixels = new uint[width * height];
        for (var y = 0; y < height; y++)
        {
            var row = y * (width * 4 + 1);
            for (var x = 0; x < width; x++) pixels[y * width + x] = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(row + 1 + x * 4));
        }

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
