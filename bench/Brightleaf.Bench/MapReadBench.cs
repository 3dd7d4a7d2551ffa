/*
 * Measures how fast TmxReader turns map text into a map, once for compressed and once for plain
 * layer data. Run generates both texts before any timing, warms the reader on both, and then
 * measures them in turn. Generate writes the same tiles and objects for either encoding, leaving
 * only the form of the layer data to AppendData, so a difference between the figures comes from
 * decoding the layers.
 */
using System.Globalization;
using System.IO.Compression;
using System.Text;
using Brightleaf.Engine.Maps;

namespace Brightleaf.Bench;

/// <summary>
/// Reads a generated level-sized map (300 x 16 tiles, 4 tile layers, 6 object layers with
/// 500 objects and their properties) in the two layer encodings the game's maps use.
/// </summary>
public sealed class MapReadBench : IBench
{
    /// <summary>
    /// The generated text follows these two sizes, but the label passed to Measure spells out 300 x
    /// 16 and has to be changed by hand.
    /// </summary>
    private const int Width = 300;
    private const int Height = 16;

    public string Name => "MapRead";

    public void Run(BenchReport report)
    {
        string[] encodings = ["zlib", "csv"];
        var maps = encodings.Select(Generate).ToArray();

        // Warm both forms first, so neither figure carries the other's first-call compilation.
        for (var i = 0; i < 500; i++)
        {
            foreach (var tmx in maps) TmxReader.ReadText(tmx, "bench.tmx", Path.GetTempPath());
        }

        for (var i = 0; i < maps.Length; i++)
        {
            var tmx = maps[i];
            // This extra read only supplies the description and is not timed. The text is plain
            // ASCII, so its length in characters equals its size in bytes.
            report.Line($"{TmxReader.ReadText(tmx, "bench.tmx", Path.GetTempPath()).Describe()}, {tmx.Length / 1024} KiB of text");
            report.Measure($"read 300 x 16 map, {encodings[i]} layers", 50, 500, () => TmxReader.ReadText(tmx, "bench.tmx", Path.GetTempPath()));
        }
    }

    private static string Generate(string encoding)
    {
        var text = new StringBuilder();
        text.Append($"""<?xml version="1.0" encoding="UTF-8"?>{'\n'}<map version="1.8" tiledversion="1.8.2" orientation="orthogonal" renderorder="right-down" width="{Width}" height="{Height}" tilewidth="16" tileheight="16" infinite="0">{'\n'}""");
        text.Append(""" <tileset firstgid="1" name="ground" tilewidth="16" tileheight="16" tilecount="64" columns="8"><image source="ground.png" width="128" height="128"/></tileset>""").Append('\n');
        for (var layer = 0; layer < 4; layer++)
        {
            text.Append($""" <layer id="{layer + 1}" name="tiles{layer}" width="{Width}" height="{Height}">""").Append('\n');
            AppendData(text, encoding, layer);
            text.Append(" </layer>\n");
        }

        string[] names = ["physics", "enemies", "coins", "bonus_blocks", "destroyable_blocks", "platform_horizontal"];
        var id = 1;
        for (var layer = 0; layer < names.Length; layer++)
        {
            text.Append($""" <objectgroup id="{layer + 5}" name="{names[layer]}">""").Append('\n');
            // Two layers of 100 and four of 75 give the 500 objects. The id runs on from layer to
            // layer, so it stays unique.
            var count = layer < 2 ? 100 : 75;
            for (var i = 0; i < count; i++, id++)
            {
                // Scatters objects without a random source, so each run reads the same map. The
                // remainder keeps x inside the 4,800 pixel width: id 130 gives 4,810, which wraps
                // to 10, and its y is 64.
                var x = (id * 37 % (Width * 16)).ToString(CultureInfo.InvariantCulture);
                text.Append($"""  <object id="{id}" x="{x}" y="{id % 14 * 16}" width="32" height="16">""");
                text.Append($"""<properties><property name="1" value="kind{id % 7}"/><property name="2" value="{id % 9}"/></properties></object>""").Append('\n');
            }

            text.Append(" </objectgroup>\n");
        }

        return text.Append("</map>\n").ToString();
    }

    private static void AppendData(StringBuilder text, string encoding, int layer)
    {
        var cells = new uint[Width * Height];
        // Layer 0 fills rows 12 to 15, and each further layer starts one row higher. Ids stay
        // within 1 to 64, the range of the tileset; cell 3600 of layer 0 gets 49.
        for (var i = 0; i < cells.Length; i++) cells[i] = i / Width >= 12 - layer ? (uint)(1 + (i * 7 + layer) % 64) : 0;
        if (encoding == "csv")
        {
            text.Append("  <data encoding=\"csv\">\n");
            // A comma follows each cell but the last, and a line break follows each row: cell 299
            // ends with both, cell 4799 with the break alone.
            for (var i = 0; i < cells.Length; i++) text.Append(cells[i]).Append(i + 1 == cells.Length ? "\n" : (i + 1) % Width == 0 ? ",\n" : ",");
            text.Append("  </data>\n");
            return;
        }

        var raw = new byte[cells.Length * 4];
        for (var i = 0; i < cells.Length; i++) BitConverter.TryWriteBytes(raw.AsSpan(i * 4), cells[i]);
        using var packed = new MemoryStream();
        // The compressor must be disposed before the bytes are taken, because closing it writes
        // the final block and checksum. ToArray still works on the memory stream that is closed
        // along with it.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal)) zlib.Write(raw);
        text.Append("  <data encoding=\"base64\" compression=\"zlib\">\n   ").Append(Convert.ToBase64String(packed.ToArray())).Append("\n  </data>\n");
    }
}
