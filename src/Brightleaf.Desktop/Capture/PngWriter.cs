/*
 * Builds a PNG in the order the format demands: signature, IHDR, one IDAT with all the compressed
 * rows, then IEND. Chunk frames each part with its length and checksum, using a CRC table computed
 * once. The compressed picture is held in memory because its length must precede it.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Brightleaf.Desktop.Capture;

/// <summary>Writes RGBA pictures as PNG files: 8-bit RGBA, no filtering, one zlib stream.</summary>
public static class PngWriter
{
    public static void Write(string path, CapturedFrame frame)
    {
        // Resolving the full path first gives a bare file name a folder, the current one.
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        using var file = File.Create(path);
        Write(file, frame);
    }

    public static void Write(Stream output, CapturedFrame frame)
    {
        output.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), frame.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), frame.Height);
        header[8] = 8;
        header[9] = 6;
        Chunk(output, "IHDR", header);

        using var raw = new MemoryStream();
        // This block must close before ToArray: disposing the zlib stream writes its final data
        // and checksum, while leaveOpen keeps the buffer usable.
        using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
        {
            var row = new byte[frame.Width * 4 + 1];
            for (var y = 0; y < frame.Height; y++)
            {
                // Each row starts with its filter type; 0 means unfiltered.
                row[0] = 0;
                for (var x = 0; x < frame.Width; x++)
                {
                    var c = frame.Pixels[y * frame.Width + x];
                    // Low byte first turns 0xAABBGGRR into R, G, B, A: 0xFF332211 is written as 11
                    // 22 33 FF.
                    BinaryPrimitives.WriteUInt32LittleEndian(row.AsSpan(1 + x * 4), c);
                }

                z.Write(row);
            }
        }

        Chunk(output, "IDAT", raw.ToArray());
        Chunk(output, "IEND", []);
    }

    private static void Chunk(Stream output, string type, byte[] data)
    {
        Span<byte> len = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(len, data.Length);
        output.Write(len);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        // The checksum covers type and data but not the length; the running value passes through
        // both arrays and is inverted only at the end.
        var crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        Span<byte> sum = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(sum, crc);
        output.Write(sum);
    }

    private static readonly uint[] CrcTable = BuildCrcTable();

    private static uint Crc(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (var b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] BuildCrcTable()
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
}
