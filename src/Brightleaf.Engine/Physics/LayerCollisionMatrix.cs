namespace Brightleaf.Engine.Physics;

/// <summary>Which of the 32 object layers meet each other; every pair meets until told otherwise.</summary>
public sealed class LayerCollisionMatrix
{
    public const int LayerCount = 32;

    // Bit b of row a is set when layers a and b ignore each other; the matrix stays symmetric.
    private readonly uint[] ignored = new uint[LayerCount];

    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        if (!IsLayer(a) || !IsLayer(b))
        {
            Diagnostics.Log.Error($"Physics: layer pair ({a}, {b}) is outside 0..31; the collision matrix is unchanged.");
            return;
        }

        Version++;
        if (ignore)
        {
            ignored[a] |= 1u << b;
            ignored[b] |= 1u << a;
        }
        else
        {
            ignored[a] &= ~(1u << b);
            ignored[b] &= ~(1u << a);
        }
    }

    /// <summary>Counts the changes, so results cached from the matrix know when to be redone.</summary>
    internal int Version { get; private set; }

    public bool GetIgnoreLayerCollision(int a, int b) => IsLayer(a) && IsLayer(b) && (ignored[a] & (1u << b)) != 0;

    /// <summary>True when objects on these layers collide and meet triggers; a layer outside 0..31 reads as layer 0.</summary>
    internal bool Collide(int a, int b) => (ignored[Clamp(a)] & (1u << Clamp(b))) == 0;

    private static int Clamp(int layer) => IsLayer(layer) ? layer : 0;

    private static bool IsLayer(int layer) => layer is >= 0 and < LayerCount;
}
