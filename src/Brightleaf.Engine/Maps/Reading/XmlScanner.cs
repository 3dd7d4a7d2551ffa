using System.Buffers;
using System.Runtime.CompilerServices;
using System.Xml;

namespace Brightleaf.Engine.Maps.Reading;

/// <summary>What the scanner stands on after a read.</summary>
internal enum XmlNodeKind
{
    None,
    Element,
    EndElement,
    Text,
    End,
}

/// <summary>
/// A strict XML reader for map and tileset files, over a document held in memory. It knows
/// elements, attributes, text, CDATA, comments, processing instructions, the five predefined
/// entities and character references, and refuses a DTD outright, so no entity can be
/// declared, expanded or fetched. It checks what makes a document well-formed (one root, end
/// tags that match, unique attributes, legal characters) and passes over comments,
/// processing instructions and whitespace-only text as the map reader wants. It makes no
/// string for what it passes over: names are matched in place, values are spans into the
/// document (or into a scratch buffer when entities or line ends had to be rewritten).
/// Syntax faults are <see cref="XmlException"/>s with the line; an element with more
/// attributes than the limit is refused as soon as it has that many.
/// </summary>
internal sealed partial class XmlScanner : IDisposable
{
    private readonly string fileName;
    private readonly int maxAttributes;
    private readonly bool? utf16;
    private char[] doc;
    private readonly int end;
    private int pos;

    // The open elements' names, as places in the document, to match their end tags.
    private int[] openStart = new int[16];
    private int[] openLength = new int[16];
    private int open;
    private bool rootSeen;

    private XmlNodeKind kind;
    private int nodeStart;
    private int nameStart;
    private int nameLength;

    /// <param name="document">The whole document, rented from the shared pool; the scanner returns it when disposed.</param>
    /// <param name="length">How much of <paramref name="document"/> is the document.</param>
    /// <param name="utf16">Whether the text was read from UTF-16 bytes (null: from a string), which decides the encodings its declaration may name.</param>
    public XmlScanner(char[] document, int length, string fileName, int maxAttributes, bool? utf16 = false)
    {
        this.utf16 = utf16;
        doc = document;
        end = length;
        this.fileName = fileName;
        this.maxAttributes = maxAttributes;
        ReadDeclaration();
    }

    public XmlNodeKind Kind => kind;

    /// <summary>Elements open around this node (an element and its end tag have the same depth).</summary>
    public int Depth { get; private set; }

    /// <summary>True on an element written as &lt;a/&gt;: no children and no end tag follow.</summary>
    public bool IsEmptyElement { get; private set; }

    /// <summary>The element's name (elements and end tags), from the name table: equal names are the same string.</summary>
    public string Name { get; private set; } = "";

    public ReadOnlySpan<char> NameSpan => doc.AsSpan(nameStart, nameLength);

    /// <summary>Where the current node starts in the text.</summary>
    public int NodeStart => nodeStart;

    /// <summary>Moves to the next element, end tag or text; false at the end of the document.</summary>
    public bool Read()
    {
        if (kind == XmlNodeKind.Element && IsEmptyElement) CloseEmpty();
        else if (kind == XmlNodeKind.EndElement) Depth = open;
        while (pos < end)
        {
            nodeStart = pos;
            if (doc[pos] != '<')
            {
                if (open == 0)
                {
                    SkipOutsideWhitespace();
                    continue;
                }

                if (ReadTextRun()) return true;
                continue;
            }

            var next = pos + 1 < end ? doc[pos + 1] : '\0';
            switch (next)
            {
                case '/':
                    ReadEndTag();
                    return true;
                case '?':
                    SkipProcessingInstruction();
                    continue;
                case '!':
                    if (Follows("<!--"))
                    {
                        SkipComment();
                        continue;
                    }

                    if (Follows("<![CDATA["))
                    {
                        if (open == 0) throw Syntax("CDATA is not allowed outside the root element", pos);
                        if (ReadTextRun()) return true;
                        continue;
                    }

                    if (Follows("<!DOCTYPE")) throw Syntax("a DTD is prohibited in maps and tilesets", pos);
                    throw Syntax("'<!' starts neither a comment nor CDATA", pos);
                default:
                    ReadStartTag();
                    return true;
            }
        }

        if (open > 0) throw Syntax($"the document ends before <{NameAt(openStart[open - 1], openLength[open - 1])}> is closed", end);
        if (!rootSeen) throw Syntax("the document has no root element", end);
        kind = XmlNodeKind.End;
        return false;
    }

    /// <summary>Reads up to the first element, as the root must be.</summary>
    public void MoveToContent()
    {
        if (kind == XmlNodeKind.None) Read();
    }

