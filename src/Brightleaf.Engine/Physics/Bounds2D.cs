/*
 * Stores only two corners and derives the rest from them; the constructor doesn't order them.
 */
using System.Numerics;

namespace Brightleaf.Engine.Physics;

/// <summary>An axis-aligned box in world units.</summary>
public readonly record struct Bounds2D(Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) * 0.5f;

    public Vector2 Size => Max - Min;

    public Vector2 Extents => (Max - Min) * 0.5f;

    public static Bounds2D FromCenter(Vector2 center, Vector2 size)
    {
        // Abs keeps Min at or below Max: size -4 around 0 spans -2 to 2.
        var half = Vector2.Abs(size) * 0.5f;
        return new Bounds2D(center - half, center + half);
    }

    /// <summary>
    /// Edges count as inside; NaN never does.
    /// </summary>
    public bool Contains(Vector2 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;
}
