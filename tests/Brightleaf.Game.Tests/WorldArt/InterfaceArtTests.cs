/*
 * Checks the loaded interface art for completeness, for usable nine-slice borders, for equal
 * widths of normal and pressed icon buttons, and for how a missing image is reported. One lazily
 * loaded InterfaceArt serves all tests.
 */
using Brightleaf.Game.Assets.Interface;

namespace Brightleaf.Game.Tests.WorldArt;

public class InterfaceArtTests
{
    private static readonly Lazy<InterfaceArt> Art = new(() => InterfaceArt.Load());

    [Fact]
    public void Every_image_the_interface_needs_is_drawn()
    {
        var missing = InterfaceArtNames.All().Where(n => !Art.Value.Names.Contains(n)).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Stretching_images_carry_nine_slice_borders_and_pressed_looks_keep_their_size()
    {
        foreach (var name in new[] { InterfaceArtNames.Panel, InterfaceArtNames.Toast, InterfaceArtNames.Banner, InterfaceArtNames.LevelPage(4) }
                     .Concat(InterfaceArtNames.ButtonColours.Select(c => InterfaceArtNames.Button(c))))
        {
            var sprite = Art.Value.Get(name)!;
            Assert.True(sprite.Border.X > 0 && sprite.Border.Y > 0 && sprite.Border.Z > 0 && sprite.Border.W > 0, $"{name} has no border");
            // Left and right borders keep their size when stretched, so together they must be
            // narrower than the sprite or no column remains to stretch.
            Assert.True(sprite.Border.X + sprite.Border.Z < sprite.Source.Width, $"{name}'s border leaves no middle");
        }

        foreach (var icon in InterfaceArtNames.Icons)
        {
            Assert.Equal(Art.Value.Get(InterfaceArtNames.IconButton(icon))!.Source.Width, Art.Value.Get(InterfaceArtNames.IconButton(icon, true))!.Source.Width);
        }
    }

    [Fact]
    public void A_missing_image_reads_as_null_and_is_logged_once()
    {
        using var log = new LogCapture();

        Assert.Null(Art.Value.Get("ui/no_such_image"));
        // The second request must add no further log line. Since the art object is shared, no
        // other test may ask for this name first, or its one error would be logged before this
        // capture starts.
        Assert.Null(Art.Value.Get("ui/no_such_image"));
        Assert.Single(log.Errors, e => e.Contains("ui/no_such_image", StringComparison.Ordinal));
    }
}
