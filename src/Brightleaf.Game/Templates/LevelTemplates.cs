/*
 * Fills the map loader's template fields with factories, so the loader can make enemies,
 * platforms, blocks and zones without knowing how they are put together. AssignTo builds no game
 * object itself: it stores delegates, and each one runs its template method when the loader calls
 * it. The lambdas capture the art, font and sounds passed in, so these must stay usable for as
 * long as the loader builds from them. The fields have to be set before the loader places
 * anything, and a second call replaces every factory set here.
 */
using Brightleaf.Engine.UI;
using Brightleaf.Game.Assets.Art;
using Brightleaf.Game.Assets.Sounds;
using Brightleaf.Game.Game.Utils;

namespace Brightleaf.Game.Templates;

/// <summary>Gives the level builder every template it places, drawn from the game's art.</summary>
public static class LevelTemplates
{
    /// <summary>Sets every template the level builder places (the font writes the finish points, the sounds are the bosses'); the player template comes from the player's own templates.</summary>
    public static void AssignTo(MapLoader loader, GameArt art, BitmapFont? font = null, SoundCatalog? sounds = null)
    {
        // Despite the field's name this makes the worm, an enemy. The mushroom that the player
        // collects comes from LevelObjectTemplates.Mushroom and is not assigned here.
        loader.mushroomTemplate = () => EnemyTemplates.Worm(art);
        loader.snailTemplate = () => EnemyTemplates.Snail(art);
        loader.turtleTemplate = () => EnemyTemplates.Turtle(art);
        loader.frogTemplate = () => EnemyTemplates.Frog(art);
        loader.hedgehogTemplate = () => EnemyTemplates.Hedgehog(art);
        loader.spiderTemplate = () => EnemyTemplates.Spider(art);
        loader.birdTemplate = () => EnemyTemplates.Bird(art);
        loader.verticalBirdTemplate = () => EnemyTemplates.VerticalBird(art);
        loader.beeTemplate = () => EnemyTemplates.Bee(art);
        loader.chainTemplate = () => EnemyTemplates.Chain(art);
        loader.chainLongTemplate = () => EnemyTemplates.ChainLong(art);
        loader.fireballTemplate = () => EnemyTemplates.Fireball(art);
        loader.sawTemplate = () => EnemyTemplates.Saw(art);
        loader.flyingFishTemplate = () => EnemyTemplates.FlyingFish(art);
        loader.fallingBlockTemplate = () => EnemyTemplates.FallingBlock(art);
        loader.seaBombTemplate = () => EnemyTemplates.SeaBomb(art);
        loader.seaFishTemplate = () => EnemyTemplates.SeaFish(art);
        loader.octopusTemplate = () => EnemyTemplates.Octopus(art);
        loader.crabTemplate = () => EnemyTemplates.Crab(art);
        loader.cactusTemplate = () => EnemyTemplates.Cactus(art);
        loader.cannonTemplate = () => EnemyTemplates.Cannon(art);
        loader.ghostTemplate = () => GroundEnemyTemplates.GhostEnemy(art);
        // The eight bosses share one method and differ only in the number passed, which must match
        // the field's own number. The sounds are captured as given, so when the caller leaves them
        // out each boss is built with null.
        loader.boss1Template = () => EnemyTemplates.Boss(1, art, sounds);
        loader.boss2Template = () => EnemyTemplates.Boss(2, art, sounds);
        loader.boss3Template = () => EnemyTemplates.Boss(3, art, sounds);
        loader.boss4Template = () => EnemyTemplates.Boss(4, art, sounds);
        loader.boss5Template = () => EnemyTemplates.Boss(5, art, sounds);
        loader.boss6Template = () => EnemyTemplates.Boss(6, art, sounds);
        loader.boss7Template = () => EnemyTemplates.Boss(7, art, sounds);
        loader.boss8Template = () => EnemyTemplates.Boss(8, art, sounds);
        loader.verticalPlatformTemplate = () => PlatformTemplates.Vertical(art);
        loader.horizontalPlatformTemplate = () => PlatformTemplates.Horizontal(art);
        loader.gravityPlatformTemplate = () => PlatformTemplates.Gravity(art);
        loader.jointPlatformTemplate = () => PlatformTemplates.Joint(art);
        loader.zigZagPlatformTemplate = () => PlatformTemplates.ZigZag(art);
        loader.quadPlatformTemplate = () => PlatformTemplates.Quad(art);
        loader.verticalMultiplePlatformTemplate = () => PlatformTemplates.VerticalMultiple(art);
        // Physics takes no art because the tiles draw the ground, so the method itself fits the
        // field without a lambda. The same holds for the enemy obstacle and the trap below.
        loader.physicsTemplate = LevelObjectTemplates.Physics;
        loader.coinTemplate = () => LevelObjectTemplates.Coin(art);
        loader.enemyObstacleTemplate = LevelObjectTemplates.EnemyObstacle;
        loader.bonusBlockTemplate = () => BlockTemplates.BonusBlock(art);
        loader.destroyBlockTemplate = () => BlockTemplates.DestroyBlock(art);
        loader.standBlockTemplate = () => BlockTemplates.StandBlock(art);
        loader.hiddenBlockTemplate = () => BlockTemplates.HiddenBlock(art);
        loader.trampolineTemplate = () => LevelObjectTemplates.Trampoline(art);
        loader.trapTemplate = LevelObjectTemplates.Trap;
        loader.checkpointTemplate = () => LevelObjectTemplates.Checkpoint(art);
        loader.bonusEnterTemplate = () => BonusAreaTemplates.BonusEnter(art);
        loader.bonusExitTemplate = () => BonusAreaTemplates.BonusExit(art);
        loader.bonusCloudsExitTemplate = BonusAreaTemplates.BonusCloudsExit;
        // The font is optional and reaches the finish template as null when the caller gives none.
        loader.levelFinishTemplate = () => FinishTemplates.LevelFinish(art, font);
    }
}
