using System.Numerics;

namespace Brightleaf.Engine.Tweening;

/// <summary>
/// A smooth curve through a row of points in order (uniform Catmull-Rom, the ends
/// extended by mirroring), walked at an even speed: a table of arc lengths, built once,
/// maps a fraction of the whole length to a place on the curve. Building needs no
/// allocation once the capacity is there, so a path can be rebuilt in a frame.
/// </summary>
internal sealed class CatmullRomPath
{
    private const int SamplesPerSegment = 16;
    private const float SamePointSquared = 1e-10f;
    private readonly Vector3[] knots;
    private readonly float[] lengths;
    private int knotCount;

    public CatmullRomPath(int capacity)
    {
        knots = new Vector3[Math.Max(1, capacity)];
        lengths = new float[(Math.Max(1, capacity - 1) * SamplesPerSegment) + 1];
    }

    public int KnotCount => knotCount;

    public float Length => lengths[SegmentCount * SamplesPerSegment];

    private int SegmentCount => Math.Max(0, knotCount - 1);

    /// <summary>
    /// Sets the knots: an optional first one, then <paramref name="rest"/>. A point equal
    /// to the one before it is dropped: the curve would loop round it.
    /// </summary>
    public void Build(Vector3? first, ReadOnlySpan<Vector3> rest)
    {
        knotCount = 0;
        if (first is { } f) knots[knotCount++] = f;
        for (var i = 0; i < rest.Length && knotCount < knots.Length; i++)
        {
            if (knotCount > 0 && Vector3.DistanceSquared(knots[knotCount - 1], rest[i]) < SamePointSquared) continue;
            knots[knotCount++] = rest[i];
        }

        lengths[0] = 0f;
        var previous = knotCount > 0 ? knots[0] : Vector3.Zero;
        for (var s = 1; s <= SegmentCount * SamplesPerSegment; s++)
        {
            var point = OnSegment((s - 1) / SamplesPerSegment, ((s - 1) % SamplesPerSegment + 1) / (float)SamplesPerSegment);
            lengths[s] = lengths[s - 1] + Vector3.Distance(previous, point);
            previous = point;
        }
    }

    /// <summary>The point at a fraction 0..1 of the curve's length (clamped).</summary>
    public Vector3 Evaluate(float fraction)
    {
        if (knotCount == 0) return Vector3.Zero;
        var total = Length;
        if (knotCount == 1 || !(total > 0f) || !(fraction > 0f)) return knots[0];
        if (fraction >= 1f) return knots[knotCount - 1];

        var wanted = fraction * total;
        var sample = Array.BinarySearch(lengths, 0, (SegmentCount * SamplesPerSegment) + 1, wanted);
        if (sample < 0) sample = ~sample;

        // lengths[sample - 1] < wanted <= lengths[sample]: interpolate inside that sample.
        sample = Math.Clamp(sample, 1, SegmentCount * SamplesPerSegment);
        var span = lengths[sample] - lengths[sample - 1];
        var within = span > 0f ? (wanted - lengths[sample - 1]) / span : 1f;
        var index = sample - 1;
        return OnSegment(index / SamplesPerSegment, ((index % SamplesPerSegment) + within) / SamplesPerSegment);
    }

    /// <summary>The fraction of the length at which the curve passes knot <paramref name="index"/>.</summary>
    public float FractionAtKnot(int index)
    {
        var total = Length;
        return total > 0f ? lengths[index * SamplesPerSegment] / total : 0f;
    }

    public Vector3 Knot(int index) => knots[index];

    private Vector3 OnSegment(int segment, float u)
    {
        var p1 = knots[segment];
        var p2 = knots[segment + 1];
        var p0 = segment > 0 ? knots[segment - 1] : (2f * p1) - p2;
        var p3 = segment + 2 < knotCount ? knots[segment + 2] : (2f * p2) - p1;
        var u2 = u * u;
        var u3 = u2 * u;
        return 0.5f * ((2f * p1)
            + ((p2 - p0) * u)
            + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * u2)
            + (((3f * p1) - p0 - (3f * p2) + p3) * u3));
    }
}
