namespace Brightleaf.Engine.Platform;

/// <summary>Uniform random numbers from a seeded generator (xorshift*), the same on every machine.</summary>
public sealed class GameRandom
{
    private ulong state;

    public GameRandom(int seed) => Reseed(seed);

    public void Reseed(int seed) => state = 0x9E3779B97F4A7C15UL ^ (ulong)(uint)seed * 0xBF58476D1CE4E5B9UL | 1UL;

    /// <summary>A float in [0, 1).</summary>
    public float Value => (Next() >> 40) * (1f / (1 << 24));

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + ((Next() >> 40) * (1f / ((1 << 24) - 1))) * (max - min);

    /// <summary>An integer in [min, maxExclusive); min when the range is empty.</summary>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min) return min;
        return min + (int)(Next() % (ulong)(maxExclusive - min));
    }

    private ulong Next()
    {
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return state * 2685821657736338717UL;
    }
}
