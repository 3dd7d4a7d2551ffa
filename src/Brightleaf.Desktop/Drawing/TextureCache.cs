using Microsoft.Xna.Framework.Graphics;
using EngineTexture = Brightleaf.Engine.Graphics.Texture;

namespace Brightleaf.Desktop.Drawing;

/// <summary>
/// Uploads engine textures to the GPU on first use, premultiplied for alpha blending, and
/// again whenever the texture's <see cref="EngineTexture.Version"/> moves on. Textures share
/// atlas pages (<see cref="AtlasPages"/>), so sprites, tiles, backgrounds and glyphs from
/// different engine textures still batch into one draw call. Where a texture sits lives in
/// its DeviceData slot, so looking it up costs nothing per draw.
/// </summary>
public sealed class TextureCache(GraphicsDevice device) : IDisposable
{
    private readonly AtlasPages pages = new(device);
    private readonly EngineTexture whitePixel = new("white", 1, 1, [0xFFFFFFFFu]);
    private uint[] scratch = [];

    /// <summary>Uploads so far, first ones and repeats.</summary>
    public int UploadCount { get; private set; }

    /// <summary>GPU textures holding the uploaded art.</summary>
    public int PageCount => pages.Count;

    /// <summary>A white pixel on the shared pages, for plain rectangles, lines and particles.</summary>
    public TextureRegion White => Get(whitePixel);

    public TextureRegion Get(EngineTexture texture)
    {
        if (texture.DeviceData is Uploaded u && u.Version == texture.Version && !u.Region.Page.IsDisposed) return u.Region;
        return Upload(texture, texture.DeviceData as Uploaded);
    }

    private TextureRegion Upload(EngineTexture texture, Uploaded? previous)
    {
        // A changed texture keeps its place: its size is fixed for life.
        var region = previous is { Region.Page.IsDisposed: false } p ? p.Region : pages.Place(texture.Width, texture.Height);
        var padded = AtlasPages.Padded(texture.Width, texture.Height);
        if (scratch.Length < padded) scratch = new uint[padded];
        AtlasPages.Pad(texture.Pixels, texture.Width, texture.Height, scratch);
        Premultiply(scratch.AsSpan(0, padded), scratch);
        AtlasPages.Write(region, texture.Width, texture.Height, scratch);
        texture.DeviceData = new Uploaded(region, texture.Version);
        UploadCount++;
        return region;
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

    public void Dispose() => pages.Dispose();

    private sealed record Uploaded(TextureRegion Region, int Version);
}
