using Brightleaf.Engine.Platform;
using Brightleaf.Game.Assets.Tilesets;

namespace Brightleaf.Tools;

/// <summary>Writes every theme's tileset image and .tsx for the Tiled editor from the tile art.</summary>
public sealed class TilesetsCommand : IToolCommand
{
    public string Name => "tilesets";

    public string Usage => "[FOLDER]  export tileset PNG + TSX per theme (default content/maps/tilesets)";

    public int Run(string[] args)
    {
        // The exports belong in the source tree, not in the copy of content beside the program.
        var content = SourceTree.FindRoot() is { } root ? Path.Combine(root, "content") : null;
        if (content is null)
        {
            content = ContentPaths.Root;
            Console.Error.WriteLine($"Not inside the source tree; reading and writing the content copy at {content}.");
        }

        var folder = args.Length > 0 ? args[0] : Path.Combine(content, TilesetExporter.FolderInContent);
        var art = SafeArtLoader.LoadFolders(content, TilesetCatalogue.PalettesFolder, TilesetCatalogue.TilesFolder);
        Directory.CreateDirectory(folder);
        foreach (var theme in TileThemes.All)
        {
            var export = TilesetExporter.Export(art, theme);
            File.WriteAllBytes(Path.Combine(folder, export.ImageFileName), export.EncodePng());
            File.WriteAllText(Path.Combine(folder, export.TsxFileName), export.Tsx);
            Console.WriteLine($"{theme}: {export.Width}x{export.Height}");
        }

        return 0;
    }
}
