using System.Numerics;
using Brightleaf.Desktop.Capture;
using Brightleaf.Desktop.Demo;
using Brightleaf.Engine.UI;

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
    public void The_demo_scene_draws_sky_ground_buttons_and_text()
    {
        var f = Screenshots.Take(DemoScene.Name, 3);
        var (r, g, b, _) = f.At(3, 3);
        Assert.Equal((99, 155, 255), (r, g, b));

        // The ground's top edge is world y -7: view row 240, window row 720 and below.
        var ground = f.At(600, 722);
        Assert.True(ground.G > ground.R && ground.G > ground.B, $"expected grass, got {ground}");

        // The Tone button's face, left of its label: canvas (250 - 60, 231.6 - 60).
        var k = 1326f / Canvas.ReferenceWidth;
        var face = f.At((int)(190 * k), (int)(768 - 171.6f * k));
        Assert.Equal((172, 50, 50), (face.R, face.G, face.B));

        // Somewhere in the title's box a white glyph pixel is lit.
        var lit = false;
        for (var y = 40; y < 100 && !lit; y++)
        {
            for (var x = 500; x < 830 && !lit; x++) lit = f.At(x, y) is (255, 255, 255, _);
        }

        Assert.True(lit, "the title text is not drawn");
    }

    [DisplayFact]
    public void A_wider_window_letterboxes_the_view_with_black_bars()
    {
        var f = Screenshots.Take(DemoScene.Name, 1, 1500, 800);
        Assert.Equal((0, 0, 0, 255), f.At(10, 400));
        Assert.Equal((0, 0, 0, 255), f.At(750, 5));
        var sky = f.At(100, 100);
        Assert.Equal((99, 155, 255), (sky.R, sky.G, sky.B));
    }
}
