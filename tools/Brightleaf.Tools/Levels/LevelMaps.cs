/*
 * Parses a layout, generates its map and writes the TMX text, sealing it last because the hash
 * covers that text.
 */
namespace Brightleaf.Tools.Levels;

/// <summary>A layout file to its TMX text.</summary>
public static class LevelMaps
{
    public static string Generate(string layoutFile, int level)
    {
        var layout = LevelLayout.Parse(File.ReadAllText(layoutFile), Path.GetFileName(layoutFile));
        return GeneratedStamp.Seal(TmxText.Write(MapGenerator.Generate(layout, level), Path.GetFileName(layoutFile)));
    }
}
