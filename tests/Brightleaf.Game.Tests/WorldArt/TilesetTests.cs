/*
 * Checks that the tileset files in the content folder agree with the pixel art they are exported
 * from, that each theme is complete, and that maps and broken art files are handled as expected.
 * The theme tests run once per entry of TileThemes.All on one shared art library. The broken-file
 * test works on texts in memory, so it does not touch that library.
 */
using Brightleaf.Engine.Platform;
using Brightleaf.Game.Assets.Tilesets;

namespace Brightleaf.Game.Tests.WorldArt;

public class TilesetTests
{
    private static readonly Lazy<Engine.Graphics.PixelArt.PixelArtLibrary> Art = new(() =>
        SafeArtLoader.LoadFolders(ContentPaths.Root, TilesetCatalogue.PalettesFolder, TilesetCatalogue.TilesFolder));

    public static TheoryData<string> Themes() => [.. TileThemes.All];

    [Theory]
    [MemberData(nameof(Themes))]
    public void Committed_tileset_files_match_a_fresh_export(string theme)
    {
        var export = TilesetExporter.Export(Art.Value, theme);
        var folder = ContentPaths.Combine(TilesetExporter.FolderInContent);

        // The PNG is decoded and compared by pixel, so a different compression of the same picture
        // passes. The TSX below must match as text, character for character.
        var (w, h, pixels) = PngPixels.Read(File.ReadAllBytes(Path.Combine(folder, export.ImageFileName)));
        Assert.Equal((export.Width, export.Height), (w, h));
        Assert.True(export.Pixels.AsSpan().SequenceEqual(pixels), $"{export.ImageFileName} is out of date: run the 'tilesets' tool");
        Assert.Equal(export.Tsx, File.ReadAllText(Path.Combine(folder, export.TsxFileName)));
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void Every_theme_draws_every_tile_of_the_layout(string theme)
    {
        // Gathers the roles of absent or wrongly sized tiles first, so one failure lists every gap
        // in the theme.
        var missing = Enumerable.Range(0, TileLayout.Count)
            .Where(i => !Art.Value.TryGet(TileLayout.SpriteName(theme, i), out var img) || img.Width != 16 || img.Height != 16)
            .Select(i => TileLayout.Roles[i]);
        Assert.Empty(missing);
    }

    /// <summary>
    /// Folders are ignored with either slash and letter case does not matter, while an unknown
    /// world or an empty source gives null.
    /// </summary>
    [Theory]
    [InlineData("tilesets/world3.tsx", "world3")]
    [InlineData("..\\maps\\tilesets\\Castle.tsx", "castle")]
    [InlineData("clouds.tsx", "clouds")]
    [InlineData("tilesets/world8.tsx", null)]
    [InlineData("", null)]
    public void Maps_name_their_theme_through_the_tileset_file(string source, string? theme) =>
        Assert.Equal(theme, TileThemes.FromTilesetSource(source));

    [Fact]
    public void A_broken_file_is_logged_with_its_line_and_the_rest_still_loads()
    {
        const string palette = "palette world1\n. clear\nK #000000\n";
        const string good = "use world1\nsprite tiles/world1/top_left 2x2\nKK\n.K\n";
        const string badRow = "use world1\nsprite tiles/world2/top_left 2x2\nKK\nKKK\n";
        const string badPalette = "use nowhere\nsprite tiles/world3/top_left 1x1\nK\n";
        using var log = new LogCapture();

        var art = SafeArtLoader.LoadTexts([("p.px", palette), ("good.px", good), ("row.px", badRow), ("pal.px", badPalette)]);
        var catalogue = new TilesetCatalogue(art);

        Assert.True(art.TryGet("tiles/world1/top_left", out _));
        Assert.Contains(log.Errors, e => e.StartsWith("row.px:4:", StringComparison.Ordinal));
        Assert.Contains(log.Errors, e => e.StartsWith("pal.px:2:", StringComparison.Ordinal));
        // A theme whose file failed borrows the first world's tile instead of leaving a hole.
        Assert.Same(catalogue.Get(TileThemes.World1, 0), catalogue.Get(TileThemes.World2, 0));
        Assert.NotNull(catalogue.Get(TileThemes.World2, "top_left"));
        // Valid indexes end at Count - 1, so Count is the first one outside and gives null.
        Assert.Null(catalogue.Get(TileThemes.World2, TileLayout.Count));
    }
}
