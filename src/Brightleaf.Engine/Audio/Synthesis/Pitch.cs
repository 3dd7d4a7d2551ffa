namespace Brightleaf.Engine.Audio.Synthesis;

/// <summary>Note names and frequencies: A4 is 440 Hz, MIDI note 69.</summary>
public static class Pitch
{
    private static readonly int[] NaturalSemitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static double Frequency(double midiNote) => 440.0 * Math.Pow(2, (midiNote - 69) / 12.0);

    /// <summary>Reads a note such as C4, F#3 or Bb5 as a MIDI note number.</summary>
    public static bool TryParseNote(string text, out int midiNote)
    {
        midiNote = 0;
        if (text.Length < 2) return false;
        var letter = char.ToUpperInvariant(text[0]);
        if (letter is < 'A' or > 'G') return false;
        var semitone = NaturalSemitones[letter - 'A'];
        var i = 1;
        if (text[i] == '#') { semitone++; i++; }
        else if (text[i] == 'b') { semitone--; i++; }
        if (i >= text.Length) return false;
        if (!int.TryParse(text.AsSpan(i), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var octave)) return false;
        if (octave is < 0 or > 9) return false;
        midiNote = (octave + 1) * 12 + semitone;
        return true;
    }
}
