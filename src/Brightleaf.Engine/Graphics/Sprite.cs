using System.Numerics;

namespace Brightleaf.Engine.Graphics;

/// <summary>
/// A rectangle of a texture drawn as one image. The pivot is the point of the image
/// (0..1 from the bottom left) that sits at the object's position; at 16 pixels per
/// unit a 16 x 16 image covers one tile.
/// </summary>
public sealed class Sprite(string name, Texture texture, RectInt source, Vector2 pivot, float pixelsPerUnit = Sprite.DefaultPixelsPerUnit)
{
    public const float DefaultPixelsPerUnit = 16f;

    public string Name { get; } = name;

    public Texture Texture { get; } = texture;

    /// <summary>Pixel rectangle in the texture, y counted from the top row.</summary>
    public RectInt Source { get; } = source;

    public Vector2 Pivot { get; } = pivot;

    public float PixelsPerUnit { get; } = pixelsPerUnit;

    /// <summary>Size in world units.</summary>
    public Vector2 Size => new(Source.Width / PixelsPerUnit, Source.Height / PixelsPerUnit);

    /// <summary>Nine-slice borders in pixels (left, bottom, right, top); zero when the image stretches whole.</summary>
    public Vector4 Border { get; init; }

    public override string ToString() => Name;
}

/// <summary>An integer rectangle: x and y of the top-left corner, width and height.</summary>
public readonly record struct RectInt(int X, int Y, int Width, int Height);
