namespace Brightleaf.Engine.Audio.Synthesis;

/// <summary>One layer of an effect: a tone played at a pitch for a while, after a delay.</summary>
public sealed record EffectLayer(Tone Tone, double Frequency, double Gate, double Delay)
{
    public double End => Delay + ToneRenderer.Duration(Tone, Gate);
}

/// <summary>A sound effect: layers that sound together, brought to the effect loudness and scaled by its volume.</summary>
public sealed record SoundEffect(IReadOnlyList<EffectLayer> Layers, double Volume)
{
    public double Length => Layers.Count == 0 ? 0 : Layers.Max(l => l.End);
}
