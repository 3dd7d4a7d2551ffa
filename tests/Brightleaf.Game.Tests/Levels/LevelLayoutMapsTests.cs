/*
 * Regenerates each map from its text layout and compares it with the committed file, then checks
 * the stamp that tells a generated map from an edited one, and the position given in a layout
 * error. The tests only read the content folder.
 */
using Brightleaf.Engine.Platform;
using Brightleaf.Tools.Levels;

namespace Brightleaf.Game.Tests.Levels;

/// <summary>The maps written from level layouts (content/levels) are committed as the generator writes them today.</summary>
public sealed class LevelLayoutMapsTests
{
    private static readonly string Content = ContentPaths.Root;

    [Fact]
    public void Every_layout_map_is_committed_as_build_maps_writes_it()
    {
        var layouts = Directory.GetFiles(Path.Combine(Content, "levels"), "level*.txt").Order(StringComparer.Ordinal).ToList();
        Assert.NotEmpty(layouts);
        foreach (var layout in layouts)
        {
            // Skips the five letters of "level": "level004" gives "004", parsed as 4 and formatted
            // back to level004.tmx.
            var level = int.Parse(Path.GetFileNameWithoutExtension(layout).AsSpan(5), System.Globalization.CultureInfo.InvariantCulture);
            var map = Path.Combine(Content, "maps", $"level{level:000}.tmx");
            var text = LevelMaps.Generate(layout, level);
            // The whole text is compared, so a difference in white space or line endings counts as
            // well.
            Assert.True(File.ReadAllText(map) == text, $"{Path.GetFileName(map)} differs from {Path.GetFileName(layout)}: run `tools build-maps --level {level}`");
            Assert.True(GeneratedStamp.IsUntouched(text));
        }
    }

    [Fact]
    public void A_map_changed_after_it_was_written_is_no_longer_untouched()
    {
        var layout = Path.Combine(Content, "levels", "level004.txt");
        var text = LevelMaps.Generate(layout, 4);
        Assert.True(GeneratedStamp.IsUntouched(text));
        // If the generated text had no layer named coins, the replacement would change nothing and
        // this assertion would fail.
        Assert.False(GeneratedStamp.IsUntouched(text.Replace("name=\"coins\"", "name=\"coins\" opacity=\"0.5\"", StringComparison.Ordinal)));
        Assert.False(GeneratedStamp.IsUntouched(File.ReadAllText(Path.Combine(Content, "maps", "level001.tmx"))));
    }

    [Fact]
    public void A_layout_fault_names_its_file_and_line()
    {
        var grid = string.Join('\n', Enumerable.Repeat(new string(' ', 30), 14)) + "\n   @   &\n" + new string('#', 30);
        var e = Assert.Throws<LevelLayoutException>(() => MapGenerator.Generate(LevelLayout.Parse("name: Bad\nmap:\n" + grid, "level099.txt"), 99));
        Assert.Contains("level099.txt:17", e.Message, StringComparison.Ordinal);
        Assert.Contains("'&'", e.Message, StringComparison.Ordinal);
    }
}
