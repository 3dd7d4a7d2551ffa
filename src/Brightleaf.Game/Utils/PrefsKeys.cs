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

    private static readonly LevelKeys PointsKeys = new(StaticStrings.PrefsPoints);
    private static readonly LevelKeys StarsKeys = new(StaticStrings.PrefsStars);
    private static readonly LevelKeys UnlockedKeys = new(StaticStrings.PrefsUnlockedLevels);

    public static string Composite(string baseName, int level) =>
        baseName + level.ToString(CultureInfo.InvariantCulture);

    public static string Points(int level) => PointsKeys.For(level);

    public static string Stars(int level) => StarsKeys.For(level);

    public static string UnlockedLevels(int level) => UnlockedKeys.For(level);

    /// <summary>
    /// The keys of one base name, each made once per process, so saving a level's result in
    /// play builds no new text. Two threads making the same key at once store equal texts.
    /// </summary>
    private sealed class LevelKeys(string baseName)
    {
        private readonly string?[] keys = new string?[StaticStrings.LevelsCount + 2];

        public string For(int level) =>
            (uint)level < (uint)keys.Length ? keys[level] ??= Composite(baseName, level) : Composite(baseName, level);
    }
}
