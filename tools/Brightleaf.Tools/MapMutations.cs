using System.Globalization;
using System.IO.Compression;
using System.Text;
using System.Text.RegularExpressions;

namespace Brightleaf.Tools;

/// <summary>
/// Ways to spoil a map or tileset file, each aimed at a kind of fault a reader meets: damaged
/// bytes, cut files, numbers out of range, deep nesting, entities, compression bombs, paths
/// that try to leave the maps folder, and text split into many pieces.
/// </summary>
public static partial class MapMutations
{
    public static readonly IReadOnlyList<(string Name, Func<byte[], Random, byte[]> Apply)> All =
    [
        ("bit-flips", BitFlips),
        ("truncation", Truncate),
        ("byte-splice", Splice),
        ("bad-start", BadStart),
        ("huge-number", HugeNumber),
        ("deep-nesting", DeepNesting),
        ("attribute-flood", AttributeFlood),
        ("entity", Entity),
        ("compression-bomb", CompressionBomb),
        ("zlib-header", ZlibHeader),
        ("path-trick", PathTrick),
        ("split-text", SplitText),
        ("drop-attribute", DropAttribute),
    ];

    private static readonly string[] HugeNumbers =
        ["-1", "0", "2147483647", "2147483648", "-2147483649", "4294967296", "99999999999999999999", "1e308", "-1e308", "NaN", "Infinity", "0x10", "1.5", "268435456", "4096", "4097", "10001"];

    private static readonly string[] Paths =
        ["../../../../etc/passwd", "/etc/passwd", "C:\\Windows\\win.ini", "http://localhost/x.tsx", "file:///etc/passwd", "tilesets/../../x.tsx", "a\\..\\..\\b.tsx", "missing.tsx", "", "tilesets/", "./././x.tsx", "con", "x\u0000.tsx", "/dev/zero", "%2e%2e/x.tsx"];

    private static byte[] BitFlips(byte[] input, Random random)
    {
        var output = (byte[])input.Clone();
        if (output.Length == 0) return output;
        var flips = 1 + random.Next(8);
        for (var i = 0; i < flips; i++) output[random.Next(output.Length)] ^= (byte)(1 << random.Next(8));
        return output;
    }

    private static byte[] Truncate(byte[] input, Random random) => input[..random.Next(input.Length + 1)];

    /// <summary>A run of the file copied over another place of it, as a damaged write leaves.</summary>
    private static byte[] Splice(byte[] input, Random random)
    {
        if (input.Length < 2) return input;
        var from = random.Next(input.Length);
        var length = random.Next(1, Math.Min(4096, input.Length - from) + 1);
        var to = random.Next(input.Length);
        var output = new List<byte>(input.Length + length);
        output.AddRange(input.AsSpan(0, to).ToArray());
        output.AddRange(input.AsSpan(from, length).ToArray());
        output.AddRange(input.AsSpan(to).ToArray());
        return [.. output];
    }

    /// <summary>Starts the XML reader's encoding detection cannot make sense of.</summary>
    private static byte[] BadStart(byte[] input, Random random)
    {
        byte[][] starts =
        [
            [0x4C, 0x6F, 0xA7, 0x94], [0xEF, 0xBB, 0xBF, 0x80], [0xFE, 0xFF], [0xFF, 0xFE, 0x00, 0x00], [0x00, 0x00, 0xFE, 0xFF],
            [0x3C, 0x00, 0x3F, 0x00], [0x00, 0x3C], [0xEF, 0xBB], [0x2B, 0x2F, 0x76, 0x38], [0xDD, 0x73, 0x66, 0x73],
        ];
        var start = starts[random.Next(starts.Length)];
        var keep = random.Next(2) == 0 ? input : input[Math.Min(input.Length, random.Next(8))..];
        return random.Next(3) == 0 ? start : [.. start, .. keep];
    }

    private static byte[] HugeNumber(byte[] input, Random random) =>
        ReplaceOne(input, Number(), random, _ => HugeNumbers[random.Next(HugeNumbers.Length)]);

    private static byte[] DeepNesting(byte[] input, Random random)
    {
        var text = Text(input);
        var depth = random.Next(3) switch { 0 => 40, 1 => 100, _ => 5000 };
        var tag = random.Next(2) == 0 ? "group" : "properties";
        var open = new StringBuilder();
        for (var i = 0; i < depth; i++) open.Append('<').Append(tag).Append('>');
        var close = random.Next(2) == 0 ? new StringBuilder() : new StringBuilder().Insert(0, $"</{tag}>", depth);
        return Insert(text, random, open.Append(close).ToString());
    }

    private static byte[] AttributeFlood(byte[] input, Random random)
    {
        var count = random.Next(2) == 0 ? 70 : 20_000;
        var attributes = new StringBuilder();
        for (var i = 0; i < count; i++) attributes.Append(CultureInfo.InvariantCulture, $" a{i}=\"{i}\"");
        if (random.Next(4) == 0) attributes.Append(" a0=\"again\"");
        var text = Text(input);
        var at = text.IndexOf("<map ", StringComparison.Ordinal);
        if (at < 0) at = text.IndexOf("<tileset ", StringComparison.Ordinal);
        if (at < 0) return input;
        var space = text.IndexOf(' ', at);
        return Encoding.UTF8.GetBytes(text.Insert(space, attributes.ToString()));
    }

