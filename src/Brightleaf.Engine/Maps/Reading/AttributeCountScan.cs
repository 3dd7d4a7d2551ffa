using System.Numerics;

namespace Brightleaf.Engine.Maps.Reading;

/// <summary>
/// Counts the attributes of every tag in a file before the XML reader sees it. The reader's
/// duplicate-attribute check takes time that grows with the square of an element's
/// attribute count, so one element with a million attributes would stall it for a minute;
/// this pass is linear. It understands just enough XML to do that: quoted values, comments,
/// CDATA sections, processing instructions and declarations. It works on the file's bytes
/// (every encoding Tiled writes keeps '&lt;', '=' and quotes as single bytes) or on text.
/// </summary>
internal static class AttributeCountScan
{
    /// <summary>The line of the first element with more than <paramref name="max"/> attributes, or 0 when none has.</summary>
    public static int FindCrowdedElement<T>(ReadOnlySpan<T> file, int max)
        where T : unmanaged, IBinaryInteger<T>
    {
        var line = 1;
        var tagLine = 1;
        var i = 0;
        while (i < file.Length)
        {
            var c = At(file, i);
            if (c == '\n') line++;
            if (c != '<')
            {
                i++;
                continue;
            }

            var next = i + 1 < file.Length ? At(file, i + 1) : -1;
            if (next == '!' && Matches(file, i + 2, "--")) i = SkipPast(file, i + 4, "-->", ref line);
            else if (next == '!' && Matches(file, i + 2, "[CDATA[")) i = SkipPast(file, i + 9, "]]>", ref line);
            else if (next == '?') i = SkipPast(file, i + 2, "?>", ref line);
            else if (next == '!') i = SkipPast(file, i + 2, ">", ref line);
            else
            {
                tagLine = line;
                if (!SkipTag(file, ref i, ref line, max)) return tagLine;
            }
        }

        return 0;
    }

    /// <summary>Moves past a tag's closing '&gt;'; false as soon as it holds more than <paramref name="max"/> attributes.</summary>
    private static bool SkipTag<T>(ReadOnlySpan<T> file, ref int i, ref int line, int max)
        where T : unmanaged, IBinaryInteger<T>
    {
        var attributes = 0;
        var quote = -1;
        for (i++; i < file.Length; i++)
        {
            var c = At(file, i);
            if (c == '\n') line++;
            if (quote >= 0)
            {
                if (c == quote) quote = -1;
            }
            else if (c is '"' or '\'')
            {
                quote = c;
            }
            else if (c == '=')
            {
                if (++attributes > max) return false;
            }
            else if (c == '>')
            {
                i++;
                return true;
            }
        }

        return true;
    }

    private static int SkipPast<T>(ReadOnlySpan<T> file, int from, string end, ref int line)
        where T : unmanaged, IBinaryInteger<T>
    {
        for (var i = from; i < file.Length; i++)
        {
            var c = At(file, i);
            if (c == '\n') line++;
            if (c == end[0] && Matches(file, i, end)) return i + end.Length;
        }

        return file.Length;
    }

    private static bool Matches<T>(ReadOnlySpan<T> file, int at, string text)
        where T : unmanaged, IBinaryInteger<T>
    {
        if (at + text.Length > file.Length) return false;
        for (var k = 0; k < text.Length; k++)
        {
            if (At(file, at + k) != text[k]) return false;
        }

        return true;
    }

    private static int At<T>(ReadOnlySpan<T> file, int i)
        where T : unmanaged, IBinaryInteger<T> => int.CreateTruncating(file[i]);
}
