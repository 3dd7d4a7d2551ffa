namespace Brightleaf.Engine.Audio.Synthesis;

/// <summary>Renders one note of a tone and adds it into a mix buffer.</summary>
public static class ToneRenderer
{
    /// <summary>Seconds the note sounds in all: the held part plus the release.</summary>
    public static double Duration(Tone tone, double gateSeconds) => Math.Max(gateSeconds, 0) + tone.Envelope.SafeRelease;

    /// <summary>
    /// Adds a note of <paramref name="tone"/> at <paramref name="frequency"/> (Hz), held for
    /// <paramref name="gateSeconds"/>, into <paramref name="mix"/> from sample
    /// <paramref name="start"/>. Samples outside the buffer are dropped.
    /// </summary>
    public static void Render(Tone tone, double frequency, double gateSeconds, Span<float> mix, int start, int sampleRate, double gain = 1)
    {
        var note = new NoteSynth(tone, frequency, gateSeconds, sampleRate, gain);
        var from = Math.Max(start, 0);
        var end = Math.Min(mix.Length, start + note.Length);
        if (end <= from) return;
        note.Skip(from - start);
        note.AddTo(mix[from..end]);
    }
}
