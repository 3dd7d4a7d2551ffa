using System.Buffers;
using System.Text;
using System.Xml;

namespace Brightleaf.Engine.Maps.Reading;

/// <summary>
/// Makes a file's bytes (or a map held as text) into the text an <see cref="XmlScanner"/>
/// walks: UTF-8, with or without its byte order mark, or UTF-16 when its mark says so. Bytes
/// that are not valid in that encoding are refused, never replaced.
/// </summary>
internal static class XmlDocumentText
{
    private static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    private static readonly Encoding Utf16Little = new UnicodeEncoding(bigEndian: false, byteOrderMark: false, throwOnInvalidBytes: true);
    private static readonly Encoding Utf16Big = new UnicodeEncoding(bigEndian: true, byteOrderMark: false, throwOnInvalidBytes: true);

    public static XmlScanner Open(ReadOnlySpan<byte> bytes, string fileName, int maxAttributes)
    {
        var (encoding, mark) = bytes switch
        {
            [0xEF, 0xBB, 0xBF, ..] => (Utf8, 3),
            [0xFF, 0xFE, ..] => (Utf16Little, 2),
            [0xFE, 0xFF, ..] => (Utf16Big, 2),
            _ => (Utf8, 0),
        };
        var body = bytes[mark..];
        var text = ArrayPool<char>.Shared.Rent(Math.Max(1, encoding.GetMaxCharCount(body.Length)));
        int length;
        try
        {
            length = encoding.GetChars(body, text);
        }
        catch (DecoderFallbackException e)
        {
            ArrayPool<char>.Shared.Return(text);
            throw new XmlException($"the file holds bytes that are not {(encoding == Utf8 ? "UTF-8" : "UTF-16")} (at byte {mark + Math.Max(0, e.Index)})", e);
        }

        return new XmlScanner(text, length, fileName, maxAttributes, utf16: encoding != Utf8);
    }

    public static XmlScanner Open(string document, string fileName, int maxAttributes)
    {
        var text = ArrayPool<char>.Shared.Rent(Math.Max(1, document.Length));
        document.CopyTo(text);
        // A string has no bytes of its own: whatever encoding a declaration names, it is not used.
        return new XmlScanner(text, document.Length, fileName, maxAttributes, utf16: null);
    }

    /// <summary>Whether a declaration's encoding names the one the text was read in (null: text that was never bytes, for which any name goes).</summary>
    public static bool IsEncodingName(ReadOnlySpan<char> name, bool? utf16)
    {
        if (utf16 is null) return true;
        var isUtf8 = name.Equals("UTF-8", StringComparison.OrdinalIgnoreCase) || name.Equals("UTF8", StringComparison.OrdinalIgnoreCase);
        var isUtf16 = name.Equals("UTF-16", StringComparison.OrdinalIgnoreCase) || name.Equals("UTF-16LE", StringComparison.OrdinalIgnoreCase)
            || name.Equals("UTF-16BE", StringComparison.OrdinalIgnoreCase) || name.Equals("UNICODE", StringComparison.OrdinalIgnoreCase);
        return utf16.Value ? isUtf16 : isUtf8;
    }
}
