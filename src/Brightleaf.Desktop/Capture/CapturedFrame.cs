using Brightleaf.Engine.Graphics.PixelArt;

namespace Brightleaf.Desktop.Capture;

/// <summary>A picture read back from the window: RGBA pixels packed 0xAABBGGRR, rows top down.</summary>
public sealed record CapturedFrame(int Width, int Height, uint[] Pixels)
{
    public (byte R, byte G, byte B, byte A) At(int x, int y)
    {
        var c = Pixels[y * Width + x];
        return ((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
    }

    /// <summary>Saves the picture as a PNG file, creating its folder.</summary>
    public void WritePng(string path) => PngWriter.Write(path, Width, Height, Pixels);

    public void WritePng(Stream output) => PngWriter.Write(output, Width, Height, Pixels);
}
