/*
 * Turns the enemy objects of the map into enemies in the scene. PlaceEnemy picks a template, its
 * name and a score by the object's kind, asking BossTemplate for bosses, adds the score to
 * game.maxScore and hands over to Place with a callback that corrects height and depth.
 * OnMapLoaded calls it for each object after placing the player, whose depth the callback uses.
 */
using Brightleaf.Engine;
using Brightleaf.Engine.Maps;
using Brightleaf.Game.Game.Enemy;
using Brightleaf.Game.Templates;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Utils;

public sealed partial class MapLoader
{
    /// <summary>Places one object of the "enemies" layer by its kind (property "1", matched exactly).</summary>
    private void PlaceEnemy(MapObject obj, GameManager game)
    {
        var kind = obj.Property("1");
        Func<GameObject>? template;
        string name;
        // Kinds that set no score of their own count as an ordinary enemy; those that add nothing
        // to the reference score set 0 in their case.
        var score = Points.Enemy;
        switch (kind)
        {
            case "cactus": (template, name) = (cactusTemplate, nameof(cactusTemplate)); break;
            case "snowman": (template, name, score) = (cannonTemplate, nameof(cannonTemplate), 0); break;
            case "worm": (template, name) = (mushroomTemplate, nameof(mushroomTemplate)); break;
            case "snail": (template, name) = (snailTemplate, nameof(snailTemplate)); break;
            case "turtle": (template, name) = (turtleTemplate, nameof(turtleTemplate)); break;
            case "frog": (template, name) = (frogTemplate, nameof(frogTemplate)); break;
            case "hedgehog": (template, name) = (hedgehogTemplate, nameof(hedgehogTemplate)); break;
            case "spider": (template, name) = (spiderTemplate, nameof(spiderTemplate)); break;
            case "bird": (template, name) = (birdTemplate, nameof(birdTemplate)); break;
            case "vbird": (template, name) = (verticalBirdTemplate, nameof(verticalBirdTemplate)); break;
            case "bee": (template, name) = (beeTemplate, nameof(beeTemplate)); break;
            case "chain": (template, name, score) = (chainTemplate, nameof(chainTemplate), 0); break;
            case "chain2": (template, name, score) = (chainLongTemplate, nameof(chainLongTemplate), 0); break;
            case "fireball": (template, name, score) = (fireballTemplate, nameof(fireballTemplate), 0); break;
            case "saw": (template, name, score) = (sawTemplate, nameof(sawTemplate), 0); break;
            case "ffish": (template, name) = (flyingFishTemplate, nameof(flyingFishTemplate)); break;
            case "fblock": (template, name, score) = (fallingBlockTemplate, nameof(fallingBlockTemplate), 0); break;
            case "sea_bomb": (template, name) = (seaBombTemplate, nameof(seaBombTemplate)); break;
            case "sea_fish": (template, name) = (seaFishTemplate, nameof(seaFishTemplate)); break;
            case "octopus": (template, name) = (octopusTemplate, nameof(octopusTemplate)); break;
            case "crab": (template, name) = (crabTemplate, nameof(crabTemplate)); break;
            case "ghost": (template, name) = (ghostTemplate, nameof(ghostTemplate)); break;
            case "skeleton":
                // The boss score counts even when property "2" names no boss.
                game.maxScore += Points.Boss;
                if (!BossTemplate(obj.Property("2"), out template, out name)) return;
                // The boss points are already in maxScore, so this keeps the shared addition after
                // the switch from putting Points.Enemy on top.
                score = 0;
                break;
            default:
                // An unknown kind is passed over: no object, no points and no log entry.
                return;
        }

        game.maxScore += score;
        // Falls back to depth 0 when there is no player or it is no longer alive.
        var playerZ = game.player is { IsAlive: true } player ? player.Transform.Position.Z : 0f;
        Place(template, name, obj, configure: copy =>
        {
            var p = copy.Transform.Position;
            // Spawn has already put the copy at the rectangle's corner, so the offset is added to
            // that height while the depth is replaced. With Y 3, an offset of 0.5 and a player at
            // Z -1, the copy ends at Y 3.5 and Z -1.
            copy.Transform.Position = p with { Y = p.Y + AdjustYPosOf(copy), Z = playerZ };
        });
    }

    private bool BossTemplate(string number, out Func<GameObject>? template, out string name)
    {
        (template, name) = number switch
        {
            "1" => (boss1Template, nameof(boss1Template)),
            "2" => (boss2Template, nameof(boss2Template)),
            "3" => (boss3Template, nameof(boss3Template)),
            "4" => (boss4Template, nameof(boss4Template)),
            "5" => (boss5Template, nameof(boss5Template)),
            "6" => (boss6Template, nameof(boss6Template)),
            "7" => (boss7Template, nameof(boss7Template)),
            "8" => (boss8Template, nameof(boss8Template)),
            _ => (null, ""),
        };
        // Tests the name, not the template: for "1" to "8" the result is true even if that
        // template is null, and Spawn then reports the missing name. Any other number gives false.
        return name.Length > 0;
    }

    /// <summary>The vertical offset the copy's enemy values ask for.</summary>
    // The enemy behaviour carries the offset; kinds whose behaviour is still to come keep it in their design values.
    private static float AdjustYPosOf(GameObject enemy) =>
        enemy.GetComponent<EnemyControllerBase>()?.adjustYPos ?? enemy.GetComponent<EnemyDesignValues>()?.adjustYPos ?? 0f;
}
