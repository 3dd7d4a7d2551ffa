namespace Brightleaf.Engine.Audio.Synthesis;

/// <summary>Shared settings of everything the synthesizer makes.</summary>
public static class Synthesizer
{
    /// <summary>44.1 kHz mono.</summary>
    public const int SampleRate = 44100;
}
