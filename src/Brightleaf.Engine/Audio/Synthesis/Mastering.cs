namespace Brightleaf.Engine.Audio.Synthesis;

/// <summary>
/// Turns a float mix into 16-bit samples at a steady loudness. Effects are judged by their
/// loudest 50 ms, music by its average level, so a short ping and a long explosion sound
/// equally loud; either way the peak stays under the ceiling, so nothing clips.
/// </summary>
public static class Mastering
{
    /// <summary>Highest peak allowed: -1 dBFS.</summary>
    public const double PeakCeiling = 0.891;

    /// <summary>Loudest 50 ms of an effect, as RMS of full scale (about -14 dBFS).</summary>
    public const double EffectLoudness = 0.2;

    /// <summary>Average level of music (about -20 dBFS), under the effects so they cut through.</summary>
    public const double MusicLoudness = 0.1;

    public static short[] Effect(ReadOnlySpan<float> mix, int sampleRate, double volume) =>
        ToPcm(mix, GainFor(mix, PeakWindowRms(mix, sampleRate / 20), EffectLoudness * volume));

    public static short[] Music(ReadOnlySpan<float> mix, double volume)
    {
        var meter = default(LevelMeter);
        meter.Add(mix);
        return ToPcm(mix, MusicGain(meter, volume));
    }

    /// <summary>The gain that brings music of the measured level to the music loudness, its peak under the ceiling.</summary>
    public static double MusicGain(in LevelMeter meter, double volume) => GainFor(meter.Peak, meter.Rms, MusicLoudness * volume);

    /// <summary>One mixed sample as 16-bit at the gain, clipped to full scale.</summary>
    public static short ToSample(float mixed, double gain) => (short)Math.Round(Math.Clamp(mixed * gain, -1.0, 1.0) * short.MaxValue);

    private static double GainFor(ReadOnlySpan<float> mix, double loudness, double target)
    {
        var peak = 0.0;
        foreach (var s in mix) peak = Math.Max(peak, Math.Abs(s));
        return GainFor(peak, loudness, target);
    }

    private static double GainFor(double peak, double loudness, double target)
    {
        if (loudness <= 1e-9) return 0;
        var gain = target / loudness;
        return peak * gain > PeakCeiling ? PeakCeiling / peak : gain;
    }

    private static double PeakWindowRms(ReadOnlySpan<float> mix, int window)
    {
        if (mix.Length <= window) return Rms(mix, 0, mix.Length);
        var best = 0.0;
        for (var start = 0; start + window <= mix.Length; start += window / 2)
            best = Math.Max(best, Rms(mix, start, window));
        // The hop can stop short of the end; the last window covers what is left.
        return Math.Max(best, Rms(mix, mix.Length - window, window));
    }

    private static double Rms(ReadOnlySpan<float> mix, int start, int count)
    {
        if (count <= 0) return 0;
        var sum = 0.0;
        for (var i = start; i < start + count; i++) sum += (double)mix[i] * mix[i];
        return Math.Sqrt(sum / count);
    }

    private static short[] ToPcm(ReadOnlySpan<float> mix, double gain)
    {
        var pcm = new short[mix.Length];
        for (var i = 0; i < mix.Length; i++) pcm[i] = ToSample(mix[i], gain);
        return pcm;
    }
}
