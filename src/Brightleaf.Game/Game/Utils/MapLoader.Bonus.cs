using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Utils;

public sealed partial class MapLoader
{

    /// <summary>
    /// A block's item from its map value ("coin", "star", "diamond", "mush", "baloon"),
    /// with what it adds to the level's reference score in a bonus or hidden block and in a
    /// breakable block. False for any other value: the block keeps its template's item.
    /// </summary>
    public static bool TryBonus(string value, out Enums.BonusType type, out int blockScore, out int breakableScore)
    {
        (type, blockScore, breakableScore) = value switch
        {
            "coin" => (Enums.BonusType.Coin, Points.OfItem(Enums.BonusType.Coin), Points.CoinBrick),
            "star" => (Enums.BonusType.Star, Points.OfItem(Enums.BonusType.Star), Points.OfItem(Enums.BonusType.Star)),
            "diamond" => (Enums.BonusType.Diamond, Points.OfItem(Enums.BonusType.Diamond), Points.OfItem(Enums.BonusType.Diamond)),
            "mush" => (Enums.BonusType.Mushroom, Points.OfItem(Enums.BonusType.Mushroom), Points.OfItem(Enums.BonusType.Mushroom)),
            "baloon" => (Enums.BonusType.Baloon, 0, 0),
            _ => ((Enums.BonusType)(-1), 0, 0),
        };
        return (int)type >= 0;
    }
}
