/*
 * Checks the synthesis by measuring what it renders. The tone tests render into a buffer through
 * the Render helper and estimate pitch by counting zero crossings, while the envelope and arpeggio
 * are also asked directly for their value at a given time. The last test goes through the sound
 * effect renderer, which adds levelling, and measures loudness and peak of the finished samples.
 */
using Brightleaf.Engine.Audio.Synthesis;

namespace Brightleaf.Engine.Tests.Audio;

/// <summary>Pitch, glides, arpeggios, envelopes and levels come out as the definition says.</summary>
public class ToneTests
{
    private const int Rate = 44100;

    /// <summary>
    /// Sizes the buffer from the tone's own duration for this gate, rounded up so that the release
    /// fits in whole.
    /// </summary>
    private static float[] Render(Tone tone, double frequency, double gate)
    {
        var mix = new float[(int)Math.Ceiling(ToneRenderer.Duration(tone, gate) * Rate)];
        ToneRenderer.Render(tone, frequency, gate, mix, 0, Rate);
        return mix;
    }

    // Frequency from rising zero crossings over a span of samples.
    private static double Frequency(float[] mix, double from, double to)
    {
        // One crossing more or less moves the result by 1 / span: 2.5 Hz over 0.4 seconds but 10
        // Hz over 0.1, hence the wider ranges for short spans.
        int start = (int)(from * Rate), end = (int)(to * Rate), crossings = 0;
        for (var i = start + 1; i < end; i++)
            if (mix[i - 1] < 0 && mix[i] >= 0) crossings++;
        return crossings / (to - from);
    }

    [Theory]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Sine)]
    public void PlaysAtThePitchAsked(Waveform wave)
    {
        var mix = Render(new Tone { Wave = wave, Duty = 0.25 }, 440, 0.5);
        Assert.InRange(Frequency(mix, 0.05, 0.45), 430, 450);
        // A plain pulse between -1 and 1 that is high a quarter of the time would average -0.5, so
        // the renderer has to take out that offset.
        Assert.InRange(mix.Average(s => (double)s), -0.02, 0.02); // centred, whatever the pulse width
    }

    [Fact]
    public void SlideGlidesBySemitonesPerSecond()
    {
        var mix = Render(new Tone { Wave = Waveform.Sine, Slide = 12 }, 220, 1.2);
        // The pitch already climbs within the span, averaging about 228 Hz here and about 455 Hz
        // in the later one.
        Assert.InRange(Frequency(mix, 0.0, 0.1), 215, 240);
        Assert.InRange(Frequency(mix, 1.0, 1.1), 430, 470); // an octave up after a second
    }

    [Fact]
    public void ArpeggioHoldsItsLastStep()
    {
        var tone = new Tone { Wave = Waveform.Sine, Arpeggio = new Arpeggio(0.1, [0, 12], HoldLast: true) };
        var mix = Render(tone, 220, 0.6);
        Assert.InRange(Frequency(mix, 0.0, 0.1), 200, 240);
        Assert.InRange(Frequency(mix, 0.3, 0.6), 420, 460);
        // Without holding, the steps wrap round: 0.25 falls in the third step, offset 7, and 0.35
        // is back in the first.
        Assert.Equal(7, new Arpeggio(0.1, [0, 4, 7], HoldLast: false).OffsetAt(0.25));
        Assert.Equal(0, new Arpeggio(0.1, [0, 4, 7], HoldLast: false).OffsetAt(0.35));
    }

    [Theory]
    [InlineData(0.0, 0.0)]
    [InlineData(0.05, 0.5)] // halfway up the attack
    [InlineData(0.1, 1.0)]
    [InlineData(0.2, 0.6)] // halfway down the decay to 0.2
    [InlineData(0.5, 0.2)] // sustain while held
    [InlineData(0.55, 0.1)] // halfway through the release
    [InlineData(0.6, 0.0)]
    public void EnvelopeRisesFallsHoldsAndFades(double t, double level) =>
        Assert.Equal(level, new Envelope(0.1, 0.2, 0.2, 0.1).Level(t, gate: 0.5), 6);

    [Fact]
    public void ReleaseStartsFromWhereTheKeyWentUpAndEndsInSilence()
    {
        var envelope = new Envelope(0.2, 0, 1, 0.1);
        // The key goes up at level 0.5, and half of the 0.1 second release has passed, which
        // leaves 0.25.
        Assert.Equal(0.25, envelope.Level(0.1 + 0.05, gate: 0.1), 6); // let go halfway up the attack
        var mix = Render(new Tone { Wave = Waveform.Square }, 300, 0.05);
        Assert.Equal(0, mix[^1], 3);
    }

    [Fact]
    public void EffectsAreLevelledAndNeverClip()
    {
        // Skips the first 2000 samples to keep the onset out of the loudness.
        static double Rms(short[] s) => Math.Sqrt(s.Skip(2000).Take(8000).Average(x => (double)x * x)) / 32767.0;
        // Widens to int first, because Math.Abs throws on the lowest short value.
        static double Peak(short[] s) => s.Max(x => Math.Abs((int)x)) / 32767.0;
        var quiet = SoundEffectRenderer.Render("q", new SoundEffect([new EffectLayer(new Tone { Volume = 0.05 }, 300, 0.3, 0)], 1));
        var loud = SoundEffectRenderer.Render("l", new SoundEffect(
            [new EffectLayer(new Tone { Volume = 4 }, 300, 0.3, 0), new EffectLayer(new Tone { Volume = 4, Wave = Waveform.Saw }, 301, 0.3, 0)], 1));
        Assert.InRange(Rms(loud.Samples) / Rms(quiet.Samples), 0.85, 1.15); // a 38 dB gap in the mix, levelled out

        // A click is all peak: levelling it by its loudness alone would clip it.
        var click = new Tone { Envelope = new Envelope(0.0015, 0.002, 0, 0.0015) };
        var clicked = SoundEffectRenderer.Render("c", new SoundEffect([new EffectLayer(click, 3000, 0.003, 0.1)], 1));
        // The small margin above the ceiling allows for rounding to 16 bits.
        Assert.InRange(Peak(clicked.Samples), 0.85, Mastering.PeakCeiling + 1e-3);

        // A mix with no loudness to level must come out as plain zeros.
        var silent = SoundEffectRenderer.Render("s", new SoundEffect([new EffectLayer(new Tone { Volume = 0 }, 300, 0.1, 0)], 1));
        Assert.All(silent.Samples, s => Assert.Equal(0, s));
    }
}
