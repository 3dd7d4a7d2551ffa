/*
 * Holds the maps in the content folder to the rules a playable level needs. The theories build
 * each level in a LevelWorld with the real player and inspect the placed objects, the
 * GameManager's positions and the parsed map together. The other tests look across the set: file
 * names against level numbers, and whether the levels between them use each layer, enemy kind,
 * marker and bonus. The helpers at the end turn ground objects into box edges and tile layers into
 * counts.
 */
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Maps;
using Brightleaf.Engine.Physics;
using Brightleaf.Engine.Platform;
using Brightleaf.Game.Game.Objects;
using Brightleaf.Game.Game.Utils;
using Brightleaf.Game.Templates;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Levels;

[Collection(GameStateCollection.Name)]
public sealed class ShippedLevelTests
{
    private static readonly string MapsFolder = Path.Combine(ContentPaths.Root, "maps");

    /// <summary>
    /// Building a level writes to the shared GameManager, so each test starts from a reset one.
    /// </summary>
    public ShippedLevelTests() => GameManager.ResetForTests();

    /// <summary>Every shipped map, level 1 first.</summary>
    public static TheoryData<int> Levels
    {
        get
        {
            var data = new TheoryData<int>();
            foreach (var level in MapLoaderLevels.Present(MapsFolder)) data.Add(level);
            return data;
        }
    }

