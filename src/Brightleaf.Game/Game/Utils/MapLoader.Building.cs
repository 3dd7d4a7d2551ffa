/*
 * Builds a level's live objects from a map that has already been read and checked. OnMapLoaded
 * walks the object layers in a fixed order and passes objects to Place, which works out position
 * and box size and hands over to Spawn, where the template is copied, configured and brought into
 * the scene. The player must be placed before the enemies, because PlaceEnemy reads its depth. The
 * same walk adds up game.maxScore, the level's reference score.
 */
using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Maps;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Game.Objects;
using Brightleaf.Game.Utils;
using L = Brightleaf.Game.Game.Utils.MapLoaderLayers;

namespace Brightleaf.Game.Game.Utils;

public sealed partial class MapLoader
{
    /// <summary>
    /// World height of every finish object; the map supplies only its X, so moving the marker up or
    /// down in the map changes nothing.
    /// </summary>
    public const float FinishY = 0.8f;

    /// <summary>
    /// Keeps an unset template to one log entry, however many objects ask for it, since Add returns
    /// false for a name the set already holds.
    /// </summary>
    private readonly HashSet<string> reportedMissingTemplates = new(StringComparer.Ordinal);

    /// <summary>Builds the level from a map that has been read: every object layer in its fixed order.</summary>
    public void OnMapLoaded(TiledMap map)
    {
        var game = GameManager.Instance;
        // The layers below only add to this total, so without the reset a second load would keep
        // the previous level's points.
        game.maxScore = 0;
        TiledMap = map;
        Log.Info($"Level {CurrentMap + 1}: {map.Describe()}");

        foreach (var obj in map.ObjectsIn(L.Physics))
        {
            var ground = Place(physicsTemplate, nameof(physicsTemplate), obj, sized: true);
            ground?.GetComponent<PhysicsColliderObject>()?.setEnemyObstaclesPositions();
        }

        PlaceAll(map, L.EnemiesObstacles, enemyObstacleTemplate, nameof(enemyObstacleTemplate), sized: true);

        var players = map.ObjectsIn(L.Player);
        // Only the first object of the layer counts. When the layer is empty or Place returns
        // null, game.player keeps the value it had.
        if (players.Count > 0 && Place(playerTemplate, nameof(playerTemplate), players[0]) is { } player) game.player = player;

        foreach (var obj in map.ObjectsIn(L.Enemies)) PlaceEnemy(obj, game);

        foreach (var obj in map.ObjectsIn(L.BonusBlocks))
        {
            var known = TryBonus(obj.Property("1"), out var type, out var score, out _);
            if (known) game.maxScore += score;
            Place(bonusBlockTemplate, nameof(bonusBlockTemplate), obj, configure: copy =>
            {
                if (known && copy.GetComponent<Block_Bonus>() is { } block) block.type = type;
            });
        }

        foreach (var obj in map.ObjectsIn(L.HiddenBlocks))
        {
            var known = TryBonus(obj.Property("1"), out var type, out var score, out _);
            if (known) game.maxScore += score;
            Place(hiddenBlockTemplate, nameof(hiddenBlockTemplate), obj, configure: copy =>
            {
                if (known && copy.GetComponent<Block_Bonus_Hidden>() is { } block) block.type = type;
            });
        }

        foreach (var obj in map.ObjectsIn(L.DestroyableBlocks))
        {
            MapLoaderChecks.TryParseDecimal(obj.Property("1"), out var style);
            var bonus = obj.Property("2");
            // Breakable blocks take the last out value: a coin counts as Points.CoinBrick here,
            // not as the Points.OfItem amount used for the two block layers above.
            var known = TryBonus(bonus, out var type, out _, out var score);
            if (known) game.maxScore += score;
            Place(destroyBlockTemplate, nameof(destroyBlockTemplate), obj, configure: copy =>
            {
                if (copy.GetComponent<DestroyBlock>() is not { } block) return;
                block.spriteType = style;
                if (bonus.Length == 0) return;
                // Any non-empty value marks the block as holding something; a name TryBonus does
                // not know leaves the template's own type in place.
                block.hasBonus = true;
                if (known) block.type = type;
            });
        }

        PlaceAll(map, L.StandDestroyBlocks, standBlockTemplate, nameof(standBlockTemplate));
        foreach (var obj in map.ObjectsIn(L.Coins))
        {
            Place(coinTemplate, nameof(coinTemplate), obj);
            game.maxScore += Points.Coin;
        }

        PlaceAll(map, L.Trampoline, trampolineTemplate, nameof(trampolineTemplate));
        PlaceAll(map, L.Trap, trapTemplate, nameof(trapTemplate), sized: true);
        PlaceAll(map, L.Checkpoint, checkpointTemplate, nameof(checkpointTemplate));
        BuildHiddenBonusLevel(map, game);

        foreach (var obj in map.ObjectsIn(L.Finish))
        {
            Spawn(levelFinishTemplate, nameof(levelFinishTemplate), new Vector3(obj.TileRect.X, FinishY, 0f));
            game.maxScore += Points.FinishTop;
        }

        PlaceAll(map, L.PlatformMotorBig, quadPlatformTemplate, nameof(quadPlatformTemplate));
        PlaceAll(map, L.PlatformMotor, jointPlatformTemplate, nameof(jointPlatformTemplate));
        PlaceAll(map, L.PlatformZigZag, zigZagPlatformTemplate, nameof(zigZagPlatformTemplate));
        PlaceAll(map, L.PlatformGravity, gravityPlatformTemplate, nameof(gravityPlatformTemplate));
        PlaceAll(map, L.PlatformVertical, verticalPlatformTemplate, nameof(verticalPlatformTemplate));
        PlaceAll(map, L.PlatformVerticalMultiple, verticalMultiplePlatformTemplate, nameof(verticalMultiplePlatformTemplate));
        foreach (var obj in map.ObjectsIn(L.PlatformHorizontal))
        {
            Place(horizontalPlatformTemplate, nameof(horizontalPlatformTemplate), obj, configure: copy =>
            {
                // The out argument writes directly into the field, so the template's own distance
                // does not survive this call.
                if (copy.GetComponent<MovingPlatformHorizontal>() is { } platform)
                    MapLoaderChecks.TryParseDecimal(obj.Property("1"), out platform.distance);
            });
        }

        // The full width, bonus area included; mapBoundsMax, set in BuildHiddenBonusLevel, ends at
        // the bonus marker if there is one.
        game.mapWidth = map.Width;
    }

