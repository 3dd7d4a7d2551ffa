using Brightleaf.Engine.Diagnostics;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Menu;

/// <summary>How the levels fall onto the world pages of the level selection: 20 a page, 4 rows of 5.</summary>
public static class WorldPages
{
    public const int LevelsPerPage = 20;
    public const int Rows = 4;
    public const int Columns = 5;

    /// <summary>Width of a page in canvas units; the strip slides by this much.</summary>
    public const float PageWidth = 800f;

    public static int PageCount => (StaticStrings.LevelsCount + LevelsPerPage - 1) / LevelsPerPage;

    /// <summary>
    /// The page shown first for a stored highest unlocked level: the page that holds level
    /// max + 1 once max is a page's last level (a stored 20 opens levels 21 to 40). A value
    /// outside 0 to the level count cannot come from play; it is logged and kept to the pages there are.
    /// </summary>
    public static int FirstPage(int maxUnlockedLevel)
    {
        var page = maxUnlockedLevel / LevelsPerPage;
        if (maxUnlockedLevel < 0 || maxUnlockedLevel > StaticStrings.LevelsCount)
        {
            Log.Error($"Stored {StaticStrings.PrefsMaxUnlockedLvl} is {maxUnlockedLevel}, outside 0 to {StaticStrings.LevelsCount}; the level selection opens on the nearest page.");
        }

        return Math.Clamp(page, 0, PageCount - 1);
    }

    /// <summary>Level number of a slot on a page (all 1-based levels, 0-based page, row and column).</summary>
    public static int LevelAt(int page, int row, int column) => LevelsPerPage * page + 1 + Columns * row + column;

    /// <summary>A level button's place on its page, relative to the page's middle.</summary>
    public static System.Numerics.Vector2 SlotPosition(int row, int column) => new(75f * column - 150f, 147.5f - 75f * row);
}
