using Brightleaf.Engine.Audio;

namespace Brightleaf.Tools.Demo;

/// <summary>Short tones made in code: a sine with a soft square edge, a 5 ms attack and an exponential fall.</summary>
public static class ToneSynth
{
    public const int SampleRate = 44100;

    public static AudioClip Tone(string name, float frequency, float seconds, float volume = 0.5f)
    {
        var n = Math.Max(1, (int)(seconds * SampleRate));
        var samples = new short[n];
        var attack = 0.005f * SampleRate;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)SampleRate;
            var phase = 2f * MathF.PI * frequency * t;
            var wave = MathF.Sin(phase) * 0.8f + MathF.Sin(phase * 3f) * 0.15f;
            var envelope = MathF.Min(1f, i / attack) * MathF.Exp(-4f * t / seconds);
            samples[i] = (short)Math.Clamp(wave * envelope * volume * short.MaxValue, short.MinValue, short.MaxValue);
        }

        return new AudioClip(name, samples, SampleRate);
    }
}
