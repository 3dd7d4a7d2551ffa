using Microsoft.Xna.Framework.Graphics;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Brightleaf.Desktop.Drawing;

/// <summary>
/// GPU atlas pages that textures are packed onto as they are first drawn (see
/// <see cref="ShelfPacker"/>). Each texture keeps
/// a one-pixel frame of its own edge pixels, so point sampling at its border reads what
/// clamping a texture of its own would have read. A texture too large for a page gets a
/// page of its own. Pages are never moved or repacked: a texture keeps its place for life.
/// </summary>
public sealed class AtlasPages(GraphicsDevice device) : IDisposable
{
    // Wide and low: the sprite art (one sheet 2,046 wide) fits a page with the interface,
    // tiles and font, and a level's backgrounds fit another, while a page costs 4 MiB of
    // memory and not 16 (a software renderer keeps textures in the process).
    public const int PageWidth = 2048;
    public const int PageHeight = 512;
    private const int Frame = 1;
    private readonly List<Page> pages = [];

    public int Count => pages.Count;

    /// <summary>Pixels of a texture with its frame.</summary>
    public static int Padded(int width, int height) => (width + 2 * Frame) * (height + 2 * Frame);

    /// <summary>Finds room for a texture of this size; the region's corner is the texture's first pixel, inside its frame.</summary>
    public TextureRegion Place(int width, int height)
    {
        var w = width + 2 * Frame;
        var h = height + 2 * Frame;
        if (w > PageWidth || h > PageHeight)
        {
            // Nothing else is placed on it: its packer is already full.
            var own = new Page(new Texture2D(device, w, h, false, SurfaceFormat.Color), new ShelfPacker(0, 0));
            pages.Add(own);
            return new TextureRegion(own.Gpu, Frame, Frame);
        }

        foreach (var page in pages)
        {
            if (page.Space.TryPlace(w, h, out var x, out var y)) return new TextureRegion(page.Gpu, x + Frame, y + Frame);
        }

        var fresh = new Page(new Texture2D(device, PageWidth, PageHeight, false, SurfaceFormat.Color), new ShelfPacker(PageWidth, PageHeight));
        pages.Add(fresh);
        fresh.Space.TryPlace(w, h, out var fx, out var fy);
        return new TextureRegion(fresh.Gpu, fx + Frame, fy + Frame);
    }

    /// <summary>Writes a texture's pixels with their frame (as <see cref="Pad"/> made them) to its region.</summary>
    public static void Write(TextureRegion region, int width, int height, uint[] padded)
    {
        var rect = new XnaRectangle(region.X - Frame, region.Y - Frame, width + 2 * Frame, height + 2 * Frame);
        region.Page.SetData(0, rect, padded, 0, rect.Width * rect.Height);
    }

    /// <summary>Copies the pixels into <paramref name="target"/> with a frame repeating their edge pixels.</summary>
    public static void Pad(ReadOnlySpan<uint> pixels, int width, int height, Span<uint> target)
    {
        var stride = width + 2 * Frame;
        for (var row = -Frame; row < height + Frame; row++)
        {
            var from = pixels.Slice(Math.Clamp(row, 0, height - 1) * width, width);
            var to = target.Slice((row + Frame) * stride, stride);
            from.CopyTo(to[Frame..]);
            for (var f = 0; f < Frame; f++)
            {
                to[f] = from[0];
                to[stride - 1 - f] = from[width - 1];
            }
        }
    }

    public void Dispose()
    {
        foreach (var p in pages) p.Gpu.Dispose();
        pages.Clear();
    }

    private sealed record Page(Texture2D Gpu, ShelfPacker Space);
}
