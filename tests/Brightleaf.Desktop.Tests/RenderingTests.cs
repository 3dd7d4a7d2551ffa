using System.Numerics;
using Brightleaf.Desktop.Capture;
using Brightleaf.Engine.UI;
using Brightleaf.Tools.Demo;

namespace Brightleaf.Desktop.Tests;

/// <summary>Draws through the real window and renderer, then reads pixels back.</summary>
public class RenderingTests
{
    private static readonly (byte, byte, byte) Red = (255, 0, 0), Blue = (0, 0, 255), Black = (0, 0, 0);

    /// <summary>The window pixel at the centre of view pixel (px, py) of the 3x view in a 1326 x 768 window.</summary>
    private static (byte, byte, byte) View(CapturedFrame f, int px, int py)
    {
        var (r, g, b, _) = f.At(px * 3 + 1, py * 3 + 1);
        return (r, g, b);
    }

    [DisplayFact]
    public void Sprites_draw_with_mirroring_turns_rotation_alpha_and_layers()
    {
        var f = Screenshots.Take(RenderCheckScene.Name, 3);
        Assert.Equal((1326, 768), (f.Width, f.Height));

        // View pixel x of world x is 221 + 16x; the cards span 16 pixels either side of their centre.
        Assert.Equal(Red, View(f, 221 - 128 - 8, 128));
        Assert.Equal(Blue, View(f, 221 - 128 + 8, 128));
        Assert.Equal(Blue, View(f, 221 - 64 - 8, 128));   // FlipX
        Assert.Equal(Red, View(f, 221 - 64 + 8, 128));
        Assert.Equal(Blue, View(f, 221 - 8, 128));        // half turn about y
        Assert.Equal(Red, View(f, 221 + 8, 128));
        var half = View(f, 221 + 64 - 8, 128); // half alpha over black
        Assert.InRange(half.Item1, 126, 129);
        Assert.Equal((0, 0), (half.Item2, half.Item3));
        Assert.Equal(Red, View(f, 221 + 128, 128 + 8));   // turned 90 degrees: the left half now points down
        Assert.Equal(Blue, View(f, 221 + 128, 128 - 8));
        Assert.Equal(Black, View(f, 221 + 128 + 12, 128));
        Assert.Equal(Blue, View(f, 221 - 128 - 8, 128 - 80)); // the front layer's mirrored card covers the back one
    }

    [DisplayFact]
    public void A_texture_changed_in_code_is_uploaded_again()
    {
        var before = Screenshots.Take(RenderCheckScene.Name, 1);
        var after = Screenshots.Take(RenderCheckScene.Name, 3);
        Assert.Equal(Red, View(before, 221 - 64 - 8, 128 - 80));
        Assert.Equal(((byte)0, (byte)255, (byte)0), View(after, 221 - 64 - 8, 128 - 80));
        Assert.Equal(((byte)0, (byte)255, (byte)0), View(after, 221 - 64 + 8, 128 - 80));
    }

    [DisplayFact]
    public void The_demo_scene_draws_its_art_in_layers_with_its_interface_on_top()
    {
        var f = Screenshots.Take(DemoScene.Name, 3);
        var art = new DemoArt();

        // The background is 448 pixels wide, centred on the 442-pixel view: view pixel x is its texel x + 3.
        // The far layer shows where the near one is clear, the near one over it where it is drawn.
        Assert.Equal(Texel(art.Background.Far, 4, 1), View(f, 1, 1));
        var (nx, ny) = (433, 225);
        Assert.True(Alpha(art.Background.Near, nx, ny) == 255, "pick a view pixel where the near layer is opaque");
        Assert.Equal(Texel(art.Background.Near, nx, ny), View(f, nx - 3, ny));

        // Ground tile k covers view columns 16k to 16k + 15 below row 240 (world y -7).
        Assert.Equal(Texel(art.Ground, 200 % 16, 1), View(f, 200, 241));

        // The Tone button's face, left of its label: canvas (250 - 60, 231.6 - 60), the middle of its nine-slice image.
        var k = 1326f / Canvas.ReferenceWidth;
        var face = f.At((int)(190 * k), (int)(768 - 171.6f * k));
        Assert.Equal(Texel(art.ButtonNormal, 12, 12), (face.R, face.G, face.B));

        // The toast's white text is drawn over its panel.
        var lit = false;
        for (var y = 150; y < 200 && !lit; y++)
        {
            for (var x = 500; x < 830 && !lit; x++) lit = f.At(x, y) is (255, 255, 255, _);
        }

        Assert.True(lit, "the toast's text is not drawn");
    }

    private static uint Alpha(Brightleaf.Engine.Graphics.Sprite sprite, int x, int y) =>
        sprite.Texture.Pixels[(sprite.Source.Y + y) * sprite.Texture.Width + sprite.Source.X + x] >> 24;

    /// <summary>The colour of a sprite's pixel (x, y from its top left), for an opaque pixel.</summary>
    private static (byte, byte, byte) Texel(Brightleaf.Engine.Graphics.Sprite sprite, int x, int y)
    {
        var s = sprite.Source;
        var c = sprite.Texture.Pixels[(s.Y + y) * sprite.Texture.Width + s.X + x];
        return ((byte)c, (byte)(c >> 8), (byte)(c >> 16));
    }

    [DisplayFact]
    public void A_wider_window_letterboxes_the_view_with_black_bars()
    {
        var f = Screenshots.Take(DemoScene.Name, 1, 1500, 800);
        Assert.Equal((0, 0, 0, 255), f.At(10, 400));
        Assert.Equal((0, 0, 0, 255), f.At(750, 5));

        // The 3x view sits centred: 87 pixels in from the left, 16 from the top.
        var (r, g, b, _) = f.At(87 + 4, 16 + 4);
        Assert.Equal(Texel(new DemoArt().Background.Far, 4, 1), (r, g, b));
    }
}
