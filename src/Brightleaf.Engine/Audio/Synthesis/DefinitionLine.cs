using System.Globalization;

namespace Brightleaf.Engine.Audio.Synthesis;

/// <summary>
/// One meaningful line of a definition file: its words, whether it is indented (a setting
/// of the block above) and where it came from, so every complaint can name file and line.
/// </summary>
public sealed class DefinitionLine
{
    private DefinitionLine(string file, int number, bool indented, string[] words)
    {
        File = file;
        LineNumber = number;
        Indented = indented;
        Words = words;
    }

    public string File { get; }

    public int LineNumber { get; }

    public bool Indented { get; }

    public string[] Words { get; }

    public string Key => Words[0];

    public int ArgumentCount => Words.Length - 1;

    /// <summary>Splits text into lines, dropping blanks and comments (from a word starting with # to the end of the line).</summary>
    public static List<DefinitionLine> Split(string file, string text)
    {
        var lines = new List<DefinitionLine>();
        var raw = text.Split('\n');
        for (var i = 0; i < raw.Length; i++)
        {
            var line = raw[i].TrimEnd('\r');
            var hash = CommentStart(line);
            if (hash >= 0) line = line[..hash];
            var words = line.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            lines.Add(new DefinitionLine(file, i + 1, char.IsWhiteSpace(line[0]), words));
        }

        return lines;
    }

    // A comment starts at a '#' that begins a word, so sharps such as F#4 stay notes.
    private static int CommentStart(string line)
    {
        for (var i = 0; i < line.Length; i++)
            if (line[i] == '#' && (i == 0 || char.IsWhiteSpace(line[i - 1]))) return i;
        return -1;
    }

    public DefinitionException Error(string problem) => new(File, LineNumber, problem);

    public void ExpectArguments(int min, int max = -1)
    {
        if (max < 0) max = min;
        if (ArgumentCount < min || ArgumentCount > max)
        {
            var expected = min == max ? $"{min}" : max == int.MaxValue ? $"at least {min}" : $"{min} to {max}";
            throw Error($"'{Key}' takes {expected} value(s), found {ArgumentCount}");
        }
    }

    public double Number(int index, double min, double max)
    {
        var word = Words[index];
        if (!double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !double.IsFinite(value))
            throw Error($"'{word}' is not a number");
        if (value < min || value > max)
            throw Error($"'{Key}' value {word} is outside {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}");
        return value;
    }

    public int Integer(int index, int min, int max)
    {
        var word = Words[index];
        if (!int.TryParse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            throw Error($"'{word}' is not a whole number");
        if (value < min || value > max) throw Error($"'{Key}' value {word} is outside {min} to {max}");
        return value;
    }

    /// <summary>A pitch written as a note name (C5, F#3) or a frequency in Hz.</summary>
    public double Frequency(int index)
    {
        var word = Words[index];
        if (Pitch.TryParseNote(word, out var note)) return Pitch.Frequency(note);
        if (double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var hz) && hz > 0 && hz <= 20000) return hz;
        throw Error($"'{word}' is neither a note name nor a frequency in Hz");
    }
}
