using Microsoft.Xna.Framework.Graphics;
using EngineTexture = Brightleaf.Engine.Graphics.Texture;

namespace Brightleaf.Desktop.Drawing;

/// <summary>
/// Uploads engine textures to the GPU on first use, premultiplied for alpha blending,
/// and again whenever the texture's <see cref="EngineTexture.Version"/> moves on. The GPU
/// copy lives in the texture's DeviceData slot, so looking it up costs nothing per draw.
/// </summary>
public sealed class TextureCache(GraphicsDevice device) : IDisposable
{
    private readonly List<Texture2D> uploaded = [];
    private uint[] scratch = [];

    public int UploadCount { get; private set; }

    public Texture2D Get(EngineTexture texture)
    {
        if (texture.DeviceData is Uploaded u && u.Version == texture.Version && !u.Gpu.IsDisposed) return u.Gpu;
        return Upload(texture, texture.DeviceData as Uploaded);
    }

    private Texture2D Upload(EngineTexture texture, Uploaded? previous)
    {
        var gpu = previous is { Gpu.IsDisposed: false } p && p.Gpu.Width == texture.Width && p.Gpu.Height == texture.Height
            ? p.Gpu
            : new Texture2D(device, texture.Width, texture.Height, false, SurfaceFormat.Color);
        if (!ReferenceEquals(gpu, previous?.Gpu)) uploaded.Add(gpu);
        if (scratch.Length < texture.Pixels.Length) scratch = new uint[texture.Pixels.Length];
        Premultiply(texture.Pixels, scratch);
        gpu.SetData(scratch, 0, texture.Pixels.Length);
        texture.DeviceData = new Uploaded(gpu, texture.Version);
        UploadCount++;
        return gpu;
    }

    /// <summary>Straight RGBA (0xAABBGGRR) to premultiplied, channel by channel with rounding.</summary>
    public static void Premultiply(ReadOnlySpan<uint> source, Span<uint> target)
    {
        for (var i = 0; i < source.Length; i++)
        {
            var c = source[i];
            var a = c >> 24;
            if (a == 255)
            {
                target[i] = c;
                continue;
            }

            var r = ((c & 0xFF) * a + 127) / 255;
            var g = (((c >> 8) & 0xFF) * a + 127) / 255;
            var b = (((c >> 16) & 0xFF) * a + 127) / 255;
            target[i] = r | g << 8 | b << 16 | a << 24;
        }
    }

    public void Dispose()
    {
        foreach (var t in uploaded) t.Dispose();
        uploaded.Clear();
    }

    private sealed record Uploaded(Texture2D Gpu, int Version);
}
