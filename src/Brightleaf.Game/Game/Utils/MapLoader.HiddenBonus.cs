using System.Numerics;
using Brightleaf.Engine.Maps;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Utils;

public sealed partial class MapLoader
{
    /// <summary>
    /// The "hidden_bonus_level" layer: the marker that splits the map into the level and the
    /// bonus area to its right, the pipes and zones into and out of it, and the spots the
    /// player arrives at. Without the layer (or with no objects in it) the level is the
    /// whole map.
    /// </summary>
    private void BuildHiddenBonusLevel(TiledMap map, GameManager game)
    {
        var objects = map.ObjectsIn(MapLoaderLayers.HiddenBonusLevel);
        if (objects.Count == 0)
        {
            game.mapBoundsMax = map.Width;
            return;
        }

        foreach (var obj in objects)
        {
            var p = PositionOf(obj);
            var spot = new Vector2(p.X, p.Y);
            switch (obj.Property("1"))
            {
                case "isHiddenBonus":
                    game.bonusMapPosition = obj.TileRect.X;
                    game.mapBoundsMax = obj.TileRect.X;
                    game.BonusLevelType = obj.Property("2") switch
                    {
                        "under" => Enums.BonusLevelType.Underground,
                        "water" => Enums.BonusLevelType.Water,
                        "cloud" => Enums.BonusLevelType.Clouds,
                        _ => game.BonusLevelType,
                    };
                    break;
                case "enter":
                    Place(bonusEnterTemplate, nameof(bonusEnterTemplate), obj);
                    break;
                case "fall":
                case "clouds_enter":
                    game.bonusFallPosition = spot;
                    break;
                case "exit":
                    Place(bonusExitTemplate, nameof(bonusExitTemplate), obj);
                    break;
                case "spawn":
                    game.bonusSpawnPosition = spot;
                    break;
                case "clouds_exit":
                    Place(bonusCloudsExitTemplate, nameof(bonusCloudsExitTemplate), obj, sized: true);
                    break;
                case "clouds_finish":
                    game.bonusCloudsSpawn = spot;
                    break;
            }
        }
    }
}
