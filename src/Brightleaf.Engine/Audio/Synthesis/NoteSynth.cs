namespace Brightleaf.Engine.Audio.Synthesis;

/// <summary>
/// One note of a tone, made sample by sample from its first: a whole render adds it into a
/// mix in one go, a streaming render in as many parts as its buffer needs, and both hear
/// exactly the same samples.
/// </summary>
internal struct NoteSynth
{
    private readonly Tone tone;
    private readonly Arpeggio arpeggio;
    private readonly Envelope envelope;
    private readonly double frequency;
    private readonly double gate;
    private readonly double level;
    private readonly double duty;
    private readonly int sampleRate;
    private readonly bool vibrato;
    private readonly bool transposes;
    private Oscillator oscillator;
    private OnePoleFilter lowPass;
    private OnePoleFilter highPass;
    private int index;

    public NoteSynth(Tone tone, double frequency, double gateSeconds, int sampleRate, double gain = 1)
    {
        this.tone = tone;
        this.frequency = frequency;
        this.sampleRate = sampleRate;
        gate = Math.Max(gateSeconds, 0);
        Length = LengthOf(tone, gate, sampleRate);
        oscillator = Oscillator.Create();
        lowPass = OnePoleFilter.LowPass(tone.LowPass, sampleRate);
        highPass = OnePoleFilter.HighPass(tone.HighPass, sampleRate);
        envelope = tone.Envelope;
        arpeggio = tone.Arpeggio;
        level = tone.Volume * gain;
        vibrato = tone.VibratoDepth != 0 && tone.VibratoRate > 0;
        transposes = tone.Slide != 0 || vibrato || arpeggio.IsActive;
        duty = Math.Clamp(tone.Duty, 0.01, 0.99);
    }

    /// <summary>Samples the note sounds for: the held part and the release.</summary>
    public int Length { get; }

    public static int LengthOf(Tone tone, double gateSeconds, int sampleRate) =>
        (int)Math.Ceiling(ToneRenderer.Duration(tone, Math.Max(gateSeconds, 0)) * sampleRate);

    /// <summary>Adds the note's next samples into <paramref name="target"/>, one for each of its slots.</summary>
    public void AddTo(Span<float> target)
    {
        for (var i = 0; i < target.Length; i++) target[i] += (float)Next();
    }

    /// <summary>Runs past the next samples without writing them (the oscillator and filters go on as if heard).</summary>
    public void Skip(int count)
    {
        for (var i = 0; i < count; i++) Next();
    }

    private double Next()
    {
        var t = (double)index++ / sampleRate;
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
        return sample * envelope.Level(t, gate) * level;
    }
}
