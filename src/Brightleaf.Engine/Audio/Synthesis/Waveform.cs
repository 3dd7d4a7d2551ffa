namespace Brightleaf.Engine.Audio.Synthesis;

/// <summary>The basic shapes an oscillator can make.</summary>
public enum Waveform
{
    Square,
    Triangle,
    Saw,
    Sine,
    Noise,
}
