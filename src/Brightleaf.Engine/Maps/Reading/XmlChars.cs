using System.Buffers;
using System.Text;

namespace Brightleaf.Engine.Maps.Reading;

/// <summary>The characters XML allows in a document: tab, line ends, and everything from space up but unpaired surrogates, U+FFFE and U+FFFF.</summary>
internal static class XmlChars
{
    private static readonly SearchValues<char> Controls = SearchValues.Create(
        "\u0000\u0001\u0002\u0003\u0004\u0005\u0006\u0007\u0008\u000B\u000C\u000E\u000F" +
        "\u0010\u0011\u0012\u0013\u0014\u0015\u0016\u0017\u0018\u0019\u001A\u001B\u001C\u001D\u001E\u001F");

    /// <summary>The place of the first character XML does not allow, or -1.</summary>
    public static int FindIllegal(ReadOnlySpan<char> text)
    {
        var control = text.IndexOfAny(Controls);
        // Maps are ASCII but for the odd name: the rest of the check is for those.
        var scanTo = control < 0 ? text.Length : control;
        if (Ascii.IsValid(text[..scanTo])) return control;
        for (var i = 0; i < scanTo; i++)
        {
            var c = text[i];
            if (c < 0xD800) continue;
            if (c is '\uFFFE' or '\uFFFF') return i;
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
                continue;
            }

            if (char.IsSurrogate(c)) return i;
        }

        return control;
    }
}
