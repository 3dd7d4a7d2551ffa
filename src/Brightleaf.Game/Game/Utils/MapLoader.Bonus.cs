using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Utils;

public sealed partial class MapLoader
{
    public const int CoinBlockScore = 50;
    public const int CoinBreakableScore = 500;
    public const int StarScore = 250;
    public const int DiamondScore = 350;
    public const int MushroomScore = 100;

    /// <summary>
    /// A block's item from its map value ("coin", "star", "diamond", "mush", "baloon"),
    /// with what it adds to the level's reference score in a bonus or hidden block and in a
    /// breakable block. False for any other value: the block keeps its template's item.
    /// </summary>
    public static bool TryBonus(string value, out Enums.BonusType type, out int blockScore, out int breakableScore)
    {
        (type, blockScore, breakableScore) = value switch
        {
            "coin" => (Enums.BonusType.Coin, CoinBlockScore, CoinBreakableScore),
            "star" => (Enums.BonusType.Star, StarScore, StarScore),
            "diamond" => (Enums.BonusType.Diamond, DiamondScore, DiamondScore),
            "mush" => (Enums.BonusType.Mushroom, MushroomScore, MushroomScore),
            "baloon" => (Enums.BonusType.Baloon, 0, 0),
            _ => ((Enums.BonusType)(-1), 0, 0),
        };
        return (int)type >= 0;
    }
}
