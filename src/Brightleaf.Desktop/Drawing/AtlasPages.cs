using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Brightleaf.Desktop.Drawing;

/// <summary>
/// GPU atlas pages that textures are packed onto as they are first drawn (see
/// <see cref="ShelfPacker"/>). Each texture keeps a one-pixel frame of its own edge pixels,
/// so point sampling at its border reads what clamping a texture of its own would have
/// read; along a side where it spans the whole page the page's own clamping does that.
/// A texture too large for a page gets a page of its own. Pages are never moved or
/// repacked: a texture keeps its place for life.
/// </summary>
public sealed class AtlasPages(GraphicsDevice device) : IDisposable
{
    // Wide and low: the sprite art (one sheet up to 2,048 wide) fits a page with the
    // interface, tiles and font, and a level's backgrounds fit another, while a page costs
    // 4 MiB of memory and not 16 (a software renderer keeps textures in the process).
    // A texture taller than that opens a taller page, which later textures share.
    public const int PageWidth = 2048;
    public const int PageHeight = 512;
    public const int TallestPage = 2048;
    private readonly List<Page> pages = [];

    public int Count => pages.Count;

    /// <summary>
    /// The frame a texture gets on each axis: one pixel, or none where it is exactly as wide
    /// as a page (or as tall as the tallest), so the page's own edge clamps it. One a pixel
    /// short of that keeps its frame and so gets a page of its own.
    /// </summary>
    public static (int X, int Y) FrameOf(int width, int height) => (width >= PageWidth ? 0 : 1, height >= TallestPage ? 0 : 1);

    /// <summary>Pixels of a texture with its frame.</summary>
    public static int Padded(int width, int height)
    {
        var (fx, fy) = FrameOf(width, height);
        return (width + 2 * fx) * (height + 2 * fy);
    }

    /// <summary>Finds room for a texture of this size; the region's corner is the texture's first pixel, inside its frame.</summary>
    public TextureRegion Place(int width, int height)
    {
        var (fx, fy) = FrameOf(width, height);
        var w = width + 2 * fx;
        var h = height + 2 * fy;
        if (w > PageWidth || h > TallestPage)
        {
            // Nothing else is placed on it: its packer is already full.
            var own = new Page(new Texture2D(device, w, h, false, SurfaceFormat.Color), new ShelfPacker(0, 0));
            pages.Add(own);
            return new TextureRegion(own.Gpu, fx, fy);
        }

        foreach (var page in pages)
        {
            if (page.Space.TryPlace(w, h, out var x, out var y)) return new TextureRegion(page.Gpu, x + fx, y + fy);
        }

        var height2 = Math.Max(PageHeight, (int)BitOperations.RoundUpToPowerOf2((uint)h));
        var fresh = new Page(new Texture2D(device, PageWidth, height2, false, SurfaceFormat.Color), new ShelfPacker(PageWidth, height2));
        pages.Add(fresh);
        fresh.Space.TryPlace(w, h, out var fx0, out var fy0);
        return new TextureRegion(fresh.Gpu, fx0 + fx, fy0 + fy);
    }

    /// <summary>Writes a texture's pixels with their frame (as <see cref="Pad"/> made them) to its region.</summary>
    public static void Write(TextureRegion region, int width, int height, uint[] padded)
    {
        var (fx, fy) = FrameOf(width, height);
        var rect = new XnaRectangle(region.X - fx, region.Y - fy, width + 2 * fx, height + 2 * fy);
        region.Page.SetData(0, rect, padded, 0, rect.Width * rect.Height);
    }

    /// <summary>Copies the pixels into <paramref name="target"/> inside a frame (<see cref="FrameOf"/>) repeating their edge pixels.</summary>
    public static void Pad(ReadOnlySpan<uint> pixels, int width, int height, Span<uint> target)
    {
        var (fx, fy) = FrameOf(width, height);
        var stride = width + 2 * fx;
        for (var row = -fy; row < height + fy; row++)
        {
            var from = pixels.Slice(Math.Clamp(row, 0, height - 1) * width, width);
            var to = target.Slice((row + fy) * stride, stride);
            from.CopyTo(to[fx..]);
            if (fx == 0) continue;
            to[0] = from[0];
            to[stride - 1] = from[width - 1];
        }
    }

    public void Dispose()
    {
        foreach (var p in pages) p.Gpu.Dispose();
        pages.Clear();
    }

    private sealed record Page(Texture2D Gpu, ShelfPacker Space);
}
