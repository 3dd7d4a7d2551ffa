/*
 * Feeds the map loader broken or missing maps and checks what it reports and what it leaves in the
 * scene. Each test writes maps into the temporary folder of its own LevelWorld and captures the
 * log before anything loads. A fault must reach the log once and appear in LoadError, and a broken
 * map must also reach the MapLoadFailed callback.
 */
using Brightleaf.Game.Game.Utils;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Levels;

[Collection(GameStateCollection.Name)]
public sealed class MapLoaderFailureTests
{
    public MapLoaderFailureTests() => GameManager.ResetForTests();

    /// <summary>
    /// Pairs map text with a fragment the error must contain. The second row leaves out the
    /// property, which has to be reported like an empty value.
    /// </summary>
    public static TheoryData<string, string> BrokenMaps => new()
    {
        { Map(new TestMap().Rect("destroyable_blocks", 2, 2, p1: "red")), "property \"1\" (the block style) must be a whole number, not \"red\"" },
        { Map(new TestMap().Rect("destroyable_blocks", 2, 2)), "property \"1\" (the block style) must be a whole number, not \"\"" },
        { Map(new TestMap().Rect("destroyable_blocks", 2, 2, p1: "-1")), "must not be negative" },
        { Map(new TestMap().Rect("platform_horizontal", 2, 2, 3, 1, p1: "2.5")), "property \"1\" (the distance) must be a whole number, not \"2.5\"" },
        { "<map version=\"1.8\" <<", "not well-formed" },
        { Map(new TestMap()).Replace("tilesets/world1.tsx", "../../etc/passwd.tsx"), "passwd" },
    };

    /// <summary>A broken map builds nothing (not half a level) and says once which file is wrong and how.</summary>
    [Theory]
    [MemberData(nameof(BrokenMaps))]
    public void A_broken_map_builds_nothing_and_names_the_file_and_the_fault(string tmx, string fault)
    {
        // The unique name lets the log search find this map's errors alone.
        var file = $"broken-{Guid.NewGuid():N}.tmx";
        using var log = new LogCapture();
        using var world = new LevelWorld();
        string? reported = null;
        // Set before Build, because Build steps the frame in which the map is loaded.
        world.Loader.MapLoadFailed = message => reported = message;
        // Puts a valid coin layer ahead of each object layer. A loader that placed objects before
        // finding the fault would leave a Coin behind, which the check below would catch.
        world.Build(tmx.Replace("<objectgroup", "<objectgroup id=\"90\" name=\"coins\"><object id=\"900\" x=\"16\" y=\"16\" width=\"16\" height=\"16\"/></objectgroup><objectgroup"), file);

        var error = Assert.Single(log.ErrorsAbout(file));
        Assert.Contains(fault, error, StringComparison.Ordinal);
        Assert.Equal(error, reported);
        Assert.Equal(error, world.Loader.LoadError);
        Assert.Empty(world.Named("Coin"));
        Assert.Null(world.Loader.LoadedMap);
    }

    [Fact]
    public void A_level_without_a_map_is_a_configuration_error()
    {
        using var log = new LogCapture();
        using var world = new LevelWorld();
        world.Build(new TestMap().Rect("coins", 1, 1));
        world.Game.CurrentLevel = 2;
        // CurrentMap counts from 0, so 1 stands for level 2, while the list built above holds one
        // map.
        world.Loader.CurrentMap = 1;
        world.Loader.LoadMap();

        Assert.Contains("Level 2 has no map: level002.tmx is missing; 1 of 130 levels have one", world.Loader.LoadError, StringComparison.Ordinal);
        Assert.Single(log.ErrorsAbout("Level 2 has no map"));
    }

    [Fact]
    public void A_missing_map_costs_its_own_level_only()
    {
        using var log = new LogCapture();
        using var world = new LevelWorld();
        File.WriteAllText(Path.Combine(world.Folder, MapLoaderLevels.FileNameOf(2)), new TestMap().Rect("coins", 1, 1).Text());
        // Level 4 gets two coins and level 2 only one, so the count below shows which map was
        // built.
        File.WriteAllText(Path.Combine(world.Folder, MapLoaderLevels.FileNameOf(4)), new TestMap().Rect("coins", 1, 1).Rect("coins", 2, 1).Text());

        var maps = MapLoaderLevels.Find(world.Folder);
        world.BuildShipped(maps, 4);

        Assert.Equal([MapLoaderLevels.NoMap, "level002.tmx", MapLoaderLevels.NoMap, "level004.tmx"], maps);
        Assert.Null(world.Loader.LoadError);
        Assert.Equal(2, world.Named("Coin").Count);
        // Only CurrentMap changes after level 4 was built, and the error names level 1, so its
        // number follows this index.
        world.Loader.CurrentMap = 0;
        world.Loader.LoadMap();
        Assert.Equal("Level 1 has no map: level001.tmx is missing; 2 of 130 levels have one (configuration error).", world.Loader.LoadError);
    }

    private static string Map(TestMap map) => map.Text();
}
