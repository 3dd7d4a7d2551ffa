/*
 * Decodes a PNG in three stages: it walks the chunks for the header and compressed data, inflates
 * the data, then undoes the row filters and packs each pixel into a uint. It covers only what the
 * tests need, and other bit depths, colour types or interlacing throw. Chunk checksums are stepped
 * over without being compared.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Brightleaf.Testing;

/// <summary>Reads 8-bit RGBA or RGB PNGs into packed pixels (0xAABBGGRR), so tests compare images by pixel.</summary>
internal static class PngPixels
{
    public static (int Width, int Height, uint[] Pixels) Read(string path) => Read(File.ReadAllBytes(path));

    /// <param name="rowFilter">Hears each row's filter type, for tests that check how a file was written.</param>
    public static (int Width, int Height, uint[] Pixels) Read(byte[] file, Action<int>? rowFilter = null)
    {
        // The first 8 bytes are the PNG signature; the chunks follow.
        var pos = 8;
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        while (pos < file.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(pos));
            var type = System.Text.Encoding.ASCII.GetString(file, pos + 4, 4);
            var data = file.AsSpan(pos + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // In the header, byte 8 is the bit depth, 9 the colour type and 12 the interlace
                // method.
                if (data[8] != 8 || data[12] != 0) throw new NotSupportedException("only 8-bit, non-interlaced PNGs");
                channels = data[9] switch { 6 => 4, 2 => 3, _ => throw new NotSupportedException("only RGB or RGBA PNGs") };
            }
            else if (type == "IDAT")
            {
                // One compressed stream may be spread over several IDAT chunks, so the pieces are
                // joined before inflating.
                idat.Write(data);
            }

            // Besides its data a chunk has 4 bytes each of length, type and checksum, hence 12.
            pos += 12 + length;
        }

        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        var stride = width * channels;
        // Starts as zeros, which is what the filters expect above the first row. The two buffers
        // swap after each row, so prev holds restored bytes, not filtered ones.
        var prev = new byte[stride];
        var row = new byte[stride];
        var pixels = new uint[width * height];
        for (var y = 0; y < height; y++)
        {
            var filter = z.ReadByte();
            rowFilter?.Invoke(filter);
            z.ReadExactly(row);
            Unfilter(filter, row, prev, channels);
            for (var x = 0; x < width; x++)
            {
                var i = x * channels;
                var a = channels == 4 ? row[i + 3] : (byte)255;
                // Red sits in the lowest byte and alpha in the highest: opaque pure red becomes
                // 0xFF0000FF.
                pixels[y * width + x] = (uint)(row[i] | row[i + 1] << 8 | row[i + 2] << 16 | a << 24);
            }

            (prev, row) = (row, prev);
        }

        return (width, height, pixels);
    }

    /// <summary>
    /// Restores a row in place from left to right, so the byte one pixel to the left is already
    /// final when it is read. Sums are made as int and then cut to a byte, which gives the wrap at
    /// 256 the format requires: 200 + 100 becomes 44.
    /// </summary>
    private static void Unfilter(int filter, byte[] row, byte[] prev, int bpp)
    {
        for (var i = 0; i < row.Length; i++)
        {
            int left = i >= bpp ? row[i - bpp] : 0, up = prev[i], upLeft = i >= bpp ? prev[i - bpp] : 0;
            row[i] = filter switch
            {
                0 => row[i],
                1 => (byte)(row[i] + left),
                2 => (byte)(row[i] + up),
                3 => (byte)(row[i] + (left + up) / 2),
                4 => (byte)(row[i] + Paeth(left, up, upLeft)),
                _ => throw new InvalidDataException($"PNG filter {filter}"),
            };
        }
    }

    /// <summary>
    /// Picks whichever of left, up and upper left is closest to a + b - c, with ties going to a,
    /// then b. For 10, 20 and 15 the estimate is 15, so c is returned.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
