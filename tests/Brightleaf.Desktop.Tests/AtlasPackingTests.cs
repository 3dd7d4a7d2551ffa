using Brightleaf.Desktop.Drawing;

namespace Brightleaf.Desktop.Tests;

/// <summary>How textures are laid out on the GPU's atlas pages.</summary>
public class AtlasPackingTests
{
    [Fact]
    public void Places_never_overlap_and_stay_on_the_page_until_it_is_full()
    {
        var packer = new ShelfPacker(64, 48);
        var placed = new List<(int X, int Y, int W, int H)>();
        var random = new Random(3);
        while (true)
        {
            var (w, h) = (random.Next(1, 20), random.Next(1, 20));
            if (!packer.TryPlace(w, h, out var x, out var y)) break;
            Assert.InRange(x, 0, 64 - w);
            Assert.InRange(y, 0, 48 - h);
            foreach (var p in placed) Assert.False(x < p.X + p.W && p.X < x + w && y < p.Y + p.H && p.Y < y + h, $"({x},{y},{w},{h}) overlaps {p}");
            placed.Add((x, y, w, h));
        }

        Assert.True(placed.Count > 5, "the page took only a few rectangles");
        Assert.False(packer.TryPlace(65, 1, out _, out _));
    }

    [Fact]
    public void A_rectangle_goes_on_the_lowest_shelf_it_fits_on()
    {
        var packer = new ShelfPacker(100, 100);
        Assert.True(packer.TryPlace(60, 30, out _, out _));   // shelf at 0, 30 high
        Assert.True(packer.TryPlace(60, 10, out _, out var y)); // does not fit beside: new shelf at 30
        Assert.Equal(30, y);
        Assert.True(packer.TryPlace(30, 8, out var x, out y));  // the 10-high shelf wastes less than the 30-high one
        Assert.Equal((60, 30), (x, y));
        Assert.True(packer.TryPlace(40, 20, out x, out y));     // only the 30-high shelf has room and height
        Assert.Equal((60, 0), (x, y));
    }

    [Fact]
    public void A_texture_is_framed_by_its_own_edge_pixels()
    {
        uint[] pixels = [1, 2, 3, 4, 5, 6];
        var padded = new uint[AtlasPages.Padded(3, 2)];
        AtlasPages.Pad(pixels, 3, 2, padded);
        uint[] expected =
        [
            1, 1, 2, 3, 3,
            1, 1, 2, 3, 3,
            4, 4, 5, 6, 6,
            4, 4, 5, 6, 6,
        ];
        Assert.Equal(expected, padded);
    }

    [Fact]
    public void A_texture_as_wide_as_a_page_is_framed_above_and_below_only()
    {
        var width = AtlasPages.PageWidth;
        var pixels = Enumerable.Range(0, width * 2).Select(i => (uint)i).ToArray();
        var padded = new uint[AtlasPages.Padded(width, 2)];
        Assert.Equal(width * 4, padded.Length);
        AtlasPages.Pad(pixels, width, 2, padded);
        Assert.Equal(pixels[..width], padded[..width]);                  // the top row repeated
        Assert.Equal(pixels, padded[width..(3 * width)]);
        Assert.Equal(pixels[width..], padded[(3 * width)..]);            // the bottom row repeated
        // A pixel narrower keeps its frame: the page's edge would not be its edge.
        Assert.Equal((1, 1), AtlasPages.FrameOf(width - 1, 2));
    }
}
