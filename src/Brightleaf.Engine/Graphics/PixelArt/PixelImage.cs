using System.Numerics;

namespace Brightleaf.Engine.Graphics.PixelArt;

/// <summary>
/// A named image before it goes into an atlas: straight RGBA pixels packed like
/// <see cref="Texture.Pixels"/>, rows top to bottom, with the pivot and nine-slice
/// border its sprite will carry.
/// </summary>
public sealed class PixelImage
{
    public PixelImage(string name, int width, int height, uint[]? pixels = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "An image needs a positive size.");
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels ?? new uint[width * height];
        if (Pixels.Length != width * height) throw new ArgumentException("Pixel count does not match the size.", nameof(pixels));
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public uint[] Pixels { get; }

    /// <summary>Point of the image at the object's position, 0..1 from the bottom left.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Nine-slice borders in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; set; }

    public uint this[int x, int y]
    {
        get => Pixels[y * Width + x];
        set => Pixels[y * Width + x] = value;
    }

    /// <summary>A copy under another name, mirrored left to right when asked.</summary>
    public PixelImage Copy(string name, bool flipX = false)
    {
        var copy = new PixelImage(name, Width, Height) { Pivot = flipX ? new Vector2(1f - Pivot.X, Pivot.Y) : Pivot, Border = Border };
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++) copy[x, y] = this[flipX ? Width - 1 - x : x, y];
        }

        return copy;
    }
}