    /// <summary>
    /// Every map file is a level of the game and loads as its own number, also while levels
    /// below it are still being made (worlds are built side by side).
    /// </summary>
    [Fact]
    public void Every_map_file_is_a_level_found_at_its_own_number()
    {
        // The three-digit numbers make ordinal text order the same as level order, which the
        // comparison with the ascending level list needs.
        var files = Directory.GetFiles(MapsFolder, "level*.tmx").Select(f => Path.GetFileName(f)!).Order(StringComparer.Ordinal).ToList();
        var found = MapLoaderLevels.Find(MapsFolder);
        var present = MapLoaderLevels.Present(MapsFolder);
        Assert.Equal(files, present.Select(MapLoaderLevels.FileNameOf));
        // The list is indexed by level minus one, so level 12 sits at index 11; the next check has
        // it end at the highest level present.
        Assert.All(present, level => Assert.Equal(MapLoaderLevels.FileNameOf(level), found[level - 1]));
        Assert.Equal(present[^1], found.Count);

        // The game ships a map for every one of its levels, numbered without a gap.
        Assert.Equal(Enumerable.Range(1, StaticStrings.LevelsCount), present);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_level_builds_whole_and_keeps_its_promises(int level)
    {
        // Opened before the world is built, so errors raised during the build are captured.
        using var log = new LogCapture();
        using var world = new LevelWorld(MapsFolder, realPlayer: true).BuildShipped(MapLoaderLevels.Find(MapsFolder), level);
        var game = world.Game;
        var file = MapLoaderLevels.FileNameOf(level);
        Assert.Null(world.Loader.LoadError);
        Assert.Empty(log.ErrorsAbout(file));
        Assert.Empty(log.ErrorsAbout("Level builder"));

        var player = Assert.Single(world.Roots(), o => o.CompareTag(GameTags.Player));
        Assert.Same(player, game.player);
        Assert.InRange(player.Transform.Position.X, 1f, 10f);
        Assert.Single(world.Named("Checkpoint"));
        var solids = world.Named("Physics").Select(Box).ToList();

        // The player starts just above ground, and nothing placed is buried in it (but the
        // cactus, which hides in the ground by design and rises out of it).
        var start = player.Transform.Position;
        // Some ground box must span the start's x with its top at most 1.5 below: over a top of
        // -7, a start from -7 to -5.5 passes.
        Assert.Contains(solids, b => b.Left <= start.X && start.X <= b.Right && b.Top <= start.Y && start.Y - b.Top <= 1.5f);
        foreach (var o in world.Roots())
        {
            var p = o.Transform.Position;
            var design = o.GetComponent<EnemyDesignValues>()?.design;
            if (design?.Kind == "cactus") continue;
            // Picks the point to test for each object. Enemies use their position; coins and
            // blocks are shifted half a unit right and down, to the middle of a one-unit cell, so
            // (3, -5) is tested at (3.5, -5.5). Other objects give null and are skipped.
            var inside = design is not null ? new System.Numerics.Vector2(p.X, p.Y)
                : o.Name is "Coin" || o.GetComponent<Block_Bonus>() is not null || o.GetComponent<Block_Bonus_Hidden>() is not null || o.GetComponent<DestroyBlock>() is not null
                    ? new System.Numerics.Vector2(p.X + 0.5f, p.Y - 0.5f)
                    : (System.Numerics.Vector2?)null;
            if (inside is not { } q) continue;
            // The comparisons are strict, so a point exactly on the edge of the ground does not
            // count as buried.
            Assert.False(solids.Any(b => b.Left < q.X && q.X < b.Right && b.Bottom < q.Y && q.Y < b.Top), $"{o.Name} at ({p.X}, {p.Y}) sits inside solid ground");
        }

        // The level ends at the bonus area, which is at least a screen wide and has every marker its kind needs.
        var map = world.Loader.LoadedMap!;
        // The area is the object whose property "1" is isHiddenBonus; its property "2" tells the
        // cloud kind from the one entered by pipe. Without such an object the level must extend to
        // the full map width.
        var area = map.ObjectsIn(MapLoaderLayers.HiddenBonusLevel).FirstOrDefault(o => o.Property("1") == "isHiddenBonus");
        if (area is not null)
        {
            Assert.Equal(game.bonusMapPosition, game.mapBoundsMax);
            // The area runs from mapBoundsMax to mapWidth. Its lower limit is the default camera's
            // width, twice the orthographic size times the aspect, and its upper limit is 60.
            Assert.InRange(game.mapWidth - game.mapBoundsMax, Camera.DefaultOrthographicSize * 2 * Camera.DefaultAspect, 60f);
            var markers = map.ObjectsIn(MapLoaderLayers.HiddenBonusLevel).Select(o => o.Property("1")).ToList();
            // Each kind needs its own markers. Extra ones are accepted, since only the needed
            // names are looked up.
            string[] needed = area.Property("2") == "cloud" ? ["clouds_enter", "clouds_exit", "clouds_finish"] : ["enter", "fall", "exit", "spawn"];
            Assert.Empty(needed.Except(markers));
            if (area.Property("2") == "cloud")
                Assert.Contains(map.ObjectsIn(MapLoaderLayers.BonusBlocks).Concat(map.ObjectsIn(MapLoaderLayers.HiddenBlocks)), o => o.Property("1") == "baloon");
            var inLevel = world.Named("BonusEnter").Select(o => o.Transform.Position.X).ToList();
            Assert.All(world.Named("BonusExit"), o => Assert.True(o.Transform.Position.X > game.bonusMapPosition, "the exit pipe is in the area"));
            if (area.Property("2") != "cloud")
            {
                // At least one entrance has to lie before the area, or the player could not get in
                // from the level.
                Assert.Contains(inLevel, x => x < game.bonusMapPosition);
                // The arrival point must be at least 2 units inside the area, while the return
                // point must lie back in the level.
                Assert.InRange(game.bonusFallPosition.X, game.bonusMapPosition + 2f, game.mapWidth);
                Assert.InRange(game.bonusSpawnPosition.X, 0f, game.bonusMapPosition);
            }
            else
            {
                Assert.InRange(game.bonusCloudsSpawn.X, 0f, game.bonusMapPosition);
            }
        }
        else
        {
            Assert.Equal(game.mapWidth, game.mapBoundsMax);
        }

        // A boss level ends when its boss dies, in the boss's hall; any other level ends at the
        // finish, which stands on ground whose top is at y -7 with its castle before the bonus area.
        var bosses = map.ObjectsIn(MapLoaderLayers.Enemies).Count(o => o.Property("1") == "skeleton");
        Assert.InRange(bosses, 0, 1);
        var finishes = world.Named("LevelFinish").ToList();
        // Without a boss the range is 1 to 1, so a finish is required; with one boss it is 0 to 1,
        // so the finish becomes optional.
        Assert.InRange(finishes.Count, 1 - bosses, 1);
        foreach (var flag in finishes)
        {
            var pole = flag.Transform.Position.X + FinishTemplates.PoleX;
            // The top is compared exactly with -7, so ground even slightly higher or lower does
            // not count.
            Assert.Contains(world.Named("Physics"), g => Top(g) == -7f && Spans(g, pole));
            Assert.True(pole + FinishTemplates.CastleDistance + 4f <= game.mapBoundsMax, $"castle ends at {pole + 18.6f}, the level at {game.mapBoundsMax}");
        }

        // Every drawn cell has art.
        var drawn = world.Loader.GameObject.GetComponentInChildren<TileMapRenderer>() is not null;
        Assert.True(drawn);
        var layers = ChildGrids(world);
        // Grids and tile layers are paired by index, so their numbers must match before the counts
        // are compared.
        Assert.Equal(map.TileLayers.Count, layers.Count);
        for (var i = 0; i < layers.Count; i++)
            Assert.Equal(CountTiles(map.TileLayers[i]), layers[i].TileCount);

        // Every placed object is inside the map.
        foreach (var o in world.Roots().Where(o => o.Name != "MapLoader"))
            Assert.InRange(o.Transform.Position.X, 0f, game.mapWidth);

        // The reference score must exceed what the top of the finish pole gives, so the level's
        // own objects have to contribute.
        Assert.True(game.maxScore > Points.FinishTop);
    }

    /// <summary>
    /// A player restarted at the checkpoint stands still there for a moment: no walking enemy
    /// starts on that ground within reach of the first seconds of play.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_checkpoint_stands_clear_of_the_walking_enemies(int level)
    {
        // Distance in world units along x. With the checkpoint at x 50, a walker at 44 passes and
        // one at 45 fails.
        const float clearance = 6f;
        using var world = new LevelWorld(MapsFolder, realPlayer: true).BuildShipped(MapLoaderLevels.Find(MapsFolder), level);
        var post = Assert.Single(world.Named("Checkpoint")).Transform.Position;
        foreach (var o in world.Roots())
        {
            // Having walk sprites is what marks a walker here; the pattern also skips objects
            // without an enemy controller.
            if (o.GetComponent<Game.Enemy.EnemyControllerBase>() is not { walkSprites.Length: > 0 }) continue;
            var p = o.Transform.Position;
            // Enemies more than 3 units above or below the checkpoint are taken to be on other
            // ground.
            if (MathF.Abs(p.Y - post.Y) > 3f) continue;
            Assert.True(MathF.Abs(p.X - post.X) >= clearance, $"level {level}: {o.Name} starts at x {p.X}, the checkpoint is at x {post.X}");
        }
    }

    [Fact]
    public void Together_the_levels_use_every_layer_kind_and_bonus_area()
    {
        var levels = MapLoaderLevels.Present(MapsFolder).ToList();
        // The maps are only parsed here, not built, which is enough to see what they contain.
        var maps = levels.Select(l => TmxReader.ReadFile(Path.Combine(MapsFolder, MapLoaderLevels.FileNameOf(l)), MapsFolder)).ToList();
        Assert.True(maps.Count >= 3);
        string[] kinds = ["cactus", "snowman", "worm", "snail", "turtle", "frog", "hedgehog", "spider", "bird", "vbird", "bee", "chain", "chain2", "fireball", "saw", "ffish", "fblock", "sea_bomb", "sea_fish", "octopus", "crab"];
        string[] markers = ["isHiddenBonus", "enter", "fall", "clouds_enter", "exit", "spawn", "clouds_exit", "clouds_finish"];

        // A layer counts as used only if some map has at least one object in it; an empty layer
        // does not help.
        Assert.Empty(MapLoaderLayers.InBuildOrder.Except(maps.SelectMany(m => m.ObjectLayers).Where(l => l.Objects.Count > 0).Select(l => l.Name)));
        Assert.Empty(kinds.Except(Values(maps, MapLoaderLayers.Enemies, "1")));

        // A boss stands only in its world's boss level (beating one opens the next world), and
        // it is that level's own boss.
        var bossLevels = new Dictionary<int, string> { [20] = "1", [40] = "2", [60] = "3", [80] = "4", [100] = "5", [120] = "6", [125] = "7", [130] = "8" };
        // Goes from each boss to its level: boss "1" passes in level 20, but fails in level 40,
        // which expects "2", and in level 30, which is not in the table.
        foreach (var level in MapLoaderLevels.Present(MapsFolder))
        {
            var map = TmxReader.ReadFile(Path.Combine(MapsFolder, MapLoaderLevels.FileNameOf(level)), MapsFolder);
            foreach (var boss in map.ObjectsIn(MapLoaderLayers.Enemies).Where(o => o.Property("1") == "skeleton"))
                Assert.True(bossLevels.TryGetValue(level, out var number) && boss.Property("2") == number, $"level {level} has boss {boss.Property("2")}");
        }

        Assert.Empty(markers.Except(Values(maps, MapLoaderLayers.HiddenBonusLevel, "1")));
        // Bonus and hidden blocks name their item in property "1". Destroyable blocks keep their
        // style there, so their item is read from "2".
        var bonuses = Values(maps, MapLoaderLayers.BonusBlocks, "1").Concat(Values(maps, MapLoaderLayers.HiddenBlocks, "1")).Concat(Values(maps, MapLoaderLayers.DestroyableBlocks, "2"));
        Assert.Empty(new[] { "coin", "star", "diamond", "mush", "baloon" }.Except(bonuses));
    }

    /// <summary>
    /// Gathers one property from the objects of a layer across the maps. Repeated values stay in,
    /// which does no harm because the callers use the result only for set differences.
    /// </summary>
    private static IEnumerable<string> Values(IEnumerable<TiledMap> maps, string layer, string property) =>
        maps.SelectMany(m => m.ObjectsIn(layer)).Select(o => o.Property(property));

    /// <summary>
    /// World edges of a ground object, from its position plus the collider's offset and half the
    /// size each way: a centre of (10, -8) with size (4, 2) gives left 8, right 12, bottom -9 and
    /// top -7. Scale and rotation are not applied, so this holds for unscaled, upright ground.
    /// </summary>
    private static (float Left, float Right, float Bottom, float Top) Box(Brightleaf.Engine.GameObject ground)
    {
        var box = ground.GetComponent<BoxCollider2D>()!;
        var c = new System.Numerics.Vector2(ground.Transform.Position.X + box.Offset.X, ground.Transform.Position.Y + box.Offset.Y);
        return (c.X - box.Size.X / 2, c.X + box.Size.X / 2, c.Y - box.Size.Y / 2, c.Y + box.Size.Y / 2);
    }

    private static float Top(Brightleaf.Engine.GameObject ground)
    {
        var box = ground.GetComponent<BoxCollider2D>()!;
        return ground.Transform.Position.Y + box.Offset.Y + box.Size.Y / 2;
    }

    /// <summary>
    /// Both edges count as inside, so a pole standing exactly at the end of the ground is accepted.
    /// </summary>
    private static bool Spans(Brightleaf.Engine.GameObject ground, float x)
    {
        var box = ground.GetComponent<BoxCollider2D>()!;
        var left = ground.Transform.Position.X + box.Offset.X - box.Size.X / 2;
        return x >= left && x <= left + box.Size.X;
    }

    /// <summary>
    /// Counts the cells that hold a tile, 0 being an empty cell. The result must equal the
    /// renderer's TileCount, so a drawn cell lost on the way shows up as a difference.
    /// </summary>
    private static int CountTiles(TileLayer layer)
    {
        var n = 0;
        foreach (var cell in layer.Cells) n += cell == 0 ? 0 : 1;
        return n;
    }

    /// <summary>
    /// Collects the renderers of the loader's direct children in child order, which has to follow
    /// the map's layer order for the comparison by index to work.
    /// </summary>
    private static List<TileMapRenderer> ChildGrids(LevelWorld world)
    {
        var list = new List<TileMapRenderer>();
        var t = world.Loader.Transform;
        for (var i = 0; i < t.ChildCount; i++) list.Add(t.GetChild(i).GameObject.GetComponent<TileMapRenderer>()!);
        return list;
    }
}
