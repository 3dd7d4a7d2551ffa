using System.Buffers;
using System.Globalization;
using System.Text;
using System.Xml;

namespace Brightleaf.Engine.Maps.Reading;

/// <summary>
/// An XmlReader over one map or tileset file, with the checked attribute reads and the
/// element walking the parsers share. Every fault becomes a <see cref="MapFormatException"/>
/// naming this file and, where known, the line.
/// </summary>
internal sealed class TmxCursor(XmlReader reader, string fileName)
{
    public XmlReader Reader { get; } = reader;

    public string FileName { get; } = fileName;

    /// <summary>Local name of the current element (atomised, no allocation).</summary>
    public string Element => Reader.LocalName;

    public MapFormatException Fail(string problem) => new(FileName, problem + Where());

    /// <summary>" (line N)" for the current position, or "" when the reader cannot tell.</summary>
    public string Where() => Reader is IXmlLineInfo info && info.HasLineInfo() ? $" (line {info.LineNumber})" : "";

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
            if (Reader.NodeType == XmlNodeType.EndElement && Reader.Depth == depth) return false;
            if (Reader.NodeType == XmlNodeType.Element && Reader.Depth == depth + 1) return true;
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
            if (Reader.NodeType == XmlNodeType.EndElement && Reader.Depth == depth) return;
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
        if (Reader.NodeType == XmlNodeType.Element && Reader.Depth > MapLimits.MaxElementDepth) throw Fail($"elements are nested more than {MapLimits.MaxElementDepth} deep");
        return true;
    }

    public string Text(string name, string fallback = "") => Reader.GetAttribute(name) ?? fallback;

    /// <summary>The element's class; files from before Tiled 1.9 call it 'type'.</summary>
    public string ClassName() => Reader.GetAttribute("class") ?? Text("type");

    public int RequiredInt(string name, int min, int max)
    {
        var text = Reader.GetAttribute(name) ?? throw Fail($"<{Element}> has no '{name}'");
        return ParseInt(name, text, min, max);
    }

    public int Int(string name, int fallback, int min, int max)
    {
        var text = Reader.GetAttribute(name);
        return text is null ? fallback : ParseInt(name, text, min, max);
    }

    public uint UInt(string name)
    {
        var text = Reader.GetAttribute(name);
        if (text is null) return 0;
        if (!uint.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value)) throw Fail($"<{Element}> {name} '{text}' is not a tile id");
        return value;
    }

    /// <summary>A finite number, or <paramref name="fallback"/> when the attribute is absent.</summary>
    public float Float(string name, float fallback)
    {
        var text = Reader.GetAttribute(name);
        if (text is null) return fallback;
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value)) throw Fail($"<{Element}> {name} '{text}' is not a number");
        return value;
    }

    /// <summary>Tiled writes flags as 0 and 1.</summary>
    public bool Flag(string name, bool fallback)
    {
        var text = Reader.GetAttribute(name);
        return text switch
        {
            null => fallback,
            "1" or "true" => true,
            "0" or "false" => false,
            _ => throw Fail($"<{Element}> {name} '{text}' is neither 0 nor 1"),
        };
    }

    /// <summary>
    /// The element's text, as <see cref="ReadText"/> reads it, copied in pieces from the XML
    /// reader into <paramref name="buffer"/> (rented from the shared pool; a larger one
    /// replaces it as needed, the caller returns the last) with no string made on the way:
    /// a layer's cells are kilobytes of text. Returns the length of the text.
    /// </summary>
    public int ReadTextInto(ref char[] buffer)
    {
        if (Reader.IsEmptyElement) return 0;
        var element = Element;
        var depth = Reader.Depth;
        var length = 0;
        while (Read())
        {
            switch (Reader.NodeType)
            {
                case XmlNodeType.EndElement when Reader.Depth == depth:
                    return length;
                case XmlNodeType.Text or XmlNodeType.CDATA or XmlNodeType.SignificantWhitespace or XmlNodeType.Whitespace:
                    if (!Reader.CanReadValueChunk)
                    {
                        var value = Reader.Value;
                        Reserve(ref buffer, length, length + value.Length);
                        value.CopyTo(buffer.AsSpan(length));
                        length += value.Length;
                        break;
                    }

                    while (true)
                    {
                        if (length == buffer.Length) Reserve(ref buffer, length, length * 2 + 1024);
                        var read = Reader.ReadValueChunk(buffer, length, buffer.Length - length);
                        if (read == 0) break;
                        length += read;
                    }

                    break;
                case XmlNodeType.Element:
                    throw Fail(Reader.LocalName == "chunk" ? "holds chunks of an infinite map, which are not supported" : $"<{element}> holds an unexpected <{Reader.LocalName}>");
            }
        }

        throw Fail("ends before its last element is closed");
    }

    private static void Reserve(ref char[] buffer, int used, int needed)
    {
        if (buffer.Length >= needed) return;
        var larger = ArrayPool<char>.Shared.Rent(needed);
        buffer.AsSpan(0, used).CopyTo(larger);
        ArrayPool<char>.Shared.Return(buffer);
        buffer = larger;
    }

    /// <summary>Reads the text inside the current element; a child element is an error.</summary>
    public string ReadText()
    {
        if (Reader.IsEmptyElement) return "";
        var element = Element;
        var depth = Reader.Depth;
        // Comments and CDATA split text into pieces; a builder keeps joining them linear.
        string? first = null;
        StringBuilder? joined = null;
        while (Read())
        {
            switch (Reader.NodeType)
            {
                case XmlNodeType.EndElement when Reader.Depth == depth:
                    return joined?.ToString() ?? first ?? "";
                case XmlNodeType.Text or XmlNodeType.CDATA or XmlNodeType.SignificantWhitespace or XmlNodeType.Whitespace:
                    if (first is null) first = Reader.Value;
                    else (joined ??= new StringBuilder(first)).Append(Reader.Value);
                    break;
                case XmlNodeType.Element:
                    throw Fail(Reader.LocalName == "chunk" ? "holds chunks of an infinite map, which are not supported" : $"<{element}> holds an unexpected <{Reader.LocalName}>");
            }
        }

        throw Fail("ends before its last element is closed");
    }

    private int ParseInt(string name, string text, int min, int max)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) || value < min || value > max)
            throw Fail($"<{Element}> {name} '{text}' must be a whole number from {min} to {max}");
        return value;
    }
}
