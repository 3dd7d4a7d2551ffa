namespace Brightleaf.Game.Assets.Backgrounds;

/// <summary>
/// A small random generator (SplitMix64) whose sequence is fixed by its seed on every
/// platform and runtime, so a background is the same picture everywhere.
/// </summary>
public sealed class SeededRandom(ulong seed)
{
    private ulong state = seed;

    /// <summary>A seed from a name (FNV-1a), so each background has its own stable sequence.</summary>
    public static SeededRandom FromName(string name)
    {
        var h = 14695981039346656037ul;
        foreach (var c in name)
        {
            h ^= c;
            h *= 1099511628211ul;
        }

        return new SeededRandom(h);
    }

    public ulong NextULong()
    {
        var z = state += 0x9E3779B97F4A7C15ul;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9ul;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBul;
        return z ^ (z >> 31);
    }

    /// <summary>A float in [0, 1).</summary>
    public float NextFloat() => (NextULong() >> 40) / (float)(1 << 24);

    /// <summary>An integer in [min, max).</summary>
    public int Range(int min, int max) => max <= min ? min : min + (int)(NextULong() % (ulong)(max - min));

    public float Range(float min, float max) => min + (max - min) * NextFloat();
}
