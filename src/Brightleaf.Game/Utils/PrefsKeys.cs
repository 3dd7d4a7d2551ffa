using System.Globalization;

namespace Brightleaf.Game.Utils;

/// <summary>
/// Names of the saved-progress keys. A per-level key is its base name followed directly
/// by the level number in plain decimal: the stars of level 12 live under "STARS12".
/// </summary>
public static class PrefsKeys
{
    /// <summary>One-shot flag: a rewarded level unlock was just granted and the menu reloaded.</summary>
    public const string UnlockLevel = "UnlockLevel";

    public static string Composite(string baseName, int level) =>
        baseName + level.ToString(CultureInfo.InvariantCulture);

    public static string Points(int level) => Composite(StaticStrings.PrefsPoints, level);

    public static string Stars(int level) => Composite(StaticStrings.PrefsStars, level);

    public static string UnlockedLevels(int level) => Composite(StaticStrings.PrefsUnlockedLevels, level);
}
