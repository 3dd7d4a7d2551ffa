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

    public ShippedLevelTests() => GameManager.ResetForTests();

    public static TheoryData<int, Enums.BonusLevelType> Levels => new()
    {
        { 1, Enums.BonusLevelType.Underground },
        { 2, Enums.BonusLevelType.Water },
        { 3, Enums.BonusLevelType.Clouds },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_level_builds_whole_and_keeps_its_promises(int level, Enums.BonusLevelType area)
    {
        using var log = new LogCapture();
        using var world = new LevelWorld(MapsFolder, realPlayer: true).BuildShipped(MapLoaderLevels.Find(MapsFolder), level);
        var game = world.Game;
        var file = MapLoaderLevels.FileNameOf(level);
        Assert.Null(world.Loader.LoadError);
        Assert.Empty(log.ErrorsAbout(file));

        var player = Assert.Single(world.Roots(), o => o.CompareTag(GameTags.Player));
        Assert.Same(player, game.player);
        Assert.InRange(player.Transform.Position.X, 1f, 10f);
        Assert.Single(world.Named("Checkpoint"));

        // The level ends at the bonus area, which is at least a screen wide.
        Assert.Equal(area, game.BonusLevelType);
        Assert.Equal(game.bonusMapPosition, game.mapBoundsMax);
        Assert.InRange(game.mapWidth - game.mapBoundsMax, Camera.DefaultOrthographicSize * 2 * Camera.DefaultAspect, 60f);

        // The finish stands on ground whose top is at y -7 and its castle fits before the bonus area.
        var finish = Assert.Single(world.Named("LevelFinish")).Transform.Position.X;
        var pole = finish + FinishTemplates.PoleX;
        Assert.Contains(world.Named("Physics"), g => Top(g) == -7f && Spans(g, pole));
        Assert.True(pole + FinishTemplates.CastleDistance + 4f <= game.mapBoundsMax, $"castle ends at {pole + 18.6f}, the level at {game.mapBoundsMax}");

        // Every drawn cell has art.
        var map = world.Loader.LoadedMap!;
        var drawn = world.Loader.GameObject.GetComponentInChildren<TileMapRenderer>() is not null;
        Assert.True(drawn);
        var layers = ChildGrids(world);
        Assert.Equal(map.TileLayers.Count, layers.Count);
        for (var i = 0; i < layers.Count; i++)
            Assert.Equal(CountTiles(map.TileLayers[i]), layers[i].TileCount);

        // Every placed object is inside the map.
        foreach (var o in world.Roots().Where(o => o.Name != "MapLoader"))
            Assert.InRange(o.Transform.Position.X, 0f, game.mapWidth);

        Assert.True(game.maxScore > Points.FinishTop);
    }

    /// <summary>
    /// A player restarted at the checkpoint stands still there for a moment: no walking enemy
    /// starts on that ground within reach of the first seconds of play.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_checkpoint_stands_clear_of_the_walking_enemies(int level, Enums.BonusLevelType _)
    {
        const float clearance = 6f;
        using var world = new LevelWorld(MapsFolder, realPlayer: true).BuildShipped(MapLoaderLevels.Find(MapsFolder), level);
        var post = Assert.Single(world.Named("Checkpoint")).Transform.Position;
        foreach (var o in world.Roots())
        {
            if (o.GetComponent<Game.Enemy.EnemyControllerBase>() is not { walkSprites.Length: > 0 }) continue;
            var p = o.Transform.Position;
            if (MathF.Abs(p.Y - post.Y) > 3f) continue;
            Assert.True(MathF.Abs(p.X - post.X) >= clearance, $"level {level}: {o.Name} starts at x {p.X}, the checkpoint is at x {post.X}");
        }
    }

    [Fact]
    public void Together_the_levels_use_every_layer_kind_and_bonus_area()
    {
        var maps = MapLoaderLevels.Find(MapsFolder).Where(f => f != MapLoaderLevels.NoMap).Select(f => TmxReader.ReadFile(Path.Combine(MapsFolder, f), MapsFolder)).ToList();
        Assert.Equal(3, maps.Count);
        string[] kinds = ["cactus", "snowman", "worm", "snail", "turtle", "frog", "hedgehog", "spider", "bird", "vbird", "bee", "chain", "chain2", "fireball", "saw", "ffish", "fblock", "sea_bomb", "sea_fish", "octopus", "crab"];
        string[] markers = ["isHiddenBonus", "enter", "fall", "clouds_enter", "exit", "spawn", "clouds_exit", "clouds_finish"];

        Assert.Empty(MapLoaderLayers.InBuildOrder.Except(maps.SelectMany(m => m.ObjectLayers).Where(l => l.Objects.Count > 0).Select(l => l.Name)));
        Assert.Empty(kinds.Except(Values(maps, MapLoaderLayers.Enemies, "1")));

        // No boss in world 1's first levels: beating one opens the next world. Bosses stand in
        // their own halls, the arenas content/maps/bossN.tmx (BossFightPlaythroughTests).
        Assert.DoesNotContain("skeleton", Values(maps, MapLoaderLayers.Enemies, "1"));
        Assert.Empty(markers.Except(Values(maps, MapLoaderLayers.HiddenBonusLevel, "1")));
        var bonuses = Values(maps, MapLoaderLayers.BonusBlocks, "1").Concat(Values(maps, MapLoaderLayers.HiddenBlocks, "1")).Concat(Values(maps, MapLoaderLayers.DestroyableBlocks, "2"));
        Assert.Empty(new[] { "coin", "star", "diamond", "mush", "baloon" }.Except(bonuses));
    }

    private static IEnumerable<string> Values(IEnumerable<TiledMap> maps, string layer, string property) =>
        maps.SelectMany(m => m.ObjectsIn(layer)).Select(o => o.Property(property));

    private static float Top(Brightleaf.Engine.GameObject ground)
    {
        var box = ground.GetComponent<BoxCollider2D>()!;
        return ground.Transform.Position.Y + box.Offset.Y + box.Size.Y / 2;
    }

    private static bool Spans(Brightleaf.Engine.GameObject ground, float x)
    {
        var box = ground.GetComponent<BoxCollider2D>()!;
        var left = ground.Transform.Position.X + box.Offset.X - box.Size.X / 2;
        return x >= left && x <= left + box.Size.X;
    }

    private static int CountTiles(TileLayer layer)
    {
        var n = 0;
        foreach (var cell in layer.Cells) n += cell == 0 ? 0 : 1;
        return n;
    }

    private static List<TileMapRenderer> ChildGrids(LevelWorld world)
    {
        var list = new List<TileMapRenderer>();
        var t = world.Loader.Transform;
        for (var i = 0; i < t.ChildCount; i++) list.Add(t.GetChild(i).GameObject.GetComponent<TileMapRenderer>()!);
        return list;
    }
}
