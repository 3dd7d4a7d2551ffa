namespace Brightleaf.Engine.Maps.Reading;

/// <summary>Parses CSV layer data: decimal cell values separated by commas, line breaks anywhere between.</summary>
internal static class CsvTiles
{
    public static uint[] Parse(TmxCursor cursor, ReadOnlySpan<char> text, int count)
    {
        var cells = new uint[count];
        var filled = 0;
        var i = 0;
        while (true)
        {
            while (i < text.Length && char.IsWhiteSpace(text[i])) i++;
            if (i == text.Length && filled == 0) break;
            var start = i;
            ulong value = 0;
            while (i < text.Length && text[i] is >= '0' and <= '9')
            {
                value = value * 10 + (uint)(text[i] - '0');
                if (value > uint.MaxValue) throw cursor.Fail($"CSV layer data holds a cell value larger than {uint.MaxValue}");
                i++;
            }

            if (i == start) throw cursor.Fail($"CSV layer data has '{Describe(text, i)}' where cell {filled + 1} should be");
            if (filled == count) throw cursor.Fail($"CSV layer data holds more than the expected {count} tiles");
            cells[filled++] = (uint)value;
            while (i < text.Length && char.IsWhiteSpace(text[i])) i++;
            if (i == text.Length) break;
            if (text[i] != ',') throw cursor.Fail($"CSV layer data has '{Describe(text, i)}' after cell {filled}");
            i++;
        }

        if (filled != count) throw cursor.Fail($"CSV layer data holds {filled} tiles, expected {count}");
        return cells;
    }

    private static string Describe(ReadOnlySpan<char> text, int at) => at >= text.Length ? "the end" : text.Slice(at, Math.Min(8, text.Length - at)).ToString();
}
