namespace Brightleaf.Engine.Audio.Synthesis;

/// <summary>
/// Attack, decay, sustain, release. The note rises over the attack, falls to the sustain
/// level over the decay, holds while the key is down and fades out over the release.
/// </summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>Shortest attack and release: anything quicker clicks.</summary>
    public const double MinimumEdge = 0.0015;

    public static readonly Envelope Default = new(0.005, 0.05, 0.7, 0.05);

    public double SafeAttack => Math.Max(Attack, MinimumEdge);

    public double SafeRelease => Math.Max(Release, MinimumEdge);

    /// <summary>Level at time t after the key went down, for a key held for gate seconds.</summary>
    public double Level(double t, double gate)
    {
        if (t < 0) return 0;
        if (t < gate) return HeldLevel(t);
        var releaseFrom = HeldLevel(gate);
        var r = (t - gate) / SafeRelease;
        return r >= 1 ? 0 : releaseFrom * (1 - r);
    }

    private double HeldLevel(double t)
    {
        var attack = SafeAttack;
        if (t < attack) return t / attack;
        t -= attack;
        if (Decay <= 0 || t >= Decay) return Sustain;
        return 1 + (Sustain - 1) * (t / Decay);
    }
}