    /// <summary>World position of a map rectangle's top-left corner.</summary>
    public Vector3 PositionOf(MapObject obj) => new(obj.TileRect.X, cameraSize - obj.TileRect.Y, 0f);

    private void PlaceAll(TiledMap map, string layer, Func<GameObject>? template, string templateName, bool sized = false)
    {
        foreach (var obj in map.ObjectsIn(layer)) Place(template, templateName, obj, sized);
    }

    /// <summary>A copy of the template at the object's position, its box sized to the rectangle if asked.</summary>
    private GameObject? Place(Func<GameObject>? template, string templateName, MapObject obj, bool sized = false, Action<GameObject>? configure = null)
    {
        return Spawn(template, templateName, PositionOf(obj), copy =>
        {
            if (sized && copy.GetComponent<BoxCollider2D>() is { } box)
            {
                // The copy sits at the rectangle's top-left corner and world Y grows upwards, so
                // the box centre lies half a width right and half a height down. A 4 by 2
                // rectangle gives size (4, 2) and offset (2, -1).
                var (w, h) = (obj.TileRect.Width, obj.TileRect.Height);
                box.Size = new Vector2(w, h);
                box.Offset = new Vector2(w * 0.5f, -h * 0.5f);
            }

            configure?.Invoke(copy);
        });
    }

    /// <summary>Copies a template, lets the caller set its fields, and brings it to life at a position.</summary>
    private GameObject? Spawn(Func<GameObject>? template, string templateName, Vector3 position, Action<GameObject>? configure = null)
    {
        if (template is null)
        {
            if (reportedMissingTemplates.Add(templateName))
                Log.Error($"Level builder: {templateName} is not set; its objects are left out.");
            return null;
        }

        var copy = template();
        copy.Transform.Position = position;
        // Runs before Runtime.Spawn, so the caller's values are set by the time the copy enters
        // the scene. The position is read back below because the callback may change it, as
        // PlaceEnemy's does.
        configure?.Invoke(copy);
        return Runtime.Spawn(copy, copy.Transform.Position);
    }
}
