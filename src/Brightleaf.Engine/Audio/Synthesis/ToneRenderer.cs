namespace Brightleaf.Engine.Audio.Synthesis;

/// <summary>Renders one note of a tone and adds it into a mix buffer.</summary>
public static class ToneRenderer
{
    /// <summary>Seconds the note sounds in all: the held part plus the release.</summary>
    public static double Duration(Tone tone, double gateSeconds) => Math.Max(gateSeconds, 0) + tone.Envelope.SafeRelease;

    /// <summary>
    /// Adds a note of <paramref name="tone"/> at <paramref name="frequency"/> (Hz), held for
    /// <paramref name="gateSeconds"/>, into <paramref name="mix"/> from sample
    /// <paramref name="start"/>. Samples past the end of the buffer are dropped.
    /// </summary>
    public static void Render(Tone tone, double frequency, double gateSeconds, Span<float> mix, int start, int sampleRate, double gain = 1)
    {
        gateSeconds = Math.Max(gateSeconds, 0);
        var length = (int)Math.Ceiling(Duration(tone, gateSeconds) * sampleRate);
        var end = Math.Min(mix.Length, start + length);
        var oscillator = Oscillator.Create();
        var lowPass = OnePoleFilter.LowPass(tone.LowPass, sampleRate);
        var highPass = OnePoleFilter.HighPass(tone.HighPass, sampleRate);
        var envelope = tone.Envelope;
        var arpeggio = tone.Arpeggio;
        var level = tone.Volume * gain;
        var slides = tone.Slide != 0;
        var vibrato = tone.VibratoDepth != 0 && tone.VibratoRate > 0;
        var transposes = slides || vibrato || arpeggio.IsActive;
        var duty = Math.Clamp(tone.Duty, 0.01, 0.99);
        for (var i = Math.Max(start, 0); i < end; i++)
        {
            var t = (double)(i - start) / sampleRate;
            var f = frequency;
            if (transposes)
            {
                var semitones = tone.Slide * t + arpeggio.OffsetAt(t);
                if (vibrato && t > tone.VibratoDelay)
                    semitones += tone.VibratoDepth * Math.Sin(2 * Math.PI * tone.VibratoRate * (t - tone.VibratoDelay));
                f = frequency * Math.Pow(2, semitones / 12.0);
            }

            var sample = oscillator.Next(tone.Wave, f, duty, sampleRate);
            sample = highPass.Process(lowPass.Process(sample));
            mix[i] += (float)(sample * envelope.Level(t, gateSeconds) * level);
        }
    }
}
