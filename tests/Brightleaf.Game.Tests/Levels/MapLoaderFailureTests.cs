/*
 * Checks what the map loader reports when it cannot build a level. Each case goes through
 * LevelWorld, which writes the map text to a temporary folder, hands the file to the loader and
 * steps one frame. The tests then compare the log, the loader's LoadError and the scene. The game
 * state is shared by the whole process, so it is reset before each case.
 */
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Levels;

[Collection(GameStateCollection.Name)]
public sealed class MapLoaderFailureTests
{
    public MapLoaderFailureTests() => GameManager.ResetForTests();

    /// <summary>
    /// Pairs map text with a fragment the error must contain; a style property that is left out is
    /// reported like an empty one.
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
        // The random name lets the log search below match this case's map only.
        var file = $"broken-{Guid.NewGuid():N}.tmx";
        using var log = new LogCapture();
        using var world = new LevelWorld();
        string? reported = null;
        world.Loader.MapLoadFailed = message => reported = message;
        // Puts a valid coin layer ahead of the faulty one, so a loader that placed objects while
        // still reading would leave a coin behind. Rows without an object layer stay unchanged.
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
        // The list holds one map, so level 2 points past its end. LoadMap is called directly
        // because Build would set the level back to 1.
        world.Game.CurrentLevel = 2;
        world.Loader.CurrentMap = 1;
        world.Loader.LoadMap();

        Assert.Contains("Level 2 has no map: 1 of 130 levels have one", world.Loader.LoadError, StringComparison.Ordinal);
        Assert.Single(log.ErrorsAbout("Level 2 has no map"));
    }

    private static string Map(TestMap map) => map.Text();
}
