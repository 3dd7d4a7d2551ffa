using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Assets.Backgrounds;

/// <summary>
/// The background pairs of the game and which one a level shows: every tenth level the
/// castle, otherwise its world (20 levels each), and one pair per kind of bonus area.
/// </summary>
public static class BackgroundNames
{
    public const string Castle = "castle";
    public const string Bonus1 = "bonus1"; // underground
    public const string Bonus2 = "bonus2"; // clouds
    public const string Bonus3 = "bonus3"; // water

    public static readonly IReadOnlyList<string> All =
        ["world1", "world2", "world3", "world4", "world5", "world6", "world7", Castle, Bonus1, Bonus2, Bonus3];

    public static string World(int world) => $"world{world}";

    /// <summary>The pair of a level, or null above level 140 (the scene keeps its own images).</summary>
    public static string? ForLevel(int level)
    {
        if (level % 10 == 0) return Castle;
        if (level <= 20) return World(1);
        if (level > 140) return null;
        return World((level - 1) / 20 + 1);
    }

    /// <summary>Underground shows the first bonus pair, clouds the second, water the third.</summary>
    public static string ForBonus(Enums.BonusLevelType type) => type switch
    {
        Enums.BonusLevelType.Underground => Bonus1,
        Enums.BonusLevelType.Clouds => Bonus2,
        Enums.BonusLevelType.Water => Bonus3,
        _ => Bonus1,
    };
}