    public void Dispose()
    {
        if (doc.Length == 0) return;
        ArrayPool<char>.Shared.Return(doc);
        doc = [];
        ReturnScratch();
    }

    private void ReadStartTag()
    {
        if (open == 0 && rootSeen) throw Syntax("the document has more than one root element", pos);
        pos++;
        (nameStart, nameLength) = ReadName();
        ReadAttributes();
        kind = XmlNodeKind.Element;
        Name = NameTable.Get(NameSpan);
        Depth = open;
        rootSeen = true;
        if (pos < end && doc[pos] == '/')
        {
            if (pos + 1 >= end || doc[pos + 1] != '>') throw Syntax("'/' in a tag must be followed by '>'", pos);
            pos += 2;
            IsEmptyElement = true;
            return;
        }

        pos++; // '>', checked by ReadAttributes
        IsEmptyElement = false;
        Push(nameStart, nameLength);
    }

    // An empty element's depth stays until the next node is read.
    private void CloseEmpty()
    {
        IsEmptyElement = false;
        Depth = open;
    }

    private void ReadEndTag()
    {
        var at = pos;
        pos += 2;
        (nameStart, nameLength) = ReadName();
        SkipWhitespace();
        if (pos >= end || doc[pos] != '>') throw Syntax($"the end tag </{NameSpan}> is not closed with '>'", pos);
        pos++;
        if (open == 0) throw Syntax($"the end tag </{NameSpan}> has no start tag", at);
        var top = open - 1;
        if (!NameSpan.SequenceEqual(doc.AsSpan(openStart[top], openLength[top])))
            throw Syntax($"the end tag </{NameSpan}> does not match the start tag <{NameAt(openStart[top], openLength[top])}>", at);
        open--;
        kind = XmlNodeKind.EndElement;
        Name = NameTable.Get(NameSpan);
        Depth = open;
        IsEmptyElement = false;
        nodeStart = at;
    }

    private void Push(int start, int length)
    {
        if (open == openStart.Length)
        {
            Array.Resize(ref openStart, open * 2);
            Array.Resize(ref openLength, open * 2);
        }

        openStart[open] = start;
        openLength[open] = length;
        open++;
    }

    private (int Start, int Length) ReadName()
    {
        var start = pos;
        if (pos >= end || !IsNameStart(doc[pos])) throw Syntax(pos >= end ? "the document ends inside a tag" : $"'{doc[pos]}' cannot start a name", pos);
        pos++;
        while (pos < end && IsNameChar(doc[pos])) pos++;
        return (start, pos - start);
    }

    // Names as Tiled writes them, plus any character past ASCII (XML allows most of them).
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool IsNameStart(char c) => char.IsAsciiLetter(c) || c is '_' or ':' || (c >= 0x80 && IsLegal(c));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool IsNameChar(char c) => char.IsAsciiLetterOrDigit(c) || c is '_' or ':' or '-' or '.' || (c >= 0x80 && IsLegal(c));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool IsWhitespace(char c) => c is ' ' or '\t' or '\n' or '\r';

    private void SkipWhitespace()
    {
        while (pos < end && IsWhitespace(doc[pos])) pos++;
    }

    private void SkipOutsideWhitespace()
    {
        var start = pos;
        SkipWhitespace();
        if (pos == start || (pos < end && doc[pos] != '<')) throw Syntax("text is not allowed outside the root element", pos);
    }

    private bool Follows(string text) => doc.AsSpan(pos, end - pos).StartsWith(text, StringComparison.Ordinal);

    private string NameAt(int start, int length) => new(doc, start, length);

    /// <summary>The line a place in the text is on, counting from 1: counted from the start, so only for messages.</summary>
    public int LineAt(int at)
    {
        var before = doc.AsSpan(0, Math.Min(at, end));
        // Line ends are \n, \r\n or a lone \r, as XML counts them.
        return 1 + before.Count('\n') + before.Count('\r') - CountCrLf(before);
    }

    private static int CountCrLf(ReadOnlySpan<char> text)
    {
        var count = 0;
        var from = 0;
        while (true)
        {
            var at = text[from..].IndexOf("\r\n");
            if (at < 0) return count;
            count++;
            from += at + 2;
        }
    }

    private XmlException Syntax(string problem, int at)
    {
        var line = LineAt(at);
        var lineStart = doc.AsSpan(0, Math.Min(at, end)).LastIndexOfAny('\n', '\r') + 1;
        return new XmlException(problem, null, line, at - lineStart + 1);
    }

    private MapFormatException TooManyAttributes(int at) =>
        new(fileName, $"an element has more than {maxAttributes} attributes (line {LineAt(at)})");
}
