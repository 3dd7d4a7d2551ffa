using System.Numerics;

namespace Brightleaf.Engine.Graphics;

/// <summary>A float rectangle: x and y of the lower-left corner (y up), width and height.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    public Vector2 Size => new(Width, Height);

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;

    /// <summary>True when the two rectangles share any area or edge.</summary>
    public bool Overlaps(Vector2 min, Vector2 max) => min.X <= X + Width && max.X >= X && min.Y <= Y + Height && max.Y >= Y;
}
