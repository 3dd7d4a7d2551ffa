/*
 * Checks how the map loader turns map objects into scene objects, scores and bonus area settings.
 * Each test describes a small map with TestMap, lets LevelWorld build it in one frame, then reads
 * the scene roots and the shared GameManager. Map positions count tiles down from the top of a
 * 16-tile map, while world y points up with 0 in the middle, so most expected heights are 8 minus
 * the map's y. Values seeded in GameManager or in the loader's templates must be set before Build,
 * as the loader runs during that call.
 */
using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Game.Objects;
using Brightleaf.Game.Templates;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Levels;

[Collection(GameStateCollection.Name)]
public sealed class MapLoaderPlacementTests
{
    /// <summary>
    /// xUnit creates a new instance for each test and each theory row, so every case starts from a
    /// reset state and can seed its own values afterwards.
    /// </summary>
    public MapLoaderPlacementTests() => GameManager.ResetForTests();

    [Fact]
    public void Objects_stand_where_their_map_rectangles_are()
    {
        using var world = new LevelWorld().Build(new TestMap()
            .Rect("physics", 2, 13, 4, 2)
            .Rect("trap", 8, 14.5f, 3, 0.5f)
            .Rect("coins", 5, 10)
            .Point("enemies", 10.5f, 13, "snail")
            .Rect("finish", 20, 14)
            .Rect("finish", 30, 3));

        var ground = Assert.Single(world.Named("Physics"));
        // Map y 13 becomes 8 - 13 = -5. The object stands at the rectangle's top left corner, so
        // its collider is shifted by half the size, right and down: 4 by 2 gives (2, -1).
        Assert.Equal(new Vector3(2, -5, 0), ground.Transform.Position);
        var box = ground.GetComponent<BoxCollider2D>()!;
        Assert.Equal((new Vector2(4, 2), new Vector2(2, -1)), (box.Size, box.Offset));

        // The edge markers sit 0.5 beyond the sides and above the top: w + 1 apart, centred on the piece.
        var edges = ground.GetComponent<PhysicsColliderObject>()!;
        Assert.Equal(new Vector3(1.5f, -4.5f, 0), edges.leftEnemyObstacle!.Transform.Position);
        Assert.Equal(new Vector3(6.5f, -4.5f, 0), edges.rightEnemyObstacle!.Transform.Position);

        var trap = Assert.Single(world.Named("Trap")).GetComponent<BoxCollider2D>()!;
        // Fractions of a tile survive: a height of 0.5 gives an offset of -0.25.
        Assert.Equal((new Vector2(3, 0.5f), new Vector2(1.5f, -0.25f)), (trap.Size, trap.Offset));
        Assert.Equal(new Vector3(5, -2, 0), Assert.Single(world.Named("Coin")).Transform.Position);

        // Enemies add their own offset (a snail stands half a tile below its mark); it has had one step to fall.
        var snail = Assert.Single(world.Named("snail")).Transform.Position;
        Assert.Equal((10.5f, 0f), (snail.X, snail.Z));
        Assert.Equal(-5.5f, snail.Y, 0.01f);

        // The finish ignores the map's y, and each one counts.
        var finishes = world.Named("LevelFinish");
        Assert.Equal([new Vector3(20, 0.8f, 0), new Vector3(30, 0.8f, 0)], finishes.Select(f => f.Transform.Position));
        // One coin is 50, the snail 100 and the two finishes 2500 each.
        Assert.Equal(50 + 100 + 5000, world.Game.maxScore);
        Assert.Equal(40, world.Game.mapWidth);
    }

