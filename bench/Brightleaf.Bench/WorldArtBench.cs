/*
 * Times the loading and painting of world art through the report handed to Run. The palettes are
 * read once before the first measurement, so the background timings leave that reading out, while
 * the tileset export reads its folders inside the measured delegate and so includes it.
 */
using Brightleaf.Engine.Platform;
using Brightleaf.Game.Assets.Backgrounds;
using Brightleaf.Game.Assets.Fonts;
using Brightleaf.Game.Assets.Interface;
using Brightleaf.Game.Assets.Tilesets;

namespace Brightleaf.Bench;

/// <summary>What the world art costs when a scene first asks for it: painting a background pair, reading tiles, interface and fonts.</summary>
public sealed class WorldArtBench : IBench
{
    public string Name => "world-art";

    public void Run(BenchReport report)
    {
        var palettes = SafeArtLoader.LoadFolders(ContentPaths.Root, TilesetCatalogue.PalettesFolder);
        foreach (var name in new[] { "world1", "world5", BackgroundNames.Bonus3 })
        {
            // The catalogue is built inside the delegate, so its construction is part of the
            // timing and no instance carries over from one call to the next.
            report.Measure($"paint background pair '{name}'", 3, 20, () => new BackgroundCatalogue(palettes).Get(name));
        }

        report.Measure("paint all 11 background pairs", 1, 5, () =>
        {
            var catalogue = new BackgroundCatalogue(palettes);
            foreach (var name in BackgroundNames.All) catalogue.Get(name);
        });
        report.Measure("load the tile catalogue (11 themes)", 1, 5, () => TilesetCatalogue.Load());
        report.Measure("load the interface art", 1, 5, () => InterfaceArt.Load());
        report.Measure("load the small font", 1, 10, () => GameFonts.LoadSmall());
        report.Measure("export one tileset PNG", 1, 10, () =>
            TilesetExporter.Export(SafeArtLoader.LoadFolders(ContentPaths.Root, TilesetCatalogue.PalettesFolder, TilesetCatalogue.TilesFolder), TileThemes.World1).EncodePng());
    }
}
