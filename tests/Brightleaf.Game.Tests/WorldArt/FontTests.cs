/*
 * Checks the two game fonts built from pixel art: the small one covers printable ASCII and
 * measures text, the large one covers the panel titles. Both are loaded once and shared. The last
 * test builds a tiny font of its own to see how missing glyphs are handled.
 */
using Brightleaf.Engine.Graphics.PixelArt;
using Brightleaf.Game.Assets.Fonts;

namespace Brightleaf.Game.Tests.WorldArt;

public class FontTests
{
    private static readonly Lazy<Engine.UI.BitmapFont> Small = new(() => GameFonts.LoadSmall());
    private static readonly Lazy<Engine.UI.BitmapFont> Large = new(() => GameFonts.LoadLarge());

    [Fact]
    public void Every_printable_character_has_a_glyph_of_the_font_height()
    {
        // Runs from space (32) to tilde (126), 95 characters in all.
        for (var c = ' '; c <= '~'; c++)
        {
            Assert.True(Small.Value.Glyphs.TryGetValue(c, out var glyph), $"no glyph for '{c}'");
            Assert.Equal(GameFonts.SmallGlyphHeightPx, glyph.Source.Height);
        }
    }

    [Fact]
    public void The_level_banner_measures_as_two_lines_as_wide_as_its_longer_line()
    {
        var font = Small.Value;
        var (width, height) = TextMeasure.SizePx(font, "Get Ready!\nLevel");

        // Height is lines times line height, and width is that of the widest line, not the sum.
        Assert.Equal(2 * font.LineHeightPx, height);
        Assert.Equal(font.MeasureWidthPx("Get Ready!"), width);
        Assert.True(width > font.MeasureWidthPx("Level"));
    }

    [Theory]
    [InlineData("TIMEOUT")]
    [InlineData("YOU DIED!")]
    [InlineData("GAME FINISHED")]
    [InlineData("NEW HIGHSCORE!")]
    [InlineData("Get Ready!\nLevel 130")]
    [InlineData("Loading...")]
    [InlineData("Not enought coins!")]
    public void The_title_font_sets_the_panel_titles_without_falling_back(string text)
    {
        var large = Large.Value;
        Assert.All(text.Where(c => c != '\n'), c => Assert.True(large.Glyphs.ContainsKey(c), $"no title glyph for '{c}'"));
        // Both cases share one glyph object, so titles may be written in either.
        Assert.Same(large.GlyphFor('A'), large.GlyphFor('a'));
        Assert.Equal(GameFonts.LargeGlyphHeightPx, large.GlyphFor('Q')!.Source.Height);
    }

    [Fact]
    public void A_font_missing_glyphs_logs_them_and_draws_them_as_the_question_mark()
    {
        var art = new PixelArtLibrary();
        // The only sprite is number 63, the character code of the question mark, so every other
        // character is missing.
        art.LoadTexts([("f.px", "palette ink\n. clear\nw #ffffff\n\nuse ink\nsprite font/t/63 3x9\nwww\n..w\n.w.\n.w.\n...\n.w.\n...\n...\n...\n")]);
        using var log = new LogCapture();

        var font = GameFonts.Build(art, "t", 11);

        Assert.Contains(log.Errors, e => e.Contains("Font 't'", StringComparison.Ordinal));
        Assert.Same(font.GlyphFor('?'), font.GlyphFor('A'));
    }
}
