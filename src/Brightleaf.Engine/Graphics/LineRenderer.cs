using System.Numerics;

namespace Brightleaf.Engine.Graphics;

/// <summary>
/// A polyline of a given width and colour. Points are in world space, or local to the
/// object (moved, turned and scaled with it) when <see cref="UseWorldSpace"/> is false.
/// </summary>
public sealed class LineRenderer : Renderer2D
{
    private Vector3[] points = new Vector3[4];

    public int PositionCount { get; private set; }

    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Width in world units.</summary>
    public float Width { get; set; } = 1f / 16f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Replaces the points; the buffer grows only when more points arrive than ever before.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        if (positions.Length > points.Length) points = new Vector3[positions.Length];
        positions.CopyTo(points);
        PositionCount = positions.Length;
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)PositionCount) throw new ArgumentOutOfRangeException(nameof(index));
        points[index] = position;
    }

    public Vector3 GetPosition(int index) =>
        (uint)index < (uint)PositionCount ? points[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>A point in world space, whichever space it was given in.</summary>
    public Vector3 GetWorldPosition(int index)
    {
        var p = GetPosition(index);
        return UseWorldSpace ? p : Transform.TransformPoint(p);
    }

    public override bool TryGetWorldBounds(out Vector2 min, out Vector2 max)
    {
        min = max = default;
        if (PositionCount < 2 || Color.A <= 0f || Width <= 0f) return false;
        var first = GetWorldPosition(0);
        min = max = new Vector2(first.X, first.Y);
        for (var i = 1; i < PositionCount; i++)
        {
            var p = GetWorldPosition(i);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }

        var half = new Vector2(Width * 0.5f);
        min -= half;
        max += half;
        return true;
    }
}
