/*
 * Decodes the data element of a tile layer into one uint per cell, row by row. Decode picks the
 * path from the encoding and compression attributes: XmlTiles, CsvTiles or DecodeBase64, which
 * calls Inflate when the bytes are packed. Base64 data is unpacked straight into the memory of the
 * result array, and a byte count that differs from the expected one is an error, never padded or
 * cut.
 */
using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;

namespace Brightleaf.Engine.Maps.Reading;

/// <summary>
/// Turns a layer's &lt;data&gt; element into exactly width x height cells: CSV, base64
/// (plain, zlib or gzip) or the old one-element-per-tile XML form. Decompression reads at
/// most one byte past the expected size, so no file can make it inflate without limit.
/// </summary>
internal static class TileDataDecoder
{
    public static uint[] Decode(TmxCursor cursor, int width, int height)
    {
        // An int product, so the caller must pass a size whose cell count fits in an int.
        var count = width * height;
        var encoding = cursor.Attribute("encoding");
        var compression = cursor.Attribute("compression");
        if (encoding is not (null or "csv" or "base64")) throw cursor.Fail($"layer data has the unsupported encoding '{encoding}' (use CSV or base64)");
        if (compression is not null && encoding != "base64") throw cursor.Fail($"layer data in {encoding ?? "XML"} cannot have compression '{compression}'");
        // An empty compression attribute is accepted with base64 and means plain bytes; with CSV
        // or XML the check above refuses even an empty one.
        if (compression is not (null or "" or "zlib" or "gzip")) throw cursor.Fail($"layer data has the unsupported encoding 'base64 + {compression}' (use CSV, base64, zlib or gzip)");

        uint[] cells;
        if (encoding is null)
        {
            cells = XmlTiles.Read(cursor, count);
        }
        else
        {
            // The text is parsed where it lies: a build makes no copy of it.
            var text = cursor.ReadTextSpan();
            cells = encoding == "csv" ? CsvTiles.Parse(cursor, text, count) : DecodeBase64(cursor, text.Trim(), compression, count);
        }

        // Done here once, so cells from every encoding get the same treatment.
        MapTile.Normalize(cells);
        return cells;
    }

    private static uint[] DecodeBase64(TmxCursor cursor, ReadOnlySpan<char> text, string? compression, int count)
    {
        var expected = (long)count * sizeof(uint);
        // Four characters hold at most three bytes, and the extra 3 cover a partial group lost in
        // the division: 10 characters give 10 / 4 * 3 + 3 = 9. The buffer is thus never too small,
        // and a failed conversion means bad base64.
        var buffer = ArrayPool<byte>.Shared.Rent(text.Length / 4 * 3 + 3);
        try
        {
            if (!Convert.TryFromBase64Chars(text, buffer, out var length)) throw cursor.Fail("layer data is not valid base64");
            var cells = new uint[count];
            // A byte view of the cells, not a copy: what is written to it lands in the array.
            var bytes = MemoryMarshal.AsBytes(cells.AsSpan());
            if (string.IsNullOrEmpty(compression))
            {
                // Checked before the copy, which would throw on too many bytes and leave trailing
                // cells at 0 on too few. A 10 x 10 layer needs exactly 400.
                if (length != expected) throw cursor.Fail($"layer data holds {length} bytes, expected {expected} ({count} tiles of 4 bytes)");
                buffer.AsSpan(0, length).CopyTo(bytes);
            }
            else
            {
                Inflate(cursor, compression, buffer, length, bytes, expected);
            }

            // Cells are stored low byte first, so a big-endian machine must swap each one.
            if (!BitConverter.IsLittleEndian)
            {
                for (var i = 0; i < cells.Length; i++) cells[i] = BinaryPrimitives.ReverseEndianness(cells[i]);
            }

            return cells;
        }
        finally
        {
            // Also runs when decoding fails; the cells have their own memory, so nothing returned
            // points into the buffer.
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    private static void Inflate(TmxCursor cursor, string compression, byte[] packed, int length, Span<byte> cells, long expected)
    {
        try
        {
            // Limited to length because a rented array may be longer than asked for and hold old
            // bytes after the data.
            using var input = new MemoryStream(packed, 0, length, writable: false);
            using Stream inflater = compression == "zlib" ? new ZLibStream(input, CompressionMode.Decompress) : new GZipStream(input, CompressionMode.Decompress);
            // A single Read may return only part of the data, so this keeps reading until the
            // cells are full or the stream ends. A short stream does not throw here but gets the
            // message below.
            var read = inflater.ReadAtLeast(cells, cells.Length, throwOnEndOfStream: false);
            if (read < expected) throw cursor.Fail($"{compression} layer data inflates to {read} bytes, expected {expected}");
            Span<byte> extra = stackalloc byte[1];
            // One byte is enough to show that there is too much data, without inflating the rest.
            if (inflater.Read(extra) > 0) throw cursor.Fail($"{compression} layer data inflates to more than the expected {expected} bytes");
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException)
        {
            // zlib reports some faults (a preset dictionary, say) as its own IOException.
            throw cursor.Fail($"{compression} layer data is corrupt: {ex.Message}");
        }
    }
}
