/*
 * Checks pixel data in two directions: premultiplied on the way to a texture, and written as PNG
 * on the way out. The PNG test parses the file by hand, using its own Crc32, instead of relying on
 * an image reader.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Brightleaf.Desktop.Capture;
using Brightleaf.Desktop.Drawing;
using Brightleaf.Engine.Graphics;

namespace Brightleaf.Desktop.Tests;

public class PixelFormatTests
{
    [Fact]
    public void Textures_upload_premultiplied()
    {
        uint[] source = [Texture.Pack(200, 100, 50, 255), Texture.Pack(200, 100, 50, 128), Texture.Pack(255, 255, 255, 0)];
        var target = new uint[3];
        TextureCache.Premultiply(source, target);
        Assert.Equal(source[0], target[0]);
        // Each colour is scaled by alpha / 255 and alpha is kept: 200 * 128 / 255 is about 100.4,
        // stored as 100.
        Assert.Equal(Texture.Pack(100, 50, 25, 128), target[1]);
        // Zero alpha clears the colour too, even from white.
        Assert.Equal(0u, target[2]);
    }

    [Fact]
    public void Screenshots_are_valid_png_files_that_hold_the_pixels()
    {
        var frame = new CapturedFrame(3, 2, [Texture.Pack(255, 0, 0, 255), Texture.Pack(0, 255, 0, 255), Texture.Pack(0, 0, 255, 255), 0, Texture.Pack(1, 2, 3, 4), uint.MaxValue]);
        using var ms = new MemoryStream();
        frame.WritePng(ms);
        var png = ms.ToArray();
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);

        // Walk the chunks, check every CRC, and inflate the image data back.
        var pos = 8;
        var data = new MemoryStream();
        while (pos < png.Length)
        {
            var len = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(pos));
            var type = System.Text.Encoding.ASCII.GetString(png, pos + 4, 4);
            var crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(pos + 8 + len));
            // The CRC covers the four type bytes and the data, but not the length field.
            Assert.Equal(Crc32(png.AsSpan(pos + 4, len + 4)), crc);
            if (type == "IHDR") Assert.Equal((3, 2), (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(pos + 8)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(pos + 12))));
            // Image data may be split over several IDAT chunks that form one zlib stream, so they
            // are joined before inflating.
            if (type == "IDAT") data.Write(png, pos + 8, len);
            // Length, type and CRC take 4 bytes each, hence 12 besides the data.
            pos += 12 + len;
        }

        data.Position = 0;
        using var z = new ZLibStream(data, CompressionMode.Decompress);
        var raw = new MemoryStream();
        z.CopyTo(raw);
        var rows = raw.ToArray();
        // Two rows, each one filter byte and three 4-byte pixels.
        Assert.Equal(2 * (1 + 12), rows.Length);
        // Pixel 4 is the middle of the second row: skip 13 bytes of first row, the filter byte and
        // one pixel. Its alpha of 4 shows that colours are saved without premultiplying.
        Assert.Equal(frame.Pixels[4], BinaryPrimitives.ReadUInt32LittleEndian(rows.AsSpan(13 + 1 + 4)));
    }

    private static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }

        return crc ^ 0xFFFFFFFFu;
    }
}
