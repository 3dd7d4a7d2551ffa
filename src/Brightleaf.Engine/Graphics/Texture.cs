namespace Brightleaf.Engine.Graphics;

/// <summary>
/// An image in memory: straight (not premultiplied) RGBA, 8 bits a channel, rows top
/// to bottom, packed as 0xAABBGGRR so that little-endian bytes read R, G, B, A. The host
/// uploads it to the GPU on first use and keeps its handle in <see cref="DeviceData"/>.
/// </summary>
public sealed class Texture
{
    private static int nextId;

    public Texture(string name, int width, int height, uint[]? pixels = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels ?? new uint[width * height];
        if (Pixels.Length != width * height) throw new ArgumentException("Pixel count does not match the size.", nameof(pixels));
        Id = Interlocked.Increment(ref nextId);
    }

    public string Name { get; }

    public int Id { get; }

    public int Width { get; }

    public int Height { get; }

    public uint[] Pixels { get; }

    /// <summary>Raised by writers of <see cref="Pixels"/> so the host uploads again.</summary>
    public int Version { get; private set; }

    public object? DeviceData { get; set; }

    public void MarkChanged() => Version++;

    public static uint Pack(byte r, byte g, byte b, byte a) => (uint)(r | g << 8 | b << 16 | a << 24);
}
