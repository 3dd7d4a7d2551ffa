/*
 * Checks how art text becomes named sprites: loading, atlas building, lookup and the log lines for
 * failures. Most tests go through Build, which puts a shared palette in front of the test's own
 * files, loads them and builds the atlas, after which Has, Get and Frames can be asked. Tests that
 * need another file order or generated images call LoadTexts, Add and Build themselves. Where
 * errors matter, a LogCapture is opened before the loading or lookup that should produce them.
 */
using Brightleaf.Engine.Graphics.PixelArt;
using Brightleaf.Game.Assets.Art;

namespace Brightleaf.Game.Tests.Art;

public class GameArtLoadingTests
{
    /// <summary>
    /// Gives the fixtures one drawable key, a; a pixel key missing here, such as z, makes a sprite
    /// unreadable.
    /// </summary>
    private const string Palette = """
        palette fixture
        . clear
        K #000000
        a #ff0000
        """;

    /// <summary>
    /// Takes two lines, header and pixel row, which the line number expected from the broken file
    /// depends on.
    /// </summary>
    private static string Dot(string name) => $"sprite {name} 1x1\na\n";

    private static GameArt Build(params (string Name, string Text)[] files)
    {
        var art = new GameArt();
        art.LoadTexts([("palettes/fixture.px", Palette), .. files]);
        art.Build();
        return art;
    }

    [Fact]
    public void A_broken_file_is_logged_with_file_and_line_and_loses_only_its_own_sprites()
    {
        // Must exist before Build, because the sink collects errors only from its construction on.
        using var log = new LogCapture();
        var art = Build(
            ("good.px", "use fixture\n" + Dot("good_a") + Dot("good_b")),
            // The first sprite reads fine; the fault is on line 5, the bad pixel of the second.
            ("broken_fixture.px", "use fixture\n" + Dot("half_loaded") + "sprite bad 1x1\nz\n"),
            ("later.px", "use fixture\n" + Dot("later")));

        Assert.True(art.Has("good_a") && art.Has("good_b") && art.Has("later"));
        Assert.False(art.Has("half_loaded"));
        Assert.False(art.Has("bad"));
        var error = Assert.Single(log.Errors, e => e.Contains("broken_fixture.px", StringComparison.Ordinal));
        Assert.Contains("broken_fixture.px:5:", error);
        Assert.Single(art.Failures);
    }

    [Fact]
    public void Palettes_load_before_the_files_that_use_them_whatever_the_path_order()
    {
        var art = new GameArt();
        // The palette is both listed last and sorted last by path, so neither order could put it
        // first by luck.
        art.LoadTexts([("aaa/first.px", "use late\n" + Dot("early_user")), ("palettes/zzz.px", Palette.Replace("fixture", "late"))]);
        art.Build();

        Assert.True(art.Has("early_user"));
        Assert.Empty(art.Failures);
    }

    [Fact]
    public void Frames_come_back_in_play_order_and_stop_at_a_gap()
    {
        // Declared out of order, with more than ten frames so text order would be wrong.
        var indices = new[] { 10, 2, 0, 11, 1, 3, 4, 5, 6, 7, 8, 9, 13 };
        var art = Build(("anim.px", "use fixture\n" + string.Concat(indices.Select(i => Dot($"spin_{i}")))));

        var frames = art.Frames("spin");

        // Index 12 is absent, so the set ends at spin_11 and spin_13 is left out.
        Assert.Equal(Enumerable.Range(0, 12).Select(i => $"spin_{i}"), frames.Select(f => f.Name));
        // The same object must come back, not an equal copy.
        Assert.Same(frames, art.Frames("spin"));
    }

    [Fact]
    public void A_single_sprite_is_a_frame_set_of_one()
    {
        var art = Build(("single.px", "use fixture\n" + Dot("shell")));

        Assert.Equal(["shell"], art.Frames("shell").Select(f => f.Name));
    }

    [Fact]
    public void Missing_art_gives_the_fallback_and_logs_once_per_name()
    {
        using var log = new LogCapture();
        var art = Build();

        Assert.Same(art.Missing, art.Get("nothing_here_fixture"));
        Assert.Same(art.Missing, art.Get("nothing_here_fixture"));
        Assert.Equal([art.Missing], art.Frames("no_frames_fixture"));
        Assert.Single(log.Errors, e => e.Contains("nothing_here_fixture", StringComparison.Ordinal));
        Assert.Single(log.Errors, e => e.Contains("no_frames_fixture", StringComparison.Ordinal));
        Assert.Equal((16, 16), (art.Missing.Source.Width, art.Missing.Source.Height));
    }

    [Fact]
    public void Images_made_by_code_join_the_atlas_and_large_ones_get_a_texture_of_their_own()
    {
        var art = new GameArt();
        art.LoadTexts([("palettes/fixture.px", Palette)]);
        art.Add(new PixelImage("generated/small", 4, 4));
        // One pixel over the limit in width is enough, even at a height of 8.
        art.Add(new PixelImage("generated/huge", GameArt.LargestAtlasImage + 1, 8));
        art.Build();

        Assert.Equal((4, 4), (art.Get("generated/small").Source.Width, art.Get("generated/small").Source.Height));
        var huge = art.Get("generated/huge");
        Assert.Equal(GameArt.LargestAtlasImage + 1, huge.Texture.Width);
        Assert.NotSame(art.Get("generated/small").Texture, huge.Texture);
        // Build closes the set: adding an image afterwards throws.
        Assert.Throws<InvalidOperationException>(() => art.Add(new PixelImage("too/late", 1, 1)));
    }
}
