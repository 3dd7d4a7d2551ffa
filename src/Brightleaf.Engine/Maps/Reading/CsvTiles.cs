namespace Brightleaf.Engine.Maps.Reading;

/// <summary>Parses CSV layer data: decimal cell values separated by commas, line breaks anywhere between.</summary>
internal static class CsvTiles
{
    public static uint[] Parse(TmxCursor cursor, ReadOnlySpan<char> text, int count)
    {
        var cells = new uint[count];
        var filled = 0;
        var i = SkipSpace(text, 0);
        while (i < text.Length || filled > 0)
        {
            if (i < text.Length && text[i] == '0') i = SkipEmptyCells(text, i, count, ref filled);
            var start = i;
            ulong value = 0;
            uint digit;
            while (i < text.Length && (digit = (uint)(text[i] - '0')) <= 9)
            {
                value = value * 10 + digit;
                if (value > uint.MaxValue) throw cursor.Fail($"CSV layer data holds a cell value larger than {uint.MaxValue}");
                i++;
            }

            if (i == start) throw cursor.Fail($"CSV layer data has '{Describe(text, i)}' where cell {filled + 1} should be");
            if (filled == count) throw cursor.Fail($"CSV layer data holds more than the expected {count} tiles");
            cells[filled++] = (uint)value;
            // Tiled writes "n," and a line break after each row: the plain comma is the common case.
            if (i < text.Length && text[i] == ',')
            {
                i++;
                if (i < text.Length && text[i] is >= '0' and <= '9') continue;
                i = SkipSpace(text, i);
                continue;
            }

            i = SkipSpace(text, i);
            if (i == text.Length) break;
            if (text[i] != ',') throw cursor.Fail($"CSV layer data has '{Describe(text, i)}' after cell {filled}");
            i = SkipSpace(text, i + 1);
        }

        if (filled != count) throw cursor.Fail($"CSV layer data holds {filled} tiles, expected {count}");
        return cells;
    }

    // Empty cells, "0,", are most of a layer: a run of them is matched in wide steps against
    // this pattern and counted at once (the new cells are zero already).
    private const string ZeroCells = "0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,";

    /// <summary>Counts the "0," cells from <paramref name="i"/> and returns where the next cell starts.</summary>
    private static int SkipEmptyCells(ReadOnlySpan<char> text, int i, int count, ref int filled)
    {
        var start = i;
        var room = Math.Min(count - filled, (text.Length - i) / 2);
        while (room >= ZeroCells.Length / 2 && text.Slice(i, ZeroCells.Length).SequenceEqual(ZeroCells))
        {
            i += ZeroCells.Length;
            room -= ZeroCells.Length / 2;
        }

        while (room > 0 && text[i] == '0' && text[i + 1] == ',')
        {
            i += 2;
            room--;
        }

        if (i == start) return i;
        filled += (i - start) / 2;
        return SkipSpace(text, i);
    }

    private static int SkipSpace(ReadOnlySpan<char> text, int i)
    {
        while (i < text.Length && (text[i] is ' ' or '\n' or '\r' or '\t' || (text[i] > 0x7F && char.IsWhiteSpace(text[i])))) i++;
        return i;
    }

    private static string Describe(ReadOnlySpan<char> text, int at) => at >= text.Length ? "the end" : text.Slice(at, Math.Min(8, text.Length - at)).ToString();
}
