using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Maps;
using Brightleaf.Game.Assets.Tilesets;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Utils;

/// <summary>
/// The level builder. On scene start it reads the current level's map, draws its tile
/// layers as children of its own object and places every object the map's object layers
/// name: the player, enemies, blocks, coins, platforms, zones and the markers of the
/// hidden bonus area. It fills the level fields of the game state as it goes.
/// </summary>
public sealed partial class MapLoader : Component
{
    public Func<GameObject>? mushroomTemplate;
    public Func<GameObject>? snailTemplate;
    public Func<GameObject>? turtleTemplate;
    public Func<GameObject>? frogTemplate;
    public Func<GameObject>? hedgehogTemplate;
    public Func<GameObject>? spiderTemplate;
    public Func<GameObject>? birdTemplate;
    public Func<GameObject>? verticalBirdTemplate;
    public Func<GameObject>? beeTemplate;
    public Func<GameObject>? chainTemplate;
    public Func<GameObject>? chainLongTemplate;
    public Func<GameObject>? fireballTemplate;
    public Func<GameObject>? sawTemplate;
    public Func<GameObject>? flyingFishTemplate;
    public Func<GameObject>? fallingBlockTemplate;
    public Func<GameObject>? seaBombTemplate;
    public Func<GameObject>? seaFishTemplate;
    public Func<GameObject>? octopusTemplate;
    public Func<GameObject>? crabTemplate;
    public Func<GameObject>? cactusTemplate;
    public Func<GameObject>? cannonTemplate;
    public Func<GameObject>? ghostTemplate;
    public Func<GameObject>? boss1Template;
    public Func<GameObject>? boss2Template;
    public Func<GameObject>? boss3Template;
    public Func<GameObject>? boss4Template;
    public Func<GameObject>? boss5Template;
    public Func<GameObject>? boss6Template;
    public Func<GameObject>? boss7Template;
    public Func<GameObject>? boss8Template;
    public Func<GameObject>? verticalPlatformTemplate;
    public Func<GameObject>? horizontalPlatformTemplate;
    public Func<GameObject>? gravityPlatformTemplate;
    public Func<GameObject>? jointPlatformTemplate;
    public Func<GameObject>? zigZagPlatformTemplate;
    public Func<GameObject>? quadPlatformTemplate;
    public Func<GameObject>? verticalMultiplePlatformTemplate;
    public Func<GameObject>? physicsTemplate;
    public Func<GameObject>? coinTemplate;
    public Func<GameObject>? enemyObstacleTemplate;
    public Func<GameObject>? bonusBlockTemplate;
    public Func<GameObject>? destroyBlockTemplate;
    public Func<GameObject>? standBlockTemplate;
    public Func<GameObject>? hiddenBlockTemplate;
    public Func<GameObject>? trampolineTemplate;
    public Func<GameObject>? trapTemplate;
    public Func<GameObject>? checkpointTemplate;
    public Func<GameObject>? bonusEnterTemplate;
    public Func<GameObject>? bonusExitTemplate;
    public Func<GameObject>? bonusCloudsExitTemplate;
    public Func<GameObject>? levelFinishTemplate;
    public Func<GameObject>? playerTemplate;

    /// <summary>Tint the drawn tiles get (the map's own layer opacity multiplies it).</summary>
    public Color defaultMaterial = Color.White;

    /// <summary>Drawing order of the map's tile layers; below 0 so that the level's objects draw over the ground.</summary>
    public int sortingOrder = -10;

    /// <summary>The maps of the levels, in level order: entry 0 is level 1. Each is a file of the maps folder.</summary>
    public List<string> Maps = [];

    public int CurrentMap;

    private TiledMap? TiledMap;

    /// <summary>The content folder (found without regard to case) in which maps and the files they name are resolved.</summary>
    public string MapsPath = "Maps";

    /// <summary>An absolute maps folder that replaces <see cref="MapsPath"/> (tools, tests, the playtest tool).</summary>
    public string? MapsFolder;

    public int tileObjectEllipsePrecision = 16;
    public bool simpleTileObjectCalculation;
    public double polygonArcTolerance = 0.25;
    public double polygonMiterLimit = 2.0;
    public PolygonJoinType polygonJoinType = PolygonJoinType.Round;
    public PolygonEndType polygonEndType = PolygonEndType.ClosedPolygon;
    public float polygonDeltaOffset;

    private float cameraSize = Camera.DefaultOrthographicSize;

    /// <summary>The drawn tiles by theme (the tileset's name); set by the scene.</summary>
    public TilesetCatalogue? tilesets;

    /// <summary>The map built last, or null when none was.</summary>
    public TiledMap? LoadedMap => TiledMap;

    /// <summary>Why the last load placed nothing (a missing or malformed map), or null after a good build.</summary>
    public string? LoadError { get; private set; }

    /// <summary>Called with the error when a load fails, so the scene can leave the level.</summary>
    public Action<string>? MapLoadFailed;

    public override void Start()
    {
        CurrentMap = GameManager.Instance.CurrentLevel - 1;
        if (Camera.MainOf(Runtime) is { } camera) cameraSize = camera.OrthographicSize;
        LoadMap();
    }
}
