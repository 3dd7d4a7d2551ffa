using System.Globalization;
using System.Xml;

namespace Brightleaf.Engine.Maps.Reading;

/// <summary>
/// The XML of one map or tileset file, with the checked attribute reads and the element
/// walking the parsers share. Attribute values are parsed where they lie, so reading a
/// number makes no string. Every fault becomes a <see cref="MapFormatException"/> naming
/// this file and the line.
/// </summary>
internal sealed class TmxCursor(XmlScanner reader, string fileName)
{
    public XmlScanner Reader { get; } = reader;

    public string FileName { get; } = fileName;

    /// <summary>Name of the current element (one string per name, no allocation).</summary>
    public string Element => Reader.Name;

    public bool IsEmptyElement => Reader.IsEmptyElement;

    public MapFormatException Fail(string problem) => new(FileName, problem + Where());

    /// <summary>" (line N)" for the current position.</summary>
    public string Where() => WhereAt(Position);

    /// <summary>Where the current node starts in the text, for a <see cref="WhereAt"/> written later.</summary>
    public int Position => Reader.NodeStart;

    /// <summary>" (line N)" for a position taken earlier (the line is counted now, from the start of the text).</summary>
    public string WhereAt(int position) => $" (line {Reader.LineAt(position)})";

    /// <summary>Moves to the root element, which must be named <paramref name="root"/>.</summary>
    public void ReadRoot(string root)
    {
        Reader.MoveToContent();
        if (Reader.Kind != XmlNodeKind.Element || Element != root) throw Fail($"root element is <{Element}>, expected <{root}>");
    }

    /// <summary>Reads what follows the root's end, which may be only comments and whitespace.</summary>
    public void ReadToEnd()
    {
        while (Reader.Read())
        {
        }
    }

    // An element written empty (<a/>) has no end tag to read up to.
    private const int NoChildren = -1;

    /// <summary>Starts a walk over the current element's children: pass the result to <see cref="NextChild"/>.</summary>
    public int ChildDepth() => Reader.IsEmptyElement ? NoChildren : Reader.Depth;

    /// <summary>Moves to the next child element of the element at <paramref name="depth"/>; false at its end.</summary>
    public bool NextChild(int depth)
    {
        if (depth == NoChildren) return false;
        while (Read())
        {
            if (Reader.Kind == XmlNodeKind.EndElement && Reader.Depth == depth) return false;
            if (Reader.Kind == XmlNodeKind.Element && Reader.Depth == depth + 1) return true;
        }

        throw Fail("ends before its last element is closed");
    }

    /// <summary>
    /// Passes over the current element and everything inside it, leaving the reader on its
    /// end. A loop, not recursion: nesting depth is up to the file.
    /// </summary>
    public void SkipElement()
    {
        if (Reader.IsEmptyElement) return;
        var depth = Reader.Depth;
        while (Read())
        {
            if (Reader.Kind == XmlNodeKind.EndElement && Reader.Depth == depth) return;
        }

        throw Fail("ends before its last element is closed");
    }

    /// <summary>
    /// The next node, refusing elements nested deeper than the limit before the XML reader
    /// has to hold more of them.
    /// </summary>
    private bool Read()
    {
        if (!Reader.Read()) return false;
        if (Reader.Kind == XmlNodeKind.Element && Reader.Depth > MapLimits.MaxElementDepth) throw Fail($"elements are nested more than {MapLimits.MaxElementDepth} deep");
        return true;
    }

    /// <summary>The attribute's value as a string, or null when the element has none.</summary>
    public string? Attribute(string name) => Reader.TryGetAttribute(name, out var value) ? new string(value) : null;

    public string Text(string name, string fallback = "") => Attribute(name) ?? fallback;

    /// <summary>The element's class; files from before Tiled 1.9 call it 'type'.</summary>
    public string ClassName() => Attribute("class") ?? Text("type");

    public int RequiredInt(string name, int min, int max)
    {
        if (!Reader.TryGetAttribute(name, out var text)) throw Fail($"<{Element}> has no '{name}'");
        return ParseInt(name, text, min, max);
    }

    public int Int(string name, int fallback, int min, int max) =>
        Reader.TryGetAttribute(name, out var text) ? ParseInt(name, text, min, max) : fallback;

    public uint UInt(string name)
    {
        if (!Reader.TryGetAttribute(name, out var text)) return 0;
        if (!uint.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value)) throw Fail($"<{Element}> {name} '{text}' is not a tile id");
        return value;
    }

    /// <summary>A finite number, or <paramref name="fallback"/> when the attribute is absent.</summary>
    public float Float(string name, float fallback)
    {
        if (!Reader.TryGetAttribute(name, out var text)) return fallback;
        if (TryWholeNumber(text, out var whole)) return whole;
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value)) throw Fail($"<{Element}> {name} '{text}' is not a number");
        return value;
    }

    /// <summary>
    /// Pixel positions and sizes are mostly whole numbers: up to seven digits (and a minus)
    /// are read at once, to the float the general parse would give (exact below 2^24).
    /// </summary>
    private static bool TryWholeNumber(ReadOnlySpan<char> text, out float value)
    {
        value = 0f;
        var negative = text.Length > 0 && text[0] == '-';
        var digits = negative ? text[1..] : text;
        if (digits.Length is 0 or > 7) return false;
        var whole = 0;
        foreach (var c in digits)
        {
            var digit = (uint)(c - '0');
            if (digit > 9) return false;
            whole = (whole * 10) + (int)digit;
        }

        value = negative ? -(float)whole : whole;
        return true;
    }

    /// <summary>Tiled writes flags as 0 and 1.</summary>
    public bool Flag(string name, bool fallback)
    {
        if (!Reader.TryGetAttribute(name, out var text)) return fallback;
        return text switch
        {
            "1" or "true" => true,
            "0" or "false" => false,
            _ => throw Fail($"<{Element}> {name} '{text}' is neither 0 nor 1"),
        };
    }

    /// <summary>
    /// The element's text (comments left out, CDATA and references resolved), where it lies
    /// in the document or the reader's buffer: no string is made of a layer's kilobytes of
    /// cells. It holds until the next text is read. A child element is an error.
    /// </summary>
    public ReadOnlySpan<char> ReadTextSpan()
    {
        if (Reader.IsEmptyElement) return [];
        var element = Element;
        var depth = Reader.Depth;
        var text = ReadOnlySpan<char>.Empty;
        while (Read())
        {
            switch (Reader.Kind)
            {
                case XmlNodeKind.EndElement when Reader.Depth == depth:
                    return text;
                case XmlNodeKind.Text:
                    // The reader joins everything between two tags into one text.
                    text = Reader.Text;
                    break;
                case XmlNodeKind.Element:
                    throw Fail(Reader.Name == "chunk" ? "holds chunks of an infinite map, which are not supported" : $"<{element}> holds an unexpected <{Reader.Name}>");
            }
        }

        throw Fail("ends before its last element is closed");
    }

    /// <summary>Reads the text inside the current element; a child element is an error.</summary>
    public string ReadText() => new(ReadTextSpan());

    private int ParseInt(string name, ReadOnlySpan<char> text, int min, int max)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) || value < min || value > max)
            throw Fail($"<{Element}> {name} '{text}' must be a whole number from {min} to {max}");
        return value;
    }
}
