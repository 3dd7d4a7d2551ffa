/*
 * Tests the path from pixel art text to packed textures. PixelArtLibrary turns palette, sprite and
 * variant statements into named images, and reports bad input as an exception that starts with
 * file and line. AtlasBuilder then places images on texture pages and returns sprites looked up by
 * image name. The two text constants are a matched pair: the sprites refer to the palettes by
 * name, and the error cases load the palettes too.
 */
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Graphics.PixelArt;

namespace Brightleaf.Engine.Tests.PixelArt;

public class PixelArtLibraryTests
{
    /// <summary>
    /// Both palettes define the same three keys, so a variant can swap one for the other. Colours
    /// with six digits are expected to come out opaque, with alpha ff.
    /// </summary>
    private const string Palettes = """
        # shared colours
        palette grass
        . clear
        K #102030
        g #40a040ff

        palette snow
        . clear
        K #102030
        g #e0e8f0
        """;

    private const string Sprites = """
        use grass
        sprite tuft 3x2 pivot 0.5,0
        .g.
        KgK

        variant tuft_snow of tuft palette snow
        variant tuft_left of tuft flipx
        """;

    [Fact]
    public void Reads_palettes_sprites_and_variants_across_files()
    {
        var lib = new PixelArtLibrary();
        // The sprites come before the palettes they use, so loading must not depend on the order
        // in which the texts are passed.
        lib.LoadTexts([("b/sprites.px", Sprites), ("a/palettes.px", Palettes)]);

        var tuft = lib.Get("tuft");
        Assert.Equal((3, 2), (tuft.Width, tuft.Height));
        // Pixels are indexed as [x, y] with the first text row as y 0: [1, 0] is the g of ".g."
        // and [0, 1] the first K of "KgK". A clear pixel is 0.
        Assert.Equal(0u, tuft[0, 0]);
        Assert.Equal(Texture.Pack(0x40, 0xa0, 0x40, 0xff), tuft[1, 0]);
        Assert.Equal(Texture.Pack(0x10, 0x20, 0x30, 0xff), tuft[0, 1]);
        Assert.Equal(0f, tuft.Pivot.Y);

        Assert.Equal(Texture.Pack(0xe0, 0xe8, 0xf0, 0xff), lib.Get("tuft_snow")[1, 0]);
        var left = lib.Get("tuft_left");
        Assert.Equal(tuft[2, 1], left[0, 1]);
        Assert.Equal(new[] { "tuft", "tuft_snow", "tuft_left" }, lib.Images.Select(i => i.Name));
    }

    [Theory]
    [InlineData("use grass\nsprite a 2x2\n..\n.", "x.px:4:")]
    [InlineData("use grass\nsprite a 2x1\n.Z", "x.px:3: 'Z' is not in palette 'grass'")]
    [InlineData("use grass\nsprite a 3x1\n..", "x.px:3: sprite 'a' row 1 has 2 pixels, expected 3")]
    [InlineData("sprite a 1x1\n.", "x.px:1: sprite 'a' comes before any 'use PALETTE' line")]
    [InlineData("use grass\nsprite a 0x1", "x.px:2: '0x1' is not a size")]
    [InlineData("use nope\nsprite a 1x1\n.", "x.px:2: sprite 'a' uses unknown palette 'nope'")]
    [InlineData("variant v of missing", "x.px:1: variant 'v' names unknown sprite 'missing'")]
    [InlineData("draw a", "x.px:1: unknown statement 'draw'")]
    [InlineData("palette p2\nq #12345", "x.px:2: '#12345' is not a colour")]
    public void Errors_name_the_file_and_line(string text, string expected)
    {
        var lib = new PixelArtLibrary();
        var error = Assert.Throws<PixelArtFormatException>(() => lib.LoadTexts([("p.px", Palettes), ("x.px", text)]));
        // Compares only the start of the message, so a case may give just the position, as the
        // first one does.
        Assert.StartsWith(expected, error.Message);
    }

    [Fact]
    public void Atlas_places_every_image_without_overlap_and_copies_pixels()
    {
        var images = Enumerable.Range(0, 40).Select(i =>
        {
            var img = new PixelImage($"img{i}", 5 + i % 7, 3 + i % 5);
            // Fills each image with its own nonzero number, so an overlap or a missed copy shows
            // up as a wrong value in the pixel loop below.
            Array.Fill(img.Pixels, (uint)(i + 1));
            return img;
        }).ToList();

        var sprites = AtlasBuilder.Build("test", images, pageSize: 32);

        Assert.Equal(40, sprites.Count);
        foreach (var img in images)
        {
            var s = sprites[img.Name];
            Assert.Equal((img.Width, img.Height), (s.Source.Width, s.Source.Height));
            for (var y = 0; y < img.Height; y++)
            {
                for (var x = 0; x < img.Width; x++)
                {
                    // Texture pixels lie row by row. With a source at (8, 3) on a texture 32 wide,
                    // pixel (1, 2) is at (3 + 2) * 32 + 8 + 1 = 169.
                    Assert.Equal(img[x, y], s.Texture.Pixels[(s.Source.Y + y) * s.Texture.Width + s.Source.X + x]);
                }
            }
        }

        // The images cover 1585 pixels together, while a 32 by 32 page has 1024, so at least two
        // pages are needed.
        Assert.True(sprites.Values.Select(s => s.Texture).Distinct().Count() > 1, "a 32 px page cannot hold all of them");
    }
}
