namespace Brightleaf.Game.Utils;

/// <summary>
/// What everything in a level is worth, declared once: the code that awards points and
/// the level builder's reference score (<c>maxScore</c>) both read these.
/// </summary>
public static class Points
{
    /// <summary>A coin picked up, or popped out of a block.</summary>
    public const int Coin = 50;

    /// <summary>A coin brick gives a coin at every hit for a while: its reference is ten coins.</summary>
    public const int CoinBrickCoins = 10;
    public const int CoinBrick = CoinBrickCoins * Coin;

    public const int Diamond = 350;
    public const int Mushroom = 100;

    /// <summary>The star's protection.</summary>
    public const int Shield = 250;

    /// <summary>An enemy killed; a boss is worth far more.</summary>
    public const int Enemy = 100;
    public const int Boss = 7000;

    /// <summary>The finish pole by the grab height: the top, then lower and lower.</summary>
    public const int FinishTop = 2500;
    public const int FinishHigh = 2000;
    public const int FinishMiddle = 1500;
    public const int FinishLow = 1000;
    public const int FinishBottom = 500;

    /// <summary>What the item of a block is worth when it is taken; the balloon is worth nothing.</summary>
    public static int OfItem(Enums.BonusType item) => item switch
    {
        Enums.BonusType.Coin => Coin,
        Enums.BonusType.Star => Shield,
        Enums.BonusType.Diamond => Diamond,
        Enums.BonusType.Mushroom => Mushroom,
        _ => 0,
    };
}
