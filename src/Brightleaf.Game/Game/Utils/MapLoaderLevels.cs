using System.Globalization;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Utils;

/// <summary>
/// The levels' map files in level order: level N is "levelNNN.tmx" in the maps folder.
/// Each level finds its own map, so a missing one costs that level alone.
/// </summary>
public static class MapLoaderLevels
{
    /// <summary>The entry of a level whose map is missing.</summary>
    public const string NoMap = "";

    public static string FileNameOf(int level) => string.Create(CultureInfo.InvariantCulture, $"level{level:000}.tmx");

    /// <summary>
    /// The maps of a folder, level 1 first, up to the last level that has one. A level in
    /// between whose map is missing holds <see cref="NoMap"/>.
    /// </summary>
    public static List<string> Find(string mapsFolder)
    {
        var maps = new List<string>();
        var last = 0;
        for (var level = 1; level <= StaticStrings.LevelsCount; level++)
        {
            var name = FileNameOf(level);
            var present = File.Exists(Path.Combine(mapsFolder, name));
            maps.Add(present ? name : NoMap);
            if (present) last = level;
        }

        maps.RemoveRange(last, maps.Count - last);
        return maps;
    }

    /// <summary>How many levels of the list have a map.</summary>
    public static int CountPresent(List<string> maps)
    {
        var count = 0;
        foreach (var map in maps)
        {
            if (map != NoMap) count++;
        }

        return count;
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
