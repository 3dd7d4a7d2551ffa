/*
 * Builds TMX text for the map tests from small pieces: Csv, Base64 and Objects produce a layer,
 * and Map wraps it with a tileset into a whole document.
 */
using System.IO.Compression;

namespace Brightleaf.Engine.Tests.Maps;

/// <summary>Small hand-written maps: a 2 x 2 map with one four-tile tileset, and layers to put in it.</summary>
internal static class MapText
{
    /// <summary>
    /// The image is 32 / 16 = 2 tiles wide and 2 high, so gids 1 to 4 are valid with this tileset.
    /// </summary>
    public const string FourTiles = """<tileset firstgid="1" name="t" tilewidth="16" tileheight="16" tilecount="4" columns="2"><image source="t.png" width="32" height="32"/></tileset>""";

    /// <summary>
    /// The size is passed as raw attribute text, so a caller can also change, drop or break the
    /// attributes.
    /// </summary>
    public static string Map(string body, string size = """width="2" height="2" """, string orientation = "orthogonal", string tileset = FourTiles) =>
        $"""<?xml version="1.0" encoding="UTF-8"?><map version="1.8" orientation="{orientation}" renderorder="right-down" {size} tilewidth="16" tileheight="16" infinite="0">{tileset}{body}</map>""";

    public static string Layer(string data, string size = """width="2" height="2" """) => $"""<layer id="1" name="ground" {size}>{data}</layer>""";

    public static string Csv(string cells) => Layer($"""<data encoding="csv">{cells}</data>""");

    /// <summary>
    /// An empty compression leaves the attribute out altogether instead of writing it empty.
    /// </summary>
    public static string Base64(byte[] bytes, string compression = "") =>
        Layer($"""<data encoding="base64"{(compression == "" ? "" : $" compression=\"{compression}\"")}>{Convert.ToBase64String(bytes)}</data>""");

    /// <summary>Little-endian cells, as TMX stores them.</summary>
    public static byte[] Cells(int count, uint value = 1)
    {
        var bytes = new byte[count * 4];
        for (var i = 0; i < count; i++) BitConverter.TryWriteBytes(bytes.AsSpan(i * 4), value);
        return bytes;
    }

    public static byte[] Zlib(byte[] raw)
    {
        using var output = new MemoryStream();
        // The inner stream must be closed before ToArray, because closing writes the last
        // compressed block and the checksum.
        using (var z = new ZLibStream(output, CompressionLevel.Optimal)) z.Write(raw);
        return output.ToArray();
    }

    public static string Objects(string objects) => $"""<objectgroup id="2" name="things">{objects}</objectgroup>""";
}
