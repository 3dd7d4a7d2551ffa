/*
 * Runs a signal through one smoothing step per sample: Process moves a running average that the
 * next call continues from, so an instance belongs to one signal fed in sample order.
 */
namespace Brightleaf.Engine.Audio.Synthesis;

/// <summary>A gentle 6 dB per octave low-pass or high-pass; a cutoff of 0 lets everything through.</summary>
internal struct OnePoleFilter
{
    private double coefficient;
    private double state;
    private bool highPass;
    private bool active;

    public static OnePoleFilter LowPass(double cutoff, double sampleRate) => Make(cutoff, sampleRate, false);

    public static OnePoleFilter HighPass(double cutoff, double sampleRate) => Make(cutoff, sampleRate, true);

    public double Process(double input)
    {
        if (!active) return input;
        state += coefficient * (input - state);
        return highPass ? input - state : state;
    }

    private static OnePoleFilter Make(double cutoff, double sampleRate, bool highPass)
    {
        // A cutoff at or above half the sample rate also gives the default struct, whose false
        // active flag makes Process return input unchanged.
        if (cutoff <= 0 || cutoff >= sampleRate / 2) return default;
        return new OnePoleFilter
        {
            coefficient = 1 - Math.Exp(-2 * Math.PI * cutoff / sampleRate),
            highPass = highPass,
            active = true,
        };
    }
}
