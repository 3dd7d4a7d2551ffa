/*
 * Reads the attributes of one tag and answers lookups on them by name. ReadAttributes walks the
 * tag from the current position and records each attribute as offsets, and TryGetAttribute
 * searches those records. A value that needs no rewriting stays in doc, while others are built in
 * valueScratch through AppendValue and Grow. Each ReadAttributes call starts both the records and
 * the scratch over, so a value from the scratch must be used or copied before the next tag is
 * read.
 */
using System.Buffers;

namespace Brightleaf.Engine.Maps.Reading;

internal sealed partial class XmlScanner
{
    private static readonly SearchValues<char> DoubleQuotedStops = SearchValues.Create("\"<&\t\n\r");
    private static readonly SearchValues<char> SingleQuotedStops = SearchValues.Create("'<&\t\n\r");

    private Attribute[] attributes = new Attribute[16];
    private int attributeCount;

    // Values that had entities or line ends rewritten are kept here, one element's worth at a time.
    private char[] valueScratch = ArrayPool<char>.Shared.Rent(256);
    private int valueScratchUsed;

    /// <summary>
    /// ValueStart counts from the start of valueScratch when InScratch is set, otherwise from the
    /// start of doc. Offsets stay right when Grow swaps the buffer; a stored span would not.
    /// </summary>
    private record struct Attribute(int NameStart, int NameLength, int ValueStart, int ValueLength, bool InScratch);

    /// <summary>The value of the current element's attribute of that name (as rewritten by XML's rules), or false when it has none.</summary>
    public bool TryGetAttribute(string name, out ReadOnlySpan<char> value)
    {
        for (var i = 0; i < attributeCount; i++)
        {
            ref readonly var a = ref attributes[i];
            if (a.NameLength != name.Length || !doc.AsSpan(a.NameStart, a.NameLength).SequenceEqual(name)) continue;
            value = a.InScratch ? valueScratch.AsSpan(a.ValueStart, a.ValueLength) : doc.AsSpan(a.ValueStart, a.ValueLength);
            return true;
        }

        value = default;
        return false;
    }

    /// <summary>Reads the attributes of a tag up to its '/' or '&gt;' (the declaration's '?'), where it leaves the position.</summary>
    private void ReadAttributes(bool declaration = false)
    {
        attributeCount = 0;
        valueScratchUsed = 0;
        while (true)
        {
            // Noted before the whitespace is skipped, so that a="1"b="2" is refused while a="1"/>
            // may end without a space.
            var spaced = pos < end && IsWhitespace(doc[pos]);
            SkipWhitespace();
            if (pos >= end) throw Syntax("the document ends inside a tag", pos);
            var c = doc[pos];
            if (declaration ? c == '?' : c is '>' or '/') return;
            if (!spaced) throw Syntax($"'{c}' where whitespace, '/>' or '>' should be", pos);
            // Tested only once another attribute begins: a tag with exactly maxAttributes passes,
            // and the limit also bounds the pairwise duplicate check below.
            if (attributeCount == maxAttributes) throw TooManyAttributes(nodeStart);
            var (nameAt, nameLength) = ReadName();
            SkipWhitespace();
            if (pos >= end || doc[pos] != '=') throw Syntax($"the attribute {NameAt(nameAt, nameLength)} has no '='", pos);
            pos++;
            SkipWhitespace();
            if (pos >= end || doc[pos] is not ('"' or '\'')) throw Syntax($"the value of {NameAt(nameAt, nameLength)} is not in quotes", pos);
            var (valueAt, valueLength, inScratch) = ReadAttributeValue(doc[pos]);
            var name = doc.AsSpan(nameAt, nameLength);
            for (var i = 0; i < attributeCount; i++)
            {
                if (doc.AsSpan(attributes[i].NameStart, attributes[i].NameLength).SequenceEqual(name))
                    throw Syntax($"the attribute {name} is given twice", nameAt);
            }

            if (attributeCount == attributes.Length) Array.Resize(ref attributes, attributeCount * 2);
            attributes[attributeCount++] = new Attribute(nameAt, nameLength, valueAt, valueLength, inScratch);
        }
    }

    /// <summary>
    /// A quoted value. Most are taken as they stand; one with a reference or a tab or line
    /// end is rewritten into the scratch buffer (references replaced, each of those
    /// characters a space, a \r\n pair one space).
    /// </summary>
    private (int Start, int Length, bool InScratch) ReadAttributeValue(char quote)
    {
        // The other kind of quote is not a stop, so "it's" is taken as one plain run.
        var stops = quote == '"' ? DoubleQuotedStops : SingleQuotedStops;
        pos++;
        var start = pos;
        var run = doc.AsSpan(pos, end - pos).IndexOfAny(stops);
        if (run < 0) throw Syntax("the document ends inside an attribute value", end);
        pos += run;
        if (doc[pos] == quote)
        {
            pos++;
            return (start, run, false);
        }

        // The values of one element lie end to end in the scratch. For a&lt;b the pieces 'a', '<'
        // and 'b' are appended, giving a length of 3.
        var scratchStart = valueScratchUsed;
        AppendValue(doc.AsSpan(start, run));
        while (true)
        {
            var c = doc[pos];
            if (c == quote)
            {
                pos++;
                return (scratchStart, valueScratchUsed - scratchStart, true);
            }

            switch (c)
            {
                case '<':
                    throw Syntax("'<' is not allowed in an attribute value", pos);
                case '&':
                    // ReadReference moves past the ';' and its result is not scanned again, so
                    // &lt; does not meet the '<' error and &#10; stays a line feed, where a
                    // literal one becomes a space.
                    AppendValue(ReadReference());
                    break;
                case '\r':
                    AppendValue(" ");
                    pos++;
                    if (pos < end && doc[pos] == '\n') pos++;
                    break;
                // Of the stops, only tab and \n are left here.
                default:
                    AppendValue(" ");
                    pos++;
                    break;
            }

            run = doc.AsSpan(pos, end - pos).IndexOfAny(stops);
            if (run < 0) throw Syntax("the document ends inside an attribute value", end);
            AppendValue(doc.AsSpan(pos, run));
            pos += run;
        }
    }

    private void AppendValue(ReadOnlySpan<char> text)
    {
        Grow(ref valueScratch, valueScratchUsed, valueScratchUsed + text.Length);
        text.CopyTo(valueScratch.AsSpan(valueScratchUsed));
        valueScratchUsed += text.Length;
    }

    /// <summary>
    /// Makes room for needed characters, keeping the first used ones. At least doubling keeps
    /// repeated appends cheap; the old array goes back to the pool, so spans over it must not be
    /// used afterwards.
    /// </summary>
    private static void Grow(ref char[] buffer, int used, int needed)
    {
        if (buffer.Length >= needed) return;
        var larger = ArrayPool<char>.Shared.Rent(Math.Max(needed, buffer.Length * 2));
        buffer.AsSpan(0, used).CopyTo(larger);
        ArrayPool<char>.Shared.Return(buffer);
        buffer = larger;
    }

    private void ReturnScratch()
    {
        ArrayPool<char>.Shared.Return(valueScratch);
        ArrayPool<char>.Shared.Return(textScratch);
        // Empty arrays take the place of the returned ones, so a second call cannot hand the same
        // rented array back twice.
        valueScratch = [];
        textScratch = [];
    }
}
