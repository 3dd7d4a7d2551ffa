using System.Globalization;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Utils;

/// <summary>
/// The levels' map files in level order: level N is "levelNNN.tmx" in the maps folder.
/// The list holds the levels that exist, from level 1 up to the first one missing.
/// </summary>
public static class MapLoaderLevels
{
    public static string FileNameOf(int level) => string.Create(CultureInfo.InvariantCulture, $"level{level:000}.tmx");

    /// <summary>The maps present in a folder, level 1 first, stopping at the first gap.</summary>
    public static List<string> Find(string mapsFolder)
    {
        var maps = new List<string>();
        for (var level = 1; level <= StaticStrings.LevelsCount; level++)
        {
            var name = FileNameOf(level);
            if (!File.Exists(Path.Combine(mapsFolder, name))) break;
            maps.Add(name);
        }

        return maps;
    }
}