    private static byte[] Entity(byte[] input, Random random)
    {
        string[] doctypes =
        [
            "<!DOCTYPE map [<!ENTITY a \"aaaaaaaaaa\"><!ENTITY b \"&a;&a;&a;&a;&a;&a;&a;&a;&a;&a;\"><!ENTITY c \"&b;&b;&b;&b;&b;&b;&b;&b;&b;&b;\">]>",
            "<!DOCTYPE map [<!ENTITY x SYSTEM \"file:///etc/passwd\">]>",
            "<!DOCTYPE map SYSTEM \"http://localhost/map.dtd\">",
            "<!DOCTYPE map>",
        ];
        var text = Text(input);
        var root = text.IndexOf("<map", StringComparison.Ordinal);
        if (root < 0) root = text.IndexOf("<tileset", StringComparison.Ordinal);
        if (root < 0) root = 0;
        text = text.Insert(root, doctypes[random.Next(doctypes.Length)]);
        string[] uses = ["&c;", "&x;", "&amp;", "&#0;", "&#xD800;", "&#x10FFFF;", "&undefined;", "&#99999999;"];
        return ReplaceOne(Encoding.UTF8.GetBytes(text), Number(), random, _ => uses[random.Next(uses.Length)]);
    }

    /// <summary>Layer data that inflates far past what the layer can hold.</summary>
    private static byte[] CompressionBomb(byte[] input, Random random)
    {
        var bomb = Bombs.Value[random.Next(Bombs.Value.Length)];
        return Encoding.UTF8.GetBytes(DataElement().Replace(Text(input), bomb, 1));
    }

    // Packed once: squeezing 64 MiB of zeros takes longer than reading the result.
    private static readonly Lazy<string[]> Bombs = new(() =>
    [
        .. from size in new[] { 4 * 1024 * 1024, 64 * 1024 * 1024 }
           from gzip in new[] { false, true }
           select Bomb(size, gzip),
    ]);

    private static string Bomb(int size, bool gzip)
    {
        using var packed = new MemoryStream();
        using (Stream z = gzip ? new GZipStream(packed, CompressionLevel.Optimal) : new ZLibStream(packed, CompressionLevel.Optimal)) z.Write(new byte[size]);
        return $"<data encoding=\"base64\" compression=\"{(gzip ? "gzip" : "zlib")}\">{Convert.ToBase64String(packed.ToArray())}</data>";
    }

    /// <summary>Compressed data whose header asks for a preset dictionary, a reserved method or a bad check.</summary>
    private static byte[] ZlibHeader(byte[] input, Random random)
    {
        string[] headers = ["eCAAAAABAAAAAAAAAAA=", "eLsAAAABAAAAAAAAAAA=", "eAEAAAABAAAAAAAAAAA=", "H4sIAAAAAAAA/wMAAAAAAAAAAAA=", "H4sIBAAAAAAA/wMAAAAAAAAAAAA=", "AAAA", "=", "eJw="];
        var compression = random.Next(2) == 0 ? "zlib" : "gzip";
        var data = $"<data encoding=\"base64\" compression=\"{compression}\">{headers[random.Next(headers.Length)]}</data>";
        return Encoding.UTF8.GetBytes(DataElement().Replace(Text(input), data, 1));
    }

    private static byte[] PathTrick(byte[] input, Random random) =>
        ReplaceOne(input, SourceValue(), random, _ => $"source=\"{Paths[random.Next(Paths.Length)]}\"");

    /// <summary>Cuts a value or the layer data into many pieces with comments, processing instructions and CDATA.</summary>
    private static byte[] SplitText(byte[] input, Random random)
    {
        var text = Text(input);
        var match = DataElement().Match(text);
        if (!match.Success) return input;
        var inner = match.Groups["body"].Value;
        var pieces = new StringBuilder(inner.Length * 4);
        string[] breaks = ["<!--x-->", "<?p?>", "<![CDATA[]]>"];
        foreach (var c in inner)
        {
            pieces.Append(c);
            if (random.Next(2) == 0) pieces.Append(breaks[random.Next(breaks.Length)]);
        }

        return Encoding.UTF8.GetBytes(string.Concat(text.AsSpan(0, match.Groups["body"].Index), pieces.ToString(), text.AsSpan(match.Groups["body"].Index + inner.Length)));
    }

    private static byte[] DropAttribute(byte[] input, Random random) =>
        ReplaceOne(input, AnyAttribute(), random, _ => "");

    private static byte[] ReplaceOne(byte[] input, Regex pattern, Random random, Func<Match, string> replacement)
    {
        var text = Text(input);
        var matches = pattern.Matches(text);
        if (matches.Count == 0) return input;
        var match = matches[random.Next(matches.Count)];
        return Encoding.UTF8.GetBytes(string.Concat(text.AsSpan(0, match.Index), replacement(match), text.AsSpan(match.Index + match.Length)));
    }

    private static byte[] Insert(string text, Random random, string piece)
    {
        var closes = Close().Matches(text);
        var at = closes.Count == 0 ? text.Length : closes[random.Next(closes.Count)].Index + 1;
        return Encoding.UTF8.GetBytes(text.Insert(at, piece));
    }

    private static string Text(byte[] bytes) => Encoding.UTF8.GetString(bytes);

    [GeneratedRegex("-?[0-9]+(\\.[0-9]+)?")]
    private static partial Regex Number();

    [GeneratedRegex("source=\"[^\"]*\"")]
    private static partial Regex SourceValue();

    [GeneratedRegex(" [a-z]+=\"[^\"]*\"")]
    private static partial Regex AnyAttribute();

    [GeneratedRegex("<data[^>]*>(?<body>[^<]*)</data>")]
    private static partial Regex DataElement();

    [GeneratedRegex(">")]
    private static partial Regex Close();
}
