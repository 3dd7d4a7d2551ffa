/*
 * Holds the tag strings that templates pass to TemplateParts when they create an object, so that
 * setting and comparing a tag share one spelling; LevelObjectTemplates takes its Physics,
 * EnemyObstacle, Coin, Trap and Checkpoint tags from here.
 */
namespace Brightleaf.Game.Templates;

/// <summary>The contact tags the level's templates carry; the player and enemies compare against them.</summary>
public static class LevelTags
{
    public const string Physics = "Physics";
    public const string Enemy = "Enemy";
    public const string EnemyObstacle = "EnemyObstacle";
    public const string BlockTrigger = "BlockTrigger";
    public const string Trap = "Trap";
    public const string Coin = "Coin";
    public const string Checkpoint = "Checkpoint";
    public const string BonusEnter = "BonusEnter";
    public const string BonusExit = "BonusExit";
    public const string BonusCloudsExit = "BonusCloudsExit";
    public const string FinishFlag = "FinishFlag";
    public const string BonusBlockHidden = "Bonus_Block_Hidden";
}
