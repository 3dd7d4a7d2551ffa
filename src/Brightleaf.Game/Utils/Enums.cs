namespace Brightleaf.Game.Utils;

/// <summary>Holder of the enumerations several parts of the game share.</summary>
public static class Enums
{
    /// <summary>What a bonus or breakable block releases.</summary>
    public enum BonusType
    {
        Coin = 0,
        Diamond = 1,
        Star = 2,
        Mushroom = 3,
        Baloon = 4,
    }

    /// <summary>The kind of a level's hidden bonus area.</summary>
    public enum BonusLevelType
    {
        Underground = 0,
        Water = 1,
        Clouds = 2,
    }
}
