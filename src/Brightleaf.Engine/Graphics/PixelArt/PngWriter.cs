/*
 * Encodes packed pixels as a PNG: the signature, then the IHDR, IDAT and IEND chunks, each framed
 * by WriteChunk with its length and checksum. The path overload creates the folder, replaces any
 * existing file and passes its stream to the other overload, which leaves the stream it is given
 * open.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Brightleaf.Engine.Graphics.PixelArt;

/// <summary>Writes RGBA images as PNG files (8-bit, no filtering), for tools, exports and tests.</summary>
public static class PngWriter
{
    public static void Write(string path, int width, int height, uint[] pixels)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        using var file = File.Create(path);
        Write(file, width, height, pixels);
    }

    public static void Write(Stream output, int width, int height, uint[] pixels)
    {
        // Checked before the first byte goes out, so a mismatch leaves the stream untouched.
        if (pixels.Length != width * height) throw new ArgumentException("Pixel count does not match the size.", nameof(pixels));
        output.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        // The last three bytes stay zero: standard compression, standard filtering and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        WriteChunk(output, "IHDR", header);

        using var raw = new MemoryStream();
        // The stream must be closed before raw is read, because closing writes the remaining data
        // and the checksum; leaveOpen keeps raw usable.
        using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
        {
            // Each row starts with a filter byte, so 2 pixels take 9 bytes.
            var row = new byte[1 + width * 4];
            for (var y = 0; y < height; y++)
            {
                row[0] = 0;
                for (var x = 0; x < width; x++)
                {
                    var p = pixels[y * width + x];
                    // Little-endian order yields R, G, B, A: 0xFF281C1C is written as 1C 1C 28 FF.
                    BinaryPrimitives.WriteUInt32LittleEndian(row.AsSpan(1 + x * 4), p);
                }

                z.Write(row);
            }
        }

        WriteChunk(output, "IDAT", raw.ToArray());
        WriteChunk(output, "IEND", []);
    }

    /// <summary>
    /// The length counts the data alone, while the checksum covers type and data.
    /// </summary>
    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        var len = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(len, data.Length);
        output.Write(len);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        var crc = Crc32(typeBytes, data);
        var crcBytes = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crcBytes, crc);
        output.Write(crcBytes);
    }

    private static readonly uint[] CrcTable = MakeCrcTable();

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }

        return table;
    }

    /// <summary>
    /// Runs one checksum across both arrays as if they were joined, which avoids copying them
    /// together.
    /// </summary>
    private static uint Crc32(byte[] type, byte[] data)
    {
        var c = 0xFFFFFFFFu;
        foreach (var b in type) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        foreach (var b in data) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }
}
