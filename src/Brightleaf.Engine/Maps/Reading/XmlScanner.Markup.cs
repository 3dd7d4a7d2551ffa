namespace Brightleaf.Engine.Maps.Reading;

internal sealed partial class XmlScanner
{
    /// <summary>
    /// The XML declaration, if the document starts with one: its version must be 1.x and its
    /// encoding, if named, the one the bytes were read in (<see cref="XmlDocumentText"/>).
    /// </summary>
    private void ReadDeclaration()
    {
        var illegal = XmlChars.FindIllegal(doc.AsSpan(0, end));
        if (illegal >= 0) throw Syntax($"the character U+{(int)doc[illegal]:X4} is not allowed in XML", illegal);
        if (!Follows("<?xml") || end < 6 || !IsWhitespace(doc[5])) return;
        nodeStart = 0;
        pos = 5;
        ReadAttributes(declaration: true);
        if (pos + 1 >= end || doc[pos] != '?' || doc[pos + 1] != '>') throw Syntax("the XML declaration is not closed with '?>'", pos);
        pos += 2;
        if (!TryGetAttribute("version", out var version) || !version.StartsWith("1.")) throw Syntax("the XML declaration names no version 1.x", 0);
        if (TryGetAttribute("encoding", out var encoding) && !XmlDocumentText.IsEncodingName(encoding, utf16))
            throw Syntax($"the encoding '{encoding}' is not supported: save the file as UTF-8", 0);
        attributeCount = 0;
    }

    private void SkipComment()
    {
        var at = pos;
        var body = pos + 4;
        var dashes = doc.AsSpan(body, end - body).IndexOf("--");
        if (dashes < 0) throw Syntax("the document ends inside a comment", at);
        pos = body + dashes + 2;
        if (pos >= end || doc[pos] != '>') throw Syntax("'--' is not allowed inside a comment", pos - 2);
        pos++;
    }

    private void SkipProcessingInstruction()
    {
        var at = pos;
        pos += 2;
        var (targetAt, targetLength) = ReadName();
        if (doc.AsSpan(targetAt, targetLength).Equals("xml", StringComparison.OrdinalIgnoreCase)) throw Syntax("the XML declaration is allowed only at the start of the document", at);
        var close = doc.AsSpan(pos, end - pos).IndexOf("?>");
        if (close < 0) throw Syntax("the document ends inside a processing instruction", at);
        pos += close + 2;
    }

    /// <summary>Any character the document may hold once it passed <see cref="XmlChars.FindIllegal"/>, judged for names.</summary>
    private static bool IsLegal(char c) => c is not ('\uFFFE' or '\uFFFF');
}
