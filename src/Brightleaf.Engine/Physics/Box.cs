namespace Brightleaf.Engine.Physics;

/// <summary>The mutable box the step works on; four floats, cheap to copy and shift.</summary>
internal struct Box
{
    public float MinX;
    public float MinY;
    public float MaxX;
    public float MaxY;

    public Box(float minX, float minY, float maxX, float maxY)
    {
        MinX = minX;
        MinY = minY;
        MaxX = maxX;
        MaxY = maxY;
    }

    public readonly float CenterX => (MinX + MaxX) * 0.5f;

    public readonly float CenterY => (MinY + MaxY) * 0.5f;

    public readonly bool IsFinite =>
        float.IsFinite(MinX) && float.IsFinite(MinY) && float.IsFinite(MaxX) && float.IsFinite(MaxY);

    public readonly Bounds2D ToBounds() => new(new(MinX, MinY), new(MaxX, MaxY));

    public readonly float Min(int axis) => axis == 0 ? MinX : MinY;

    public readonly float Max(int axis) => axis == 0 ? MaxX : MaxY;

    /// <summary>Overlap length along an axis; negative is the gap between the two.</summary>
    public readonly float Overlap(in Box other, int axis) => axis == 0
        ? MathF.Min(MaxX, other.MaxX) - MathF.Max(MinX, other.MinX)
        : MathF.Min(MaxY, other.MaxY) - MathF.Max(MinY, other.MinY);

    public void Shift(int axis, float delta)
    {
        if (axis == 0)
        {
            MinX += delta;
            MaxX += delta;
        }
        else
        {
            MinY += delta;
            MaxY += delta;
        }
    }

    public readonly Box Grown(float margin) => new(MinX - margin, MinY - margin, MaxX + margin, MaxY + margin);

    /// <summary>This box and where it ends after moving by delta along the axis.</summary>
    public readonly Box Swept(int axis, float delta)
    {
        var b = this;
        if (axis == 0)
        {
            if (delta < 0) b.MinX += delta;
            else b.MaxX += delta;
        }
        else
        {
            if (delta < 0) b.MinY += delta;
            else b.MaxY += delta;
        }

        return b;
    }

    public readonly Box Union(in Box other) => new(
        MathF.Min(MinX, other.MinX), MathF.Min(MinY, other.MinY), MathF.Max(MaxX, other.MaxX), MathF.Max(MaxY, other.MaxY));
}
