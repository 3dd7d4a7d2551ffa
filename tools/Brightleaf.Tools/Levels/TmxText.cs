/*
 * Serialises a finished map to TMX text in one pass through a StringBuilder: header and stamp,
 * tilesets, tile layers, then object layers. Ids are handed out while writing, and the header,
 * written first, announces the next free ones from counts taken beforehand. Nothing is written to
 * disk here; the caller gets the string.
 */
using System.Globalization;
using System.Security;
using System.Text;
using Brightleaf.Game.Assets.Tilesets;

namespace Brightleaf.Tools.Levels;

/// <summary>Writes a generated map as a Tiled 1.8 TMX file: CSV tile layers, external tilesets, object layers with string properties.</summary>
public static class TmxText
{
    public static string Write(GeneratedMap map, string layoutFile)
    {
        // Ids start at 1, so the next free one is the count plus one: three tile layers and two
        // object layers use 1 to 5, and nextlayerid is 6.
        var objectCount = map.ObjectLayers.Values.Sum(l => l.Objects.Count);
        var layerCount = map.TileLayers.Count + map.ObjectLayers.Count;
        var sb = new StringBuilder();
        sb.Append("<?xml version=\"1.0\" encoding=\"UTF-8\"?>\n");
        sb.Append(Inv($"<map version=\"1.8\" tiledversion=\"1.8.2\" orientation=\"orthogonal\" renderorder=\"right-down\" width=\"{map.Width}\" height=\"{map.Height}\" tilewidth=\"16\" tileheight=\"16\" infinite=\"0\" nextlayerid=\"{layerCount + 1}\" nextobjectid=\"{objectCount + 1}\">\n"));
        sb.Append(GeneratedStamp.PropertyBlock(layoutFile));
        // The first ids must step by TileLayout.Count just as TilePainter.Set numbers its themes,
        // or second-theme cells would point at wrong tiles.
        for (var i = 0; i < map.Tilesets.Count; i++)
            sb.Append(Inv($" <tileset firstgid=\"{1 + i * TileLayout.Count}\" source=\"tilesets/{map.Tilesets[i]}.tsx\"/>\n"));

        // Runs on through the object layers too, since both kinds draw ids from one sequence.
        var layerId = 1;
        foreach (var (name, cells) in map.TileLayers)
        {
            sb.Append(Inv($" <layer id=\"{layerId++}\" name=\"{name}\" width=\"{map.Width}\" height=\"{map.Height}\">\n"));
            sb.Append("  <data encoding=\"csv\">\n");
            for (var r = 0; r < map.Height; r++)
            {
                for (var c = 0; c < map.Width; c++)
                {
                    sb.Append(cells[r * map.Width + c].ToString(CultureInfo.InvariantCulture));
                    // Every cell but the very last is followed by a comma, row ends included.
                    if (c < map.Width - 1 || r < map.Height - 1) sb.Append(',');
                }

                sb.Append('\n');
            }

            sb.Append("</data>\n </layer>\n");
        }

        var objectId = 1;
        foreach (var (name, objects) in map.ObjectLayers.Values)
        {
            sb.Append(Inv($" <objectgroup id=\"{layerId++}\" name=\"{name}\">\n"));
            foreach (var o in objects)
            {
                sb.Append(Inv($"  <object id=\"{objectId++}\" x=\"{o.X}\" y=\"{o.Y}\""));
                if (!o.Point) sb.Append(Inv($" width=\"{o.Width}\" height=\"{o.Height}\""));
                var hasProperties = o.Property1.Length > 0 || o.Property2.Length > 0;
                // Only an object with neither properties nor a point marker has no children and
                // can close itself.
                if (!hasProperties && !o.Point)
                {
                    sb.Append("/>\n");
                    continue;
                }

                sb.Append('>');
                if (hasProperties)
                {
                    sb.Append("<properties>");
                    // Escaped so that a quote or ampersand in the value cannot break the
                    // attribute.
                    if (o.Property1.Length > 0) sb.Append($"<property name=\"1\" value=\"{SecurityElement.Escape(o.Property1)}\"/>");
                    if (o.Property2.Length > 0) sb.Append($"<property name=\"2\" value=\"{SecurityElement.Escape(o.Property2)}\"/>");
                    sb.Append("</properties>");
                }

                if (o.Point) sb.Append("<point/>");
                sb.Append("</object>\n");
            }

            sb.Append(" </objectgroup>\n");
        }

        sb.Append("</map>\n");
        return sb.ToString();
    }

    /// <summary>
    /// Keeps a decimal point in fractional coordinates whatever the machine's culture.
    /// </summary>
    private static string Inv(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
