namespace Brightleaf.Engine.Audio.Synthesis;

/// <summary>
/// A timbre: what one oscillator plays and how its pitch and level move over a note.
/// Music instruments and sound-effect layers are both tones.
/// </summary>
public sealed record Tone
{
    public Waveform Wave { get; init; } = Waveform.Square;

    /// <summary>Pulse width of the square wave, 0..1 (0.5 is a plain square).</summary>
    public double Duty { get; init; } = 0.5;

    public Envelope Envelope { get; init; } = Envelope.Default;

    /// <summary>Pitch glide in semitones per second while the note sounds.</summary>
    public double Slide { get; init; }

    /// <summary>Vibrato depth in semitones.</summary>
    public double VibratoDepth { get; init; }

    /// <summary>Vibrato speed in Hz.</summary>
    public double VibratoRate { get; init; }

    /// <summary>Seconds of steady pitch before the vibrato sets in.</summary>
    public double VibratoDelay { get; init; }

    public Arpeggio Arpeggio { get; init; } = Arpeggio.None;

    /// <summary>Low-pass cutoff in Hz; 0 for none.</summary>
    public double LowPass { get; init; }

    /// <summary>High-pass cutoff in Hz; 0 for none.</summary>
    public double HighPass { get; init; }

    /// <summary>Linear gain of this tone.</summary>
    public double Volume { get; init; } = 1;
}