    /// <summary>
    /// Names are matched by exact case, so "Snail", "Coin" and the layer "Coins" are not
    /// recognised. Placement and score are separate columns because they can differ: a skeleton
    /// with "9" places no enemy but counts 7000, and an unknown item still leaves its block in
    /// place with a score of 0. The same coin is worth 50 in a bonus block and 500 in a breakable
    /// one.
    /// </summary>
    public static TheoryData<string, string?, string?, string, int, int> Kinds => new()
    {
        // layer, property "1", property "2", the object expected (by name or tag), how many, maxScore
        { "enemies", "worm", null, "worm", 1, 100 },
        { "enemies", "snowman", null, "snowman", 1, 0 },
        { "enemies", "saw", null, "saw", 1, 0 },
        { "enemies", "Snail", null, "Enemy", 0, 0 },
        { "enemies", "", null, "Enemy", 0, 0 },
        { "enemies", "skeleton", "3", "boss3", 1, 7000 },
        { "enemies", "skeleton", "9", "Enemy", 0, 7000 },
        { "bonus_blocks", "coin", null, "BonusBlock", 1, 50 },
        { "bonus_blocks", "diamond", null, "BonusBlock", 1, 350 },
        { "bonus_blocks", "baloon", null, "BonusBlock", 1, 0 },
        { "bonus_blocks", "Coin", null, "BonusBlock", 1, 0 },
        { "hidden_blocks", "star", null, "HiddenBlock", 1, 250 },
        { "hidden_blocks", "mush", null, "HiddenBlock", 1, 100 },
        { "destroyable_blocks", "2", null, "DestroyBlock", 1, 0 },
        { "destroyable_blocks", "2", "coin", "DestroyBlock", 1, 500 },
        { "destroyable_blocks", "2", "gold", "DestroyBlock", 1, 0 },
        { "Coins", null, null, "Coin", 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Kinds_and_scores_follow_the_builders_tables(string layer, string? p1, string? p2, string placed, int count, int maxScore)
    {
        using var world = new LevelWorld().Build(new TestMap().Point(layer, 4, 4, p1, p2));
        // Rows that expect nothing look for the tag "Enemy" instead of a name, so an enemy placed
        // under another name would still be counted.
        Assert.Equal(count, world.Roots().Count(o => o.Name == placed || o.CompareTag(placed)));
        Assert.Equal(maxScore, world.Game.maxScore);
    }

    [Fact]
    public void Blocks_and_platforms_get_their_settings_from_the_map()
    {
        // Templates whose item is not the first one, so "kept" and "set to Coin" differ.
        using var world = new LevelWorld();
        // The loader calls these templates during Build, so they have to be replaced before it.
        world.Loader.bonusBlockTemplate = () => WithItem<Block_Bonus>(BlockTemplates.BonusBlock(LevelWorld.Art), b => b.type = Enums.BonusType.Diamond);
        world.Loader.destroyBlockTemplate = () => WithItem<DestroyBlock>(BlockTemplates.DestroyBlock(LevelWorld.Art), b => b.type = Enums.BonusType.Star);
        world.Build(new TestMap()
            .Rect("bonus_blocks", 1, 1, p1: "star")
            .Rect("bonus_blocks", 2, 1, p1: "bogus")
            .Rect("hidden_blocks", 3, 1, p1: "diamond")
            .Rect("destroyable_blocks", 4, 1, p1: "3")
            .Rect("destroyable_blocks", 5, 1, p1: "1", p2: "mush")
            .Rect("destroyable_blocks", 6, 1, p1: "0", p2: "gold")
            .Rect("platform_horizontal", 7, 5, 3, 1, p1: "-6"));

        // "star" replaces the template's Diamond, while "bogus" leaves it as it was.
        Assert.Equal([Enums.BonusType.Star, Enums.BonusType.Diamond], world.Named("BonusBlock").Select(b => b.GetComponent<Block_Bonus>()!.type));
        Assert.Equal(Enums.BonusType.Diamond, Assert.Single(world.Named("HiddenBlock")).GetComponent<Block_Bonus_Hidden>()!.type);
        var breakable = world.Named("DestroyBlock").Select(b => b.GetComponent<DestroyBlock>()!).Select(b => (b.spriteType, b.hasBonus, b.type));
        // The three blocks differ in property "2": without it there is no bonus and Star stays;
        // "mush" sets both the flag and the item; "gold" sets the flag, but the unknown name keeps
        // Star.
        Assert.Equal([(3, false, Enums.BonusType.Star), (1, true, Enums.BonusType.Mushroom), (0, true, Enums.BonusType.Star)], breakable);
        // A negative distance is accepted and keeps its sign, unlike a negative block style, which
        // fails the load.
        Assert.Equal(-6, Assert.Single(world.Named("HorizontalPlatform")).GetComponent<MovingPlatformHorizontal>()!.distance);
    }

    /// <summary>
    /// Changes the component in place and returns the same block, so a template can be adjusted
    /// within one expression. The block must carry a T, or set receives null.
    /// </summary>
    private static GameObject WithItem<T>(GameObject block, Action<T> set)
        where T : Component
    {
        set(block.GetComponent<T>()!);
        return block;
    }

    [Fact]
    public void Only_the_first_player_object_is_used()
    {
        using var world = new LevelWorld().Build(new TestMap().Rect("player", 3, 12).Rect("player", 9, 12));
        var player = Assert.Single(world.Named("Player"));
        // The player kept in the game state must be the very object in the scene, placed from the
        // first rectangle: 8 - 12 = -4.
        Assert.Same(player, world.Game.player);
        Assert.Equal(new Vector3(3, -4, 0), player.Transform.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_hidden_bonus_area_the_level_is_the_whole_map(bool emptyLayer)
    {
        // A leftover bound of 7 shows that the loader writes the map's width itself; a layer that
        // exists but holds no objects must give the same result as no layer.
        GameManager.Instance.mapBoundsMax = 7;
        var map = new TestMap(width: 55).Rect("coins", 1, 1);
        if (emptyLayer) map.Empty("hidden_bonus_level");
        using var world = new LevelWorld().Build(map);
        Assert.Equal(55, world.Game.mapBoundsMax);
    }

    [Fact]
    public void Bonus_markers_set_the_area_and_its_spots()
    {
        // Neither 42 nor Water is what this map would lead to by itself (it is 80 wide), so
        // finding them afterwards proves they were not written.
        GameManager.Instance.mapBoundsMax = 42;
        GameManager.Instance.BonusLevelType = Enums.BonusLevelType.Water;
        using var world = new LevelWorld().Build(new TestMap(width: 80)
            .Point("hidden_bonus_level", 10.5f, 11, "enter")
            .Point("hidden_bonus_level", 20, 3, "fall")
            .Point("hidden_bonus_level", 30, 9, "spawn")
            .Point("hidden_bonus_level", 40, 5, "clouds_finish")
            .Point("hidden_bonus_level", 41, 5, "Enter")
            .Rect("hidden_bonus_level", 70, 0, 2, 16, "clouds_exit"));

        // Markers without "isHiddenBonus" leave the bounds and the kind alone.
        Assert.Equal((42f, Enums.BonusLevelType.Water), (world.Game.mapBoundsMax, world.Game.BonusLevelType));
        // Single also covers the "Enter" marker: with its capital letter it must not create a
        // second entrance.
        Assert.Equal(new Vector3(10.5f, -3, 0), Assert.Single(world.Named("BonusEnter")).Transform.Position);
        // The three spots are stored as positions in the game state: map y 3, 9 and 5 become 5, -1
        // and 3.
        Assert.Equal((new Vector2(20, 5), new Vector2(30, -1), new Vector2(40, 3)), (world.Game.bonusFallPosition, world.Game.bonusSpawnPosition, world.Game.bonusCloudsSpawn));
        // This marker is a rectangle, and its size of 2 by 16 tiles becomes the collider's size.
        Assert.Equal(new Vector2(2, 16), Assert.Single(world.Named("BonusCloudsExit")).GetComponent<BoxCollider2D>()!.Size);
    }

    [Theory]
    [InlineData("under", Enums.BonusLevelType.Underground)]
    [InlineData("water", Enums.BonusLevelType.Water)]
    [InlineData("cloud", Enums.BonusLevelType.Clouds)]
    [InlineData("Cloud", Enums.BonusLevelType.Water)]
    [InlineData("", Enums.BonusLevelType.Water)]
    public void The_bonus_marker_splits_the_map_and_names_the_area(string kind, Enums.BonusLevelType expected)
    {
        // Water is set first so that the "Cloud" and empty rows can show that an unknown kind
        // keeps the previous value.
        GameManager.Instance.BonusLevelType = Enums.BonusLevelType.Water;
        using var world = new LevelWorld().Build(new TestMap(width: 90)
            .Point("hidden_bonus_level", 60, 0, "isHiddenBonus", kind)
            .Point("hidden_bonus_level", 62, 2, "clouds_enter"));
        // The marker's x, 60, is both where the bonus area starts and where the main level ends;
        // the map's full width of 90 is kept apart from them.
        Assert.Equal((60f, 60f, expected), (world.Game.bonusMapPosition, world.Game.mapBoundsMax, world.Game.BonusLevelType));
        // "clouds_enter" fills the same field as "fall", here with y 8 - 2 = 6.
        Assert.Equal(new Vector2(62, 6), world.Game.bonusFallPosition);
        Assert.Equal(90, world.Game.mapWidth);
    }
}
