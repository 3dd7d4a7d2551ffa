using System.Globalization;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Utils;

/// <summary>
/// The levels' map files in level order: level N is "levelNNN.tmx" in the maps folder, at
/// index N - 1. The list runs from level 1 to the last level that has a map; a level missing
/// below that keeps its place (its name), so every map loads as its own number and the
/// missing one fails to load with a line that names it, as any unreadable map does.
/// </summary>
public static class MapLoaderLevels
{
    public static string FileNameOf(int level) => string.Create(CultureInfo.InvariantCulture, $"level{level:000}.tmx");

    /// <summary>The level slots of a folder, level 1 first, up to the last map present.</summary>
    public static List<string> Find(string mapsFolder)
    {
        var maps = new List<string>();
        var last = 0;
        for (var level = 1; level <= StaticStrings.LevelsCount; level++)
        {
            var name = FileNameOf(level);
            maps.Add(name);
            if (File.Exists(Path.Combine(mapsFolder, name))) last = level;
        }

        maps.RemoveRange(last, maps.Count - last);
        return maps;
    }

    /// <summary>The levels that have a map in a folder, in order (gaps skipped).</summary>
    public static List<int> Present(string mapsFolder)
    {
        var levels = new List<int>();
        for (var level = 1; level <= StaticStrings.LevelsCount; level++)
        {
            if (File.Exists(Path.Combine(mapsFolder, FileNameOf(level)))) levels.Add(level);
        }

        return levels;
    }
}
