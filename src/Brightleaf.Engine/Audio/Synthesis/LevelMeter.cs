namespace Brightleaf.Engine.Audio.Synthesis;

/// <summary>
/// The average level and the peak of a mix, measured piece by piece in order: a track
/// measured as it is streamed gets the sums it would get measured whole.
/// </summary>
public struct LevelMeter
{
    private double sumOfSquares;

    public long Count { get; private set; }

    public double Peak { get; private set; }

    /// <summary>Root mean square of everything added; 0 when nothing was.</summary>
    public readonly double Rms => Count == 0 ? 0 : Math.Sqrt(sumOfSquares / Count);

    public void Add(ReadOnlySpan<float> mix)
    {
        var sum = sumOfSquares;
        var peak = Peak;
        foreach (var s in mix)
        {
            sum += (double)s * s;
            peak = Math.Max(peak, Math.Abs(s));
        }

        sumOfSquares = sum;
        Peak = peak;
        Count += mix.Length;
    }
}
