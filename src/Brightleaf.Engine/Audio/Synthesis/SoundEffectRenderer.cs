/*
 * Adds each layer of an effect into one shared buffer, then masters the sum with the effect's
 * volume.
 */
namespace Brightleaf.Engine.Audio.Synthesis;

/// <summary>Renders a sound effect into a clip.</summary>
public static class SoundEffectRenderer
{
    public static AudioClip Render(string name, SoundEffect effect, int sampleRate = Synthesizer.SampleRate)
    {
        // Rounded up to keep the tail: 0.50001 s at 44100 Hz gives 22051 samples. Zero length
        // still gives one.
        var mix = new float[Math.Max(1, (int)Math.Ceiling(effect.Length * sampleRate))];
        foreach (var layer in effect.Layers)
            ToneRenderer.Render(layer.Tone, layer.Frequency, layer.Gate, mix, (int)Math.Round(layer.Delay * sampleRate), sampleRate);
        return new AudioClip(name, Mastering.Effect(mix, sampleRate, effect.Volume), sampleRate);
    }
}
