namespace Brightleaf.Game.Utils;

/// <summary>
/// Every tag the game's objects carry, declared once: the templates set them and the
/// contact code compares against these same constants.
/// </summary>
public static class GameTags
{
    /// <summary>Solid ground the player stands on and items roll on.</summary>
    public const string Physics = "Physics";
    public const string Enemy = "Enemy";

    /// <summary>The invisible posts that turn walking enemies round.</summary>
    public const string EnemyObstacle = "EnemyObstacle";

    /// <summary>The volume over a bumped block that kills enemies and pops items above it.</summary>
    public const string BlockTrigger = "BlockTrigger";
    public const string Trap = "Trap";
    public const string Coin = "Coin";
    public const string Checkpoint = "Checkpoint";
    public const string BonusEnter = "BonusEnter";
    public const string BonusExit = "BonusExit";
    public const string BonusCloudsExit = "BonusCloudsExit";
    public const string FinishFlag = "FinishFlag";
    public const string BonusBlockHidden = "Bonus_Block_Hidden";
    public const string Player = "Player";
    public const string PlayerFeet = "PlayerFeet";
    public const string PlayerHead = "PlayerHead";

    /// <summary>The items out of blocks.</summary>
    public const string Diamond = "Diamond";
    public const string Mushroom = "Mushroom";
    public const string Shield = "Shield";
    public const string BonusBaloon = "BonusBaloon";

    /// <summary>The player's shots.</summary>
    public const string Bullet = "Bullet";
}
