using System.Buffers;
using System.Globalization;
using System.Text;

namespace Brightleaf.Engine.Maps.Reading;

internal sealed partial class XmlScanner
{
    private static readonly SearchValues<char> TextStops = SearchValues.Create("<&\r]");

    // Text that is not one plain piece of the document (references, \r, CDATA, comments between pieces) is joined here.
    private char[] textScratch = ArrayPool<char>.Shared.Rent(256);
    private int textStart;
    private int textLength;
    private bool textInScratch;

    /// <summary>The current text node: everything between two tags, comments left out, CDATA and references resolved, line ends made \n.</summary>
    public ReadOnlySpan<char> Text => textInScratch ? textScratch.AsSpan(0, textLength) : doc.AsSpan(textStart, textLength);

    /// <summary>
    /// Reads the text up to the next tag. False when it was only whitespace, which the map
    /// reader passes over.
    /// </summary>
    private bool ReadTextRun()
    {
        textStart = pos;
        textLength = 0;
        textInScratch = false;
        var whitespaceOnly = true;
        while (pos < end)
        {
            if (doc[pos] == '<')
            {
                if (Follows("<![CDATA["))
                {
                    var content = pos + 9;
                    var close = doc.AsSpan(content, end - content).IndexOf("]]>");
                    if (close < 0) throw Syntax("the document ends inside CDATA", end);
                    ToScratch();
                    AppendLines(doc.AsSpan(content, close));
                    whitespaceOnly = false;
                    pos = content + close + 3;
                    continue;
                }

                if (Follows("<!--") || Follows("<?"))
                {
                    ToScratch();
                    if (doc[pos + 1] == '!') SkipComment();
                    else SkipProcessingInstruction();
                    continue;
                }

                break;
            }

            var from = pos;
            var run = doc.AsSpan(pos, end - pos).IndexOfAny(TextStops);
            pos = run < 0 ? end : pos + run;
            // A ']' is plain text unless it closes a CDATA section that never opened.
            while (pos < end && doc[pos] == ']')
            {
                if (Follows("]]>")) throw Syntax("']]>' is not allowed in text", pos);
                run = doc.AsSpan(pos + 1, end - pos - 1).IndexOfAny(TextStops);
                pos = run < 0 ? end : pos + 1 + run;
            }

            var piece = doc.AsSpan(from, pos - from);
            if (whitespaceOnly && piece.IndexOfAnyExcept(" \t\n\r") >= 0) whitespaceOnly = false;
            if (textInScratch) AppendText(piece);
            else textLength += piece.Length;
            if (pos >= end) break;

            switch (doc[pos])
            {
                case '&':
                    ToScratch();
                    AppendText(ReadReference());
                    whitespaceOnly = false;
                    break;
                case '\r':
                    ToScratch();
                    AppendText("\n");
                    pos++;
                    if (pos < end && doc[pos] == '\n') pos++;
                    break;
            }
        }

        if (whitespaceOnly) return false;
        kind = XmlNodeKind.Text;
        Depth = open;
        IsEmptyElement = false;
        return true;
    }

    /// <summary>Moves the text read so far into the scratch buffer, where the rest is joined to it.</summary>
    private void ToScratch()
    {
        if (textInScratch) return;
        var piece = doc.AsSpan(textStart, textLength);
        textLength = 0;
        textInScratch = true;
        AppendText(piece);
    }

    private void AppendText(ReadOnlySpan<char> text)
    {
        Grow(ref textScratch, textLength, textLength + text.Length);
        text.CopyTo(textScratch.AsSpan(textLength));
        textLength += text.Length;
    }

    /// <summary>CDATA content, its line ends made \n.</summary>
    private void AppendLines(ReadOnlySpan<char> text)
    {
        while (true)
        {
            var cr = text.IndexOf('\r');
            if (cr < 0)
            {
                AppendText(text);
                return;
            }

            AppendText(text[..cr]);
            AppendText("\n");
            text = text[(cr + 1)..];
            if (text.Length > 0 && text[0] == '\n') text = text[1..];
        }
    }

    private readonly char[] reference = new char[2];

    /// <summary>
    /// Reads the reference at '&amp;' and returns the character it stands for (two chars
    /// for one past the basic plane). Only the predefined entities and character
    /// references exist: there is no DTD to declare others.
    /// </summary>
    private ReadOnlySpan<char> ReadReference()
    {
        var into = reference.AsSpan();
        var at = pos;
        var semicolon = doc.AsSpan(pos, Math.Min(end - pos, 12)).IndexOf(';');
        if (semicolon < 0) throw Syntax("'&' starts no reference (write &amp;amp; for the character)", at);
        var body = doc.AsSpan(pos + 1, semicolon - 1);
        pos += semicolon + 1;
        var named = body switch
        {
            "lt" => '<',
            "gt" => '>',
            "amp" => '&',
            "apos" => '\'',
            "quot" => '"',
            _ => '\0',
        };
        if (named != '\0')
        {
            into[0] = named;
            return into[..1];
        }

        if (body.Length < 2 || body[0] != '#') throw Syntax($"the entity '{body}' is not defined", at);
        var hex = body[1] == 'x';
        var digits = hex ? body[2..] : body[1..];
        if (digits.Length == 0 || !int.TryParse(digits, hex ? NumberStyles.AllowHexSpecifier : NumberStyles.None, CultureInfo.InvariantCulture, out var code)
            || code is < 0 or > 0x10FFFF || !IsLegalCode(code))
            throw Syntax($"'&{body};' is not a legal character", at);
        if (code < 0x10000)
        {
            into[0] = (char)code;
            return into[..1];
        }

        return into[..new Rune(code).EncodeToUtf16(into)];
    }

    private static bool IsLegalCode(int code) =>
        code is 0x9 or 0xA or 0xD || (code >= 0x20 && code <= 0xD7FF) || (code >= 0xE000 && code <= 0xFFFD) || code >= 0x10000;
}
