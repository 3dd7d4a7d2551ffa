namespace Brightleaf.Engine.Audio.Synthesis;

/// <summary>
/// One oscillator's running state. Square and saw are band-limited (polyBLEP) so high
/// notes do not alias into a hiss; noise is a 15-bit shift register clocked at the
/// frequency, the same seed every note, so renders are repeatable.
/// </summary>
internal struct Oscillator
{
    private double phase;
    private double noiseClock;
    private ushort shiftRegister;
    private double noiseValue;

    public static Oscillator Create() => new() { shiftRegister = 1, noiseValue = 1 };

    /// <summary>Next sample in -1..1 at the given frequency (Hz) and pulse width (0..1).</summary>
    public double Next(Waveform wave, double frequency, double duty, double sampleRate)
    {
        var step = Math.Clamp(frequency / sampleRate, 0, 0.5);
        double value;
        switch (wave)
        {
            case Waveform.Square:
                value = phase < duty ? 1 : -1;
                value += PolyBlep(phase, step);
                value -= PolyBlep(Wrap(phase - duty + 1), step);
                // Keep the wave centred whatever the pulse width.
                value -= 2 * duty - 1;
                break;
            case Waveform.Saw:
                value = 2 * phase - 1 - PolyBlep(phase, step);
                break;
            case Waveform.Triangle:
                value = phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase;
                break;
            case Waveform.Sine:
                value = Math.Sin(2 * Math.PI * phase);
                break;
            default:
                value = NextNoise(frequency / sampleRate);
                break;
        }

        phase = Wrap(phase + step);
        return value;
    }

    private double NextNoise(double clocksPerSample)
    {
        noiseClock += clocksPerSample;
        while (noiseClock >= 1)
        {
            noiseClock -= 1;
            var feedback = (shiftRegister ^ (shiftRegister >> 1)) & 1;
            shiftRegister = (ushort)((shiftRegister >> 1) | (feedback << 14));
            noiseValue = (shiftRegister & 1) == 0 ? 1 : -1;
        }

        return noiseValue;
    }

    private static double Wrap(double x) => x >= 1 ? x - Math.Floor(x) : x;

    // Smooths the jump of a hard edge over the two samples around it.
    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }

        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }

        return 0;
    }
}
