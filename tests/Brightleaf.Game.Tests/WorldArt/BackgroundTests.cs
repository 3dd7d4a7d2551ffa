/*
 * Checks the painted backgrounds, each a far and a near layer, and the rules that choose a pair
 * for a level or bonus kind. Most picture tests share one lazily loaded catalogue and examine raw
 * pixels for size, opacity and a clean seam when tiled. Tests of repeatability and of fallbacks
 * build their own catalogue, because the shared one could not show either.
 */
using Brightleaf.Engine.Graphics.PixelArt;
using Brightleaf.Game.Assets.Backgrounds;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.WorldArt;

public class BackgroundTests
{
    /// <summary>
    /// Loaded on first use and then shared, so the art is read once for the class.
    /// </summary>
    private static readonly Lazy<BackgroundCatalogue> Catalogue = new(() => BackgroundCatalogue.Load());

    public static TheoryData<string> Names() => [.. BackgroundNames.All];

    [Theory]
    [MemberData(nameof(Names))]
    public void Layers_are_a_view_wide_and_join_seamlessly_when_tiled(string name)
    {
        // The far layer is compared on whole pixels, the near one on its alpha byte only.
        foreach (var far in new[] { true, false })
        {
            var image = Catalogue.Value.Paint(name, far);
            Assert.True(image.Width >= 443, "narrower than the view");
            Assert.Equal(256, image.Height);

            // The seam (last column beside the first) must change no more than neighbouring
            // columns inside the picture do, leaving out the few sharpest edges. A shape cut
            // off at the edge or a skyline that jumps there stands out above that. The near
            // layer is judged by its outline (where it is clear), so a shape's lit and shaded
            // halves meeting exactly at the seam do not count as a break.
            var mask = far ? uint.MaxValue : 0xFF000000u;
            var inside = Enumerable.Range(0, image.Width - 1).Select(x => ColumnDifference(image, x, x + 1, mask)).Order().ToArray();
            // For a picture 443 wide there are 442 neighbouring pairs; index 437 is read, which
            // leaves out the four largest differences.
            var typical = inside[(int)(inside.Length * 0.99)];
            var seam = ColumnDifference(image, image.Width - 1, 0, mask);
            Assert.True(seam <= typical, $"{image.Name}: seam differs in {seam} rows, neighbours in at most {typical}");
        }
    }

    [Fact]
    public void Far_layers_are_opaque_and_near_layers_leave_sky_clear()
    {
        foreach (var name in BackgroundNames.All)
        {
            // The top byte of a pixel is its alpha. The far layer needs 0xFF throughout, as it is
            // the backmost picture, while the near layer must have both fully clear and fully
            // solid pixels.
            Assert.All(Catalogue.Value.Paint(name, far: true).Pixels, p => Assert.Equal(0xFFu, p >> 24));
            var near = Catalogue.Value.Paint(name, far: false);
            Assert.Contains(near.Pixels, p => p >> 24 == 0);
            Assert.Contains(near.Pixels, p => p >> 24 == 0xFF);
        }
    }

    [Fact]
    public void Painting_is_deterministic_and_each_name_is_its_own_picture()
    {
        // A second load paints from scratch, so equal pixels show repeatable painting and not a
        // picture kept from before.
        var again = BackgroundCatalogue.Load();
        foreach (var name in BackgroundNames.All)
        {
            Assert.Equal(Catalogue.Value.Paint(name, true).Pixels, again.Paint(name, true).Pixels);
            Assert.Equal(Catalogue.Value.Paint(name, false).Pixels, again.Paint(name, false).Pixels);
        }

        Assert.NotEqual(again.Paint("world1", true).Pixels, again.Paint("world2", true).Pixels);
    }

    /// <summary>
    /// The cases fit worlds of twenty levels with a castle on every tenth: 20 is a castle, 21 opens
    /// world2, 121 opens world7, and 141 lies past the last world and gives null.
    /// </summary>
    [Theory]
    [InlineData(10, "castle")]
    [InlineData(140, "castle")]
    [InlineData(1, "world1")]
    [InlineData(20, "castle")]
    [InlineData(21, "world2")]
    [InlineData(119, "world6")]
    [InlineData(121, "world7")]
    [InlineData(141, null)]
    public void Levels_pick_their_pair(int level, string? expected) => Assert.Equal(expected, BackgroundNames.ForLevel(level));

    [Fact]
    public void Bonus_kinds_use_the_first_second_and_third_bonus_pairs_as_water_comes_third()
    {
        Assert.Equal("bonus1", BackgroundNames.ForBonus(Enums.BonusLevelType.Underground));
        Assert.Equal("bonus2", BackgroundNames.ForBonus(Enums.BonusLevelType.Clouds));
        Assert.Equal("bonus3", BackgroundNames.ForBonus(Enums.BonusLevelType.Water));
    }

    [Fact]
    public void Pairs_are_kept_and_unknown_names_or_palettes_still_give_a_picture()
    {
        // An empty library holds no palettes, which forces the catalogue onto its fallback while
        // it still has to return pictures.
        var catalogue = new BackgroundCatalogue(new PixelArtLibrary());
        using var log = new LogCapture();

        var pair = catalogue.Get("world3");
        Assert.Same(pair, catalogue.Get("world3"));
        // An unknown name borrows the very pair of world1, not a copy, and the log names what was
        // asked for.
        Assert.Same(catalogue.Get("world1"), catalogue.Get("nowhere"));
        Assert.Equal([pair.Near, pair.Far], pair.SceneList);
        Assert.Contains(log.Errors, e => e.Contains("'nowhere'", StringComparison.Ordinal));
        Assert.Contains(log.Errors, e => e.Contains("palette 'world3'", StringComparison.Ordinal));
        Assert.Equal("ui/loading_world2", catalogue.Loading(2).Name);
        // Loading number 9 still has to give a fully opaque picture.
        Assert.All(catalogue.Loading(9).Texture.Pixels, p => Assert.Equal(0xFFu, p >> 24));
    }

    /// <summary>
    /// Counts the rows in which columns a and b differ in the bits kept by the mask, from 0 up to
    /// the image height. Columns need not be neighbours, so the seam is measured by passing the
    /// last column and column 0.
    /// </summary>
    private static int ColumnDifference(PixelImage image, int a, int b, uint mask)
    {
        var rows = 0;
        for (var y = 0; y < image.Height; y++)
        {
            if ((image[a, y] & mask) != (image[b, y] & mask)) rows++;
        }

        return rows;
    }
}
