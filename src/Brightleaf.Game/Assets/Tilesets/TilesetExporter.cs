using System.Globalization;
using System.Text;
using Brightleaf.Engine.Graphics.PixelArt;

namespace Brightleaf.Game.Assets.Tilesets;

/// <summary>One theme's tileset for the Tiled editor: the grid image and its .tsx text.</summary>
public sealed record TilesetExport(string Theme, int Width, int Height, uint[] Pixels, string Tsx)
{
    public string ImageFileName => $"{Theme}.png";

    public string TsxFileName => $"{Theme}.tsx";

    public byte[] EncodePng()
    {
        using var stream = new MemoryStream();
        PngWriter.Write(stream, Width, Height, Pixels);
        return stream.ToArray();
    }
}

/// <summary>
/// Lays a theme's tiles out in the <see cref="TileLayout"/> grid (no margin, no spacing)
/// and writes the matching tileset description, so map authors paint with exactly the
/// tiles the game draws. Each tile carries its role as a property.
/// </summary>
public static class TilesetExporter
{
    public const string FolderInContent = "maps/tilesets";

    public static TilesetExport Export(PixelArtLibrary art, string theme)
    {
        var size = TileLayout.TileSize;
        var width = TileLayout.Columns * size;
        var height = TileLayout.Rows * size;
        var pixels = new uint[width * height];
        for (var i = 0; i < TileLayout.Count; i++)
        {
            if (!art.TryGet(TileLayout.SpriteName(theme, i), out var tile) || tile.Width != size || tile.Height != size) continue;
            var ox = i % TileLayout.Columns * size;
            var oy = i / TileLayout.Columns * size;
            for (var y = 0; y < size; y++) Array.Copy(tile.Pixels, y * size, pixels, (oy + y) * width + ox, size);
        }

        return new TilesetExport(theme, width, height, pixels, Tsx(theme, width, height));
    }

    private static string Tsx(string theme, int width, int height)
    {
        var inv = CultureInfo.InvariantCulture;
        var sb = new StringBuilder();
        sb.Append("<?xml version=\"1.0\" encoding=\"UTF-8\"?>\n");
        sb.Append(inv, $"<tileset version=\"1.8\" tiledversion=\"1.8.6\" name=\"{theme}\" tilewidth=\"{TileLayout.TileSize}\" tileheight=\"{TileLayout.TileSize}\" tilecount=\"{TileLayout.Count}\" columns=\"{TileLayout.Columns}\">\n");
        sb.Append(inv, $"  <image source=\"{theme}.png\" width=\"{width}\" height=\"{height}\"/>\n");
        for (var i = 0; i < TileLayout.Count; i++)
        {
            sb.Append(inv, $"  <tile id=\"{i}\">\n");
            sb.Append("    <properties>\n");
            sb.Append(inv, $"      <property name=\"role\" value=\"{TileLayout.Roles[i]}\"/>\n");
            sb.Append("    </properties>\n");
            sb.Append("  </tile>\n");
        }

        sb.Append("</tileset>\n");
        return sb.ToString();
    }
}
